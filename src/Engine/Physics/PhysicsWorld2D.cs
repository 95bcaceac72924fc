using Engine.Timing;
using System.Numerics;
using Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// The host's 2D physics world over Aether. Each physics step: pending colliders and bodies are built,
/// transforms are pushed to bodies, Aether steps, bodies are written back to transforms, then our own
/// trigger pass and the buffered collision contacts are delivered. Colliders and bodies created or removed
/// inside those callbacks take effect after the step.
/// </summary>
public sealed partial class PhysicsWorld2D : IFrameSystem
{
    private readonly EngineHost _host;
    internal readonly World _world;
    private readonly List<Collider2D> _colliders = [];
    private readonly List<Rigidbody2D> _bodies = [];
    private readonly List<HingeJoint2D> _joints = [];
    private readonly List<Behaviour> _dirty = [];
    private Body? _ground;
    private bool _dispatching;

    private PhysicsWorld2D(EngineHost host)
    {
        _host = host;
        var gravity = PhysicsSettings2D.Apply(host, Matrix);
        _world = new World(gravity.ToAether());
        _world.ContactManager.ContactFilter = ShouldCollide;
        _world.ContactManager.BeginContact = OnBeginContact;
        _triggerQuery = OnTriggerCandidate;
        _overlapQuery = OnOverlapCandidate;
        _rayCallback = OnRayHit;
        Pointer = new PointerEvents2D(host, this);
        host.AddSystem(FramePhase.Input, Pointer);
        host.AddSystem(FramePhase.PhysicsStep, this);
    }

    /// <summary>The host's physics world, made on first use.</summary>
    public static PhysicsWorld2D Of(EngineHost host) => host.GetOrAddService(static h => new PhysicsWorld2D(h));

    internal static PhysicsWorld2D? Find() => EngineHost.TryCurrent?.GetService<PhysicsWorld2D>();

    /// <summary>Which layers collide and trigger with which (project settings fill it).</summary>
    public LayerCollisionMatrix Matrix { get; } = new();

    /// <summary>Pointer callbacks on colliders; its source can be replaced.</summary>
    public PointerEvents2D Pointer { get; }

