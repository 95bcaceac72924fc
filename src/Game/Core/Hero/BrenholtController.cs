using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// A kinematic 2D character controller: each frame, after every per-frame update, it adds gravity to its
/// speed, casts rays to the side of motion, below and above against the platform layers, shortens the move
/// at walls, ground and ceilings, climbs slopes up to the slope limit, rides moving platforms and then moves
/// its object. Needs a box collider on its object.
/// </summary>
[ExecutionOrder(50)]
public partial class BrenholtController : Behaviour
{
    /// <summary>What the last step found.</summary>
    public BrenholtControllerState State { get; private set; } = new();

    /// <summary>The controller's own tuning (the template's values).</summary>
    public BrenholtControllerParameters DefaultParameters = new();

    /// <summary>In a memory level, movement follows the memory clock's rate.</summary>
    public bool isTimeScaled;

    /// <summary>Layers of solid ground and walls.</summary>
    public int PlatformMask;

    /// <summary>Layers of moving platforms that carry what stands on them.</summary>
    public int MovingPlatformMask;

    /// <summary>Layers of platforms that are solid only from above.</summary>
    public int OneWayPlatformMask;

    /// <summary>Layers of moving platforms that are solid only from above.</summary>
    public int MovingOneWayPlatformMask;

    /// <summary>The object under the feet after the last step, or none.</summary>
    public GameObject? StandingOn { get; private set; }

    /// <summary>The speed after the last step, units per second.</summary>
    public Vector2 ForcesApplied { get; private set; }

    /// <summary>Rays cast to the side of motion.</summary>
    public int NumberOfHorizontalRays = 8;

    /// <summary>Rays cast below and above.</summary>
    public int NumberOfVerticalRays = 8;

    /// <summary>How far the outer rays sit inside the collider's edges, units.</summary>
    public float RayOffset = 0.05f;

    private BrenholtControllerParameters? _overrideParameters;
    private Vector2 _speed;
    private float _friction;
    private float _fallSlowFactor;
    private Vector2 _externalForce;
    private Vector2 _newPosition;
    private BoxCollider2D? _boxCollider;
    private float _movingPlatformCurrentGravity;

    /// <summary>Sound posted by <see cref="Footstep"/>.</summary>
    public string FootstepSFXName = "";

    /// <summary>Sound posted by <see cref="PlaySound"/>("appear").</summary>
    public string AppearSFXName = "";

    /// <summary>Sound posted by <see cref="PlaySound"/>("disappear").</summary>
    public string DisappearSFXName = "";

    /// <summary>Sounds posted by <see cref="PlaySfx"/> by index.</summary>
    public string[]? ExtraSFXName;

    /// <summary>The override (a physics volume's or a reset's) when set, else the defaults.</summary>
    public BrenholtControllerParameters Parameters => _overrideParameters ?? DefaultParameters;

    /// <summary>The current speed, units per second.</summary>
    public Vector2 Speed => _speed;

    /// <summary>The surface friction that damps the walk (0 or 1: none).</summary>
    public float Friction { get => _friction; set => _friction = value; }

    /// <summary>The middle of the collider's bottom edge, world units.</summary>
    public Vector3 BottomPosition
    {
        get
        {
            SetRaysParameters();
            return new Vector3(_boundsCenter.X, _boundsCenter.Y - _halfHeight, Transform.Position.Z);
        }
    }

    protected override void Awake() => _boxCollider = GetComponent<BoxCollider2D>();

    /// <summary>Adds to the speed, units per second.</summary>
    public virtual void AddForce(Vector2 force) => _speed += force;

    /// <summary>Adds to the horizontal speed.</summary>
    public virtual void AddHorizontalForce(float x) => _speed.X += x;

    /// <summary>Adds to the vertical speed.</summary>
    public virtual void AddVerticalForce(float y) => _speed.Y += y;

    /// <summary>Replaces the speed.</summary>
    public virtual void SetForce(Vector2 force) => _speed = force;

    /// <summary>Replaces the horizontal speed (what walking sets each frame).</summary>
    public virtual void SetHorizontalForce(float x) => _speed.X = x;

    /// <summary>Replaces the vertical speed.</summary>
    public virtual void SetVerticalForce(float y) => _speed.Y = y;

