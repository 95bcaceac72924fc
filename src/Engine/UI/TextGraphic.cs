using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// Plain text in a rect transform: font size in canvas units, alignment in the box, line spacing, wrapping
/// and overflow both ways, and preferred sizes for layout. The layout is rebuilt only when the text, a style
/// value or the wrapping width changes; <see cref="Graphic.Color"/> is a tint and never rebuilds it.
/// </summary>
public class TextGraphic : Graphic, ILayoutElement
{
    private readonly TextLayout _layout = new();
    private string? _text = "";
    private char[] _chars = [];
    private int _length; // of the text set as characters while _text is null
    private float _fontSize = 32f;
    private TextAnchor _alignment = TextAnchor.TopLeft;
    private float _lineSpacing = 1f;
    private HorizontalWrapMode _horizontal = HorizontalWrapMode.Wrap;
    private VerticalWrapMode _vertical = VerticalWrapMode.Overflow;
    private string _language = "cn";
    private bool _contentDirty = true;
    private float _builtWidth = float.NaN;
    private float _measuredFor = float.NaN, _measuredHeight;
    private float _preferredWidth = -1f;

    [SerializeField] public string Text
    {
        get => _text ??= new string(_chars, 0, _length);
        set { value ??= ""; if (_text == value) return; _text = value; Invalidate(); }
    }

