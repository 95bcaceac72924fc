using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Text;

namespace Engine.Rendering;

/// <summary>
/// Text drawn in the world at its object's transform. <see cref="FontSize"/> is the em height in world units;
/// glyphs are rasterised at <see cref="FontSize"/> × <see cref="PixelsPerUnit"/> pixels per em (so the default
/// 100 matches sprites'). The text block hangs from the object's position: horizontally at its left edge,
/// centre or right edge as <see cref="Alignment"/> says, vertically at its middle. The layout is rebuilt only
/// when the text or a layout property changes; <see cref="Color"/> is a tint and never causes a rebuild.
/// </summary>
public sealed class TextLabel : Renderer
{
    private readonly TextLayout _layout = new();
    private string _text = "";
    private float _fontSize = 0.32f;
    private float _pixelsPerUnit = Sprite.DefaultPixelsPerUnit;
    private float _maxWidth;
    private float _lineSpacing = 1f;
    private TextAlignment _alignment = TextAlignment.Center;
    private string _language = "cn";
    private bool _dirty = true;

    /// <summary>The text; "\n" breaks the line.</summary>
    [SerializeField] public string Text { get => _text; set => Set(ref _text, value ?? ""); }

    /// <summary>Em height in world units.</summary>
    [SerializeField] public float FontSize { get => _fontSize; set => Set(ref _fontSize, value); }

    /// <summary>Rasterising resolution: glyph pixels per world unit.</summary>
    [SerializeField] public float PixelsPerUnit { get => _pixelsPerUnit; set => Set(ref _pixelsPerUnit, value); }

    /// <summary>Width in world units at which lines wrap; 0 or less wraps only at line feeds.</summary>
    [SerializeField] public float MaxWidth { get => _maxWidth; set => Set(ref _maxWidth, value); }

    /// <summary>Multiplier of the line height (1 is the font's own).</summary>
    [SerializeField] public float LineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, value); }

    [SerializeField] public TextAlignment Alignment { get => _alignment; set => Set(ref _alignment, value); }

    /// <summary>Language code choosing the font face: "cn", "tcn", "en" or "jp".</summary>
    [SerializeField] public string Language { get => _language; set => Set(ref _language, value ?? ""); }

    /// <summary>Tint multiplied into every glyph; changing it does not rebuild the layout.</summary>
    [SerializeField] public Color Color { get; set; } = Color.White;

    /// <summary>The built layout in glyph pixels, rebuilt first if something changed.</summary>
    public TextLayout Layout
    {
        get
        {
            EnsureLayout();
            return _layout;
        }
    }

    /// <summary>Width and height of the text block in world units.</summary>
    public Vector2 Size
    {
        get
        {
            var s = Layout.Size;
            float ppu = Ppu;
            return new Vector2(s.Width / ppu, s.Height / ppu);
        }
    }

    /// <summary>How many times the layout was rebuilt (for tests and diagnostics).</summary>
    internal int BuildCount { get; private set; }

    private float Ppu => _pixelsPerUnit > 0f ? _pixelsPerUnit : Sprite.DefaultPixelsPerUnit;

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _dirty = true;
    }

    private void EnsureLayout()
    {
        if (!_dirty && !_layout.CanFillIn) return;
        _dirty = false;
        BuildCount++;
        _layout.Clear();
        var face = FontLibrary.Of(EngineHost.Current).ForLanguage(_language);
        if (face is null || _text.Length == 0 || _fontSize <= 0f) return;
        float ppu = Ppu;
        _layout.SetText(_text, new TextStyle(face, _fontSize * ppu, Color.White));
        _layout.Build(new TextLayoutOptions(_maxWidth * ppu, _alignment, _lineSpacing));
    }

    /// <summary>
    /// Rasterises ahead the glyphs <paramref name="text"/> would need in this label, in the face of
    /// <paramref name="language"/> (this label's own when null): now, or within the coming frames' budgets.
    /// </summary>
    public void WarmGlyphs(ReadOnlySpan<char> text, string? language = null, bool now = true)
        => GlyphWarmer.Of(EngineHost.Current).Take(FontLibrary.Of(EngineHost.Current).ForLanguage(language ?? _language), _fontSize * Ppu, text, now);

    internal override bool TryGetLocalBox(out Vector4 box)
    {
        EnsureLayout();
        float ppu = Ppu;
        float ax = _layout.BoxWidth * _alignment switch { TextAlignment.Center => 0.5f, TextAlignment.Right => 1f, _ => 0f };
        float ay = _layout.Size.Height / 2f;
        // A line wider than the wrap width overhangs the box on either side, and glyph ink may reach past the
        // layout's edges: take the wider extent and one em of margin all round.
        float em = _fontSize * ppu;
        float minX = Math.Min(0f, _layout.BoxWidth - _layout.Size.Width), maxX = Math.Max(_layout.BoxWidth, _layout.Size.Width);
        box = new Vector4((minX - ax - em) / ppu, (ay - _layout.Size.Height - em) / ppu, (maxX - ax + em) / ppu, (ay + em) / ppu);
        return true;
    }

    internal override void Collect(Camera camera, RenderFrame frame)
    {
        var tint = Color;
        if (tint.A <= 0f) return;
        EnsureLayout();
        var glyphs = _layout.Glyphs;
        if (glyphs.IsEmpty) return;
        float ppu = Ppu;
        float ax = _layout.BoxWidth * _alignment switch { TextAlignment.Center => 0.5f, TextAlignment.Right => 1f, _ => 0f };
        float ay = _layout.Size.Height / 2f;
        var toScreen = camera.LocalToScreen(Transform.LocalToWorldMatrix);
        int start = frame.Count;
        foreach (ref readonly var g in glyphs)
        {
            if (g.Texture is null) continue;
            // Layout pixels are y down; local space is y up in world units.
            float left = (g.Position.X - ax) / ppu, right = (g.Position.X + g.Size.X - ax) / ppu;
            float top = (ay - g.Position.Y) / ppu, bottom = (ay - g.Position.Y - g.Size.Y) / ppu;
            ref var q = ref frame.Add();
            q.Texture = g.Texture;
            q.SetCorners(toScreen, left, bottom, right, top);
            q.Uv0 = g.Uv0;
            q.Uv2 = g.Uv1;
            q.Color = g.Color * tint;
        }
        frame.MarkText(this, start);
    }
}
