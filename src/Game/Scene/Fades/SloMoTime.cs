using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Tarnwick.BrenholtEngine;

/// <summary>
/// Slows the whole game down as the hero nears its parent (a shrine) and brings it back over the way out, or at
/// once. All its gradual changes share one process-wide slot: a new one stops the last. Every write goes through
/// the game manager's time-scale rule, and while the game is paused the routines read the scale the resume will
/// give back, so nothing behind the pause screen starts time again.
/// </summary>
public class SloMoTime : Behaviour
{
    private const float ReferenceSpeed = 10f; // units a second the slowing distance is measured against

    private static readonly HostLocal<Routine?> Slot = new();

    /// <summary>The slow-motion routine last started by any of these components (it survives scene loads).</summary>
    public static Routine? current
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }

    private static GameManager? Gm => GameManager.HasInstance ? GameManager.Instance : null;

    // The scale the game runs at, or will run at once the pause ends.
    private static float Scale => Gm is { Paused: true } gm ? gm.SavedTimeScale : GameTime.TimeScale;

    private static void Write(float scale)
    {
        if (Gm is { } gm) gm.WriteTimeScale(scale);
        else GameTime.TimeScale = scale;
    }

    // The average frame rate so far; before any game time has passed, the frame rate the game asks for.
    private static float Rate => GameTime.Time > 0f ? GameTime.FrameCount / GameTime.Time : Gm?.TargetFrameRate ?? 60;

    private float DistanceTo(float x)
    {
        var from = Transform.Parent ?? Transform;
        return MathF.Abs(from.Position.X - x);
    }

    [SceneCallable]
    public void SlowlyEnterSloMo(float timeScaleTarget)
    {
        if (Gm?.Player is not { } player || !player)
        {
            Log.Info($"SloMoTime '{Name}': no hero to measure the way from.");
            return;
        }
        float slowingFrames = DistanceTo(player.Transform.Position.X) / ReferenceSpeed * Rate * 2f / 5f;
        Replace(SlowlyEnter(slowingFrames, timeScaleTarget));
    }

    [SceneCallable]
    public void SlowlyExitTimeScale(Transform destination)
    {
        if (destination is null || !destination)
        {
            Log.Info($"SloMoTime '{Name}': no destination to measure the way to.");
            return;
        }
        Replace(SlowlyExit(DistanceTo(destination.Position.X) / ReferenceSpeed * Rate));
    }

    /// <summary>Sets the scale at once; a running gradual change goes on from it.</summary>
    [SceneCallable]
    public void SuddenlyEnter(float timeScaleTarget) => Write(timeScaleTarget);

    [SceneCallable]
    public void ExitTimeScale() => Write(1f);

    /// <summary>Whether the live time scale differs from 1 (it does while paused).</summary>
    [SceneCallable]
    public bool IsTimeScaled() => GameTime.TimeScale != 1f;

    private void Replace(IEnumerator routine)
    {
        current?.Stop();
        current = StartCoroutine(routine);
    }

    public IEnumerator SlowlyEnter(float slowingFrames, float timeScaleTarget)
    {
        if (Scale <= timeScaleTarget) yield break;
        float delta = Scale - timeScaleTarget;
        yield return null;
        while (true)
        {
            float next = Scale - delta / slowingFrames;
            if (timeScaleTarget >= next)
            {
                Write(timeScaleTarget);
                yield break;
            }
            Write(next);
            yield return null;
        }
    }

    public IEnumerator SlowlyExit(float slowingFrames)
    {
        float scale = Scale;
        if (scale == 1f) yield break;
        bool up = scale < 1f;
        float delta = MathF.Abs(1f - scale);
        yield return null;
        while (true)
        {
            float next = Scale + (up ? 1f : -1f) * delta / slowingFrames;
            if (up ? next >= 1f : next <= 1f)
            {
                Write(1f);
                yield break;
            }
            Write(next);
            yield return null;
        }
    }

    protected override void OnDisable()
    {
        if (QuitUtil.isQuitting) return;
        current?.Stop();
        current = null;
        Write(1f);
    }
}
