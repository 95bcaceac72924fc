using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

public sealed partial class PhysicsWorld2D
{
    /// <summary>Extra reach of a touching test: Aether keeps resting bodies about this far apart.</summary>
    internal const float TouchSkin = 0.03f;

    // A comparison, not a comparer: sorting through a comparer makes a delegate of it on every call.
    private static readonly Comparison<Collider2D> ById = static (a, b) => a.InstanceId.CompareTo(b.InstanceId);

    private readonly QueryReportFixtureDelegate _overlapQuery;
    private readonly RayCastReportFixtureDelegate _rayCallback;
    private readonly Vector2[] _probe = new Vector2[1];
    private ContactFilter2D _qFilter;
    private Collider2D? _qCollider;
    private float _qRadius;
    private float _qSkin;
    private List<Collider2D>? _qResults;
    private Collider2D? _rayBest;
    private AVec _rayPoint, _rayNormal;
    private float _rayFraction;

    /// <summary>Whether a world point lies inside a built collider.</summary>
    internal static bool Contains(Collider2D c, Vector2 p)
    {
        if (c._body is null) return false;
        c._body.GetTransform(out var xf);
        Span<Vector2> pts = stackalloc Vector2[ConvexPiece.MaxPoints];
        foreach (var piece in c._pieces)
        {
            int n = piece.ToWorld(xf, pts);
            if (ShapeMath.Contains(pts[..n], piece.Radius, p)) return true;
        }
        return false;
    }

    /// <summary>Adds every live collider passing <paramref name="filter"/> within <paramref name="radius"/> of <paramref name="center"/> (0: containing it) to <paramref name="results"/>, in creation order.</summary>
    internal int OverlapCircle(Vector2 center, float radius, in ContactFilter2D filter, List<Collider2D> results)
    {
        PrepareQuery();
        results.Clear();
        _probe[0] = center;
        _qFilter = filter;
        _qCollider = null;
        _qRadius = MathF.Max(0f, radius);
        _qResults = results;
        _queryStamp++;
        var r = new AVec(_qRadius + 1e-4f, _qRadius + 1e-4f);
        var box = new AABB(center.ToAether() - r, center.ToAether() + r);
        _world.QueryAABB(_overlapQuery, ref box);
        _qResults = null;
        results.Sort(ById);
        return results.Count;
    }

    /// <summary>Adds every live collider passing <paramref name="filter"/> that overlaps <paramref name="collider"/> (widened by <paramref name="skin"/>) to <paramref name="results"/>.</summary>
    internal int OverlapCollider(Collider2D collider, in ContactFilter2D filter, List<Collider2D> results, float skin = 0f)
    {
        PrepareQuery();
        results.Clear();
        if (collider._body is null || !collider.IsActiveAndEnabled) return 0;
        _qFilter = filter;
        _qCollider = collider;
        _qSkin = skin;
        _qResults = results;
        _queryStamp++;
        collider._queryStamp = _queryStamp;
        WorldBox(collider, skin, out var box);
        _world.QueryAABB(_overlapQuery, ref box);
        _qResults = null;
        _qCollider = null;
        results.Sort(ById);
        return results.Count;
    }

    private bool OnOverlapCandidate(Fixture fixture)
    {
        if (fixture.Tag is not Collider2D c || c._queryStamp == _queryStamp) return true;
        c._queryStamp = _queryStamp;
        if (!c.IsActiveAndEnabled || !_qFilter.Accepts(c)) return true;
        bool hit = _qCollider is { } q ? Overlaps(q, c, _qSkin) : CircleOverlaps(c);
        if (hit) _qResults!.Add(c);
        return true;
    }

    private bool CircleOverlaps(Collider2D c)
    {
        if (_qRadius <= 0f) return Contains(c, _probe[0]);
        c._body!.GetTransform(out var xf);
        Span<Vector2> pts = stackalloc Vector2[ConvexPiece.MaxPoints];
        foreach (var piece in c._pieces)
        {
            int n = piece.ToWorld(xf, pts);
            if (ShapeMath.Overlap(pts[..n], _probe, piece.Radius + _qRadius)) return true;
        }
        return false;
    }

    /// <summary>The first collider along a ray; one containing the origin is hit at distance 0.</summary>
    internal RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, in ContactFilter2D filter, List<Collider2D> scratch)
    {
        if (direction.LengthSquared() < 1e-12f || distance < 0f || float.IsNaN(distance)) return default;
        var dir = Vector2.Normalize(direction);
        // Aether's ray cast skips shapes that contain the start; we report the first of those at distance 0.
        if (OverlapCircle(origin, 0f, filter, scratch) > 0)
        {
            var first = scratch[0];
            scratch.Clear();
            return new RaycastHit2D(first, origin, -dir, 0f, 0f);
        }
        float length = MathF.Min(distance, 100000f);
        if (length <= 0f) return default;
        _qFilter = filter;
        _rayBest = null;
        _rayFraction = float.MaxValue;
        _world.RayCast(_rayCallback, origin.ToAether(), (origin + dir * length).ToAether());
        var best = _rayBest;
        _rayBest = null;
        if (best is null) return default;
        return new RaycastHit2D(best, _rayPoint.ToNumerics(), _rayNormal.ToNumerics(), _rayFraction * length, _rayFraction);
    }

    private float OnRayHit(Fixture fixture, AVec point, AVec normal, float fraction)
    {
        if (fixture.Tag is not Collider2D c || !c.IsActiveAndEnabled || !_qFilter.Accepts(c)) return -1f;
        if (fraction < _rayFraction || (fraction == _rayFraction && c.InstanceId < _rayBest!.InstanceId))
        {
            _rayBest = c;
            _rayPoint = point;
            _rayNormal = normal;
            _rayFraction = fraction;
        }
        return fraction;
    }
}
