using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Maths;
using Tarnwick.Tools;

namespace Tarnwick.BrenholtEngine;

/// <summary>A creature or extra that walks at a steady speed, turning at walls and, when asked, at the edge of a drop.</summary>
public class AISimpleWalk : Behaviour, IPlayerRespawnListener
{
    /// <summary>Walking speed in units per second (0 stands still).</summary>
    public float Speed;

    /// <summary>Starts walking right (else left).</summary>
    public bool GoesRightInitially = true;

    /// <summary>Turns back at the edge of a drop.</summary>
    public bool AvoidFalling;

    /// <summary>Where the drop probe starts, from the leading edge of the feet, world units.</summary>
    public Vector3 HoleDetectionOffset;

    /// <summary>How far down the drop probe looks for ground, units.</summary>
    public float HoleDetectionRaycastLength = 1f;

    private BrenholtController? _controller;
    private Vector2 _direction;
    private Vector3 _startPosition;
    private Vector2 _initialDirection;
    private Vector3 _initialScale;
    private Animator? _animator;

    /// <summary>State played by <see cref="StopWalk"/> (none when empty).</summary>
    public string stopAnimationName = "";

    private bool _missingLayerLogged;

    /// <summary>The walking direction, (1, 0) or (−1, 0).</summary>
    public Vector2 Direction => _direction;

    /// <summary>Puts the walker back where and as it started, and shows it.</summary>
    public virtual void onPlayerRespawnInThisCheckpoint(CheckPoint checkpoint, CharacterBehavior player)
    {
        _direction = _initialDirection;
        Transform.LocalScale = _initialScale;
        Transform.Position = new Vector3(_startPosition.X, _startPosition.Y, 0f);
        GameObject.SetActive(true);
    }

    protected override void Awake()
    {
        _controller = GetComponent<BrenholtController>();
        _startPosition = Transform.Position;
        _direction = GoesRightInitially ? Vector2.UnitX : -Vector2.UnitX;
        _initialDirection = _direction;
        _initialScale = Transform.LocalScale;
        _animator = GetComponent<Animator>();
    }

    // Before the controller's step (its order is later), so this frame's speed is the one it moves by.
    protected override void LateUpdate()
    {
        if (_controller is null) return;
        _controller.SetHorizontalForce(Speed * _direction.X);
        CheckForWalls();
        if (AvoidFalling) CheckForHoles();
        if (_animator is not null) UpdateAnimator();
    }

    /// <summary>Animator float "Speed" := the controller's horizontal speed (when the animator has it).</summary>
    public virtual void UpdateAnimator()
    {
        if (_controller is not null) TWAnimator.UpdateAnimatorFloat(_animator, "Speed", MathF.Abs(_controller.Speed.X));
    }

    /// <summary>Turns back when the controller reports a wall on the side it walks toward.</summary>
    public virtual void CheckForWalls()
    {
        var s = _controller!.State;
        if ((_direction.X < 0f && s.IsCollidingLeft) || (_direction.X > 0f && s.IsCollidingRight)) ChangeDirection();
    }

    /// <summary>Turns back when a ray down from just ahead of the feet finds no "Platforms" ground.</summary>
    public virtual void CheckForHoles()
    {
        int layer = Engine.Core.EngineHost.Current.Layers.NameToLayer("Platforms");
        if (layer < 0)
        {
            // Without the layer every probe would miss and the walker would turn every frame.
            if (!_missingLayerLogged) Log.Warning($"{Name}: no \"Platforms\" layer; drops are not checked.", this);
            _missingLayerLogged = true;
            return;
        }
        var collider = GetComponent<Engine.Physics.Collider2D>();
        float halfWidth = collider is null ? 0f : collider.Bounds.Extents.X;
        var p = Transform.Position;
        var origin = new Vector2(p.X + _direction.X * (HoleDetectionOffset.X + halfWidth), p.Y + HoleDetectionOffset.Y - Transform.LocalScale.Y / 2f);
        var hit = TWDebug.RayCast(origin, -Vector2.UnitY, HoleDetectionRaycastLength, 1 << layer, Color.Blue, true);
        if (!hit) ChangeDirection();
    }

    /// <summary>Walks the other way and mirrors the x scale.</summary>
    [SceneCallable]
    public virtual void ChangeDirection()
    {
        _direction = -_direction;
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
    }

    /// <summary>Walks left with a negative x scale.</summary>
    [SceneCallable]
    public virtual void FaceLeft()
    {
        _direction = -Vector2.UnitX;
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(-MathF.Abs(s.X), s.Y, s.Z);
    }

    /// <summary>Walks right with a positive x scale.</summary>
    [SceneCallable]
    public virtual void FaceRight()
    {
        _direction = Vector2.UnitX;
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(MathF.Abs(s.X), s.Y, s.Z);
    }

    /// <summary>Faces right when left of the hero, else left.</summary>
    [SceneCallable]
    public virtual void FacePlayer()
    {
        var player = GameManager.HasInstance ? GameManager.Instance.Player : null;
        if (player is null || !player) return;
        if (Transform.Position.X < player.Transform.Position.X) FaceRight();
        else FaceLeft();
    }

    /// <summary>Stops walking (turning first when asked) and plays <see cref="stopAnimationName"/> when set.</summary>
    [SceneCallable]
    public virtual void StopWalk(bool turnAround)
    {
        if (turnAround) ChangeDirection();
        Speed = 0f;
        if (_animator is not null && !string.IsNullOrEmpty(stopAnimationName)) _animator.Play(stopAnimationName);
    }

    /// <summary>Sets the walking speed, units per second.</summary>
    [SceneCallable]
    public virtual void SetSpeed(float speed) => Speed = speed;
}
