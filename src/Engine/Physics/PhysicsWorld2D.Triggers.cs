using Engine.Core;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

public sealed partial class PhysicsWorld2D
{
    private List<TriggerPair> _pairs = [];
    private List<TriggerPair> _nextPairs = [];
    private readonly QueryReportFixtureDelegate _triggerQuery;
    private Collider2D? _querying;
    private int _queryStamp;
    private long _passStamp;

    /// <summary>Overlapping trigger pairs found by the last pass.</summary>
    public int TriggerPairCount => _pairs.Count;

    // A pair is checked when one side is a trigger and one side has a body or was moved by its transform;
    // colliders that never move are never checked against each other.
    private static bool IsMobile(Collider2D c) => c._attached is not null || c._moved;

    /// <summary>Takes part in contacts: live, built, and not waiting to be destroyed.</summary>
    internal static bool Participates(Collider2D c)
    {
        if (!c.IsActiveAndEnabled || c._fixtures.Count == 0 || c._destroyQueued) return false;
        for (var t = c.Owner?.Transform; t is not null; t = t.Parent)
            if (t.GameObject._destroyQueued) return false;
        return true;
    }

    private void FindTriggerPairs()
    {
        _nextPairs.Clear();
        _passStamp = Interlocked.Read(ref Behaviour.s_enableClock);
        for (int i = 0; i < _colliders.Count; i++)
        {
            var m = _colliders[i];
            if (!IsMobile(m) || !Participates(m)) continue;
            _querying = m;
            _queryStamp++;
            m._queryStamp = _queryStamp;
            WorldBox(m, 0f, out var box);
            _world.QueryAABB(_triggerQuery, ref box);
        }
        _querying = null;
        _nextPairs.Sort();
    }

    private bool OnTriggerCandidate(Fixture fixture)
    {
        var m = _querying!;
        if (fixture.Tag is not Collider2D c || c._queryStamp == _queryStamp) return true;
        c._queryStamp = _queryStamp;
        if (!m.IsTrigger && !c.IsTrigger) return true;
        // Two moving colliders find each other twice; the one with the lower id reports the pair.
        if (IsMobile(c) && c.InstanceId < m.InstanceId) return true;
        if (c._attached is not null && ReferenceEquals(c._attached, m._attached)) return true;
        if (!Participates(c) || !Matrix.Collides(m.GameObject.Layer, c.GameObject.Layer)) return true;
        if (!Overlaps(m, c, 0f)) return true;
        bool mFirst = m.InstanceId < c.InstanceId;
        _nextPairs.Add(new TriggerPair { A = mFirst ? m : c, B = mFirst ? c : m, Stamp = _passStamp });
        return true;
    }

    /// <summary>The world box around a built collider's parts, grown by <paramref name="margin"/>.</summary>
    internal static void WorldBox(Collider2D c, float margin, out AABB box)
    {
        c._body!.GetTransform(out var xf);
        Span<Vector2> pts = stackalloc Vector2[ConvexPiece.MaxPoints];
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var piece in c._pieces)
        {
            int n = piece.ToWorld(xf, pts);
            var r = new Vector2(piece.Radius + margin);
            for (int i = 0; i < n; i++)
            {
                min = Vector2.Min(min, pts[i] - r);
                max = Vector2.Max(max, pts[i] + r);
            }
        }
        box = new AABB(min.ToAether(), max.ToAether());
    }

    /// <summary>Whether two built colliders overlap, each part widened by <paramref name="skin"/> in total.</summary>
    internal static bool Overlaps(Collider2D a, Collider2D b, float skin)
    {
        a._body!.GetTransform(out var xa);
        b._body!.GetTransform(out var xb);
        Span<Vector2> pa = stackalloc Vector2[ConvexPiece.MaxPoints];
        Span<Vector2> pb = stackalloc Vector2[ConvexPiece.MaxPoints];
        for (int i = 0; i < a._pieces.Count; i++)
        {
            var ap = a._pieces[i];
            int na = ap.ToWorld(xa, pa);
            for (int j = 0; j < b._pieces.Count; j++)
            {
                var bp = b._pieces[j];
                int nb = bp.ToWorld(xb, pb);
                if (ShapeMath.Overlap(pa[..na], pb[..nb], ap.Radius + bp.Radius + skin)) return true;
            }
        }
        return false;
    }

    // Merges this pass's sorted pairs with the last pass's: new pairs enter, kept pairs stay, and pairs that
    // ended while both colliders still take part exit. Pairs that lost a collider to a disable, deactivation
    // or destroy just drop out.
    private void DispatchTriggers()
    {
        var prev = _pairs;
        var next = _nextPairs;
        int i = 0, j = 0;
        while (i < prev.Count || j < next.Count)
        {
            int cmp = i >= prev.Count ? 1 : j >= next.Count ? -1 : prev[i].CompareTo(next[j]);
            if (cmp < 0)
            {
                var p = prev[i++];
                if (Participates(p.A) && Participates(p.B)) SendPair(p, PhysicsHooks.TriggerExit, long.MaxValue);
            }
            else if (cmp > 0) SendPair(next[j++], PhysicsHooks.TriggerEnter, long.MaxValue);
            else
            {
                SendPair(next[j], PhysicsHooks.TriggerStay, prev[i].Stamp);
                i++;
                j++;
            }
        }
        _pairs = next;
        _nextPairs = prev;
    }

    private static void SendPair(in TriggerPair p, PhysicsHooks hook, long lastStamp)
    {
        SendTrigger(p.A, p.B, hook, lastStamp);
        SendTrigger(p.B, p.A, hook, lastStamp);
    }

    private static void SendTrigger(Collider2D self, Collider2D other, PhysicsHooks hook, long lastStamp)
    {
        if (!Participates(self) || !Participates(other)) return;
        // A collider re-enabled since the pair was last reported starts it over for everyone.
        long colliderStamp = Math.Max(self._enableStamp, other._enableStamp);
        PhysicsDispatch.SendTrigger(self.GameObject, other, hook, lastStamp, colliderStamp);
        var rb = self._attached;
        if (rb is not null && !ReferenceEquals(rb.GameObject, self.GameObject))
            PhysicsDispatch.SendTrigger(rb.GameObject, other, hook, lastStamp, colliderStamp);
    }
}
