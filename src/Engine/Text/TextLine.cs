namespace Engine.Text;

/// <summary>One line of a built layout, in layout pixels (y down).</summary>
/// <param name="FirstGlyph">Index of its first quad in <see cref="TextLayout.Glyphs"/>.</param>
/// <param name="GlyphCount">Number of its quads.</param>
/// <param name="StartChar">Index of its first character in <see cref="TextLayout.Text"/>.</param>
/// <param name="EndChar">Index just past its last character, trailing spaces and line feed included.</param>
/// <param name="X">Left edge of its ink after alignment.</param>
/// <param name="Width">Pen width without trailing spaces.</param>
/// <param name="Top">Top edge; the next line starts at Top + Height.</param>
/// <param name="Baseline">The baseline's y.</param>
/// <param name="Height">Line height times the line spacing.</param>
public readonly record struct TextLine(
    int FirstGlyph,
    int GlyphCount,
    int StartChar,
    int EndChar,
    float X,
    float Width,
    float Top,
    float Baseline,
    float Height);
