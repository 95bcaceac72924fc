using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// The named glyphs that rich text draws inline with <c>&lt;sprite name="X"&gt;</c>: simple button shapes
/// drawn in code on one texture, each labelled with its button's letters. "↑" is another name for "UP".
/// </summary>
public sealed class SpriteGlyphAtlas
{
    private const int Cell = 64;
    private static readonly (string Name, string Label, Shape Shape, Color Fill)[] Glyphs =
    [
        ("LeftClick", "L", Shape.Mouse, new Color(0.85f, 0.85f, 0.9f)),
        ("RightClick", "R", Shape.Mouse, new Color(0.85f, 0.85f, 0.9f)),
        ("Space", "Space", Shape.Wide, new Color(0.8f, 0.8f, 0.85f)),
        ("PickAxe", "Pick", Shape.Box, new Color(0.75f, 0.6f, 0.4f)),
        ("UP", "↑", Shape.Box, new Color(0.8f, 0.8f, 0.85f)),
        ("A", "A", Shape.Round, new Color(0.9f, 0.3f, 0.3f)),
        ("B", "B", Shape.Round, new Color(0.95f, 0.8f, 0.2f)),
        ("Xbox_A", "A", Shape.Round, new Color(0.3f, 0.75f, 0.3f)),
        ("Xbox_B", "B", Shape.Round, new Color(0.85f, 0.25f, 0.25f)),
        ("Circle", "○", Shape.Round, new Color(0.9f, 0.4f, 0.45f)),
        ("Cross", "×", Shape.Round, new Color(0.4f, 0.55f, 0.9f)),
        ("L", "L", Shape.Shoulder, new Color(0.6f, 0.6f, 0.65f)),
        ("L1", "L1", Shape.Shoulder, new Color(0.6f, 0.6f, 0.65f)),
        ("LB", "LB", Shape.Shoulder, new Color(0.6f, 0.6f, 0.65f)),
        ("ZR", "ZR", Shape.Shoulder, new Color(0.6f, 0.6f, 0.65f)),
        ("R2", "R2", Shape.Shoulder, new Color(0.6f, 0.6f, 0.65f)),
        ("RT", "RT", Shape.Shoulder, new Color(0.6f, 0.6f, 0.65f)),
    ];

    private readonly Dictionary<string, Sprite> _byName = new(StringComparer.Ordinal);

    private enum Shape { Round, Box, Wide, Shoulder, Mouse }

    private SpriteGlyphAtlas(EngineHost host)
    {
        // Space is two cells wide; every other glyph takes one cell in a row.
        int width = (Glyphs.Length + 1) * Cell;
        _strip = new Texture(width, Cell) { Filter = TextureFilter.Bilinear };
        var face = FontLibrary.Of(host).Default;
        // The glyphs are drawn on a strip, then copied onto the host's shared atlas, so a label's text and its
        // glyphs come from one texture and draw without switching.
        var shared = GlyphAtlas.Of(host);
        int x = 0;
        foreach (var (name, label, shape, fill) in Glyphs)
        {
            int w = shape == Shape.Wide ? Cell * 2 : Cell;
            DrawShape(x, w, shape, fill, name == "RightClick");
            if (face is not null) DrawLabel(face, label, x, w);
            x += w;
        }
        _strip.MarkChanged();
        x = 0;
        foreach (var (name, _, shape, _) in Glyphs)
        {
            int w = shape == Shape.Wide ? Cell * 2 : Cell;
            _byName[name] = shared.AddPicture(_strip, x, 0, w, Cell, out var page, out int px, out int py)
                ? new Sprite(page, new Rect(px, py, w, Cell), name: name)
                : new Sprite(_strip, new Rect(x, 0, w, Cell), name: name);
            x += w;
        }
        _byName["↑"] = _byName["UP"];
    }

    /// <summary>The atlas of the current host, drawn on first use.</summary>
    public static SpriteGlyphAtlas Of(EngineHost host) => host.GetOrAddService(static h => new SpriteGlyphAtlas(h));

    // The strip the glyphs are drawn on before they are copied onto the shared atlas.
    private readonly Texture _strip;

    /// <summary>The texture the glyphs are drawn from (a page of the host's shared atlas).</summary>
    public Texture Texture => _byName["A"].Texture;

