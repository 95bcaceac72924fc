using Engine.Maths;
using Engine.Rendering;

namespace Engine.Tween;

/// <summary>Tween helpers for sprite renderers (colour, alpha), 2D lights (intensity) and cameras (orthographic size).</summary>
public static class RenderingTweens
{
    /// <summary>Tints to <paramref name="end"/>, alpha included.</summary>
    public static ColorTweener TweenColor(this SpriteRenderer r, Color end, float duration)
        => Tweens.To(r, static o => ((SpriteRenderer)o).Color, static (o, v) => ((SpriteRenderer)o).Color = v, end, duration);

    /// <summary>Fades the alpha to <paramref name="end"/> (0 clear, 1 opaque), leaving the colour.</summary>
    public static FloatTweener TweenFade(this SpriteRenderer r, float end, float duration)
        => Tweens.To(r, static o => ((SpriteRenderer)o).Color.A, static (o, v) => SetAlpha((SpriteRenderer)o, v), end, duration);

    /// <summary>Brightens or dims a 2D light to <paramref name="end"/>.</summary>
    public static FloatTweener TweenIntensity(this Light2D l, float end, float duration)
        => Tweens.To(l, static o => ((Light2D)o).Intensity, static (o, v) => ((Light2D)o).Intensity = v, end, duration);

    /// <summary>Zooms to an orthographic size (half the visible height, world units).</summary>
    public static FloatTweener TweenOrthoSize(this Camera c, float end, float duration)
        => Tweens.To(c, static o => ((Camera)o).OrthographicSize, static (o, v) => ((Camera)o).OrthographicSize = v, end, duration);

    private static void SetAlpha(SpriteRenderer r, float a) => r.Color = r.Color.WithAlpha(a);
}
