using Engine.UI;

namespace Engine.Tween;

/// <summary>Tween helpers for interface graphics.</summary>
public static class UITweens
{
    /// <summary>Fills an image to <paramref name="end"/> (0 empty, 1 full).</summary>
    public static FloatTweener TweenFillAmount(this Image image, float end, float duration)
        => Tweens.To(image, static o => ((Image)o).FillAmount, static (o, v) => ((Image)o).FillAmount = v, end, duration);
}