    /// <summary>Acceleration of dynamic bodies in units per second squared.</summary>
    public Vector2 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToAether();
    }

    /// <summary>Physics steps run so far.</summary>
    public long StepCount { get; private set; }

    void IFrameSystem.Run(FramePhase phase) => Step(Clock.FixedStep);

    /// <summary>Runs one physics step of <paramref name="dt"/> seconds with its callbacks.</summary>
    public void Step(float dt)
    {
        Flush();
        SyncTransforms();
        BeforeStep(dt);
        _collisions.Clear();
        _world.Step(dt);
        AfterStep();
        StepCount++;
        FindTriggerPairs();
        _dispatching = true;
        try
        {
            DispatchCollisions();
            DispatchTriggers();
        }
        finally
        {
            _dispatching = false;
        }
        Flush();
    }

    /// <summary>Brings the world up to date with colliders and transforms before a query (harmless to repeat).</summary>
    internal void PrepareQuery()
    {
        Flush();
        SyncTransforms();
    }

    internal void MarkDirty(Collider2D c)
    {
        if (c._dirtyQueued) return;
        c._dirtyQueued = true;
        _dirty.Add(c);
    }

    internal void MarkDirty(Rigidbody2D rb)
    {
        if (rb._dirtyQueued) return;
        rb._dirtyQueued = true;
        _dirty.Add(rb);
    }

    internal void MarkDirty(HingeJoint2D j)
    {
        if (j._dirtyQueued) return;
        j._dirtyQueued = true;
        _dirty.Add(j);
    }

    /// <summary>Builds or tears down what changed since the last flush; held back while callbacks run.</summary>
    private void Flush()
    {
        if (_dispatching || _world.IsLocked) return;
        // Index loop: refreshing a body queues the colliders it carries, which are then handled here too.
        for (int i = 0; i < _dirty.Count; i++)
        {
            switch (_dirty[i])
            {
                case Rigidbody2D rb: rb._dirtyQueued = false; RefreshBody(rb); break;
                case Collider2D c: c._dirtyQueued = false; RefreshCollider(c); break;
                case HingeJoint2D j: j._dirtyQueued = false; RefreshJoint(j); break;
            }
        }
        _dirty.Clear();
        // Once their colliders are on (the mass known), new bodies get the pushes asked for before they existed.
        for (int i = 0; i < _fresh.Count; i++) _fresh[i].ApplyPendingForces();
        _fresh.Clear();
    }

    private readonly List<Rigidbody2D> _fresh = [];

    private void RefreshBody(Rigidbody2D rb)
    {
        bool want = rb.IsActiveAndEnabled && !rb._destroyed;
        if (want && rb._body is null)
        {
            var pose = PoseOf(rb.Transform);
            rb._body = _world.CreateBody(pose.Position.ToAether(), pose.Angle, nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic);
            rb._body.Tag = rb;
            rb._pushedPosition = pose.Position;
            rb._pushedAngle = pose.Angle;
            rb._syncedVersion = rb.Transform.Version;
            ApplyBodySettings(rb);
            rb._body.LinearVelocity = rb.Velocity.ToAether();
            _bodies.Add(rb);
            _fresh.Add(rb);
        }
        else if (!want && rb._body is not null)
        {
            rb.SetVelocityFields(rb._body.LinearVelocity.ToNumerics(), rb._body.AngularVelocity * Maths.MathX.Rad2Deg);
            RemoveBody(rb._body);
            rb._body = null;
            _bodies.Remove(rb);
        }
        else return;
        RequeueCarriedColliders(rb.Transform);
        for (int i = 0; i < _joints.Count; i++) MarkDirty(_joints[i]);
        var own = rb.GetComponent<HingeJoint2D>();
        if (own is not null) MarkDirty(own);
    }

    private void RequeueCarriedColliders(Transform t)
    {
        var comps = t.GameObject._components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Collider2D c && c._registered) MarkDirty(c);
        for (int i = 0; i < t.ChildCount; i++) RequeueCarriedColliders(t.GetChild(i));
    }

    internal static void ApplyBodySettings(Rigidbody2D rb)
    {
        var body = rb._body!;
        body.BodyType = rb.BodyType switch
        {
            RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
            RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
            _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
        };
        // Our own gravity force handles scales other than 1, so Aether's is switched off for those.
        body.IgnoreGravity = rb.GravityScale != 1f;
        body.SleepingAllowed = rb.BodyType != RigidbodyType2D.Kinematic;
        body.FixedRotation = rb.FreezeRotation;
        body.Awake = true;
    }

    private void RefreshCollider(Collider2D c)
    {
        bool want = c.IsActiveAndEnabled && !c._destroyed;
        if (want)
        {
            if (!c._registered)
            {
                c._registered = true;
                _colliders.Add(c);
            }
            RebuildFixtures(c);
            return;
        }
        if (!c._registered) return;
        DestroyFixtures(c);
        if (c._ownBody is not null)
        {
            RemoveBody(c._ownBody);
            c._ownBody = null;
        }
        c._body = null;
        c._attached = null;
        c._registered = false;
        c._syncedVersion = -1;
        _colliders.Remove(c);
    }

    private void RebuildFixtures(Collider2D c)
    {
        DestroyFixtures(c);
        var rb = c.FindBody();
        if (rb?._body is null) rb = null;
        Body body;
        if (rb is not null)
        {
            if (c._ownBody is not null)
            {
                RemoveBody(c._ownBody);
                c._ownBody = null;
            }
            body = rb._body!;
        }
        else
        {
            var pose = PoseOf(c.Transform);
            if (c._ownBody is null)
            {
                c._ownBody = _world.CreateBody(pose.Position.ToAether(), pose.Angle, nkast.Aether.Physics2D.Dynamics.BodyType.Static);
            }
            else c._ownBody.SetTransform(pose.Position.ToAether(), pose.Angle);
            body = c._ownBody;
        }
        c._attached = rb;
        c._body = body;
        c._toBody = ToBody(c.Transform, body);
        c._syncedVersion = c.Transform.Version;
        c._syncedLayer = c.GameObject.Layer;
        c._pieces.Clear();
        c.BuildPieces(c._toBody, c._pieces);
        foreach (var piece in c._pieces)
        {
            var f = body.CreateFixture(piece.ToShape());
            f.Tag = c;
            f.IsSensor = c.IsTrigger;
            f.Friction = 0.4f;
            c._fixtures.Add(f);
        }
        body.Awake = true;
    }

    private static void DestroyFixtures(Collider2D c)
    {
        // A body already taken out of the world took its fixtures with it.
        foreach (var f in c._fixtures)
        {
            if (f.Body?.World is not null) f.Body.Remove(f);
            f.Tag = null;
        }
        c._fixtures.Clear();
    }

    // Aether keeps removed bodies and fixtures in the slots of arrays it reuses (the island's bodies, the broad
    // phase's freed nodes) until new ones take them. Their tags are cleared, so those slots do not keep our
    // components reachable, and through them the whole scene they belonged to after it was unloaded.
    private void RemoveBody(Body body)
    {
        _world.Remove(body);
        foreach (var f in body.FixtureList) f.Tag = null;
        body.Tag = null;
    }

    private void RefreshJoint(HingeJoint2D j)
    {
        if (j._joint is not null)
        {
            if (j._joint.World is not null) _world.Remove(j._joint);
            j._joint = null;
        }
        if (!j.IsActiveAndEnabled || j._destroyed) return;
        var own = j.GetComponent<Rigidbody2D>();
        if (own?._body is null) return;
        Body other;
        if (j.ConnectedBody is { } cb && cb)
        {
            if (cb._body is null) return;
            other = cb._body;
        }
        else other = _ground ??= _world.CreateBody(AVec.Zero, 0f, nkast.Aether.Physics2D.Dynamics.BodyType.Static);
        j._joint = new nkast.Aether.Physics2D.Dynamics.Joints.RevoluteJoint(own._body, other, j.Anchor.ToAether(), j.ConnectedAnchor.ToAether(), false)
        {
            CollideConnected = j.EnableCollision,
        };
        _world.Add(j._joint);
        if (!_joints.Contains(j)) _joints.Add(j);
        own._body.Awake = true;
    }

    /// <summary>A transform's 2D pose: world x and y, and its turn about z in radians.</summary>
    internal static (Vector2 Position, float Angle) PoseOf(Transform t)
    {
        var p = t.Position;
        var q = t.Rotation;
        return (new Vector2(p.X, p.Y), 2f * MathF.Atan2(q.Z, q.W));
    }

    /// <summary>The map from a collider's local space to its body's space (carries scale, offsets and mirroring).</summary>
    private static Matrix3x2 ToBody(Transform t, Body body)
    {
        var m = t.LocalToWorldMatrix;
        var world = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        var frame = Matrix3x2.CreateRotation(body.Rotation) * Matrix3x2.CreateTranslation(body.Position.X, body.Position.Y);
        Matrix3x2.Invert(frame, out var inv);
        return world * inv;
    }
}
