using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Engine.Tween;

/// <summary>
/// Starting and killing tweens on the current host. A new tween plays at once (from the next tween tick)
/// with the default ease, one loop, scaled time, the normal phase and auto-kill on.
/// </summary>
public static class Tweens
{
    /// <summary>The current host's tween runner.</summary>
    public static TweenRunner Runner => TweenRunner.Of(EngineHost.Current);

    /// <summary>Tweens a float through a getter and setter (closures allowed); <paramref name="target"/> is optional.</summary>
    public static FloatTweener To(Func<float> getter, Action<float> setter, float end, float duration, object? target = null)
        => Make<FloatTweener, float>(target, null, null, getter, setter, end, duration);

    public static Vector2Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, object? target = null)
        => Make<Vector2Tweener, Vector2>(target, null, null, getter, setter, end, duration);

    public static Vector3Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, object? target = null)
        => Make<Vector3Tweener, Vector3>(target, null, null, getter, setter, end, duration);

    public static ColorTweener To(Func<Color> getter, Action<Color> setter, Color end, float duration, object? target = null)
        => Make<ColorTweener, Color>(target, null, null, getter, setter, end, duration);

    /// <summary>
    /// Tweens a float of <paramref name="target"/> through accessors that take the target. With static lambdas
    /// this allocates nothing, which is how the helpers for each component are written.
    /// </summary>
    public static FloatTweener To(object target, Func<object, float> getter, Action<object, float> setter, float end, float duration)
        => Make<FloatTweener, float>(target, getter, setter, null, null, end, duration);

    public static Vector2Tweener To(object target, Func<object, Vector2> getter, Action<object, Vector2> setter, Vector2 end, float duration)
        => Make<Vector2Tweener, Vector2>(target, getter, setter, null, null, end, duration);

    public static Vector3Tweener To(object target, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 end, float duration)
        => Make<Vector3Tweener, Vector3>(target, getter, setter, null, null, end, duration);

    public static ColorTweener To(object target, Func<object, Color> getter, Action<object, Color> setter, Color end, float duration)
        => Make<ColorTweener, Color>(target, getter, setter, null, null, end, duration);

    /// <summary>An empty sequence; it plays once built unless paused (call <see cref="TweenBase.Pause"/> right away).</summary>
    public static TweenSequence Sequence() => Runner.Create<TweenSequence>();

    /// <summary>Kills, without completing, the tweens whose target is <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object? target) => Runner.Kill(target);

    /// <summary>Kills every tween of the game without completing it; returns how many.</summary>
    public static int KillAll() => Runner.KillAll();

    internal static TTweener Make<TTweener, T>(object? target, Func<object, T>? targetGetter, Action<object, T>? targetSetter,
        Func<T>? getter, Action<T>? setter, T end, float duration)
        where TTweener : Tweener<T>, new() where T : struct
    {
        var tween = Runner.Create<TTweener>();
        tween.Setup(target, targetGetter, targetSetter, getter, setter, end, duration);
        return tween;
    }
}
