using System.Collections;
using ElementCrush;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;
using Tarnwick.BrenholtEngine;
using Tarnwick.Tools;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

/// <summary>
/// The element-crush battle's tentacle: after a wait it plays the attack steps of the battle's tuning, and its
/// hit (<see cref="Kill"/>, bound in the scene) closes the cores and kills the hero. Its first tutorial run
/// freezes on the first step for the dodge lesson.
/// </summary>
public class AttackTentacle : Behaviour
{
    public ElementCrushController? controller;

    /// <summary>Its collider is off while the tentacle attacks.</summary>
    public GameObject? starter;
    public TentacleStatus status;
    public Animator? tentacleAnimator;
    public ElementCrushConfig config = new();
    public EventList tutorialEvent = new();
    [NonSerializedData] public Routine? _atk;
    [NonSerializedData] public bool conversationDone;

    public const string AttackState = "tentacled_attacking";

    private WaitUntil? _lessonDone;

    protected override void Awake()
    {
        status = TentacleStatus.Start;
        if (tentacleAnimator is null || !tentacleAnimator) tentacleAnimator = GetComponent<Animator>();
    }

    private void SetStarterCollider(bool on)
    {
        if (starter is not null && starter && starter.GetComponent<Collider2D>() is { } c) c.Enabled = on;
    }

    /// <summary>Starts the attack steps after the tuned wait; only while idle.</summary>
    [SceneCallable]
    public void PrepareToAttack()
    {
        if (status != TentacleStatus.Start) return;
        status = TentacleStatus.Attack;
        SetStarterCollider(false);
        StopCoroutine(_atk);
        _atk = StartCoroutine(Pareparing());
    }

    private IEnumerator Pareparing()
    {
        yield return new WaitForSeconds(config.tentacleAttackInterval);
        if (tentacleAnimator is not null && tentacleAnimator)
        {
            foreach (var step in config.tentacleAttacks)
            {
                TWAnimator.PlayNow(tentacleAnimator, step.animationName);
                if (step.PlaySoundEvent) AudioSystem.Current.PostEvent(step.SoundEventName, GameObject);
                yield return new WaitForSeconds(TWAnimator.CurrentClipLength(tentacleAnimator));
                if (step.delay != 0f) yield return new WaitForSeconds(step.delay);
                else yield return null;
            }
        }
        status = TentacleStatus.Start;
        SetStarterCollider(true);
    }

    /// <summary>The tutorial run: the first step of the first run waits frozen for the dodge lesson.</summary>
    [SceneCallable]
    public void AttackTutorial() => StartCoroutine(AttackTutorialCoroutine());

    private IEnumerator AttackTutorialCoroutine()
    {
        status = TentacleStatus.Attack;
        foreach (var step in config.tentacleAttacks)
        {
            if (conversationDone)
            {
                TWAnimator.PlayNow(tentacleAnimator, step.animationName);
                yield return new WaitForSeconds(TWAnimator.CurrentClipLength(tentacleAnimator));
                continue;
            }
            if (controller is not null) controller.status = ElementCrushStatus.Tutorial;
            var gm = GameManager.HasInstance ? GameManager.Instance : null;
            if (gm is not null) gm.GameState = State.InFreezePlayer;
            InputManager.Instance?.SetInputActive(false);
            tutorialEvent.Invoke();
            if (tentacleAnimator is not null) tentacleAnimator.Speed = 0f;
            _lessonDone ??= new WaitUntil(() => conversationDone);
            yield return _lessonDone;
            if (gm is not null && gm.GameState == State.InFreezePlayer) gm.GameState = State.InGamePlay;
            TWAnimator.PlayNow(tentacleAnimator, step.animationName);
            if (step.PlaySoundEvent) AudioSystem.Current.PostEvent(step.SoundEventName, GameObject);
            if (controller is not null) controller.status = ElementCrushStatus.Init;
            if (tentacleAnimator is not null) tentacleAnimator.Speed = 1f;
            yield return new WaitForSeconds(TWAnimator.CurrentClipLength(tentacleAnimator));
        }
        status = TentacleStatus.Start;
        SetStarterCollider(true);
    }

    /// <summary>The dodge lesson's conversation ended.</summary>
    [SceneCallable] public void DodgeTutorialDone() => conversationDone = true;

    /// <summary>Plays the attack and answers its clip's length; 0 without an animator.</summary>
    public float Attack()
    {
        if (tentacleAnimator is null || !tentacleAnimator) return 0f;
        TWAnimator.PlayNow(tentacleAnimator, AttackState);
        return TWAnimator.CurrentClipLength(tentacleAnimator);
    }

    /// <summary>The tentacle hit the hero: the battle closes and the hero dies.</summary>
    [SceneCallable]
    public void Kill()
    {
        status = TentacleStatus.Dead;
        if (controller is not null && controller) controller.CloseAll();
        if (GameManager.HasInstance && GameManager.Instance.Player is { } p && p) p.Kill();
    }

    [SceneCallable]
    public void Stop()
    {
        status = TentacleStatus.Dead;
        StopCoroutine(_atk);
    }
}
