using Engine.Core;

namespace Engine.Rendering;

/// <summary>Something drawn in the world: it joins the render list while enabled on an active object.</summary>
public abstract class Renderer : Behaviour
{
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
}