    /// <summary>
    /// Sets the text from characters, copied into a buffer the label keeps: a text redrawn every frame (a clock)
    /// allocates nothing, and <see cref="Text"/> makes its string only when read.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (TextSpan.SequenceEqual(text)) return;
        if (_chars.Length < text.Length) _chars = new char[Math.Max(text.Length, 16)];
        text.CopyTo(_chars);
        _length = text.Length;
        _text = null;
        Invalidate();
    }

    private protected ReadOnlySpan<char> TextSpan => _text is { } t ? t.AsSpan() : _chars.AsSpan(0, _length);

    /// <summary>Em height in canvas units.</summary>
    [SerializeField] public float FontSize { get => _fontSize; set { if (_fontSize == value) return; _fontSize = value; Invalidate(); } }

    [SerializeField] public TextAnchor Alignment { get => _alignment; set { if (_alignment == value) return; _alignment = value; Invalidate(); } }

    /// <summary>Multiplier of the font's line height.</summary>
    [SerializeField] public float LineSpacing { get => _lineSpacing; set { if (_lineSpacing == value) return; _lineSpacing = value; Invalidate(); } }

    [SerializeField] public HorizontalWrapMode HorizontalOverflow { get => _horizontal; set { if (_horizontal == value) return; _horizontal = value; Invalidate(); } }

    [SerializeField] public VerticalWrapMode VerticalOverflow { get => _vertical; set { if (_vertical == value) return; _vertical = value; Invalidate(); } }

    /// <summary>Language code choosing the face: "cn", "tcn", "en" or "jp".</summary>
    [SerializeField] public string Language { get => _language; set { value ??= ""; if (_language == value) return; _language = value; Invalidate(); } }

    /// <summary>
    /// How many glyphs are drawn, in reading order (-1 for all): typing a line raises it without touching the
    /// text, so the layout is built once per line and nothing is allocated while it types.
    /// </summary>
    public int MaxVisibleCharacters { get; set; } = -1;

    /// <summary>The number of glyphs of the built layout (what <see cref="MaxVisibleCharacters"/> counts).</summary>
    public int CharacterCount => Layout.Glyphs.Length;

    /// <summary>Whether lines wrap at the rectangle's width (the same as <see cref="HorizontalOverflow"/> = Wrap).</summary>
    public bool EnableWordWrapping { get => _horizontal == HorizontalWrapMode.Wrap; set => HorizontalOverflow = value ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow; }

    /// <summary>How many times the layout was rebuilt (for tests and diagnostics).</summary>
    public int BuildCount { get; private set; }

    /// <summary>Width of the text on one line per line feed, in canvas units.</summary>
    public float PreferredWidth
    {
        get
        {
            if (_preferredWidth < 0f) _preferredWidth = Fill(_layout) ? _layout.Measure(Options(0f)).Width : 0f;
            _builtWidth = float.NaN;
            return _preferredWidth;
        }
    }

    /// <summary>Height of the text wrapped at the rectangle's current width, in canvas units.</summary>
    public float PreferredHeight => GetPreferredHeight(RectTransform.Rect.Width);

    public float GetPreferredHeight(float width)
    {
        float wrap = _horizontal == HorizontalWrapMode.Wrap ? width : 0f;
        if (_measuredFor != wrap)
        {
            _measuredHeight = Fill(_layout) ? _layout.Measure(Options(wrap)).Height : 0f;
            _measuredFor = wrap;
            _builtWidth = float.NaN;
        }
        return _measuredHeight;
    }

    /// <summary>The built layout (pixels = canvas units, y down), brought up to date first.</summary>
    public TextLayout Layout
    {
        get
        {
            EnsureBuilt(RectTransform.Rect.Width);
            return _layout;
        }
    }

    /// <summary>Marks the text out of date: the next draw or query rebuilds it, and layout runs again.</summary>
    protected void Invalidate()
    {
        _contentDirty = true;
        _preferredWidth = -1f;
        _measuredFor = float.NaN;
        _builtWidth = float.NaN;
        MarkLayoutDirty();
    }

    /// <summary>The face of <see cref="Language"/>, or null without a font.</summary>
    protected FontFace? Face => FontLibrary.Of(EngineHost.Current).ForLanguage(_language);

    /// <summary>
    /// Rasterises ahead the glyphs <paramref name="text"/> would need in this label, in the face of
    /// <paramref name="language"/> (this label's own when null): now, or within the coming frames' budgets.
    /// </summary>
    public void WarmGlyphs(ReadOnlySpan<char> text, string? language = null, bool now = true)
        => GlyphWarmer.Of(EngineHost.Current).Take(FontLibrary.Of(EngineHost.Current).ForLanguage(language ?? _language), _fontSize, text, now);

    /// <summary>Fills the layout with this label's runs; false when there is nothing to draw.</summary>
    private protected bool Fill(TextLayout layout)
    {
        var face = Face;
        if (face is null || _fontSize <= 0f || TextSpan.IsEmpty)
        {
            layout.Clear();
            return false;
        }
        if (!_contentDirty && layout.Runs.Length > 0) return true;
        layout.Clear();
        AppendRuns(layout, new TextStyle(face, _fontSize, Maths.Color.White));
        _contentDirty = false;
        return true;
    }

    /// <summary>Adds the runs for <see cref="Text"/>; plain text is one run, rich text parses its tags.</summary>
    private protected virtual void AppendRuns(TextLayout layout, TextStyle style) => layout.Append(TextSpan, style);

    private TextLayoutOptions Options(float wrapWidth)
    {
        var align = ((int)_alignment % 3) switch { 1 => TextAlignment.Center, 2 => TextAlignment.Right, _ => TextAlignment.Left };
        return new TextLayoutOptions(wrapWidth, align, _lineSpacing);
    }

    private void EnsureBuilt(float width)
    {
        float wrap = _horizontal == HorizontalWrapMode.Wrap ? width : 0f;
        if (!_contentDirty && _builtWidth == wrap && !_layout.CanFillIn) return;
        BuildCount++;
        if (Fill(_layout)) _layout.Build(Options(wrap));
        _builtWidth = wrap;
    }

    /// <summary>Whether the glyph run is drawn with a faux-bold double strike or an italic slant.</summary>
    private protected virtual (bool Bold, bool Italic) RunFlags(int run) => (false, false);

    internal override void Emit(in UIDrawContext ctx)
    {
        var r = RectTransform.CachedRect;
        EnsureBuilt(r.Width);
        var glyphs = _layout.Glyphs;
        if (glyphs.IsEmpty) return;
        var size = _layout.Size;
        float ax = (int)_alignment % 3 * 0.5f, ay = (int)_alignment / 3 * 0.5f;
        float left = r.X + (r.Width - _layout.BoxWidth) * ax;
        float top = r.YMax - (r.Height - size.Height) * ay;
        var tint = DrawColor;
        var lines = _layout.Lines;
        int start = ctx.Frame.Count;
        if (MaxVisibleCharacters >= 0 && MaxVisibleCharacters < glyphs.Length) glyphs = glyphs[..MaxVisibleCharacters];
        foreach (ref readonly var g in glyphs)
        {
            if (g.Texture is null) continue;
            if (_vertical == VerticalWrapMode.Truncate)
            {
                var line = lines[g.Line];
                if (line.Top + line.Height > r.Height + 0.5f) continue;
            }
            var (bold, italic) = RunFlags(g.Run);
            float x0 = left + g.Position.X, x1 = x0 + g.Size.X;
            float y0 = top - g.Position.Y, y1 = y0 - g.Size.Y;
            float slant = italic ? g.Size.Y * 0.2f : 0f;
            var color = g.Color * tint;
            ctx.AddQuad(g.Texture, new Vector2(x0 + slant, y0), new Vector2(x0, y1), new Vector2(x1, y1), new Vector2(x1 + slant, y0), g.Uv0, g.Uv1, color);
            if (bold && g.Codepoint != 0) ctx.AddQuad(g.Texture, new Vector2(x0 + slant + 1f, y0), new Vector2(x0 + 1f, y1), new Vector2(x1 + 1f, y1), new Vector2(x1 + slant + 1f, y0), g.Uv0, g.Uv1, color);
        }
        ctx.Frame.MarkText(this, start);
    }
}
