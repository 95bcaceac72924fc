using System.Numerics;
using Engine.Maths;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>
/// One quad of a built layout, in layout pixels (x right, y down from the top of the first line): a glyph
/// bitmap on an atlas page, or an inline sprite. Blank characters (spaces) produce none.
/// </summary>
public struct LayoutGlyph
{
    /// <summary>Top-left corner in layout pixels.</summary>
    public Vector2 Position;

    /// <summary>Width and height in layout pixels.</summary>
    public Vector2 Size;

    /// <summary>The texture to draw from (an atlas page or the sprite's texture); null if not rasterised.</summary>
    public Texture? Texture;

    /// <summary>Top-left and bottom-right texture coordinates (v down).</summary>
    public Vector2 Uv0, Uv1;

    /// <summary>The colour of the glyph's run.</summary>
    public Color Color;

    /// <summary>Index of the run it came from, in <see cref="TextLayout.Runs"/>.</summary>
    public int Run;

    /// <summary>Index of its first character in <see cref="TextLayout.Text"/>.</summary>
    public int CharIndex;

    /// <summary>Index of its line in <see cref="TextLayout.Lines"/>.</summary>
    public int Line;

    /// <summary>The character, or 0 for a sprite.</summary>
    public int Codepoint;

    /// <summary>True when the face has no glyph for the character (the font's box is drawn).</summary>
    public bool IsMissing;
}
