/*
 * Copies a vector with its Y or Z swapped, leaving the caller's own value unchanged.
 */
using System.Numerics;

namespace PourWaterPuzzle.Utility;

/// <summary>Vectors with one part replaced.</summary>
public static class VectorUtility
{
    public static Vector3 SetY(this Vector3 v, float y) => v with { Y = y };
    public static Vector3 SetZ(this Vector3 v, float z) => v with { Z = z };
}
