using Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Texture = Engine.Rendering.Texture;
using TextureFilter = Engine.Rendering.TextureFilter;

namespace Engine.Raylib.Internal;

/// <summary>
/// GPU copies of engine textures, keyed by texture id: uploaded on first draw, updated in place when the
/// texture's version changes, and released some time after the engine texture was collected.
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    private const int SweepInterval = 600;

    private readonly Dictionary<int, Entry> _entries = [];
    private readonly List<int> _dead = [];
    private int _framesToSweep = SweepInterval;
    private byte[] _scratch = new byte[64 * 64 * 4];

    /// <summary>The GL id to draw <paramref name="texture"/> with; raylib's white texture if it cannot be uploaded.</summary>
    public uint Get(Texture texture)
    {
        var gpu = GetTexture(texture);
        return gpu.Id == 0 ? Rlgl.GetTextureIdDefault() : gpu.Id;
    }

    // The texture asked for last: runs of quads of one texture skip the table.
    private Texture? _last;
    private int _lastVersion;
    private TextureFilter _lastFilter;
    private Texture2D _lastGpu;

    /// <summary>The GPU copy of <paramref name="texture"/>, up to date; its id is 0 if it cannot be uploaded.</summary>
    public Texture2D GetTexture(Texture texture)
    {
        if (ReferenceEquals(texture, _last) && texture.Version == _lastVersion && texture.Filter == _lastFilter) return _lastGpu;
        var gpu = Lookup(texture);
        (_last, _lastVersion, _lastFilter, _lastGpu) = (texture, texture.Version, texture.Filter, gpu);
        return gpu;
    }

    private Texture2D Lookup(Texture texture)
    {
        if (!_entries.TryGetValue(texture.Id, out var e))
        {
            e = Upload(texture);
            _entries[texture.Id] = e;
        }
        else if (e.Version != texture.Version && e.Gpu.Id != 0)
        {
            UploadChanged(texture, e.Gpu);
            e.Version = texture.Version;
            _entries[texture.Id] = e;
        }
        if (e.Gpu.Id == 0) return e.Gpu;
        if (e.Filter != texture.Filter)
        {
            ApplyFilter(e.Gpu, texture.Filter);
            e.Filter = texture.Filter;
            _entries[texture.Id] = e;
        }
        return e.Gpu;
    }

    // Sends only the rectangle that changed: its rows are packed into a reused buffer first, as a texture
    // update takes the rectangle's pixels contiguous.
    private unsafe void UploadChanged(Texture texture, Texture2D gpu)
    {
        if (!texture.TakeChanged(out int x, out int y, out int w, out int h)) return;
        if (w == texture.Width)
        {
            // Whole rows are contiguous already.
            fixed (byte* p = &texture.Pixels[y * texture.Width * 4]) RL.UpdateTextureRec(gpu, new Rectangle(0, y, w, h), p);
            return;
        }
        int rowBytes = w * 4;
        if (_scratch.Length < rowBytes * h) _scratch = new byte[Math.Max(rowBytes * h, _scratch.Length * 2)];
        for (int row = 0; row < h; row++)
            Buffer.BlockCopy(texture.Pixels, ((y + row) * texture.Width + x) * 4, _scratch, row * rowBytes, rowBytes);
        fixed (byte* p = _scratch) RL.UpdateTextureRec(gpu, new Rectangle(x, y, w, h), p);
    }

    /// <summary>The GPU copies held now and their size in bytes (four a pixel), for the memory report.</summary>
    public (int Count, long Bytes) Held()
    {
        int count = 0;
        long bytes = 0;
        foreach (var e in _entries.Values)
        {
            if (e.Gpu.Id == 0) continue;
            count++;
            bytes += (long)e.Gpu.Width * e.Gpu.Height * 4;
        }
        return (count, bytes);
    }

    /// <summary>Called once per frame; now and then releases the copies of textures nothing holds any more.</summary>
    public void EndFrame()
    {
        _last = null; // holds no texture past its frame, so one nothing else holds can be collected
        if (--_framesToSweep > 0) return;
        _framesToSweep = SweepInterval;
        _dead.Clear();
        foreach (var (id, e) in _entries)
            if (!e.Owner.TryGetTarget(out _)) _dead.Add(id);
        foreach (var id in _dead)
        {
            if (_entries[id].Gpu.Id != 0) RL.UnloadTexture(_entries[id].Gpu);
            _entries.Remove(id);
        }
    }

    public void Dispose()
    {
        _last = null;
        foreach (var e in _entries.Values)
            if (e.Gpu.Id != 0) RL.UnloadTexture(e.Gpu);
        _entries.Clear();
    }

    private static unsafe Entry Upload(Texture texture)
    {
        var gpu = default(Texture2D);
        texture.TakeChanged(out _, out _, out _, out _); // the first upload sends every pixel
        if (texture.Width > 0 && texture.Height > 0 && texture.Pixels.Length >= texture.Width * texture.Height * 4)
        {
            fixed (byte* p = texture.Pixels)
            {
                var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                gpu = RL.LoadTextureFromImage(image);
            }
        }
        if (gpu.Id == 0) Log.Warning($"Texture '{texture.AssetPath}' ({texture.Width}x{texture.Height}) could not be uploaded; drawn plain.");
        else
        {
            // Clamp so bilinear sampling at a sprite's edge does not pull in the opposite edge.
            RL.SetTextureWrap(gpu, TextureWrap.Clamp);
            ApplyFilter(gpu, texture.Filter);
        }
        return new Entry { Gpu = gpu, Version = texture.Version, Filter = texture.Filter, Owner = new WeakReference<Texture>(texture) };
    }

    private static void ApplyFilter(Texture2D gpu, TextureFilter filter)
        => RL.SetTextureFilter(gpu, filter == TextureFilter.Point ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear);

    private struct Entry
    {
        public Texture2D Gpu;
        public int Version;
        public TextureFilter Filter;
        public WeakReference<Texture> Owner;
    }
}
