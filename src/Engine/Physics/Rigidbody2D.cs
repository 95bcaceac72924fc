using System.Numerics;
using Engine.Core;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Moves its object (and the colliders on it and its descendants) as one body. Kinematic bodies never
/// sleep, so a kinematic trigger is always checked; dynamic ones fall with gravity × <see cref="GravityScale"/>.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private float _gravityScale = 1f;
    private Vector2 _velocity;
    private float _angularVelocity;
    private bool _fixedRotation;

    internal Body? _body;
    internal int _syncedVersion = -1;
    internal Vector2 _pushedPosition;
    internal float _pushedAngle;
    internal bool _dirtyQueued;
    internal bool _hasMove;
    internal Vector2 _moveTarget;
    internal Vector2 _velocityBeforeMove;

    [SerializeField]
    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set { _bodyType = value; if (_body is not null) PhysicsWorld2D.ApplyBodySettings(this); }
    }

    /// <summary>Multiplier of the world's gravity for a dynamic body (0 floats).</summary>
    [SerializeField]
    public float GravityScale
    {
        get => _gravityScale;
        set { _gravityScale = value; if (_body is not null) PhysicsWorld2D.ApplyBodySettings(this); }
    }

    /// <summary>Keeps a dynamic body from turning.</summary>
    [SerializeField]
    public bool FreezeRotation
    {
        get => _fixedRotation;
        set { _fixedRotation = value; if (_body is not null) _body.FixedRotation = value; }
    }

    /// <summary>Linear velocity in units per second; setting wakes the body.</summary>
    public Vector2 Velocity
    {
        get => _body is null ? _velocity : (_hasMove ? _velocityBeforeMove : _body.LinearVelocity.ToNumerics());
        set
        {
            _velocity = value;
            if (_body is null) return;
            if (_hasMove) _velocityBeforeMove = value;
            else _body.LinearVelocity = value.ToAether();
            _body.Awake = true;
        }
    }

    /// <summary>Angular velocity in degrees per second.</summary>
    public float AngularVelocity
    {
        get => _body is null ? _angularVelocity : _body.AngularVelocity * Maths.MathX.Rad2Deg;
        set
        {
            _angularVelocity = value;
            if (_body is null) return;
            _body.AngularVelocity = value * Maths.MathX.Deg2Rad;
            _body.Awake = true;
        }
    }

    /// <summary>The body's world position in units (the object's x and y).</summary>
    public Vector2 Position
    {
        get => _body is null ? new Vector2(Transform.Position.X, Transform.Position.Y) : _body.Position.ToNumerics();
        set => Transform.Position = new Vector3(value, Transform.Position.Z);
    }

    /// <summary>Mass in kilograms (density 1 per square unit of its colliders; 1 with none).</summary>
    public float Mass => _body?.Mass ?? 1f;

    /// <summary>Applies a force for the next physics step, or an impulse now (through the centre of mass).</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType != RigidbodyType2D.Dynamic) return;
        if (_body is null)
        {
            // A body just enabled is made before the next step: the push waits for it rather than being lost.
            if (mode == ForceMode2D.Impulse) _pendingImpulse += force;
            else _pendingForce += force;
            return;
        }
        if (mode == ForceMode2D.Impulse) _body.ApplyLinearImpulse(force.ToAether());
        else _body.ApplyForce(force.ToAether());
    }

    private Vector2 _pendingForce, _pendingImpulse;

    /// <summary>Gives a newly made body the pushes asked for before it existed.</summary>
    internal void ApplyPendingForces()
    {
        if (_body is null) return;
        if (_pendingImpulse != Vector2.Zero) _body.ApplyLinearImpulse(_pendingImpulse.ToAether());
        if (_pendingForce != Vector2.Zero) _body.ApplyForce(_pendingForce.ToAether());
        _pendingForce = _pendingImpulse = Vector2.Zero;
    }

    /// <summary>Moves the body to <paramref name="position"/> over the next physics step, sweeping through what lies between.</summary>
    public void MovePosition(Vector2 position)
    {
        if (!_hasMove) _velocityBeforeMove = Velocity;
        _hasMove = true;
        _moveTarget = position;
    }

    internal void SetVelocityFields(Vector2 v, float w)
    {
        _velocity = v;
        _angularVelocity = w;
    }

    protected override void OnEnable() => PhysicsWorld2D.Of(EngineHost.Current).MarkDirty(this);

    protected override void OnDisable() => PhysicsWorld2D.Find()?.MarkDirty(this);
}
