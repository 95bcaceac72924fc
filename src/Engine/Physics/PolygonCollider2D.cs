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
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>The outline's points in local units (three or more, either winding); setting copies the array.</summary>
    [Core.SerializeField]
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set { _points = value is { Length: >= 3 } ? (Vector2[])value.Clone() : _points; ShapeChanged(); }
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
