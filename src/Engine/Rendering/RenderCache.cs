using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// What the render collection keeps of one renderer between frames: its resolved sort key and its world box,
/// refreshed only when the transform, the local box or the sorting layer changed.
/// </summary>
internal struct RenderCache
{
    /// <summary>The object's layer as a culling-mask bit, read once per frame.</summary>
    public int LayerBit;
    public int TransformVersion;
    public Vector4 LocalBox;
    public bool HasBox;
    public Vector2 WorldMin, WorldMax;

    public string? LayerName;
    public int LayersVersion;
    public int Layer;
    public int Order;
    public float Depth;

    /// <summary>Order of the sort key: sorting layer, order in layer, farther first, then creation.</summary>
    public static int Compare(in RenderCache a, long aId, in RenderCache b, long bId)
    {
        int c = a.Layer.CompareTo(b.Layer);
        if (c != 0) return c;
        c = a.Order.CompareTo(b.Order);
        if (c != 0) return c;
        // The camera looks down −z: a larger z is farther away and draws first.
        c = b.Depth.CompareTo(a.Depth);
        return c != 0 ? c : aId.CompareTo(bId);
    }
}
