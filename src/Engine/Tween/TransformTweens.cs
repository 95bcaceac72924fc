using System.Numerics;
using Engine.Core;

namespace Engine.Tween;

/// <summary>Tween helpers for transforms: world and local moves, rotations (Euler degrees), scales and jumps.</summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position over <paramref name="duration"/> seconds.</summary>
    public static Vector3Tweener TweenMove(this Transform t, Vector3 end, float duration)
        => Tweens.To(t, static o => ((Transform)o).Position, static (o, v) => ((Transform)o).Position = v, end, duration);

    public static FloatTweener TweenMoveX(this Transform t, float end, float duration)
        => Tweens.To(t, static o => ((Transform)o).Position.X, static (o, v) => SetWorld((Transform)o, 0, v), end, duration);

    public static FloatTweener TweenMoveY(this Transform t, float end, float duration)
        => Tweens.To(t, static o => ((Transform)o).Position.Y, static (o, v) => SetWorld((Transform)o, 1, v), end, duration);

    /// <summary>Moves to a position in the parent's space.</summary>
    public static Vector3Tweener TweenLocalMove(this Transform t, Vector3 end, float duration)
        => Tweens.To(t, static o => ((Transform)o).LocalPosition, static (o, v) => ((Transform)o).LocalPosition = v, end, duration);

    public static FloatTweener TweenLocalMoveX(this Transform t, float end, float duration)
        => Tweens.To(t, static o => ((Transform)o).LocalPosition.X, static (o, v) => SetLocal((Transform)o, 0, v), end, duration);

    public static FloatTweener TweenLocalMoveY(this Transform t, float end, float duration)
        => Tweens.To(t, static o => ((Transform)o).LocalPosition.Y, static (o, v) => SetLocal((Transform)o, 1, v), end, duration);

    /// <summary>Turns to world Euler angles in degrees, interpolating the angles (relative with 360 turns a full circle).</summary>
    public static Vector3Tweener TweenRotate(this Transform t, Vector3 endEuler, float duration)
        => Tweens.To(t, static o => ((Transform)o).EulerAngles, static (o, v) => ((Transform)o).EulerAngles = v, endEuler, duration);

    /// <summary>Turns to local Euler angles in degrees.</summary>
    public static Vector3Tweener TweenLocalRotate(this Transform t, Vector3 endEuler, float duration)
        => Tweens.To(t, static o => ((Transform)o).LocalEulerAngles, static (o, v) => ((Transform)o).LocalEulerAngles = v, endEuler, duration);

    /// <summary>Scales the local scale to <paramref name="end"/>.</summary>
    public static Vector3Tweener TweenScale(this Transform t, Vector3 end, float duration)
        => Tweens.To(t, static o => ((Transform)o).LocalScale, static (o, v) => ((Transform)o).LocalScale = v, end, duration);

    /// <summary>Scales the local scale's y only.</summary>
    public static FloatTweener TweenScaleY(this Transform t, float end, float duration)
        => Tweens.To(t, static o => ((Transform)o).LocalScale.Y, static (o, v) => SetScaleY((Transform)o, v), end, duration);

    /// <summary>Moves to a world position in <paramref name="jumps"/> hops of <paramref name="power"/> world units.</summary>
    public static JumpTweener TweenJump(this Transform t, Vector3 end, float power, int jumps, float duration)
    {
        var tween = Tweens.Make<JumpTweener, Vector3>(t, static o => ((Transform)o).Position, static (o, v) => ((Transform)o).Position = v, null, null, end, duration);
        tween.JumpPower = power;
        tween.JumpCount = Math.Max(1, jumps);
        return tween;
    }

    private static void SetWorld(Transform t, int axis, float v)
    {
        var p = t.Position;
        if (axis == 0) p.X = v; else p.Y = v;
        t.Position = p;
    }

    private static void SetLocal(Transform t, int axis, float v)
    {
        var p = t.LocalPosition;
        if (axis == 0) p.X = v; else p.Y = v;
        t.LocalPosition = p;
    }

    private static void SetScaleY(Transform t, float v)
    {
        var s = t.LocalScale;
        s.Y = v;
        t.LocalScale = s;
    }
}
