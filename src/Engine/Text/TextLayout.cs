using System.Text;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>
/// Lays out styled runs of text into lines and positioned quads, in pixels (x right, y down from the top of
/// the first line). Append runs, then <see cref="Build"/> (which rasterises new glyphs) or
/// <see cref="Measure(in TextLayoutOptions)"/> (which does not). Buffers are kept between builds, so a steady relayout allocates nothing.
/// </summary>
public sealed partial class TextLayout
{
    [ThreadStatic] private static TextLayout? _scratch;

    private char[] _text = new char[64];
    private TextRun[] _runs = new TextRun[4];
    private Item[] _items = new Item[64];
    private LayoutGlyph[] _glyphs = new LayoutGlyph[64];
    private TextLine[] _lines = new TextLine[4];
    private int _textLength, _runCount, _itemCount, _glyphCount, _lineCount;
    private bool _itemsValid;
    private bool _reportedSize;

    /// <summary>Every character appended so far.</summary>
    public ReadOnlySpan<char> Text => _text.AsSpan(0, _textLength);

    /// <summary>The runs appended so far, in order.</summary>
    public ReadOnlySpan<TextRun> Runs => _runs.AsSpan(0, _runCount);

    /// <summary>The quads of the last <see cref="Build"/>.</summary>
    public ReadOnlySpan<LayoutGlyph> Glyphs => _glyphs.AsSpan(0, _glyphCount);

    /// <summary>The lines of the last <see cref="Build"/> or <see cref="Measure(in TextLayoutOptions)"/>.</summary>
    public ReadOnlySpan<TextLine> Lines => _lines.AsSpan(0, _lineCount);

    /// <summary>Extent of the last build or measure: widest line, total height, line count.</summary>
    public TextSize Size { get; private set; }

    /// <summary>The width lines were aligned in: the maximum width when one was given, else the widest line.</summary>
    public float BoxWidth { get; private set; }

    /// <summary>
    /// Whether the last <see cref="Build"/> left glyphs without their bitmaps because the frame's glyph budget
    /// was spent (<see cref="GlyphAtlas.FrameGlyphBudget"/>): building again on a later frame fills them in.
    /// </summary>
    public bool Incomplete { get; private set; }

    private GlyphAtlas? _waitingOn;
    private int _waitingSince;

    /// <summary>Whether building again would fill in glyphs: the layout is incomplete and a new frame's budget has begun since.</summary>
    public bool CanFillIn => Incomplete && _waitingOn is { } atlas && atlas.BudgetFrame != _waitingSince;

    private void MarkIncomplete(GlyphAtlas atlas)
    {
        Incomplete = true;
        _waitingOn = atlas;
        _waitingSince = atlas.BudgetFrame;
    }

    /// <summary>Removes all runs and results.</summary>
    public void Clear()
    {
        _textLength = _runCount = _itemCount = _glyphCount = _lineCount = 0;
        _itemsValid = false;
        Incomplete = false;
        Size = default;
        BoxWidth = 0f;
    }

    /// <summary>Appends text in a style; "\n" breaks the line. Copies the characters.</summary>
    public void Append(ReadOnlySpan<char> text, in TextStyle style)
    {
        if (text.IsEmpty) return;
        EnsureCapacity(ref _text, _textLength + text.Length);
        text.CopyTo(_text.AsSpan(_textLength));
        AddRun(new TextRun(_textLength, text.Length, style));
        _textLength += text.Length;
    }

    /// <summary>Appends a sprite drawn inline, one em (<see cref="TextStyle.Size"/>) tall, tinted by the style's colour.</summary>
    public void AppendSprite(Sprite sprite, in TextStyle style) => AddRun(new TextRun(_textLength, 0, style, sprite));

    /// <summary>Replaces everything with one run of <paramref name="text"/>.</summary>
    public void SetText(ReadOnlySpan<char> text, in TextStyle style)
    {
        Clear();
        Append(text, style);
    }

