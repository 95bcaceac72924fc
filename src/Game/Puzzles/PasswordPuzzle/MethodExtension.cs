/*
 * Returns changed copies of vectors passed by value, so a caller must assign the result back to
 * move anything.
 */
using System.Numerics;

namespace PasswordPuzzle;

/// <summary>Vectors with one part raised or replaced.</summary>
public static class MethodExtension
{
    public static Vector2 AddX(this Vector2 v, float x) => v with { X = v.X + x };
    public static Vector2 AddY(this Vector2 v, float y) => v with { Y = v.Y + y };
    /// <summary>
    /// Replaces X rather than adding to it: (1, 2, 3) with 5 gives (5, 2, 3).
    /// </summary>
    public static Vector3 SetX(this Vector3 v, float x) => v with { X = x };
    public static Vector3 SetY(this Vector3 v, float y) => v with { Y = y };
    public static Vector3 SetZ(this Vector3 v, float z) => v with { Z = z };
    public static Vector3 AddY(this Vector3 v, float y) => v with { Y = v.Y + y };
}
