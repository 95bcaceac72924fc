/*
 * Returns changed copies built by with expressions, so a caller must use the result; the argument
 * keeps its old value.
 */
using System.Numerics;
using Engine.Maths;

namespace ScalePuzzle.Utility;

/// <summary>Vectors and rectangles with one part replaced or raised.</summary>
public static class MethodExtension
{
    public static Vector3 SetX(this Vector3 v, float x) => v with { X = x };
    public static Vector3 SetY(this Vector3 v, float y) => v with { Y = y };
    public static Vector3 SetZ(this Vector3 v, float z) => v with { Z = z };
    /// <summary>
    /// Offsets Y instead of replacing it: (1, 2, 3) with y = 5 gives (1, 7, 3).
    /// </summary>
    public static Vector3 AddY(this Vector3 v, float y) => v with { Y = v.Y + y };
    public static Rect AddYValue(this Rect r, float y) => r with { Y = r.Y + y };
}
