using System.Numerics;
using Engine.Core;

namespace Tarnwick.BrenholtEngine;

public partial class CharacterBehavior
{
    /// <summary>Switches to the run speed when running is permitted; otherwise nothing.</summary>
    [SceneCallable]
    public virtual void RunStart()
    {
        if (!Permissions.RunEnabled) return;
        BehaviorParameters.MovementSpeed = BehaviorParameters.RunSpeed;
        BehaviorState.Running = true;
    }

    /// <summary>Switches to the walk speed.</summary>
    [SceneCallable]
    public virtual void RunStop()
    {
        BehaviorParameters.MovementSpeed = BehaviorParameters.WalkSpeed;
        BehaviorState.Running = false;
    }

    /// <summary>Stops running when running, else starts.</summary>
    [SceneCallable]
    public virtual void ToggleRun()
    {
        if (BehaviorState.Running) RunStop();
        else RunStart();
    }

    /// <summary>On: gives the controller back the gravity it had (when it is 0). Off: remembers the gravity and sets it to 0.</summary>
    public virtual void GravityActive(bool on)
    {
        if (_controller is null) return;
        var p = _controller.Parameters;
        if (on)
        {
            if (p.Gravity == 0f) p.Gravity = _originalGravity;
        }
        else if (p.Gravity != 0f)
        {
            _originalGravity = p.Gravity;
            p.Gravity = 0f;
        }
    }

    // One short pulse of the pad's motors.
    private static readonly byte[] DeathPulse = [255];

    /// <summary>The hero's death: transit state, vibration, the "die" animation, frozen input, skill effects removed, health 0, parameters reset and the death panel. Nothing in god mode or when already dead.</summary>
    [SceneCallable]
    public virtual void Kill()
    {
        if (godmode || BehaviorState.IsDead) return;
        GameManager.Instance.GameState = GameManager.GameStateEnum.InTransit;
        InputManager.Vibrate(DeathPulse);
        BehaviorState.IsDead = true;
        if (_animator is not null && _animator) _animator.Play("die");
        GameManager.Instance.FreezeCharacter();
        var effects = GameObject.FindGameObjectsWithTag("pipa_skill");
        for (int i = 0; i < effects.Count; i++) Destroy(effects[i]);
        Health = 0;
        _controller?.ResetParameters();
        ResetParameters();
        if (GUIManager.HasInstance) GUIManager.Instance!.OpenDeadPanel();
    }

    /// <summary>Turns this component, the controller and the collider off (leaving the scene).</summary>
    public virtual void Disable()
    {
        Enabled = false;
        if (_controller is not null) _controller.Enabled = false;
        if (_collider is not null) _collider.Enabled = false;
    }

    /// <summary>Brings the hero back at <paramref name="point"/>, facing right, alive, colliding and at full health.</summary>
    public virtual void RespawnAt(Transform point)
    {
        if (!_isFacingRight) Flip();
        BehaviorState.IsDead = false;
        if (_collider is not null) _collider.Enabled = true;
        _controller?.CollisionsOn();
        Transform.Position = point.Position;
        Health = BehaviorParameters.MaxHealth;
    }

    /// <summary>Mirrors the hero: local scale x negated.</summary>
    [SceneCallable]
    public virtual void Flip()
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
        _isFacingRight = Transform.LocalScale.X > 0f;
    }

    /// <summary>Faces left (scale x −1) or right (+1); y and z kept.</summary>
    [SceneCallable]
    public virtual void FaceDir(bool left)
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(left ? -1f : 1f, s.Y, s.Z);
        _isFacingRight = Transform.LocalScale.X > 0f;
    }

    /// <summary>Faces toward <paramref name="target"/>; unchanged when it is level in x.</summary>
    [SceneCallable]
    public virtual void FaceObject(GameObject target)
    {
        if (target is null || !target) return;
        float tx = target.Transform.Position.X, x = Transform.Position.X;
        if (tx < x) FaceDir(true);
        else if (tx > x) FaceDir(false);
    }

    /// <summary>Puts the behaviour parameters back to the defaults (the override becomes the default record).</summary>
    public virtual void ResetParameters() => _overrideBehaviorParameters = DefaultBehaviorParameters;

    protected override void OnTriggerEnter2D(Engine.Physics.Collider2D other)
    {
        var volume = other.GetComponent<BrenholtControllerPhysicsVolume2D>();
        if (volume is not null) _overrideBehaviorParameters = volume.BehaviorParameters;
    }

    protected override void OnTriggerStay2D(Engine.Physics.Collider2D other) { }

    protected override void OnTriggerExit2D(Engine.Physics.Collider2D other)
    {
        if (other.GetComponent<BrenholtControllerPhysicsVolume2D>() is not null) _overrideBehaviorParameters = null;
    }
}
