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
/// and again whenever <see cref="Version"/> changes.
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
    }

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

    public void MarkChanged() => Version++;

    /// <summary>True for the colour buffer of a <see cref="RenderTexture"/>: the GPU draws its pixels, the CPU holds none.</summary>
    public bool IsRenderTarget { get; private init; }

    /// <summary>Set when the owning render texture let it go; the backend frees its GPU copy.</summary>
    public bool IsReleased { get; private set; }

    internal static Texture RenderTarget(int width, int height) => new(width, height, []) { IsRenderTarget = true };

    internal void Release() => IsReleased = true;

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
