using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

public sealed partial class PhysicsWorld2D
{
    private readonly List<CollisionEvent> _collisions = [];
    private readonly Collision2D _collision = new();

    // Triggers never reach Aether's contact solver (our own pass reports them); solid pairs follow the layer matrix.
    private bool ShouldCollide(Fixture a, Fixture b)
    {
        if (a.IsSensor || b.IsSensor) return false;
        if (a.Tag is Collider2D ca && b.Tag is Collider2D cb) return Matrix.Collides(ca.GameObject.Layer, cb.GameObject.Layer);
        return true;
    }

    // Called by Aether inside its step, where no game code may run: only record the contact.
    private bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return true;
        contact.GetWorldManifold(out AVec normal, out FixedArray2<AVec> points);
        var e = new CollisionEvent
        {
            Normal = normal.ToNumerics(),
            P0 = points[0].ToNumerics(),
            P1 = points[1].ToNumerics(),
            Count = Math.Max(1, contact.Manifold.PointCount),
        };
        if (a.InstanceId < b.InstanceId)
        {
            e.A = a;
            e.B = b;
        }
        else
        {
            e.A = b;
            e.B = a;
            e.Normal = -e.Normal;
        }
        _collisions.Add(e);
        return true;
    }

    private void DispatchCollisions()
    {
        if (_collisions.Count == 0) return;
        _collisions.Sort();
        for (int i = 0; i < _collisions.Count; i++)
        {
            var e = _collisions[i];
            if (!Participates(e.A) || !Participates(e.B)) continue;
            // The normal of a receiver's contact points away from the other collider.
            _collision.Set(e.A, e.B, e, flipNormal: true);
            PhysicsDispatch.SendToCollider(e.A, PhysicsHooks.CollisionEnter, _collision);
            if (!Participates(e.A) || !Participates(e.B)) continue;
            _collision.Set(e.B, e.A, e, flipNormal: false);
            PhysicsDispatch.SendToCollider(e.B, PhysicsHooks.CollisionEnter, _collision);
        }
        _collisions.Clear();
    }
}
