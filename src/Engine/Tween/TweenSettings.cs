namespace Engine.Tween;

/// <summary>
/// Chained settings for tweens and sequences. Each returns the tween itself, keeps its type, and may be
/// called on a running tween (callbacks are replaced, not added to).
/// </summary>
public static class TweenSettings
{
    /// <summary>Sets a named ease; <paramref name="overshoot"/> is the back eases' pull, or the flash count.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot = Eases.DefaultOvershoot) where T : TweenBase
    {
        tween._ease = ease;
        tween._overshoot = overshoot;
        tween._curve = null;
        return tween;
    }

    /// <summary>Eases with a custom curve from progress in [0, 1] to eased progress (0 at the start, 1 at the end).</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : TweenBase
    {
        tween._curve = curve;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (−1 endless), each new loop begun as <paramref name="type"/> says.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : TweenBase
    {
        tween._loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween._loopType = type;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> on the tween's clock before it reads its start values and moves.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : TweenBase
    {
        tween._delay = seconds > 0f ? seconds : 0f;
        return tween;
    }

    /// <summary>Reads the end value as an offset from the start value (set before the tween starts).</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : TweenBase
    {
        tween.SetRelativeImpl(relative);
        return tween;
    }

    /// <summary>With false, the tween stays alive after completing, so it can be played back or restarted; kill it yourself.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : TweenBase
    {
        tween._autoKill = autoKill;
        return tween;
    }

    /// <summary>Runs on real time (true: it moves while the game is paused) or on scaled time (false).</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : TweenBase
        => tween.SetUpdate(tween._phase, unscaled);

    /// <summary>Chooses the frame phase (normal or late) and the clock (real time when <paramref name="unscaled"/>).</summary>
    public static T SetUpdate<T>(this T tween, TweenUpdate phase, bool unscaled = false) where T : TweenBase
    {
        tween._phase = phase;
        tween._unscaled = unscaled;
        // The anchor is a time on the old clock; take a new one at the next tick.
        tween._anchorTime = double.NaN;
        return tween;
    }

    /// <summary>Sets the object kill-by-target matches; an engine object also kills the tween silently when destroyed.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : TweenBase
    {
        tween.SetTargetObject(target);
        return tween;
    }

    /// <summary>Called once when the tween first passes its delay and has read its start values.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : TweenBase
    {
        tween._onStart = callback;
        return tween;
    }

    /// <summary>Called after every step that applied values.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : TweenBase
    {
        tween._onUpdate = callback;
        return tween;
    }

    /// <summary>Called when the tween reaches its end playing forward (not when killed, nor when its target dies).</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : TweenBase
    {
        tween._onComplete = callback;
        return tween;
    }

    /// <summary>Called when the tween is killed, by a kill, or after completing with auto-kill on (not when its target dies).</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : TweenBase
    {
        tween._onKill = callback;
        return tween;
    }
}
