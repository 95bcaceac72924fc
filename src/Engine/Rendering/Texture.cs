using Engine.Content;

namespace Engine.Rendering;

/// <summary>How a texture is sampled when scaled.</summary>
public enum TextureFilter
{
    Bilinear,
    Point,
}

/// <summary>
/// An RGBA8 image kept on the CPU (sizes and alpha are known headless); the backend uploads it on first draw
/// and again whenever <see cref="Version"/> changes, then only the rectangle that changed since its last upload.
/// </summary>
public sealed class Texture : IAsset
{
    private static int _nextId;

    public Texture(int width, int height, byte[]? pixels = null, string assetPath = "")
    {
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        AssetPath = assetPath;
        Interlocked.Increment(ref _liveCount);
        Interlocked.Add(ref _liveBytes, NativeBytes);
    }

    private static int _liveCount;
    private static long _liveBytes;
    private int _counted = 1;

    /// <summary>
    /// The textures of the process alive now, and the bytes a window keeps for their native copies (four a pixel,
    /// render targets too, which hold no pixels here): what the memory report and the soak watch beside the heap.
    /// </summary>
    public static (int Count, long Bytes) Live => (Volatile.Read(ref _liveCount), Interlocked.Read(ref _liveBytes));

    private long NativeBytes => (long)Math.Max(0, Width) * Math.Max(0, Height) * 4;

    // Counted out once: when its render texture lets it go, or when it is collected.
    private void CountOut()
    {
        if (Interlocked.Exchange(ref _counted, 0) == 0) return;
        Interlocked.Decrement(ref _liveCount);
        Interlocked.Add(ref _liveBytes, -NativeBytes);
    }

    ~Texture() => CountOut();

    /// <summary>Process-unique id the backend keys its GPU copy by.</summary>
    public int Id { get; } = Interlocked.Increment(ref _nextId);

    public int Width { get; }
    public int Height { get; }

    /// <summary>Rows top to bottom, 4 bytes per pixel (R, G, B, A).</summary>
    public byte[] Pixels { get; }

    public TextureFilter Filter { get; set; }

    public string AssetPath { get; }

    /// <summary>Bumped after the pixels change, so the backend uploads again.</summary>
    public int Version { get; private set; }

    // The pixel rectangle changed since the backend last took it: [x0, x1) × [y0, y1), empty when x1 <= x0.
    private int _changedX0, _changedY0, _changedX1, _changedY1;

    /// <summary>Marks every pixel changed.</summary>
    public void MarkChanged() => MarkChanged(0, 0, Width, Height);

    /// <summary>Marks a rectangle of pixels (x right, y down) changed; rectangles marked before the next upload add up.</summary>
    public void MarkChanged(int x, int y, int width, int height)
    {
        int x0 = Math.Max(0, x), y0 = Math.Max(0, y), x1 = Math.Min(Width, x + width), y1 = Math.Min(Height, y + height);
        Version++;
        if (x1 <= x0 || y1 <= y0) return;
        if (_changedX1 <= _changedX0)
        {
            (_changedX0, _changedY0, _changedX1, _changedY1) = (x0, y0, x1, y1);
            return;
        }
        _changedX0 = Math.Min(_changedX0, x0);
        _changedY0 = Math.Min(_changedY0, y0);
        _changedX1 = Math.Max(_changedX1, x1);
        _changedY1 = Math.Max(_changedY1, y1);
    }

    /// <summary>The backend's side: the rectangle changed since the last call (false if none), which it now clears.</summary>
    internal bool TakeChanged(out int x, out int y, out int width, out int height)
    {
        (x, y, width, height) = (_changedX0, _changedY0, _changedX1 - _changedX0, _changedY1 - _changedY0);
        _changedX0 = _changedX1 = 0;
        return width > 0 && height > 0;
    }

    /// <summary>True for the colour buffer of a <see cref="RenderTexture"/>: the GPU draws its pixels, the CPU holds none.</summary>
    public bool IsRenderTarget { get; private init; }

    /// <summary>Set when the owning render texture let it go; the backend frees its GPU copy.</summary>
    public bool IsReleased { get; private set; }

    internal static Texture RenderTarget(int width, int height) => new(width, height, []) { IsRenderTarget = true };

    internal void Release()
    {
        IsReleased = true;
        CountOut();
    }

    /// <summary>Alpha in [0, 1] at a pixel (x right, y down), 0 outside.</summary>
    public float AlphaAt(int x, int y) => x < 0 || y < 0 || x >= Width || y >= Height || IsRenderTarget ? 0f : Pixels[(y * Width + x) * 4 + 3] / 255f;

    /// <summary>A texture of one colour, for fills and tests.</summary>
    public static Texture Solid(int width, int height, Maths.Color color)
    {
        var t = new Texture(width, height);
        var (r, g, b, a) = color.ToBytes();
        for (int i = 0; i < t.Pixels.Length; i += 4)
        {
            t.Pixels[i] = r;
            t.Pixels[i + 1] = g;
            t.Pixels[i + 2] = b;
            t.Pixels[i + 3] = a;
        }
        return t;
    }

    /// <summary>Decodes a PNG (or other stb-readable image) into RGBA8.</summary>
    public static Texture Decode(byte[] data, string assetPath = "")
    {
        var img = StbImageSharp.ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        return new Texture(img.Width, img.Height, img.Data, assetPath);
    }
}
