using Engine.Diagnostics;

namespace Engine.Rendering;

/// <summary>
/// An RGBA8 colour target with a depth buffer that a camera draws into and that draws wherever a texture does
/// (through <see cref="Texture"/>). The GPU copy is made on first use; headless it has a size and no pixels.
/// Resizing releases the old target and makes a new one.
/// </summary>
public sealed class RenderTexture
{
    private Texture? _texture;

    public RenderTexture(int width, int height, int depth = 16)
    {
        Width = width;
        Height = height;
        Depth = depth;
    }

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Depth bits (0, 16 or 24); 2D drawing does not test depth, so this is kept for callers that ask.</summary>
    public int Depth { get; }

    public bool IsCreated => _texture is not null;

    /// <summary>The drawable texture of the target; created on first access.</summary>
    public Texture Texture
    {
        get
        {
            Create();
            return _texture!;
        }
    }

    /// <summary>Makes the target if it does not exist. A size that is not positive gives a 1 × 1 target and a log line.</summary>
    public bool Create()
    {
        if (_texture is not null) return true;
        if (Width <= 0 || Height <= 0)
        {
            Log.Warning($"Render texture size {Width}x{Height} is not positive; using 1x1.");
            Width = Math.Max(1, Width);
            Height = Math.Max(1, Height);
        }
        _texture = Texture.RenderTarget(Width, Height);
        return true;
    }

    /// <summary>Frees the target; the backend drops its GPU copy on its next frame.</summary>
    public void Release()
    {
        if (_texture is null) return;
        _texture.Release();
        _texture = null;
    }

    /// <summary>Releases the target and makes it again at a new size (nothing happens when the size is the same).</summary>
    public void Resize(int width, int height)
    {
        if (width == Width && height == Height && IsCreated) return;
        Release();
        Width = width;
        Height = height;
        Create();
    }
}
