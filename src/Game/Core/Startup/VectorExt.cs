using System.Numerics;

namespace Tarnwick.BrenholtEngine;

/// <summary>Vector helpers.</summary>
public static class VectorExt
{
    /// <summary>The x and y of a 3D vector.</summary>
    public static Vector2 ToVector2(this Vector3 v) => new(v.X, v.Y);
}
