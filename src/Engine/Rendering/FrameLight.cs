using System.Numerics;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>A point light as a pass sees it: centre and radii in target pixels (y down), colour times intensity.</summary>
public struct FrameLight
{
    public Vector2 Position;
    public float InnerRadius, OuterRadius;
    public Color Color;
}
