using System.Numerics;
using Engine.Diagnostics;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// A closed outline through <see cref="Points"/> (local units, shifted by <see cref="Collider2D.Offset"/>). A concave
/// outline, or one with more than eight points, is split into convex parts that together cover exactly it.
/// An outline that encloses nothing (fewer than three points, all on one line, or a point that is not a finite
/// number once placed) gets no shape, with one log line.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    private bool _reportedDegenerate;

    /// <summary>The outline's points in local units (three or more, either winding); setting copies the array.</summary>
    [Core.SerializeField]
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            _points = value is null ? [] : (Vector2[])value.Clone();
            _reportedDegenerate = false;
            ShapeChanged();
        }
    }

    /// <summary>Number of convex parts the outline was split into when it was last built.</summary>
    public int ConvexPartCount => _pieces.Count;

    internal override void BuildPieces(in Matrix3x2 toBody, List<ConvexPiece> into)
    {
        var outline = new Vertices(_points.Length);
        foreach (var p in _points)
        {
            var q = Vector2.Transform(p + Offset, toBody);
            outline.Add(new AVec(q.X, q.Y));
        }
        if (EnclosesNothing(outline))
        {
            if (!_reportedDegenerate) Log.Warning($"Polygon collider on '{Name}' encloses no area (fewer than three points, all on one line, or one not a finite number); it has no shape.");
            _reportedDegenerate = true;
            return;
        }
        outline.ForceCounterClockWise();
        if (outline.Count <= ConvexPiece.MaxPoints && outline.IsConvex())
        {
            AddBodySpace(outline, into);
            return;
        }
        List<Vertices> parts;
        try
        {
            parts = Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit, true, 0.001f, false);
        }
        catch (Exception e)
        {
            Log.Warning($"Polygon collider on '{Name}' could not be split into convex parts: {e.Message}");
            return;
        }
        foreach (var part in parts) AddBodySpace(part, into);
    }

    // Fewer than three points, a non-finite one (a NaN or infinite scale or offset), or an area that is nothing
    // beside the outline's extent (every point on one line).
    private static bool EnclosesNothing(Vertices outline)
    {
        if (outline.Count < 3) return true;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in outline)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) return true;
            (minX, maxX, minY, maxY) = (MathF.Min(minX, p.X), MathF.Max(maxX, p.X), MathF.Min(minY, p.Y), MathF.Max(maxY, p.Y));
        }
        float extent = MathF.Max(maxX - minX, maxY - minY);
        return extent <= 0f || MathF.Abs(outline.GetSignedArea()) <= extent * extent * 1e-6f;
    }

    private static void AddBodySpace(Vertices part, List<ConvexPiece> into)
    {
        if (part.Count < 3) return;
        // Bayazit keeps to Aether's eight-point limit; split a larger convex part into a fan to be safe.
        Span<Vector2> pts = stackalloc Vector2[ConvexPiece.MaxPoints];
        for (int start = 1; start + 1 < part.Count; start += ConvexPiece.MaxPoints - 2)
        {
            int count = Math.Min(ConvexPiece.MaxPoints - 1, part.Count - start);
            pts[0] = part[0].ToNumerics();
            for (int i = 0; i < count; i++) pts[i + 1] = part[start + i].ToNumerics();
            AddPolygon(pts[..(count + 1)], Matrix3x2.Identity, into);
        }
    }
}
