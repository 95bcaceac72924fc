using Engine.Maths;

namespace Engine.Text;

/// <summary>How a run of text draws: its face, its size in pixels per em (rounded to whole pixels) and its colour.</summary>
public readonly record struct TextStyle(FontFace Font, float Size, Color Color)
{
    /// <summary>The largest size text is drawn at: every glyph of it still fits one atlas page.</summary>
    public const float MaxSize = 512f;

    /// <summary>Whether <see cref="Size"/> can be drawn as it is: finite, not negative, at most <see cref="MaxSize"/>.</summary>
    public bool SizeIsDrawable => Size is >= 0f and <= MaxSize;

    /// <summary>This style with its size brought into what can be drawn (NaN reads as 1 pixel).</summary>
    public TextStyle WithDrawableSize() => this with { Size = float.IsNaN(Size) ? 1f : Math.Clamp(Size, 0f, MaxSize) };

    /// <summary>The whole pixel size glyphs are cached and rasterised at (at least 1).</summary>
    public int PixelSize => Math.Max(1, (int)MathF.Round(Size));
}