    protected override void LateUpdate() => Step(GameTime.DeltaTime);

    /// <summary>One controller step of <paramref name="dt"/> seconds: gravity, rays, move, speed from the move.</summary>
    protected virtual void Step(float dt)
    {
        var p = Parameters;
        _speed.Y += (p.Gravity + _movingPlatformCurrentGravity) * dt;
        if (_fallSlowFactor != 0f) _speed.Y *= _fallSlowFactor;
        _speed += _externalForce;
        _externalForce = Vector2.Zero;

        _newPosition = _speed * dt;
        if (isTimeScaled && LevelManager.Instance is { inMemory: true } && Orvenai.MemoryTimeManager.Instance is { } clock) _newPosition *= clock.TimeScale;

        State.WasGroundedLastFrame = State.IsCollidingBelow;
        State.WasTouchingTheCeilingLastFrame = State.IsCollidingAbove;
        bool wasOnPlatform = State.OnAMovingPlatform;
        State.Reset();
        State.OnAMovingPlatform = wasOnPlatform;

        SetRaysParameters();
        HandleMovingPlatforms();
        if (_collisionsOn && _boxCollider is not null)
        {
            CastRaysToTheSides();
            CastRaysBelow();
            CastRaysAbove();
        }
        else
        {
            DetachFromMovingPlatform();
        }

        Transform.Position += new Vector3(_newPosition, 0f);

        if (dt > 0f)
        {
            _speed = _newPosition / dt;
            // Climbing a slope or stepping up raises the feet; that lift must not carry on as upward speed.
            if (State.IsCollidingBelow && _speed.Y > 0f) _speed.Y = 0f;
            _speed = Vector2.Clamp(_speed, -p.MaxVelocity, p.MaxVelocity);
        }
        ForcesApplied = _speed;
        State.IsFalling = !State.IsCollidingBelow && _speed.Y < 0f;
        State.JustGotGrounded = State.IsCollidingBelow && !State.WasGroundedLastFrame;
    }

    /// <summary>Puts the controller's parameters back to its defaults (the override becomes the default record).</summary>
    public virtual void ResetParameters() => _overrideParameters = DefaultParameters;

    /// <summary>Multiplies the vertical speed by <paramref name="factor"/> every step (0: off).</summary>
    public virtual void SlowFall(float factor) => _fallSlowFactor = factor;

    /// <summary>Called for every collider a ray stops at; pushes dynamic bodies the controller walks into.</summary>
    public virtual void OnBrenholtColliderHit(RaycastHit2D hit, Vector2 direction)
    {
        if (!Parameters.Physics2DInteraction || hit.Rigidbody is not { } body || body.BodyType != RigidbodyType2D.Dynamic) return;
        if (direction.Y != 0f) return;
        body.Velocity = new Vector2(MathF.Sign(direction.X) * Parameters.Physics2DPushForce, body.Velocity.Y);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var volume = other.GetComponent<BrenholtControllerPhysicsVolume2D>();
        if (volume is not null) _overrideParameters = volume.ControllerParameters;
    }

    protected override void OnTriggerStay2D(Collider2D other) { }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.GetComponent<BrenholtControllerPhysicsVolume2D>() is not null) _overrideParameters = null;
    }

    private void PostSound(string? name, Engine.Core.GameObject on)
    {
        if (SoundManager.Instance is { } sound) sound.Get(name ?? "").Post(on);
    }

    /// <summary>Posts the sound at <paramref name="index"/> of <see cref="ExtraSFXName"/> on this object (animation events).</summary>
    [SceneCallable]
    public void PlaySfx(int index)
    {
        if (ExtraSFXName is not null && index >= 0 && index < ExtraSFXName.Length) PostSound(ExtraSFXName[index], GameObject);
    }

    /// <summary>Posts the footstep sound on this object (animation events).</summary>
    [SceneCallable]
    public void Footstep() => PostSound(FootstepSFXName, GameObject);

    /// <summary>Posts the appear sound for "appear" and the disappear sound for "disappear" (animation events).</summary>
    [SceneCallable]
    public void PlaySound(string which)
    {
        if (which == "appear") PostSound(AppearSFXName, GameObject);
        else if (which == "disappear") PostSound(DisappearSFXName, GameObject);
    }
}
