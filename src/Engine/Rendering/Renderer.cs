using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Something drawn in the world: it joins the render list while enabled on an active object.</summary>
public abstract class Renderer : Behaviour
{
    internal RenderCache Cache = new() { TransformVersion = -1, Layer = -1 };

    /// <summary>Name of the sorting layer (back-to-front order is project data).</summary>
    [SerializeField] public string SortingLayerName { get; set; } = "Default";

    /// <summary>Order within the sorting layer; higher draws in front.</summary>
    [SerializeField] public int SortingOrder { get; set; }

    /// <summary>Scene data: the shader whose shared material this renderer draws with ("" for the default look).</summary>
    [SerializeField] public string MaterialName { get; set; } = "";

    private Material? _shared, _own;

    /// <summary>The material shared with every renderer that names the same one; changing it changes them all.</summary>
    public Material? SharedMaterial
    {
        get => _own ?? (_shared ??= MaterialName.Length > 0 ? EngineHost.Current.Rendering.Shaders.Shared(MaterialName) : null);
        set
        {
            _shared = value;
            _own = null;
        }
    }

    /// <summary>
    /// This renderer's own material: on first read a copy of the shared one (or of the default look), so its
    /// parameters and keywords change this renderer only. Setting it draws with the given material as it is.
    /// </summary>
    public Material Material
    {
        get => _own ??= SharedMaterial is { } s ? new Material(s) : new Material(EngineHost.Current.Rendering.Shaders.Find(ShaderLibrary.SpritesDefault));
        set => _own = value;
    }

    /// <summary>What the frame draws with: null for the default look, so default draws batch with text and canvases.</summary>
    internal Material? DrawMaterial
    {
        get
        {
            var m = _own ?? SharedMaterial;
            return m is null || m.IsDefaultLook ? null : m;
        }
    }

    protected override void OnEnable() => EngineHost.Current.Rendering.Add(this);

    protected override void OnDisable() => EngineHost.Current.Rendering.Remove(this);

    /// <summary>Adds this renderer's quads to the frame, seen through <paramref name="camera"/>.</summary>
    internal abstract void Collect(Camera camera, RenderFrame frame);

    /// <summary>
    /// The local rectangle (left, bottom, right, top in world units, y up) that holds everything this renderer
    /// draws, for culling; false when it has none to give, and then it is never culled.
    /// </summary>
    internal virtual bool TryGetLocalBox(out Vector4 box)
    {
        box = default;
        return false;
    }

    /// <summary>Brings the cached sort key and world box up to date; true if the sort key changed.</summary>
    internal bool RefreshCache(SortingLayers layers)
    {
        ref var c = ref Cache;
        bool keyChanged = false;
        var name = SortingLayerName;
        if (!ReferenceEquals(name, c.LayerName) || c.LayersVersion != layers.Version)
        {
            c.LayerName = name;
            c.LayersVersion = layers.Version;
            int layer = layers.IndexOf(name);
            keyChanged |= layer != c.Layer;
            c.Layer = layer;
        }
        int order = SortingOrder;
        keyChanged |= order != c.Order;
        c.Order = order;

        var go = GameObject;
        c.LayerBit = 1 << go.Layer;
        var t = go.Transform;
        bool hasBox = TryGetLocalBox(out var box);
        if (t.Version == c.TransformVersion && hasBox == c.HasBox && (!hasBox || box == c.LocalBox)) return keyChanged;
        // Read the matrix before taking the version: reading brings the transform up to date.
        var m = t.LocalToWorldMatrix;
        c.TransformVersion = t.Version;
        c.HasBox = hasBox;
        c.LocalBox = box;
        keyChanged |= m.M43 != c.Depth;
        c.Depth = m.M43;
        if (hasBox) SetWorldBox(ref c, m, box);
        return keyChanged;
    }

    // Min and max of the four transformed corners: mirrored, rotated and negatively scaled boxes stay right.
    private static void SetWorldBox(ref RenderCache c, in Matrix4x4 m, Vector4 box)
    {
        var p0 = Corner(m, box.X, box.W);
        var p1 = Corner(m, box.X, box.Y);
        var p2 = Corner(m, box.Z, box.Y);
        var p3 = Corner(m, box.Z, box.W);
        c.WorldMin = Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3));
        c.WorldMax = Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3));
    }

    private static Vector2 Corner(in Matrix4x4 m, float x, float y) => new(x * m.M11 + y * m.M21 + m.M41, x * m.M12 + y * m.M22 + m.M42);
}
