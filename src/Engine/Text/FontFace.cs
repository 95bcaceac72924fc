using System.Numerics;
using Engine.Diagnostics;
using static StbTrueTypeSharp.StbTrueType;

namespace Engine.Text;

/// <summary>
/// One face of a font file (a collection holds several), with its glyph cache and atlas. Sizes are pixels per
/// em. Metrics are read on first use of a character and size; bitmaps are rasterised only when asked for.
/// </summary>
public sealed unsafe class FontFace
{
    private readonly stbtt_fontinfo _info = new();
    private readonly Dictionary<(int Codepoint, int Size), Glyph> _glyphs = [];
    private readonly Dictionary<(int Left, int Right), int> _kerning = [];
    private readonly HashSet<int> _reportedMissing = [];
    private readonly HashSet<(int Codepoint, int Size)> _unplaceable = [];
    private readonly int _ascent, _descent, _lineGap, _unitsPerEm;
    private byte[] _scratch = new byte[64 * 64];

    internal FontFace(FontData data, int index, GlyphAtlas atlas)
    {
        Index = index;
        Atlas = atlas;
        var start = data.Pointer;
        if (stbtt_InitFont(_info, start, stbtt_GetFontOffsetForIndex(start, index)) == 0)
            throw new InvalidDataException($"Face {index} of the font could not be read.");
        int a, d, g;
        stbtt_GetFontVMetrics(_info, &a, &d, &g);
        (_ascent, _descent, _lineGap) = (a, -d, g);
        // Pixels per em over pixels per unit gives the face's units per em without reading 'head' ourselves.
        _unitsPerEm = Math.Max(1, (int)MathF.Round(1f / stbtt_ScaleForMappingEmToPixels(_info, 1f)));
        Name = data.FaceNames[index] is { Length: > 0 } n ? n : $"Face {index}";
    }

    /// <summary>Position of the face in its collection.</summary>
    public int Index { get; }

    /// <summary>The face's family name, e.g. "Noto Sans CJK SC".</summary>
    public string Name { get; }

    /// <summary>The pages this face's bitmaps are packed into.</summary>
    public GlyphAtlas Atlas { get; }

    /// <summary>The face's glyph index for a character; 0 when it has none.</summary>
    public int GlyphIndex(int codepoint) => stbtt_FindGlyphIndex(_info, codepoint);

    /// <summary>Whether the face has a real glyph for the character.</summary>
    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>Ascent, descent and line gap at <paramref name="pixelSize"/> pixels per em.</summary>
    public FontMetrics GetMetrics(float pixelSize)
    {
        float s = pixelSize / _unitsPerEm;
        return new FontMetrics(_ascent * s, _descent * s, _lineGap * s);
    }

    /// <summary>
    /// Metrics of a character at a whole pixel size (cached; no bitmap is made). A character the face lacks
    /// gives its missing glyph and logs once.
    /// </summary>
    public Glyph GetGlyph(int codepoint, int pixelSize)
    {
        if (_glyphs.TryGetValue((codepoint, pixelSize), out var g)) return g;
        int index = GlyphIndex(codepoint);
        if (index == 0 && codepoint >= 0x20 && _reportedMissing.Add(codepoint))
            Log.Warning($"Font '{Name}' has no glyph for U+{codepoint:X4}; it draws as a box.");
        float scale = (float)pixelSize / _unitsPerEm;
        int advance, bearing, x0, y0, x1, y1;
        stbtt_GetGlyphHMetrics(_info, index, &advance, &bearing);
        stbtt_GetGlyphBitmapBox(_info, index, scale, scale, &x0, &y0, &x1, &y1);
        g = new Glyph(codepoint, index, advance * scale, x0, y0, x1 - x0, y1 - y0, null, default, default);
        _glyphs[(codepoint, pixelSize)] = g;
        return g;
    }

    /// <summary>Whether drawing the character at that size needs no rasterising: its bitmap is placed, or it has none to place.</summary>
    public bool IsRasterized(int codepoint, int pixelSize)
    {
        var g = GetGlyph(codepoint, pixelSize);
        return g.Page is not null || g.IsBlank || _unplaceable.Contains((codepoint, pixelSize));
    }

    /// <summary>
    /// The character at a whole pixel size with its bitmap on an atlas page, rasterising it on first use
    /// (which marks the page changed).
    /// </summary>
    public Glyph GetRasterizedGlyph(int codepoint, int pixelSize) => GetRasterizedGlyph(codepoint, pixelSize, budgeted: false);

    /// <summary>
    /// As <see cref="GetRasterizedGlyph(int, int)"/>; when <paramref name="budgeted"/> and the atlas's frame budget
    /// is spent, a glyph not rasterised yet comes back without its bitmap (the caller draws it a later frame).
    /// </summary>
    public Glyph GetRasterizedGlyph(int codepoint, int pixelSize, bool budgeted)
    {
        var g = GetGlyph(codepoint, pixelSize);
        if (IsRasterized(codepoint, pixelSize) || (budgeted && !Atlas.TakeFrameGlyph())) return g;
        int w = g.Width, h = g.Height;
        // A glyph that cannot fit a page is not rasterised at all, and remembered so no rebuild tries again.
        if (!Atlas.Fits(w, h))
        {
            _unplaceable.Add((codepoint, pixelSize));
            Log.Warning($"Glyph U+{codepoint:X4} at {pixelSize} px is larger than an atlas page; not drawn.");
            return g;
        }
        if (_scratch.Length < w * h) _scratch = new byte[w * h];
        float scale = (float)pixelSize / _unitsPerEm;
        fixed (byte* p = _scratch) stbtt_MakeGlyphBitmap(_info, p, w, h, w, scale, scale, g.Index);
        if (!Atlas.Add(_scratch, w, h, w, out var page, out Vector2 uv0, out Vector2 uv1)) return g;
        g = g.WithPage(page, uv0, uv1);
        _glyphs[(codepoint, pixelSize)] = g;
        return g;
    }

    /// <summary>Kerning between two glyph indices at <paramref name="pixelSize"/>, in pixels (usually ≤ 0).</summary>
    public float GetKerning(int leftIndex, int rightIndex, float pixelSize)
    {
        if (leftIndex == 0 || rightIndex == 0) return 0f;
        // Pair lookups walk the positioning tables; caching them keeps relayout cheap.
        if (!_kerning.TryGetValue((leftIndex, rightIndex), out int units))
        {
            units = stbtt_GetGlyphKernAdvance(_info, leftIndex, rightIndex);
            _kerning[(leftIndex, rightIndex)] = units;
        }
        return units * pixelSize / _unitsPerEm;
    }

    public override string ToString() => Name;
}
