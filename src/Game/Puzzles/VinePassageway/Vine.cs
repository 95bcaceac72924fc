using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;

namespace VinePassageway;

/// <summary>A root vine that rises to <see cref="upPos"/> or drops to <see cref="downPos"/>, a step per frame.</summary>
public class Vine : Behaviour
{
    public VinePassagewayController? controller;
    public VineStance stance = VineStance.UP;
    public Animator? flowerAnimator;
    public Routine? movingRoutine;
    public Transform? upPos, downPos;

    /// <summary>Flips a raised vine down and a dropped one up; one that stands neither way stays.</summary>
    [SceneCallable]
    public void ChangeStance()
    {
        if (stance == VineStance.None) return;
        stance = stance == VineStance.UP ? VineStance.DOWN : VineStance.UP;
        SyncToStance();
    }

    /// <summary>Sends the vine up or down; <see cref="VineStance.None"/> is ignored.</summary>
    [SceneCallable]
    public void ChangeToStance(VineStance to)
    {
        if (to == VineStance.None) return;
        stance = to;
        SyncToStance();
    }

    /// <summary>Starts the move toward the current stance, replacing one under way.</summary>
    public void SyncToStance()
    {
        StopCoroutine(movingRoutine);
        movingRoutine = null;
        if (stance == VineStance.DOWN)
        {
            flowerAnimator?.Play("Close");
            movingRoutine = StartCoroutine(Move(downPos, -1f));
        }
        else if (stance == VineStance.UP)
        {
            flowerAnimator?.Play("Open");
            movingRoutine = StartCoroutine(Move(upPos, 1f));
        }
    }

    private IEnumerator Move(Transform? mark, float sign)
    {
        if (mark is null || !mark) yield break;
        float step = controller?.config.movingSpeed ?? 0.05f;
        if (step <= 0f)
        {
            Log.Warning($"Vine '{GameObject.Name}': movingSpeed {step} is not positive; it is set at its mark.");
            var at = Transform.Position;
            Transform.Position = new Vector3(at.X, mark.Position.Y, at.Z);
            yield break;
        }
        while (sign > 0f ? Transform.Position.Y < mark.Position.Y : Transform.Position.Y > mark.Position.Y)
        {
            yield return Wait.EndOfFrame;
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X, p.Y + sign * step, p.Z);
        }
    }
}
