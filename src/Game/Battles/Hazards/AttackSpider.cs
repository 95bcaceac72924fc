using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Timing;
using Tarnwick.BrenholtEngine;
using Tarnwick.Tools;

/// <summary>
/// A walker spider that scene zones drive: it chases the hero (keeping the facing it took at the start), walks back
/// home after a wait, plays its attack (harm is the scene's business) and dies to the repel.
/// </summary>
public class AttackSpider : Behaviour
{
    private const float Arrived = 0.05f;

    public AttackSpiderStatus _status;
    public Animator? atkAnimator;
    public float speed;
    public float idleTime;
    public GameObject? lineOfSight;
    public Vector3 originalPosition;
    public AISimpleWalk? spiderAIWalk;
    public bool dead;
    [NonSerializedData] public Routine? backCoroutine, chasingCoroutine, attackCoroutine;

    /// <summary>Setting it stops the return, chase and attack routines.</summary>
    public AttackSpiderStatus status
    {
        get => _status;
        set
        {
            StopRoutines(attack: true);
            _status = value;
        }
    }

    protected override void Start()
    {
        originalPosition = Transform.Position;
        spiderAIWalk = GetComponent<AISimpleWalk>();
    }

    private void StopRoutines(bool attack)
    {
        StopCoroutine(backCoroutine);
        StopCoroutine(chasingCoroutine);
        if (attack) StopCoroutine(attackCoroutine);
    }

    private void Play(string state) => TWAnimator.PlayNow(atkAnimator, state);

    private float WalkSpeed
    {
        set
        {
            if (spiderAIWalk is not null && spiderAIWalk) spiderAIWalk.Speed = value;
        }
    }

    [SceneCallable]
    public void ChasePlayer()
    {
        if (dead) return;
        StopRoutines(attack: false);
        chasingCoroutine = StartCoroutine(Chasing());
    }

    public IEnumerator Chasing()
    {
        if (!GameManager.HasInstance || GameManager.Instance.Player is not { } hero || !hero) yield break;
        Face(hero.Transform.Position.X);
        WalkSpeed = speed;
        Play("walk");
        while (hero && MathF.Abs(hero.Transform.Position.X - Transform.Position.X) > Arrived) yield return null;
        WalkSpeed = 0f;
        Play("idle");
    }

    [SceneCallable]
    public void BackToPatrol()
    {
        if (dead) return;
        StopRoutines(attack: false);
        backCoroutine = StartCoroutine(GoingBack());
    }

    public IEnumerator GoingBack()
    {
        yield return new WaitForSeconds(idleTime);
        Face(originalPosition.X);
        WalkSpeed = speed;
        Play("walk");
        while (MathF.Abs(originalPosition.X - Transform.Position.X) > Arrived) yield return null;
        WalkSpeed = 0f;
        Play("idle");
    }

    private void Face(float x)
    {
        if (spiderAIWalk is null || !spiderAIWalk) return;
        if (x > Transform.Position.X) spiderAIWalk.FaceRight();
        else spiderAIWalk.FaceLeft();
    }

    /// <summary>Plays the attack; harming the hero is left to the scene.</summary>
    [SceneCallable]
    public void AttackPlayer()
    {
        if (dead) return;
        StopRoutines(attack: true);
        Play("attack");
    }

    /// <summary>The repel: it stops seeing, plays its death and is gone when the clip ends.</summary>
    [SceneCallable]
    public void Die()
    {
        dead = true;
        lineOfSight?.SetActive(false);
        Play("die");
        StartCoroutine(Disappear());
    }

    public IEnumerator Disappear()
    {
        yield return new WaitForSeconds(TWAnimator.ClipLength(atkAnimator, "die"));
        Destroy(GameObject);
    }
}
