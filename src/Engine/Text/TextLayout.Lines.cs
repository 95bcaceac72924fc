/*
 * Cuts the layout's items into lines, measures and aligns them, and turns them into quads.
 * BreakLines fills _spans with item ranges and ends by calling MeasureLines, which writes one
 * TextLine per span. PlaceGlyphs then walks the same spans with the finished lines, so it must run
 * after BreakLines and before the items or runs change. The arrays are reused between builds, so
 * only the entries below _lineCount, _itemCount and _glyphCount are valid.
 */
using System.Numerics;
using Engine.Maths;

namespace Engine.Text;

public sealed partial class TextLayout
{
    // Line item ranges found by BreakLines: [Start, End) with trailing spaces trimmed at TrimmedEnd.
    private LineSpan[] _spans = new LineSpan[4];

    /// <summary>
    /// Greedy wrapping in one pass, where breakAt remembers the latest item that may start a new
    /// line. A MaxWidth of 0 or less leaves only the line feeds to break lines.
    /// </summary>
    private void BreakLines(in TextLayoutOptions options)
    {
        Itemise();
        _lineCount = 0;
        float max = options.MaxWidth;
        int lineStart = 0, breakAt = -1;
        float x = 0f;
        for (int i = 0; i < _itemCount; i++)
        {
            ref readonly var it = ref _items[i];
            if (it.Kind == ItemKind.Break)
            {
                AddSpan(lineStart, i, i + 1);
                lineStart = i + 1;
                x = 0f;
                breakAt = -1;
                continue;
            }
            if (i > lineStart && CanBreakBefore(i)) breakAt = i;
            float kern = i > lineStart ? it.Kern : 0f;
            // Spaces never push a line over: the break comes at the next word, and trailing spaces do not count.
            if (max > 0f && i > lineStart && it.Kind != ItemKind.Space && x + kern + it.Advance > max + 0.01f)
            {
                // Without a break point the line is cut before the item that overflows; the i >
                // lineStart test leaves every line at least one item, even one wider than the
                // limit.
                int cut = breakAt > lineStart ? breakAt : i;
                AddSpan(lineStart, cut, cut);
                lineStart = cut;
                breakAt = -1;
                // Items from the cut up to i move to the new line and are measured again. With a
                // limit of 40, letters 10 wide and a space of 5, "ab cd" overflows at "d" (45), is
                // cut at "c", and x restarts at 10.
                x = PenWidth(lineStart, i);
                kern = i > lineStart ? it.Kern : 0f;
            }
            x += kern + it.Advance;
        }
        // A text ending in a line feed gets an empty last line, so "a\n" has two lines, while an
        // empty text has none.
        bool endsWithBreak = _itemCount > 0 && _items[_itemCount - 1].Kind == ItemKind.Break;
        if (lineStart < _itemCount || endsWithBreak) AddSpan(lineStart, _itemCount, _itemCount);
        MeasureLines(options);
    }

    /// <summary>
    /// Reads the item before i, so i must be at least 1. The space tests come first, so after a
    /// space even closing punctuation may start a line.
    /// </summary>
    private bool CanBreakBefore(int i)
    {
        ref readonly var cur = ref _items[i];
        ref readonly var prev = ref _items[i - 1];
        if (cur.Kind == ItemKind.Space) return false;
        if (prev.Kind == ItemKind.Space) return true;
        if (LineBreaking.CannotStartLine(cur.Codepoint) || LineBreaking.CannotEndLine(prev.Codepoint)) return false;
        return cur.Kind == ItemKind.Sprite || prev.Kind == ItemKind.Sprite || LineBreaking.IsCjk(cur.Codepoint) || LineBreaking.IsCjk(prev.Codepoint);
    }

    private float PenWidth(int start, int end)
    {
        float w = 0f;
        for (int k = start; k < end; k++) w += (k > start ? _items[k].Kern : 0f) + _items[k].Advance;
        return w;
    }

    // `next` is where the following line starts (past a line feed, if any).
    private void AddSpan(int start, int end, int next)
    {
        int trimmed = end;
        while (trimmed > start && _items[trimmed - 1].Kind == ItemKind.Space) trimmed--;
        EnsureCapacity(ref _spans, _lineCount + 1);
        _spans[_lineCount++] = new LineSpan(start, end, trimmed, next);
    }

