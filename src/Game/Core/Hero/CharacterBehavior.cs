using Engine.Timing;
using System.Numerics;
using Engine.Animation;
using Engine.CameraFollow;
using Engine.Core;
using Engine.Physics;
using Tarnwick.Tools;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The hero: turns the walk input into the controller's horizontal speed each frame after every per-frame
/// update, drives the animator, faces and flips, and dies and respawns. Sits on the player object with a
/// <see cref="BrenholtController"/> and its box collider.
/// </summary>
public partial class CharacterBehavior : Behaviour
{
    /// <summary>While set, <see cref="Kill"/> does nothing (the debug panel toggles it).</summary>
    public bool godmode;

    /// <summary>Health: the maximum on waking and on respawn, 0 on death.</summary>
    public int Health;

    /// <summary>The moment-to-moment state, made when the hero wakes.</summary>
    public CharacterBehaviorState BehaviorState { get; private set; } = new();

    /// <summary>The hero's own parameters (the template's values).</summary>
    public CharacterBehaviorParameters DefaultBehaviorParameters = new();

    /// <summary>What the hero may do (running).</summary>
    public CharacterBehaviorPermissions Permissions = new();

    /// <summary>Template spawned at the feet when the hero lands.</summary>
    public GameObject? TouchTheGroundEffect;

    private CameraFollow2D? _sceneCamera;
    private BrenholtController? _controller;
    private Animator? _animator;
    private Collider2D? _collider;
    private Vector3 _initialScale;

    private CharacterBehaviorParameters? _overrideBehaviorParameters;
    private float _originalGravity;

    /// <summary>The walk input after the dead zone (−1 … 1); other parts read it to tell whether the hero walks.</summary>
    [NonSerializedData] public float _normalizedHorizontalSpeed;

    private bool _isFacingRight = true;
    private float _horizontalMove;
    private float _verticalMove;

    /// <summary>The override (a physics volume's or a reset's) when set, else the defaults.</summary>
    public CharacterBehaviorParameters BehaviorParameters => _overrideBehaviorParameters ?? DefaultBehaviorParameters;

    /// <summary>The controller that moves the hero, or none.</summary>
    public BrenholtController? Controller => _controller;

    /// <summary>Local scale x is positive.</summary>
    public bool IsFacingRight => _isFacingRight;

    protected override void Awake()
    {
        BehaviorState = new CharacterBehaviorState();
        BehaviorState.Initialize();
        _sceneCamera = GameObject.FindWithTag("MainCamera")?.GetComponent<CameraFollow2D>();
        _controller = GetComponent<BrenholtController>();
        _collider = GetComponent<Collider2D>();
        _initialScale = Transform.LocalScale;
        Health = BehaviorParameters.MaxHealth;
    }

    protected override void Start()
    {
        _animator = GetComponent<Animator>();
        _isFacingRight = Transform.LocalScale.X > 0f;
        if (_controller is not null) _originalGravity = _controller.Parameters.Gravity;
    }

    protected override void LateUpdate() => EveryFrame();

    /// <summary>The frame's work: animator, then (unless dead) gravity, walking and landing.</summary>
    public virtual void EveryFrame()
    {
        if (BehaviorParameters.UseDefaultMecanim && _animator is not null) UpdateAnimator();
        if (BehaviorState.IsDead)
        {
            _controller?.SetHorizontalForce(0f);
            return;
        }
        GravityActive(true);
        HorizontalMovement();
        VerticalMovement();
        BehaviorState.UpdateReset();
    }

    /// <summary>Writes "Grounded", "Speed", "vSpeed", "Running", "CollidingLeft" and "CollidingRight" where the animator has them.</summary>
    public virtual void UpdateAnimator()
    {
        if (_controller is null) return;
        var s = _controller.State;
        TWAnimator.UpdateAnimatorBool(_animator, "Grounded", s.IsGrounded);
        TWAnimator.UpdateAnimatorFloat(_animator, "Speed", s.IsCollidingLeft || s.IsCollidingRight ? 0f : MathF.Abs(_normalizedHorizontalSpeed));
        TWAnimator.UpdateAnimatorFloat(_animator, "vSpeed", _controller.Speed.Y);
        TWAnimator.UpdateAnimatorBool(_animator, "Running", BehaviorState.Running);
        TWAnimator.UpdateAnimatorBool(_animator, "CollidingLeft", s.IsCollidingLeft);
        TWAnimator.UpdateAnimatorBool(_animator, "CollidingRight", s.IsCollidingRight);
    }

    /// <summary>Stores the horizontal walk input, −1 (left) … 1 (right).</summary>
    public virtual void SetHorizontalMove(float value) => _horizontalMove = value;

    /// <summary>Stores the vertical input (the game only ever gives 0).</summary>
    public virtual void SetVerticalMove(float value) => _verticalMove = value;

    /// <summary>Turns the walk input into the controller's horizontal speed (dead zone ±0.1, smoothing, friction), flipping toward the walk.</summary>
    public virtual void HorizontalMovement()
    {
        if (!BehaviorState.CanMoveFreely || _controller is null) return;
        float h = _horizontalMove;
        if (h > 0.1f)
        {
            _normalizedHorizontalSpeed = h;
            if (!_isFacingRight) Flip();
        }
        else if (h < -0.1f)
        {
            _normalizedHorizontalSpeed = h;
            if (_isFacingRight) Flip();
        }
        else
        {
            _normalizedHorizontalSpeed = 0f;
        }

        float dt = GameTime.DeltaTime;
        var cp = _controller.Parameters;
        float factor = _controller.State.IsGrounded ? cp.SpeedAccelerationOnGround : cp.SpeedAccelerationInAir;
        float target = _normalizedHorizontalSpeed * BehaviorParameters.MovementSpeed;
        float current = _controller.Speed.X;
        float speed = BehaviorParameters.SmoothMovement ? current + (target - current) * Math.Clamp(factor * dt, 0f, 1f) : target;

        float f = _controller.Friction;
        if (f > 1f) speed /= f;
        else if (f > 0f && f < 1f) speed = current + (speed - current) * Math.Clamp(dt * f * 10f, 0f, 1f);

        _controller.SetHorizontalForce(speed);
    }

    /// <summary>Vertical step: the hero never jumps, so this only spawns the landing effect at the feet.</summary>
    public virtual void VerticalMovement()
    {
        if (_controller is null || !_controller.State.JustGotGrounded || TouchTheGroundEffect is null || !TouchTheGroundEffect) return;
        Instantiate(TouchTheGroundEffect, _controller.BottomPosition, Quaternion.Identity);
    }
}
