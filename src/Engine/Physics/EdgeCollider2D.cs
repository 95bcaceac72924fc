using System.Numerics;

namespace Engine.Physics;

/// <summary>An open line through <see cref="Points"/> (local units, shifted by <see cref="Collider2D.Offset"/>); it has no inside.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, 0f), new(0.5f, 0f)];

    /// <summary>The line's points in local units (at least two); setting copies the array.</summary>
    [Core.SerializeField]
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set { _points = value is { Length: >= 2 } ? (Vector2[])value.Clone() : _points; ShapeChanged(); }
    }

    /// <summary>Number of points of the line.</summary>
    public int PointCount => _points.Length;

    internal override void BuildPieces(in Matrix3x2 toBody, List<ConvexPiece> into)
    {
        for (int i = 0; i + 1 < _points.Length; i++)
        {
            var a = Vector2.Transform(_points[i] + Offset, toBody);
            var b = Vector2.Transform(_points[i + 1] + Offset, toBody);
            if (Vector2.DistanceSquared(a, b) < 1e-10f) continue;
            var piece = new ConvexPiece { Count = 2 };
            piece.Points[0] = a;
            piece.Points[1] = b;
            into.Add(piece);
        }
    }
}
