using System.Numerics;
using nkast.Aether.Physics2D.Common;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// One convex part of a collider in its body's space: a circle (one point and a radius), a segment (two
/// points) or a convex polygon (3 to 8 points, counter-clockwise). Our own overlap tests read these, so
/// the trigger pass never asks Aether's distance code, which allocates per call.
/// </summary>
internal sealed class ConvexPiece
{
    public const int MaxPoints = 8;

    public readonly Vector2[] Points = new Vector2[MaxPoints];
    public int Count;
    public float Radius;

    /// <summary>Writes the points in world space for a body at <paramref name="xf"/>; returns their count.</summary>
    public int ToWorld(in Transform xf, Span<Vector2> into)
    {
        float c = xf.q.R, s = xf.q.i;
        for (int i = 0; i < Count; i++)
        {
            var p = Points[i];
            into[i] = new Vector2(c * p.X - s * p.Y + xf.p.X, s * p.X + c * p.Y + xf.p.Y);
        }
        return Count;
    }

    /// <summary>A matching Aether shape (density 1) for collision response and Aether's queries.</summary>
    public nkast.Aether.Physics2D.Collision.Shapes.Shape ToShape()
    {
        if (Count == 1) return new nkast.Aether.Physics2D.Collision.Shapes.CircleShape(Radius, 1f) { Position = Points[0].ToAether() };
        if (Count == 2) return new nkast.Aether.Physics2D.Collision.Shapes.EdgeShape(Points[0].ToAether(), Points[1].ToAether());
        var v = new Vertices(Count);
        for (int i = 0; i < Count; i++) v.Add(new AVec(Points[i].X, Points[i].Y));
        return new nkast.Aether.Physics2D.Collision.Shapes.PolygonShape(v, 1f);
    }
}
