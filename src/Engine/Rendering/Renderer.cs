using Engine.Core;

namespace Engine.Rendering;

/// <summary>Something drawn in the world: it joins the render list while enabled on an active object.</summary>
public abstract class Renderer : Behaviour
{
    /// <summary>Name of the sorting layer (back-to-front order is project data).</summary>
    [SerializeField] public string SortingLayerName { get; set; } = "Default";

    /// <summary>Order within the sorting layer; higher draws in front.</summary>
    [SerializeField] public int SortingOrder { get; set; }

    protected override void OnEnable() => EngineHost.Current.Rendering.Add(this);

    protected override void OnDisable() => EngineHost.Current.Rendering.Remove(this);

    /// <summary>Adds this renderer's quads to the frame, seen through <paramref name="camera"/>.</summary>
    internal abstract void Collect(Camera camera, RenderFrame frame);
}