    /// <summary>Every name the atlas answers to.</summary>
    public IEnumerable<string> Names => _byName.Keys;

    /// <summary>The glyph of that name, or null (an unknown name draws nothing).</summary>
    public Sprite? Find(ReadOnlySpan<char> name) => _byName.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var s) ? s : null;

    private void DrawShape(int x0, int w, Shape shape, Color fill, bool rightHalf)
    {
        for (int y = 0; y < Cell; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float fx = x + 0.5f, fy = y + 0.5f;
                float d = shape switch
                {
                    Shape.Round => Vector2.Distance(new Vector2(fx, fy), new Vector2(w / 2f, Cell / 2f)) - (Cell / 2f - 3f),
                    Shape.Shoulder => RoundedBox(fx, fy, w, 6f, 14f, 12f),
                    Shape.Mouse => RoundedBox(fx, fy, w, 12f, 4f, 18f),
                    _ => RoundedBox(fx, fy, w, 4f, 4f, 10f),
                };
                if (d > 0f) continue;
                var c = d > -3f ? new Color(0.15f, 0.15f, 0.18f) : fill;
                // The mouse glyphs light up the pressed button's half of the top.
                if (shape == Shape.Mouse && d <= -3f && fy < Cell * 0.45f && (rightHalf ? fx > w / 2f : fx < w / 2f)) c = new Color(0.95f, 0.55f, 0.2f);
                Put(x0 + x, y, c, 1f);
            }
        }
    }

    private static float RoundedBox(float x, float y, int w, float insetX, float insetY, float radius)
    {
        float hw = w / 2f - insetX, hh = Cell / 2f - insetY;
        float qx = MathF.Abs(x - w / 2f) - hw + radius, qy = MathF.Abs(y - Cell / 2f) - hh + radius;
        return new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length() + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    // Copies the label's glyph coverage from the font's atlas page onto the shape, centred, in dark ink.
    private void DrawLabel(FontFace face, string label, int x0, int w)
    {
        int px = label.Length > 2 ? 20 : 30;
        var m = face.GetMetrics(px);
        float width = 0f;
        foreach (var ch in label) width += face.GetGlyph(ch, px).Advance;
        float pen = x0 + (w - width) / 2f;
        float baseline = (Cell + m.Ascent - m.Descent) / 2f;
        foreach (var ch in label)
        {
            var g = face.GetRasterizedGlyph(ch, px);
            if (g.Page is { } page && !g.IsBlank)
            {
                int sx = (int)(g.Uv0.X * page.Width), sy = (int)(g.Uv0.Y * page.Height);
                for (int y = 0; y < g.Height; y++)
                    for (int x = 0; x < g.Width; x++)
                    {
                        float a = page.Pixels[((sy + y) * page.Width + sx + x) * 4 + 3] / 255f;
                        if (a > 0f) Blend((int)pen + g.OffsetX + x, (int)baseline + g.OffsetY + y, new Color(0.1f, 0.1f, 0.12f), a);
                    }
            }
            pen += g.Advance;
        }
    }

    private void Put(int x, int y, Color c, float a)
    {
        if (x < 0 || y < 0 || x >= _strip.Width || y >= _strip.Height) return;
        var (r, g, b, _) = c.ToBytes();
        int i = (y * _strip.Width + x) * 4;
        _strip.Pixels[i] = r;
        _strip.Pixels[i + 1] = g;
        _strip.Pixels[i + 2] = b;
        _strip.Pixels[i + 3] = (byte)(a * 255f);
    }

    private void Blend(int x, int y, Color c, float a)
    {
        if (x < 0 || y < 0 || x >= _strip.Width || y >= _strip.Height) return;
        int i = (y * _strip.Width + x) * 4;
        var p = _strip.Pixels;
        var (r, g, b, _) = c.ToBytes();
        p[i] = (byte)(p[i] + (r - p[i]) * a);
        p[i + 1] = (byte)(p[i + 1] + (g - p[i + 1]) * a);
        p[i + 2] = (byte)(p[i + 2] + (b - p[i + 2]) * a);
        p[i + 3] = (byte)Math.Max(p[i + 3], (int)(a * 255f));
    }
}
