using Engine.Maths;

namespace Engine.Text;

/// <summary>How a run of text draws: its face, its size in pixels per em (rounded to whole pixels) and its colour.</summary>
public readonly record struct TextStyle(FontFace Font, float Size, Color Color)
{
    /// <summary>The whole pixel size glyphs are cached and rasterised at (at least 1).</summary>
    public int PixelSize => Math.Max(1, (int)MathF.Round(Size));
}
