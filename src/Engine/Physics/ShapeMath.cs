using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Overlap and containment of convex point sets in world space, each widened by a radius: circles are one
/// point with a radius, edges two points, polygons 3–8 counter-clockwise points.
/// </summary>
internal static class ShapeMath
{
    /// <summary>Whether the two sets, widened by <paramref name="radius"/> in total, touch or overlap.</summary>
    public static bool Overlap(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b, float radius)
    {
        if (a.Length >= 2 && b.Length >= 2 && !Separated(a, b) && !Separated(b, a)) return true;
        if (a.Length == 1 && b.Length >= 3 && Inside(b, a[0])) return true;
        if (b.Length == 1 && a.Length >= 3 && Inside(a, b[0])) return true;
        return radius > 0f && DistanceSquared(a, b) <= radius * radius;
    }

    /// <summary>Whether <paramref name="p"/> lies in the set widened by <paramref name="radius"/> (edges never contain a point).</summary>
    public static bool Contains(ReadOnlySpan<Vector2> set, float radius, Vector2 p)
    {
        if (set.Length >= 3 && Inside(set, p)) return true;
        if (radius <= 0f) return false;
        if (set.Length == 1) return Vector2.DistanceSquared(set[0], p) <= radius * radius;
        return PointToSetSquared(set, p) <= radius * radius;
    }

    private static bool Inside(ReadOnlySpan<Vector2> poly, Vector2 p)
    {
        for (int i = 0; i < poly.Length; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Length];
            if (Cross(b - a, p - a) < 0f) return false;
        }
        return true;
    }

    // Separating-axis test on the edge normals of a (and, for a segment, its direction, which a segment
    // lying on the same line as another would otherwise miss).
    private static bool Separated(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        int edges = a.Length == 2 ? 1 : a.Length;
        for (int i = 0; i < edges; i++)
        {
            var e = a[(i + 1) % a.Length] - a[i];
            if (Disjoint(a, b, new Vector2(-e.Y, e.X))) return true;
            if (a.Length == 2 && Disjoint(a, b, e)) return true;
        }
        return false;
    }

    private static bool Disjoint(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b, Vector2 axis)
    {
        Project(a, axis, out float minA, out float maxA);
        Project(b, axis, out float minB, out float maxB);
        return maxA < minB || maxB < minA;
    }

    private static void Project(ReadOnlySpan<Vector2> set, Vector2 axis, out float min, out float max)
    {
        min = max = Vector2.Dot(set[0], axis);
        for (int i = 1; i < set.Length; i++)
        {
            float d = Vector2.Dot(set[i], axis);
            if (d < min) min = d;
            else if (d > max) max = d;
        }
    }

    // For disjoint convex sets the closest pair is a point of one against an edge (or point) of the other.
    private static float DistanceSquared(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        float best = float.MaxValue;
        for (int i = 0; i < a.Length; i++) best = MathF.Min(best, PointToSetSquared(b, a[i]));
        for (int i = 0; i < b.Length; i++) best = MathF.Min(best, PointToSetSquared(a, b[i]));
        return best;
    }

    private static float PointToSetSquared(ReadOnlySpan<Vector2> set, Vector2 p)
    {
        if (set.Length == 1) return Vector2.DistanceSquared(set[0], p);
        float best = float.MaxValue;
        int edges = set.Length == 2 ? 1 : set.Length;
        for (int i = 0; i < edges; i++) best = MathF.Min(best, PointToSegmentSquared(p, set[i], set[(i + 1) % set.Length]));
        return best;
    }

    private static float PointToSegmentSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len = ab.LengthSquared();
        float t = len <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
