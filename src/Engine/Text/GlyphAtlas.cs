using System.Numerics;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>
/// Square RGBA pages that glyph bitmaps are packed into in rows (shelves), white with coverage in alpha.
/// A glyph that fits nowhere opens a new row, then a new page; a new glyph marks only its own rectangle for
/// upload, so the backend sends the part of a page that changed, once per frame. Pages are shared by every
/// face and language and are never freed while the atlas lives: a language change leaves the glyphs of the
/// old one where they are (a page mixes languages, and going back needs no rasterising), so the pages grow
/// only with the distinct glyphs shown; the GPU copies go when the atlas itself is dropped.
/// </summary>
public sealed class GlyphAtlas
{
    /// <summary>Empty pixels kept around each glyph so bilinear sampling never bleeds a neighbour in.</summary>
    private const int Padding = 1;

    private readonly List<Texture> _pages = [];
    private readonly List<Shelf> _shelves = [];
    private int _nextShelfY;

    /// <summary>The host's shared atlas: its fonts and its untextured interface pictures draw from it.</summary>
    public static GlyphAtlas Of(Core.EngineHost host) => host.GetOrAddService(static _ => new GlyphAtlas());

    /// <summary>An atlas whose pages are <paramref name="pageSize"/> pixels square.</summary>
    public GlyphAtlas(int pageSize = 1024) => PageSize = Math.Max(16, pageSize);

    public int PageSize { get; }

    private int _placedThisFrame;

    /// <summary>Bitmaps placed so far (for tests and diagnostics).</summary>
    public int Placed { get; private set; }

    /// <summary>
    /// How many glyphs a frame's layouts may rasterise (0: no limit; set through <see cref="GlyphWarmer.FrameGlyphBudget"/>,
    /// whose frame system starts each frame's count). A layout that meets the limit draws the
    /// glyphs it has and fills in the rest over the next frames, so no frame pays for a whole new text at once.
    /// </summary>
    internal int FrameGlyphBudget { get; set; }

    /// <summary>Glyphs the frame's budget still allows (<see cref="int.MaxValue"/> without a limit).</summary>
    public int FrameGlyphsLeft => FrameGlyphBudget <= 0 ? int.MaxValue : Math.Max(0, FrameGlyphBudget - _placedThisFrame);

    /// <summary>Takes one glyph of the frame's budget; false when it is spent.</summary>
    internal bool TakeFrameGlyph()
    {
        if (FrameGlyphsLeft == 0) return false;
        _placedThisFrame++;
        return true;
    }

    /// <summary>Counts the frames whose budget began, so a layout left incomplete tries again once a frame, not on every query.</summary>
    internal int BudgetFrame { get; private set; }

    /// <summary>Starts a frame's budget afresh.</summary>
    internal void BeginFrame()
    {
        _placedThisFrame = 0;
        BudgetFrame++;
    }

    /// <summary>The pages made so far, oldest first.</summary>
    public IReadOnlyList<Texture> Pages => _pages;

    /// <summary>Whether a bitmap of that size, with its padding, fits on one page.</summary>
    public bool Fits(int width, int height) => width >= 0 && height >= 0 && width <= PageSize - Padding * 2 && height <= PageSize - Padding * 2;

    /// <summary>
    /// Copies an 8-bit coverage bitmap (<paramref name="width"/> × <paramref name="height"/>, rows of
    /// <paramref name="stride"/> bytes) onto a page and gives its page and texture coordinates.
    /// Marks that page changed. Returns false when the bitmap is larger than a page.
    /// </summary>
    public bool Add(ReadOnlySpan<byte> coverage, int width, int height, int stride, out Texture page, out Vector2 uv0, out Vector2 uv1)
    {
        page = null!;
        uv0 = uv1 = default;
        if (!Fits(width, height)) return false;
        int w = width + Padding * 2, h = height + Padding * 2;
        var (x, y) = Place(w, h);
        page = _pages[^1];
        var pixels = page.Pixels;
        for (int row = 0; row < height; row++)
        {
            int dst = ((y + Padding + row) * PageSize + x + Padding) * 4 + 3;
            int src = row * stride;
            for (int col = 0; col < width; col++, dst += 4) pixels[dst] = coverage[src + col];
        }
        page.MarkChanged(x + Padding, y + Padding, width, height);
        Placed++;
        float size = PageSize;
        uv0 = new Vector2((x + Padding) / size, (y + Padding) / size);
        uv1 = new Vector2((x + Padding + width) / size, (y + Padding + height) / size);
        return true;
    }

