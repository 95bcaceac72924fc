using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree. Overlay canvases cover the screen in pixels (y up from the bottom) and draw after
/// the world; camera canvases sit <see cref="PlaneDistance"/> in front of <see cref="WorldCamera"/> and, like
/// world canvases, sort among the world's renderers by sorting layer and order. A canvas under another one
/// draws inside its parent unless <see cref="OverrideSorting"/> gives it a sorting slot of its own.
/// </summary>
public sealed class Canvas : Renderer
{
    private CanvasRenderMode _mode;
    private Camera? _camera;
    private float _planeDistance = 100f;
    private bool _overrideSorting;

    [SerializeField] public CanvasRenderMode RenderMode { get => _mode; set { _mode = value; Dirty(); } }

    /// <summary>The camera of a camera or world canvas; a camera canvas without one draws as an overlay.</summary>
    [SerializeField] public Camera? WorldCamera { get => _camera; set { _camera = value; Dirty(); } }

    /// <summary>Distance of a camera canvas's plane in front of its camera, in world units.</summary>
    [SerializeField] public float PlaneDistance { get => _planeDistance; set { _planeDistance = value; Dirty(); } }

    /// <summary>A nested canvas with this set sorts by its own layer and order instead of drawing inside its parent.</summary>
    [SerializeField] public bool OverrideSorting { get => _overrideSorting; set { _overrideSorting = value; Dirty(); } }

    /// <summary>Canvas units per screen pixel divisor: 2 draws everything twice as large.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The nearest canvas above this one, or null for a root canvas.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c is not null && c.IsActiveAndEnabled) return c;
            }
            return null;
        }
    }

    public bool IsRootCanvas => ParentCanvas is null;

    /// <summary>The outermost canvas of this tree.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            for (var p = ParentCanvas; p is not null; p = p.ParentCanvas) c = p;
            return c;
        }
    }

    /// <summary>Whether this canvas draws its tree in a sorting slot of its own.</summary>
    internal bool IsSortingRoot => OverrideSorting || IsRootCanvas;

    /// <summary>Whether this canvas's tree draws in the overlay pass (after every camera).</summary>
    internal bool DrawsAsOverlay
    {
        get
        {
            var root = RootCanvas;
            return root._mode == CanvasRenderMode.ScreenSpaceOverlay || (root._mode == CanvasRenderMode.ScreenSpaceCamera && !root._camera);
        }
    }

    /// <summary>The camera a non-overlay canvas projects through.</summary>
    internal Camera? ProjectionCamera
    {
        get
        {
            var root = RootCanvas;
            return root._camera ? root._camera : Camera.Main;
        }
    }

    /// <summary>Effective sorting layer: a nested canvas without its own sorting takes its parent's.</summary>
    internal string EffectiveLayer => IsSortingRoot ? SortingLayerName : ParentCanvas!.EffectiveLayer;

    internal int EffectiveOrder => IsSortingRoot ? SortingOrder : ParentCanvas!.EffectiveOrder;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (GameObject.GetComponent<RectTransform>() is null) GameObject.AddComponent<RectTransform>();
        UISystem.Current.AddCanvas(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        UISystem.Current.RemoveCanvas(this);
    }

    private static void Dirty() => UISystem.Current.MarkLayoutDirty();

    /// <summary>Screen pixels (y down) of a world point of this canvas.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        if (DrawsAsOverlay) return new Vector2(world.X, EngineHost.Current.Display.Height - world.Y);
        var cam = ProjectionCamera;
        return cam ? cam!.WorldToScreen(world) : new Vector2(world.X, world.Y);
    }

    /// <summary>The world point of this canvas's space under a screen pixel (y down).</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        if (DrawsAsOverlay) return new Vector3(screen.X, EngineHost.Current.Display.Height - screen.Y, 0f);
        var cam = ProjectionCamera;
        return cam ? cam!.ScreenToWorld(screen) : new Vector3(screen, 0f);
    }

    /// <summary>Places a root screen-space canvas over the screen and sizes its rectangle; world canvases keep their own.</summary>
    internal void PlaceRoot(RectTransform rt, int screenWidth, int screenHeight)
    {
        var scaler = GameObject.GetComponent<CanvasScaler>();
        bool screenSpace = _mode != CanvasRenderMode.WorldSpace;
        ScaleFactor = screenSpace && scaler is not null && scaler.IsActiveAndEnabled ? scaler.ComputeScale(screenWidth, screenHeight) : 1f;
        if (!screenSpace)
        {
            rt.ResolveRoot(rt.SizeDelta);
            return;
        }
        var t = Transform;
        rt.SetPivotFromLayout(new Vector2(0.5f, 0.5f));
        if (DrawsAsOverlay)
        {
            rt.ResolveRoot(new Vector2(screenWidth / ScaleFactor, screenHeight / ScaleFactor));
            SetWorld(t, new Vector3(screenWidth / 2f, screenHeight / 2f, 0f), ScaleFactor);
            return;
        }
        var cam = _camera!;
        rt.ResolveRoot(new Vector2(cam.PixelWidth / ScaleFactor, cam.PixelHeight / ScaleFactor));
        float unitsPerPixel = 2f * cam.OrthographicSize / Math.Max(cam.PixelHeight, 1f);
        var centre = cam.ViewportToWorld(new Vector2(0.5f, 0.5f));
        // The camera looks down -z, so "in front of it" is farther along +z.
        SetWorld(t, new Vector3(centre.X, centre.Y, cam.Transform.Position.Z + _planeDistance), unitsPerPixel * ScaleFactor);
    }

    private static void SetWorld(Transform t, Vector3 position, float scale)
    {
        if (t.Position != position) t.Position = position;
        var s = new Vector3(scale, scale, 1f);
        if (t.LocalScale != s) t.LocalScale = s;
    }

    internal override void Collect(Camera camera, RenderFrame frame)
    {
        if (!IsSortingRoot || DrawsAsOverlay || ProjectionCamera != camera) return;
        UISystem.Current.EnsureLayout();
        CanvasDrawer.Draw(this, frame);
    }

    /// <summary>The sorting key of this canvas among overlay canvases and for hit order.</summary>
    internal int CompareSorting(Canvas other, SortingLayers layers)
    {
        int c = layers.IndexOf(EffectiveLayer).CompareTo(layers.IndexOf(other.EffectiveLayer));
        if (c != 0) return c;
        c = EffectiveOrder.CompareTo(other.EffectiveOrder);
        return c != 0 ? c : InstanceId.CompareTo(other.InstanceId);
    }

    internal static Rect ScreenBounds(Rect local, in Matrix4x4 m, Canvas canvas)
    {
        var a = canvas.WorldToScreen(Vector3.Transform(new Vector3(local.X, local.Y, 0f), m));
        var b = canvas.WorldToScreen(Vector3.Transform(new Vector3(local.XMax, local.YMax, 0f), m));
        var c = canvas.WorldToScreen(Vector3.Transform(new Vector3(local.X, local.YMax, 0f), m));
        var d = canvas.WorldToScreen(Vector3.Transform(new Vector3(local.XMax, local.Y, 0f), m));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }
}
