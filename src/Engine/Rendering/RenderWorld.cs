using System.Runtime.InteropServices;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The host's live renderers and cameras, and the collection of a frame: per camera by depth, renderers on
/// its culling mask sorted by sorting layer, order, distance (farther first) and creation. The sorted order is
/// kept from frame to frame and mended only where a key changed; renderers whose box lies outside the window
/// make no quads.
/// </summary>
public sealed class RenderWorld
{
    // Past this many changed keys in a frame a full sort beats moving each into place.
    private const int InsertionSortLimit = 16;

    private readonly List<Renderer> _renderers = [];
    private readonly List<Camera> _cameras = [];
    private readonly Comparison<Renderer> _compare = static (a, b) => RenderCache.Compare(a.Cache, a.InstanceId, b.Cache, b.InstanceId);
    private int _added;

    internal RenderWorld() { }

    public SortingLayers SortingLayers { get; } = new();

    /// <summary>The live 2D lights.</summary>
    public LightSet Lights { get; } = new();

    /// <summary>The live sprite masks and their mask texture.</summary>
    public MaskSet Masks { get; } = new();

    /// <summary>The host's shaders and shared materials.</summary>
    public ShaderLibrary Shaders { get; } = new();

    /// <summary>The frame collected last; the backend draws it.</summary>
    public RenderFrame Frame { get; } = new();

    /// <summary>Extra drawing that runs after the world (canvases, the developer GUI), in registration order.</summary>
    public List<Action<RenderFrame>> Overlays { get; } = [];

    internal void Add(Renderer r)
    {
        _renderers.Add(r);
        _added++;
    }

    internal void Remove(Renderer r) => _renderers.Remove(r);
    internal void AddCamera(Camera c) => _cameras.Add(c);
    internal void RemoveCamera(Camera c)
    {
        _cameras.Remove(c);
        _effects.Forget(c);
    }

    private readonly PostEffectChain _effects = new();
    private bool _effecting;

    /// <summary>The post effects that ran for the last camera collected (for tests and tools).</summary>
    public IReadOnlyList<PostEffect> LastEffects => _effects.Running;

    public int RendererCount => _renderers.Count;

    internal Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
                if (c.CompareTag("MainCamera")) return c;
            return null;
        }
    }

    // Cameras drawing into a texture go first, so the cameras that show the texture show this frame's picture;
    // then ascending depth.
    private static int DrawOrder(Camera a, Camera b)
    {
        int t = (a.TargetTexture is null).CompareTo(b.TargetTexture is null);
        return t != 0 ? t : a.Depth.CompareTo(b.Depth);
    }

    internal void Collect(int width, int height)
    {
        var frame = Frame;
        frame.Clear();
        frame.Width = width;
        frame.Height = height;
        if (_cameras.Count > 1) _cameras.Sort(DrawOrder);
        frame.Background = ScreenBackground();
        if (_cameras.Count > 0) Order();
        var sorted = CollectionsMarshal.AsSpan(_renderers);
        foreach (var cam in _cameras)
        {
            cam.BeginFrame(cam.TargetWidth, cam.TargetHeight);
            BeginCameraPass(cam, frame);
            var min = cam.FrameViewMin;
            var max = cam.FrameViewMax;
            int mask = cam.CullingMask;
            foreach (var r in sorted)
            {
                ref readonly var c = ref r.Cache;
                if ((mask & c.LayerBit) == 0) continue;
                if (c.HasBox && (c.WorldMax.X < min.X || c.WorldMin.X > max.X || c.WorldMax.Y < min.Y || c.WorldMin.Y > max.Y)) continue;
                r.Collect(cam, frame);
            }
            if (_effecting) _effects.Finish(cam, frame, frame.CurrentPass);
        }
        if (_cameras.Count > 0) frame.BeginPass(null, new Maths.Rect(0, 0, width, height), clipToViewport: false);
        foreach (var overlay in Overlays) overlay(frame);
    }

    // The first screen camera's background fills the window when its view covers the window; a letterboxed or
    // pillarboxed view leaves black bars and clears only its own rectangle.
    private Maths.Color ScreenBackground()
    {
        foreach (var c in _cameras)
            if (c.TargetTexture is null) return CoversTarget(c) ? c.BackgroundColor : Maths.Color.Black;
        return Maths.Color.Black;
    }

    private static bool CoversTarget(Camera cam)
    {
        var rect = cam.PixelRect;
        return rect.X <= 0f && rect.Y <= 0f && rect.XMax >= cam.TargetWidth && rect.YMax >= cam.TargetHeight;
    }

    // Each camera draws into its own target, clipped to its viewport; a texture target is cleared first.
    private void BeginCameraPass(Camera cam, RenderFrame frame)
    {
        Masks.Draw(cam, frame);
        var target = cam.TargetTexture?.Texture;
        var rect = cam.PixelRect;
        bool whole = CoversTarget(cam);
        // With effects the camera draws into its first effect buffer, cleared to its background.
        _effecting = _effects.Begin(cam);
        if (_effecting) frame.BeginPass(_effects.Source(cam), rect, !whole, clear: true, cam.BackgroundColor);
        else frame.BeginPass(target, rect, !whole, clear: target is not null || (!whole && IsFirstOnScreen(cam)), cam.BackgroundColor);
        ref var pass = ref frame.CurrentPass;
        pass.Ambient = Lights.Gather(cam, frame, out pass.LightCount);
    }

    // Only the camera that would have filled the window clears its part of it; later screen cameras draw over.
    private bool IsFirstOnScreen(Camera cam)
    {
        foreach (var c in _cameras)
            if (c.TargetTexture is null) return ReferenceEquals(c, cam);
        return false;
    }

    /// <summary>Refreshes every renderer's cached key and box and restores the sorted order.</summary>
    private void Order()
    {
        var span = CollectionsMarshal.AsSpan(_renderers);
        int changed = _added;
        _added = 0;
        foreach (var r in span)
            if (r.RefreshCache(SortingLayers)) changed++;
        if (changed == 0) return;
        if (changed > InsertionSortLimit)
        {
            _renderers.Sort(_compare);
            return;
        }
        // Nearly sorted: each out-of-place renderer moves back to where it belongs.
        for (int i = 1; i < span.Length; i++)
        {
            var r = span[i];
            int j = i - 1;
            if (_compare(span[j], r) <= 0) continue;
            do
            {
                span[j + 1] = span[j];
                j--;
            } while (j >= 0 && _compare(span[j], r) > 0);
            span[j + 1] = r;
        }
    }
}