    /// <summary>Breaks and places the lines and makes the quads, rasterising glyphs not yet on an atlas page.</summary>
    public void Build(in TextLayoutOptions options)
    {
        Incomplete = false;
        BreakLines(options);
        PlaceGlyphs(options);
    }

    /// <summary>Breaks and places the lines only (no quads, no rasterising) and gives the extent.</summary>
    public TextSize Measure(in TextLayoutOptions options)
    {
        BreakLines(options);
        _glyphCount = 0;
        return Size;
    }

    /// <summary>The extent of one run of text, without rasterising. Uses a per-thread scratch layout.</summary>
    public static TextSize MeasureText(ReadOnlySpan<char> text, in TextStyle style, in TextLayoutOptions options)
    {
        var layout = _scratch ??= new TextLayout();
        layout.SetText(text, style);
        var size = layout.Measure(options);
        layout.Clear();
        return size;
    }

    private void AddRun(in TextRun run)
    {
        EnsureCapacity(ref _runs, _runCount + 1);
        _runs[_runCount++] = run.Style.SizeIsDrawable ? run : run with { Style = ClampSize(run.Style) };
        _itemsValid = false;
    }

    // A size beyond what a glyph page holds (or NaN, or infinite) would make the rasteriser run out of memory.
    private TextStyle ClampSize(in TextStyle style)
    {
        var clamped = style.WithDrawableSize();
        if (!_reportedSize)
        {
            _reportedSize = true;
            Diagnostics.Log.Warning($"Text size {style.Size} cannot be drawn; it is drawn at {clamped.Size} px.");
        }
        return clamped;
    }

    // Items are the characters and sprites with their metrics; they depend only on the runs, not on options.
    private void Itemise()
    {
        if (_itemsValid) return;
        _itemsValid = true;
        _itemCount = 0;
        for (int r = 0; r < _runCount; r++)
        {
            ref readonly var run = ref _runs[r];
            var font = run.Style.Font;
            int px = run.Style.PixelSize;
            var m = font.GetMetrics(px);
            if (run.Sprite is { } sprite)
            {
                float h = run.Style.Size, w = sprite.Rect.Height > 0 ? h * sprite.Rect.Width / sprite.Rect.Height : 0f;
                AddItem(new Item(r, run.Start, 0, 0, ItemKind.Sprite, w, 0f, m, default));
                continue;
            }
            int prevIndex = 0;
            for (int i = run.Start; i < run.Start + run.Length;)
            {
                Rune.DecodeFromUtf16(_text.AsSpan(i, run.Start + run.Length - i), out var rune, out int used);
                int c = rune.Value;
                var kind = c == '\n' ? ItemKind.Break : c != 0xA0 && Rune.IsWhiteSpace(rune) ? ItemKind.Space : ItemKind.Char;
                if (c < 0x20 && c != '\n' && c != '\t')
                {
                    i += used;
                    continue;
                }
                var glyph = kind == ItemKind.Break ? default : font.GetGlyph(c == '\t' ? ' ' : c, px);
                float kern = prevIndex != 0 ? font.GetKerning(prevIndex, glyph.Index, px) : 0f;
                AddItem(new Item(r, i, used, c, kind, glyph.Advance, kern, m, glyph));
                prevIndex = kind == ItemKind.Break ? 0 : glyph.Index;
                i += used;
            }
        }
    }

    private void AddItem(in Item item)
    {
        EnsureCapacity(ref _items, _itemCount + 1);
        _items[_itemCount++] = item;
    }

    private static void EnsureCapacity<T>(ref T[] array, int needed)
    {
        if (needed > array.Length) Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }

    private enum ItemKind : byte
    {
        Char,
        Space,
        Break,
        Sprite,
    }

    private readonly record struct Item(int Run, int CharIndex, int CharLength, int Codepoint, ItemKind Kind, float Advance, float Kern, FontMetrics Metrics, Glyph Glyph);
}