    /// <summary>
    /// Copies a coloured picture (<paramref name="width"/> × <paramref name="height"/> RGBA pixels from
    /// <paramref name="source"/>, at <paramref name="sourceX"/>, <paramref name="sourceY"/>) onto a page and
    /// gives the page and the pixel position it landed at. Returns false when it is larger than a page.
    /// </summary>
    public bool AddPicture(Texture source, int sourceX, int sourceY, int width, int height, out Texture page, out int x, out int y)
    {
        page = null!;
        x = y = 0;
        int w = width + Padding * 2, h = height + Padding * 2;
        if (w > PageSize || h > PageSize) return false;
        var (px, py) = Place(w, h);
        page = _pages[^1];
        x = px + Padding;
        y = py + Padding;
        for (int row = 0; row < height; row++)
            Array.Copy(source.Pixels, ((sourceY + row) * source.Width + sourceX) * 4, page.Pixels, ((y + row) * PageSize + x) * 4, width * 4);
        page.MarkChanged(x, y, width, height);
        return true;
    }

    private (Texture Page, Vector2 Uv0, Vector2 Uv1)? _white;

    /// <summary>
    /// A small fully white block on one of the pages, placed on first use: untextured interface pictures draw
    /// from it, so they share a texture with the text around them. The coordinates keep clear of its edges.
    /// </summary>
    public (Texture Page, Vector2 Uv0, Vector2 Uv1) WhiteBlock
    {
        get
        {
            if (_white is { } w) return w;
            ReadOnlySpan<byte> solid = [255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255];
            Add(solid, 4, 4, 4, out var page, out var uv0, out var uv1);
            var inset = (uv1 - uv0) / 4f;
            _white = (page, uv0 + inset, uv1 - inset);
            return _white.Value;
        }
    }

    private (int X, int Y) Place(int w, int h)
    {
        if (_pages.Count > 0)
        {
            // Best fit: the lowest row tall enough, so small glyphs do not waste tall rows.
            int best = -1;
            for (int i = 0; i < _shelves.Count; i++)
            {
                var s = _shelves[i];
                if (s.Height >= h && s.X + w <= PageSize && (best < 0 || s.Height < _shelves[best].Height)) best = i;
            }
            if (best >= 0) return Advance(best, w);
            if (_nextShelfY + h <= PageSize) return OpenShelf(w, h);
        }
        NewPage();
        return OpenShelf(w, h);
    }

    private (int X, int Y) OpenShelf(int w, int h)
    {
        _shelves.Add(new Shelf(_nextShelfY, h, 0));
        _nextShelfY += h;
        return Advance(_shelves.Count - 1, w);
    }

    private (int X, int Y) Advance(int shelf, int w)
    {
        var s = _shelves[shelf];
        _shelves[shelf] = s with { X = s.X + w };
        return (s.X, s.Y);
    }

    private void NewPage()
    {
        var page = new Texture(PageSize, PageSize) { Filter = TextureFilter.Bilinear };
        var pixels = page.Pixels;
        // White everywhere, so filtering at glyph edges blends towards white and not black.
        for (int i = 0; i < pixels.Length; i += 4) pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
        _pages.Add(page);
        _shelves.Clear();
        _nextShelfY = 0;
    }

    private readonly record struct Shelf(int Y, int Height, int X);
}
