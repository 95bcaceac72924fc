using Engine.Core;
using Engine.Maths;
using Engine.Tween;
using Engine.UI;

namespace ScalePuzzle.Utility;

/// <summary>The steelyard's small tweens: a relative rise or fall, alpha fades and a move onto another object.</summary>
public static class UseTweenUtility
{
    /// <summary>Moves <paramref name="target"/> by <paramref name="distance"/> in world y.</summary>
    public static FloatTweener MoveYRelativeTween(Transform target, float distance, float duration)
        => target.TweenMoveY(target.Position.Y + distance, duration);

    public static FloatTweener FadeTo(CanvasGroup group, float end, float duration)
        => Tweens.To(group, static o => ((CanvasGroup)o).Alpha, static (o, a) => ((CanvasGroup)o).Alpha = a, end, duration);

    public static FloatTweener FadeTo(Image image, float end, float duration)
        => Tweens.To(image, static o => ((Image)o).Color.A, static (o, a) => ((Image)o).Color = SetAlpha(((Image)o).Color, a), end, duration);

    public static Color SetAlpha(Color colour, float alpha) => colour.WithAlpha(alpha);

    /// <summary>Moves <paramref name="target"/> to where <paramref name="other"/> stands now.</summary>
    public static Vector3Tweener MoveToTransform(Transform target, Transform other, float duration) => target.TweenMove(other.Position, duration);
}
