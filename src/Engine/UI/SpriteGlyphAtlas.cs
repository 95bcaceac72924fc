using System.Numerics;
using System.Text.Json;
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Rendering;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// The named glyphs that rich text draws inline with <c>&lt;sprite name="X"&gt;</c>: simple button shapes
/// drawn in code on one texture, each labelled with its button's letters. Which glyphs exist comes from the
/// content file "GlyphAtlas.json" (name, label, shape, fill, other names); without it the atlas is empty.
/// </summary>
public sealed class SpriteGlyphAtlas
{
    /// <summary>Content key of the glyph list.</summary>
    public const string ContentKey = "GlyphAtlas";

    private const int Cell = 64;

    private readonly record struct Glyph(string Name, string Label, Shape Shape, Color Fill, string[] Aliases);

    private readonly Dictionary<string, Sprite> _byName = new(StringComparer.Ordinal);

    private enum Shape { Round, Box, Wide, Shoulder, MouseLeft, MouseRight }

    private SpriteGlyphAtlas(EngineHost host)
    {
        var glyphs = ReadGlyphs(host);
        // Wide glyphs are two cells wide; every other glyph takes one cell in a row.
        int width = 0;
        foreach (var g in glyphs) width += WidthOf(g.Shape);
        _strip = new Texture(Math.Max(width, Cell), Cell) { Filter = TextureFilter.Bilinear };
        var face = FontLibrary.Of(host).Default;
        // The glyphs are drawn on a strip, then copied onto the host's shared atlas, so a label's text and its
        // glyphs come from one texture and draw without switching.
        var shared = GlyphAtlas.Of(host);
        int x = 0;
        foreach (var g in glyphs)
        {
            int w = WidthOf(g.Shape);
            DrawShape(x, w, g.Shape, g.Fill);
            if (face is not null) DrawLabel(face, g.Label, x, w);
            x += w;
        }
        _strip.MarkChanged();
        x = 0;
        Texture = _strip;
        foreach (var g in glyphs)
        {
            int w = WidthOf(g.Shape);
            var sprite = shared.AddPicture(_strip, x, 0, w, Cell, out var page, out int px, out int py)
                ? new Sprite(page, new Rect(px, py, w, Cell), name: g.Name)
                : new Sprite(_strip, new Rect(x, 0, w, Cell), name: g.Name);
            if (_byName.Count == 0) Texture = sprite.Texture;
            _byName[g.Name] = sprite;
            foreach (var alias in g.Aliases) _byName.TryAdd(alias, sprite);
            x += w;
        }
    }

    private static int WidthOf(Shape shape) => shape == Shape.Wide ? Cell * 2 : Cell;

    // The glyph list of the content; an entry it cannot read is skipped, an unreadable file gives none.
    private static List<Glyph> ReadGlyphs(EngineHost host)
    {
        var list = new List<Glyph>();
        var file = host.Resources.Root.Find(ContentKey, ".json");
        if (file is null)
        {
            Log.Warning($"No glyph atlas ({ContentKey}.json); rich text draws no glyphs.");
            return list;
        }
        try
        {
            using var doc = JsonDocument.Parse(ResourceLibrary.ReadText(file), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            foreach (var e in doc.RootElement.GetProperty("glyphs").EnumerateArray())
            {
                string name = Text(e, "name"), label = Text(e, "label");
                if (name.Length == 0 || !Enum.TryParse<Shape>(Text(e, "shape"), out var shape) || !Color.TryParseHex(Text(e, "fill"), out var fill))
                {
                    Log.Warning($"Glyph atlas: entry '{name}' needs a name, a known shape and a hex fill; skipped.");
                    continue;
                }
                var aliases = e.TryGetProperty("aliases", out var a) && a.ValueKind == JsonValueKind.Array
                    ? a.EnumerateArray().Select(v => v.GetString() ?? "").Where(v => v.Length > 0).ToArray()
                    : [];
                list.Add(new Glyph(name, label, shape, fill, aliases));
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            Log.Error($"Glyph atlas could not be read: {ex.Message}");
            list.Clear();
        }
        return list;
    }

    private static string Text(JsonElement e, string key) => e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : "";

    /// <summary>The atlas of the current host, drawn on first use.</summary>
    public static SpriteGlyphAtlas Of(EngineHost host) => host.GetOrAddService(static h => new SpriteGlyphAtlas(h));

    // The strip the glyphs are drawn on before they are copied onto the shared atlas.
    private readonly Texture _strip;

    /// <summary>The texture the glyphs are drawn from (a page of the host's shared atlas).</summary>
    public Texture Texture { get; }

    /// <summary>Every name the atlas answers to.</summary>
    public IEnumerable<string> Names => _byName.Keys;

    /// <summary>The glyph of that name, or null (an unknown name draws nothing).</summary>
    public Sprite? Find(ReadOnlySpan<char> name) => _byName.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var s) ? s : null;

    private void DrawShape(int x0, int w, Shape shape, Color fill)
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
                    Shape.MouseLeft or Shape.MouseRight => RoundedBox(fx, fy, w, 12f, 4f, 18f),
                    _ => RoundedBox(fx, fy, w, 4f, 4f, 10f),
                };
                if (d > 0f) continue;
                var c = d > -3f ? new Color(0.15f, 0.15f, 0.18f) : fill;
                // The mouse glyphs light up the pressed button's half of the top.
                if (shape is Shape.MouseLeft or Shape.MouseRight && d <= -3f && fy < Cell * 0.45f && (shape == Shape.MouseRight ? fx > w / 2f : fx < w / 2f)) c = new Color(0.95f, 0.55f, 0.2f);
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
