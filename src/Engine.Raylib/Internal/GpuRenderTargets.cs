using Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Texture = Engine.Rendering.Texture;

namespace Engine.Raylib.Internal;

/// <summary>
/// GPU render textures for engine render targets, keyed by texture id: made on first use, freed at the end of
/// the frame in which their engine texture was released or after it was collected.
/// </summary>
internal sealed class GpuRenderTargets : IDisposable
{
    private readonly Dictionary<int, Entry> _entries = [];
    private readonly List<int> _dead = [];

    public int Count => _entries.Count;

    public RenderTexture2D Get(Texture texture)
    {
        if (_entries.TryGetValue(texture.Id, out var e)) return e.Gpu;
        var gpu = RL.LoadRenderTexture(texture.Width, texture.Height);
        if (gpu.Id == 0) Log.Warning($"Render texture {texture.Width}x{texture.Height} could not be made; its camera draws nowhere.");
        else RL.SetTextureWrap(gpu.Texture, TextureWrap.Clamp);
        _entries[texture.Id] = new Entry { Gpu = gpu, Owner = new WeakReference<Texture>(texture) };
        return gpu;
    }

    public void EndFrame()
    {
        _dead.Clear();
        foreach (var (id, e) in _entries)
            if (!e.Owner.TryGetTarget(out var t) || t.IsReleased) _dead.Add(id);
        foreach (var id in _dead)
        {
            if (_entries[id].Gpu.Id != 0) RL.UnloadRenderTexture(_entries[id].Gpu);
            _entries.Remove(id);
        }
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values)
            if (e.Gpu.Id != 0) RL.UnloadRenderTexture(e.Gpu);
        _entries.Clear();
    }

    private struct Entry
    {
        public RenderTexture2D Gpu;
        public WeakReference<Texture> Owner;
    }
}
