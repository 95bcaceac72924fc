using System.Numerics;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>
/// One character of a face at a pixel size: its metrics in pixels (y down from the baseline) and, once
/// rasterised, its place on an atlas page. <see cref="Index"/> 0 is the font's "missing glyph".
/// </summary>
public readonly struct Glyph
{
    internal Glyph(int codepoint, int index, float advance, int offsetX, int offsetY, int width, int height, Texture? page, Vector2 uv0, Vector2 uv1)
    {
        Codepoint = codepoint;
        Index = index;
        Advance = advance;
        OffsetX = offsetX;
        OffsetY = offsetY;
        Width = width;
        Height = height;
        Page = page;
        Uv0 = uv0;
        Uv1 = uv1;
    }

    public int Codepoint { get; }

    /// <summary>The glyph's index in the face; 0 when the face has no glyph for the character.</summary>
    public int Index { get; }

    /// <summary>Horizontal pen advance in pixels.</summary>
    public float Advance { get; }

    /// <summary>Left bearing: pixels from the pen to the bitmap's left edge.</summary>
    public int OffsetX { get; }

    /// <summary>Pixels from the baseline to the bitmap's top edge (negative above the baseline, y down).</summary>
    public int OffsetY { get; }

    /// <summary>Bitmap width in pixels (0 for blank glyphs such as a space).</summary>
    public int Width { get; }

    /// <summary>Bitmap height in pixels.</summary>
    public int Height { get; }

    /// <summary>The atlas page holding the bitmap; null until rasterised, and for blank glyphs.</summary>
    public Texture? Page { get; }

    /// <summary>Top-left texture coordinate on <see cref="Page"/> (v down).</summary>
    public Vector2 Uv0 { get; }

    /// <summary>Bottom-right texture coordinate on <see cref="Page"/> (v down).</summary>
    public Vector2 Uv1 { get; }

    public bool IsMissing => Index == 0;

    /// <summary>Whether the glyph has ink to draw.</summary>
    public bool IsBlank => Width == 0 || Height == 0;

    internal Glyph WithPage(Texture page, Vector2 uv0, Vector2 uv1)
        => new(Codepoint, Index, Advance, OffsetX, OffsetY, Width, Height, page, uv0, uv1);
}
