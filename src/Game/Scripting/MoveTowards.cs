using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Engine.Tween;
using Orvenai;

namespace OrvenaiLevelScriptSpace;

/// <summary>
/// Scripted slides of an object onto a target found when the command runs: a tween in game time, or a frame
/// move that stands while memory time is frozen. Speed mode measures the distance along x alone; a speed of zero
/// or less lands at once. A number that does not parse moves at 0.2 units a second and does not resume a
/// waiting thread through the move, which is freed at once instead.
/// </summary>
public static class MoveTowards
{
    private const float FallbackSpeed = 0.2f;

    /// <summary>The tween form: target, speed or seconds[, ease name or number].</summary>
    public static Action DOMove(GameObject? mover, CommandLine line, PausibleScripting exe, bool scriptWaiting, bool useXSpeedSwitch) => () =>
    {
        if (line.Count is not (2 or 3) || mover is null || !mover || OrvenaiLevelScript.GetFirstParameterAsTargetObject(line) is not { } target || !target)
        {
            if (scriptWaiting) OrvenaiWalk.Release(exe);
            return;
        }
        var ease = Ease.Linear;
        bool parsed = ScriptNumber.TryParse(line.Piece(1), out float number) && (line.Count == 2 || Eases.TryParse(line.Piece(2), out ease));
        if (!parsed)
        {
            (number, ease, useXSpeedSwitch) = (FallbackSpeed, Ease.Linear, true);
            if (scriptWaiting) OrvenaiWalk.Release(exe);
        }
        var end = target.Transform.Position;
        float duration = Duration(mover, end, number, useXSpeedSwitch);
        var t = mover.Transform;
        var tween = Tweens.To(t, static o => ((Transform)o).Position, static (o, v) => ((Transform)o).Position = v, end, duration).SetEase(ease);
        if (parsed && scriptWaiting) tween.OnComplete(() => OrvenaiWalk.Release(exe));
    };

    /// <summary>The frame form: target, speed or seconds; a routine on the thread's object.</summary>
    public static Action? SpriteMove(GameObject? mover, CommandLine line, PausibleScripting exe, bool scriptWaiting, bool useXSpeedSwitch)
    {
        if (line.Count < 2) return null;
        return () =>
        {
            if (mover is null || !mover || OrvenaiLevelScript.GetFirstParameterAsTargetObject(line) is not { } target || !target || !exe)
            {
                if (scriptWaiting) OrvenaiWalk.Release(exe);
                return;
            }
            bool parsed = ScriptNumber.TryParse(line.Piece(1), out float number);
            if (!parsed)
            {
                (number, useXSpeedSwitch) = (FallbackSpeed, true);
                if (scriptWaiting) OrvenaiWalk.Release(exe);
            }
            exe.StartCoroutine(Frames(mover, target, number, useXSpeedSwitch, exe, parsed && scriptWaiting));
        };
    }

    private static float Duration(GameObject mover, Vector3 end, float number, bool speedMode)
    {
        if (!speedMode) return MathF.Max(0f, number);
        return number > 0f ? MathF.Abs(end.X - mover.Transform.Position.X) / number : 0f;
    }

    private static IEnumerator Frames(GameObject mover, GameObject target, float number, bool speedMode, PausibleScripting exe, bool resume)
    {
        var origin = mover.Transform.Position;
        float duration = Duration(mover, target.Transform.Position, number, speedMode);
        float elapsed = 0f;
        while (elapsed < duration)
        {
            if (!mover || !target) yield break;
            if (MemoryTimeManager.Instance is not { isPaused: true })
            {
                mover.Transform.Position = origin + (target.Transform.Position - origin) * Math.Clamp(elapsed / duration, 0f, 1f);
                elapsed += GameTime.DeltaTime;
            }
            yield return null;
        }
        if (!mover || !target) yield break;
        mover.Transform.Position = target.Transform.Position;
        if (resume) OrvenaiWalk.Release(exe);
    }
}
