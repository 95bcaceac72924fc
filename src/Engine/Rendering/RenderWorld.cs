using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The host's live renderers and cameras, and the collection of a frame: per camera by depth, renderers on
/// its culling mask sorted by sorting layer, order, distance (farther first) and creation.
/// </summary>
public sealed class RenderWorld
{
    private readonly List<Renderer> _renderers = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<Renderer> _visible = [];
    private readonly Comparison<Renderer> _compare;

    internal RenderWorld() => _compare = Compare;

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

    internal void Add(Renderer r) => _renderers.Add(r);
    internal void Remove(Renderer r) => _renderers.Remove(r);
    internal void AddCamera(Camera c) => _cameras.Add(c);
    internal void RemoveCamera(Camera c)
    {
        _cameras.Remove(c);
        _effects.Forget(c);
    }

    private readonly PostEffectChain _effects = new();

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

    internal void Collect(int width, int height)
    {
        var frame = Frame;
        frame.Clear();
        frame.Width = width;
        frame.Height = height;
        if (_cameras.Count > 1) _cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        frame.Background = ScreenBackground();
        foreach (var cam in _cameras)
        {
            BeginCameraPass(cam, frame);
            _visible.Clear();
            foreach (var r in _renderers)
                if ((cam.CullingMask & (1 << r.GameObject.Layer)) != 0) _visible.Add(r);
            _visible.Sort(_compare);
            foreach (var r in _visible) r.Collect(cam, frame);
            if (_effecting) _effects.Finish(cam, frame, frame.CurrentPass);
        }
        if (_cameras.Count > 0) frame.BeginPass(null, new Maths.Rect(0, 0, width, height), clipToViewport: false);
        foreach (var overlay in Overlays) overlay(frame);
    }

    private Maths.Color ScreenBackground()
    {
        foreach (var c in _cameras)
            if (c.TargetTexture is null) return c.BackgroundColor;
        return Maths.Color.Black;
    }

    /// <summary>Each camera draws into its own target, clipped to its viewport; a texture target is cleared first.</summary>
    private bool _effecting;

    private void BeginCameraPass(Camera cam, RenderFrame frame)
    {
        Masks.Draw(cam, frame);
        var target = cam.TargetTexture?.Texture;
        var rect = cam.PixelRect;
        bool whole = rect.X <= 0f && rect.Y <= 0f && rect.XMax >= cam.TargetWidth && rect.YMax >= cam.TargetHeight;
        // With effects the camera draws into its first effect buffer, cleared to its background.
        _effecting = _effects.Begin(cam);
        if (_effecting) frame.BeginPass(_effects.Source(cam), rect, !whole, clear: true, cam.BackgroundColor);
        else frame.BeginPass(target, rect, !whole, clear: target is not null, cam.BackgroundColor);
        ref var pass = ref frame.CurrentPass;
        pass.Ambient = Lights.Gather(cam, frame, out pass.LightCount);
    }

    private int Compare(Renderer a, Renderer b)
    {
        int c = SortingLayers.IndexOf(a.SortingLayerName).CompareTo(SortingLayers.IndexOf(b.SortingLayerName));
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0) return c;
        // The camera looks down −z: a larger z is farther away and draws first.
        c = b.Transform.Position.Z.CompareTo(a.Transform.Position.Z);
        return c != 0 ? c : a.InstanceId.CompareTo(b.InstanceId);
    }
}