    /// <summary>
    /// Each line takes the largest ascent, descent and gap among its items. Spacing scales the
    /// whole height but not the ascent, so extra spacing falls below the baseline.
    /// </summary>
    private void MeasureLines(in TextLayoutOptions options)
    {
        EnsureCapacity(ref _lines, _lineCount);
        float top = 0f, widest = 0f;
        for (int l = 0; l < _lineCount; l++)
        {
            var s = _spans[l];
            float asc = 0f, desc = 0f, gap = 0f;
            // A blank line takes its height from its line feed, or from the last run when the text ends in one.
            int last = Math.Max(s.Start + 1, s.Next);
            if (_itemCount > 0)
                for (int k = Math.Min(s.Start, _itemCount - 1); k < Math.Min(last, _itemCount); k++)
                {
                    var m = _items[k].Metrics;
                    asc = MathF.Max(asc, m.Ascent);
                    desc = MathF.Max(desc, m.Descent);
                    gap = MathF.Max(gap, m.LineGap);
                }
            float width = PenWidth(s.Start, s.TrimmedEnd), height = (asc + desc + gap) * options.Spacing;
            // A line's end is the next line's start, so trailing spaces and line feeds still
            // belong to a line's character range.
            int startChar = s.Start < _itemCount ? _items[s.Start].CharIndex : _textLength;
            int endChar = s.Next < _itemCount ? _items[s.Next].CharIndex : _textLength;
            _lines[l] = new TextLine(0, 0, startChar, endChar, 0f, width, top, top + asc, height);
            widest = MathF.Max(widest, width);
            top += height;
        }
        BoxWidth = options.MaxWidth > 0f ? options.MaxWidth : widest;
        float align = options.Alignment switch { TextAlignment.Center => 0.5f, TextAlignment.Right => 1f, _ => 0f };
        // A 120 px line in a 200 px box starts at 40 when centred and 80 when right-aligned; a
        // line wider than the box gets a negative X.
        for (int l = 0; l < _lineCount; l++) _lines[l] = _lines[l] with { X = (BoxWidth - _lines[l].Width) * align };
        Size = new TextSize(widest, top, _lineCount);
    }

    /// <summary>
    /// The pen must advance exactly as PenWidth sums, or glyphs would drift from the measured
    /// width.
    /// </summary>
    private void PlaceGlyphs(in TextLayoutOptions options)
    {
        _glyphCount = 0;
        for (int l = 0; l < _lineCount; l++)
        {
            var s = _spans[l];
            var line = _lines[l];
            int first = _glyphCount;
            float pen = line.X;
            for (int k = s.Start; k < s.TrimmedEnd; k++)
            {
                ref readonly var it = ref _items[k];
                if (k > s.Start) pen += it.Kern;
                if (it.Kind == ItemKind.Char && !it.Glyph.IsBlank) AddCharGlyph(it, l, pen, line.Baseline);
                else if (it.Kind == ItemKind.Sprite) AddSpriteGlyph(it, l, pen, line.Baseline);
                pen += it.Advance;
            }
            _lines[l] = line with { FirstGlyph = first, GlyphCount = _glyphCount - first };
        }
    }

    private void AddCharGlyph(in Item it, int line, float pen, float baseline)
    {
        ref readonly var run = ref _runs[it.Run];
        var g = run.Style.Font.GetRasterizedGlyph(it.Codepoint, run.Style.PixelSize, budgeted: true);
        // A glyph with ink but no page was held back, so the layout is marked to be completed
        // later. One too large for a page is left out, as no retry could place it.
        if (g.Page is null && !g.IsBlank && g.Width > 0 && g.Height > 0 && run.Style.Font.Atlas.Fits(g.Width, g.Height)) MarkIncomplete(run.Style.Font.Atlas);
        ref var q = ref NextGlyph(it, line, run.Style.Color);
        q.Position = new Vector2(pen + g.OffsetX, baseline + g.OffsetY);
        q.Size = new Vector2(g.Width, g.Height);
        q.Texture = g.Page;
        q.Uv0 = g.Uv0;
        q.Uv1 = g.Uv1;
        q.IsMissing = g.IsMissing;
    }

    private void AddSpriteGlyph(in Item it, int line, float pen, float baseline)
    {
        ref readonly var run = ref _runs[it.Run];
        var sprite = run.Sprite!;
        float h = run.Style.Size;
        // Centred on the text's ascent-to-descent span, so icons sit level with the letters around them.
        float centre = baseline - (it.Metrics.Ascent - it.Metrics.Descent) / 2f;
        ref var q = ref NextGlyph(it, line, run.Style.Color);
        q.Position = new Vector2(pen, centre - h / 2f);
        q.Size = new Vector2(it.Advance, h);
        q.Texture = sprite.Texture;
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        q.Uv0 = new Vector2(sprite.Rect.X / tw, sprite.Rect.Y / th);
        q.Uv1 = new Vector2(sprite.Rect.XMax / tw, sprite.Rect.YMax / th);
    }

    /// <summary>
    /// The reference points into _glyphs, so fill it before the next call, which may replace the
    /// array. Clearing the slot first drops values from an earlier build, such as IsMissing, which
    /// sprites don't set.
    /// </summary>
    private ref LayoutGlyph NextGlyph(in Item it, int line, Color color)
    {
        EnsureCapacity(ref _glyphs, _glyphCount + 1);
        ref var q = ref _glyphs[_glyphCount++];
        q = default;
        q.Color = color;
        q.Run = it.Run;
        q.CharIndex = it.CharIndex;
        q.Line = line;
        q.Codepoint = it.Codepoint;
        return ref q;
    }

    private readonly record struct LineSpan(int Start, int End, int TrimmedEnd, int Next);
}
