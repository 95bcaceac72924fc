using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;
using Tarnwick.Tools;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// A spider-like chaser: the hero coming into its sight makes it threaten once (scene data calls
/// <see cref="Threat"/>), then it runs at the hero and attacks within <see cref="StopDistance"/>, at most once every
/// <see cref="AttackRecoverDelay"/> seconds. The pipa's repel kills it. Its art faces left, so a negative x scale faces right.
/// </summary>
public class AIMoveOnSight : Behaviour
{
    private const float LungeLength = 0.25f;
    private const float KillWait = 2f;

    public float Speed = 1.2f;
    public float StopDistance = 0.2f;
    public bool EnableEndEvents = true;
    public Collider2D? lineOfSight;
    public float attackDelay;
    public float AttackRecoverDelay = 2f;
    public float ViewDistance = 10f;
    public bool CharacterFacingRight = true;
    public Vector2 ShootOriginOffset;
    public EventList events = new();
    [NonSerializedData] public bool _canAttack, _canChase, _canFireIn;
    [NonSerializedData] public Vector2 _direction = Vector2.UnitX;
    [NonSerializedData] public float _distance, _facingModifier;
    [NonSerializedData] public float time;
    [NonSerializedData] public int times;
    [NonSerializedData] public Routine? threat;

    private BrenholtController? _controller;
    private Animator? _animator;

    protected override void Start()
    {
        _controller = GetComponent<BrenholtController>();
        _animator = GetComponent<Animator>();
        _canAttack = false;
        _distance = 0f;
        _direction = Vector2.UnitX;
        time = TWAnimator.ClipLength(_animator, "threat", last: true);
    }

    /// <summary>The hero seen: the threat plays, once in the chaser's life, and the chase starts after it.</summary>
    [SceneCallable]
    public void Threat()
    {
        if (times == 0) threat = StartCoroutine(aniThreat());
    }

    public IEnumerator aniThreat()
    {
        times++;
        TWAnimator.PlayNow(_animator, "threat");
        yield return new WaitForSeconds(time + attackDelay);
        _canAttack = _canChase = true;
    }

    protected override void FixedUpdate()
    {
        if (_controller is null) return;
        if (SkillManager.Instance is { playerVisible: false })
        {
            _controller.SetHorizontalForce(0f);
            TWAnimator.UpdateAnimatorFloat(_animator, "Speed", 0f);
            return;
        }
        LookForTheHero();
        if (_canChase && _canAttack)
        {
            if (threat is not null) StopCoroutine(threat);
            if (_distance > StopDistance) _controller.SetHorizontalForce(Speed * _direction.X);
            else
            {
                _controller.SetHorizontalForce(0f);
                if (EnableEndEvents) TWAnimator.PlayNow(_animator, "attack");
                _canAttack = false;
                StartCoroutine(EnableAttack(AttackRecoverDelay));
            }
        }
        else _controller.SetHorizontalForce(0f);
        var s = _controller.State;
        TWAnimator.UpdateAnimatorFloat(_animator, "Speed", s.IsCollidingLeft || s.IsCollidingRight ? 0f : MathF.Abs(_controller.Speed.X));
    }

    // Within sight the chaser takes the hero's side and distance; out of it, it keeps the last ones.
    private void LookForTheHero()
    {
        if (lineOfSight is null || !lineOfSight || !GameManager.HasInstance || GameManager.Instance.Player is not { } hero || !hero) return;
        if (hero.GetComponent<Collider2D>() is not { } body || !lineOfSight.IsTouching(body)) return;
        _distance = hero.Transform.Position.X - Transform.Position.X;
        var s = Transform.LocalScale;
        if (_distance > 0f)
        {
            _direction = Vector2.UnitX;
            Transform.LocalScale = new Vector3(-MathF.Abs(s.X), s.Y, s.Z);
        }
        else
        {
            _direction = -Vector2.UnitX;
            Transform.LocalScale = new Vector3(MathF.Abs(s.X), s.Y, s.Z);
        }
        _distance = MathF.Abs(_distance);
    }

    public IEnumerator EnableAttack(float delay)
    {
        yield return new WaitForSeconds(delay);
        _canAttack = true;
    }

    /// <summary>The attack clip's lunge: a quarter unit (scaled) toward where the chaser faces.</summary>
    [SceneCallable]
    public void Attackmove() => Transform.Position += new Vector3(-LungeLength * Transform.LocalScale.X, 0f, 0f);

    /// <summary>The attack clip's bite: the hero's death.</summary>
    [SceneCallable]
    public void kill() => StartCoroutine(KillPlayer());

    public IEnumerator KillPlayer()
    {
        if (GameManager.HasInstance)
        {
            GameManager.Instance.Player?.Kill();
            GameManager.Instance.GameState = GameManager.GameStateEnum.InTransit;
        }
        StopAllCoroutines();
        yield return new WaitForSeconds(KillWait);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag == "repel") pipahit();
    }

    /// <summary>The pipa's repel: the chaser stops seeing, stops everything and dies.</summary>
    public void pipahit()
    {
        lineOfSight?.GameObject.SetActive(false);
        TWAnimator.UpdateAnimatorFloat(_animator, "Speed", 0f);
        StopAllCoroutines();
        _canAttack = false;
        TWAnimator.PlayNow(_animator, "die");
    }

    /// <summary>The end of the dying clip: the chaser goes.</summary>
    [SceneCallable]
    public void spiderDestroy() => GameObject.SetActive(false);

    [SceneCallable]
    public void Pause() => StopAllCoroutines();

    [SceneCallable]
    public void DisableEndEvents() => EnableEndEvents = false;
}
