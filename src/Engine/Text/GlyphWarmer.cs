using System.Diagnostics;
using System.Text;
using Engine.Core;

namespace Engine.Text;

/// <summary>
/// Rasterises glyphs before the frame that first shows them. <see cref="Warm"/> does it at once (a scene's
/// load); <see cref="Queue"/> leaves it to the frames, each spending at most <see cref="FrameBudget"/> on it,
/// so a text shown later finds its glyphs on the atlas and its frame draws without rasterising. Text inside
/// angle brackets (rich-text tags) is skipped.
/// </summary>
public sealed class GlyphWarmer : IFrameSystem
{
    private readonly Queue<(FontFace Face, int Codepoint, int PixelSize)> _queue = new();
    private readonly HashSet<(FontFace, int, int)> _queued = [];
    private readonly Stopwatch _clock = new();
    private readonly GlyphAtlas _atlas;

    private GlyphWarmer(EngineHost host)
    {
        _atlas = GlyphAtlas.Of(host);
        host.AddSystem(FramePhase.Input, this);
    }

    /// <summary>The host's warmer, made on first use.</summary>
    public static GlyphWarmer Of(EngineHost host) => host.GetOrAddService(static h => new GlyphWarmer(h));

    /// <summary>Time a frame may spend on queued glyphs without a <see cref="FrameGlyphBudget"/>; at least one glyph is done in any frame that has some.</summary>
    public TimeSpan FrameBudget { get; set; } = TimeSpan.FromMilliseconds(0.2);

    /// <summary>
    /// How many glyphs one frame may rasterise in all (0: no limit): queued ones take up to half of it at the
    /// frame's start, and layouts that need more than is left draw the rest on later frames.
    /// </summary>
    public int FrameGlyphBudget
    {
        get => _atlas.FrameGlyphBudget;
        set => _atlas.FrameGlyphBudget = Math.Max(0, value);
    }

    /// <summary>Queued glyphs not rasterised yet.</summary>
    public int Pending => _queue.Count;

    /// <summary>Glyphs rasterised by this warmer so far (for tests and diagnostics).</summary>
    public int Rasterized { get; private set; }

    /// <summary>The glyphs of <paramref name="text"/> in <paramref name="face"/> at a text size in pixels: rasterised now, or queued.</summary>
    public void Take(FontFace? face, float size, ReadOnlySpan<char> text, bool now)
    {
        if (face is null || !(size > 0f)) return;
        int px = new TextStyle(face, size, Maths.Color.White).WithDrawableSize().PixelSize;
        if (now) Warm(face, text, px);
        else Queue(face, text, px);
    }

    /// <summary>Rasterises now every glyph of <paramref name="text"/> at <paramref name="pixelSize"/> that is not on the atlas yet.</summary>
    public void Warm(FontFace face, ReadOnlySpan<char> text, int pixelSize)
    {
        foreach (int cp in Codepoints(text))
            if (!face.IsRasterized(cp, pixelSize))
            {
                face.GetRasterizedGlyph(cp, pixelSize);
                Rasterized++;
            }
    }

    /// <summary>Leaves the glyphs of <paramref name="text"/> at <paramref name="pixelSize"/> to the coming frames' budgets.</summary>
    public void Queue(FontFace face, ReadOnlySpan<char> text, int pixelSize)
    {
        foreach (int cp in Codepoints(text))
            if (!face.IsRasterized(cp, pixelSize) && _queued.Add((face, cp, pixelSize))) _queue.Enqueue((face, cp, pixelSize));
    }

    void IFrameSystem.Run(FramePhase phase)
    {
        _atlas.BeginFrame();
        if (_queue.Count == 0) return;
        int count = FrameGlyphBudget > 0 ? Math.Max(1, FrameGlyphBudget / 2) : int.MaxValue;
        _clock.Restart();
        while (_queue.Count > 0 && count > 0)
        {
            var (face, cp, size) = _queue.Dequeue();
            _queued.Remove((face, cp, size));
            if (face.IsRasterized(cp, size)) continue;
            face.GetRasterizedGlyph(cp, size, budgeted: FrameGlyphBudget > 0);
            Rasterized++;
            count--;
            if (FrameGlyphBudget <= 0 && _clock.Elapsed >= FrameBudget) break;
        }
    }

    private static List<int> Codepoints(ReadOnlySpan<char> text)
    {
        var list = new List<int>(text.Length);
        bool inTag = false;
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (cp == '<') inTag = true;
            else if (cp == '>' && inTag) inTag = false;
            else if (!inTag && !Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune)) list.Add(cp);
        }
        return list;
    }
}
