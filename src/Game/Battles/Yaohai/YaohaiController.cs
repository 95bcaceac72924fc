using System.Collections;
using AnimationQueueSpace;
using ElementCrush;
using Engine.Animation;
using Engine.Async;
using Engine.Audio;
using Engine.Core;
using Engine.Timing;
using Tarnwick.BrenholtEngine;
using Tarnwick.Tools;

namespace DLCBossBattle;

/// <summary>
/// The director of the chapter's boss fight with Yaohai: it plays the attack-step lists of its tuning in two waves,
/// takes the lock strikes of the second, and places the barriers and the spike cover of the cut-scenes. Level
/// scripts start the waves; the element cores' solve event ends the first and the locks' hits drive the second.
/// </summary>
public partial class YaohaiController : Behaviour
{
    public Transform? boss;
    public Animator? bossAnimator;
    public Animator? effectAnimator;

    /// <summary>The charging station at the arena's centre.</summary>
    public Animator? chargerAnimator;
    public YaohaiBattleConfig config = new();
    public List<Transform> roofPositions = [];
    public Transform? leftYaohaiPos, rightYaohaiPos;
    public Transform? leftScreenBoundaryPos, rightScreenBoundaryPos;
    public Transform? midPointCharger;
    public Transform? leftBarrierPos, rightBarrierPos;
    public Transform? shoutPos;
    public Transform? cutsceneSpikeStartPos;
    public GameObject? midPoint;
    public LockAttack? leftLock, rightLock;
    public ElementCrushController? elementCrushController;
    [NonSerializedData] public Routine? battleRoutine, warningRoutine, spikeRoutine, topDownSpikeCoroutine, cutsceneSpikeCoroutine;

    /// <summary>The current warning marker.</summary>
    [NonSerializedData] public GameObject? tracker;
    [NonSerializedData] public bool firstWaveAttacksDone, secondWaveAttacksDone;
    public EventList openEvent = new(), firstWaveStartEvent = new(), firstWaveEndEvent = new(), secondWaveStartEvent = new(), secondWaveEvent = new();
    [NonSerializedData] public List<GameObject> topDownSpikeRegister = [];
    [NonSerializedData] public List<GameObject> cutsceneSpikeRegister = [];
    [NonSerializedData] public List<RootSpike> midBarriers = [];
    [NonSerializedData] public int bossHitPoint = 3;

    /// <summary>Cancels the delayed ground-spike sounds; renewed whenever it is cancelled.</summary>
    [NonSerializedData] public CancellationTokenSource? cancellationTokenSource;

    /// <summary>Seconds from a lock strike (or the wave's end) to the boss's reaction.</summary>
    public const float ReactionDelay = 0.8333333f;
    public const string RumbleSound = "CaveTrap_Rumble";

    private WaitForSeconds? _reaction;

    protected override void Start()
    {
        cancellationTokenSource = new CancellationTokenSource();
        bossHitPoint = config.bossHitPoint;
        openEvent.Invoke();
        // A death stops the fight where it stands; the cover runs elsewhere and goes on.
        if (GameObject.FindFirstObjectByType<DeadSplash>(true) is { } dead) dead.openEvent.AddListener(StopAllCoroutines);
    }

    protected override void OnDisable()
    {
        if (QuitUtil.isQuitting) return;
        DestroyTracker();
    }

    protected override void OnDestroy()
    {
        if (QuitUtil.isQuitting) return;
        CancelTasks();
        DestroyTracker();
    }

    private void DestroyTracker()
    {
        if (tracker is not null && tracker) Destroy(tracker);
        tracker = null;
    }

    private static CharacterBehavior? Hero => GameManager.HasInstance && GameManager.Instance.Player is { } p && p ? p : null;

    private static void Restart(ref Routine? handle, Behaviour host, IEnumerator routine)
    {
        host.StopCoroutine(handle);
        handle = host.StartCoroutine(routine);
    }

    private static void Stop(ref Routine? handle, Behaviour host)
    {
        host.StopCoroutine(handle);
        handle = null;
    }

    /// <summary>The first wave, or the second once the first is done.</summary>
    [SceneCallable]
    public void StartBattle()
    {
        if (firstWaveAttacksDone)
        {
            StartSecondBattle();
            return;
        }
        firstWaveStartEvent.Invoke();
        Restart(ref battleRoutine, this, FirstWaveAttack());
    }

    private IEnumerator FirstWaveAttack()
    {
        yield return Wait.EndOfFrame;
        while (!firstWaveAttacksDone)
        {
            for (int i = 0; i < config.firstWaveRepeatCount; i++)
            {
                var attacks = RunList(config.repeatableFirstWaveAttacks);
                while (attacks.MoveNext()) yield return attacks.Current;
            }
            var rest = RunList(config.FirstWaveRest);
            while (rest.MoveNext()) yield return rest.Current;
        }
    }

    /// <summary>The cores are broken: the wave stops where it is and its end list plays.</summary>
    [SceneCallable]
    public void EndFirstWave()
    {
        CancelTasks();
        Stop(ref battleRoutine, this);
        Stop(ref warningRoutine, this);
        Stop(ref spikeRoutine, this);
        firstWaveAttacksDone = true;
        StartCoroutine(FirstWaveEnd());
    }

    private IEnumerator FirstWaveEnd()
    {
        var end = RunList(config.FirstWaveEnd);
        while (end.MoveNext()) yield return end.Current;
        firstWaveEndEvent.Invoke();
    }

    /// <summary>Nothing while the hero is dead; else the barriers go and the boss attacks from the side the hero is not on.</summary>
    [SceneCallable]
    public void StartSecondBattle()
    {
        if (Hero is not { } hero || hero.BehaviorState.IsDead) return;
        secondWaveStartEvent.Invoke();
        ReleaseBarriers();
        if (midPoint is not null && midPoint && hero.Transform.Position.X > midPoint.Transform.Position.X) SecondBattleLeft();
        else SecondBattleRight();
    }

    public void SecondBattleLeft() => Restart(ref battleRoutine, this, RunList(config.secondWaveLeftAttacks));

    public void SecondBattleRight() => Restart(ref battleRoutine, this, RunList(config.secondWaveRightAttacks));

    /// <summary>The left lock struck the boss.</summary>
    [SceneCallable] public void PlayerHitLockAtLeft() => LockHit(leftLock, right: false);

    /// <summary>The right lock struck the boss.</summary>
    [SceneCallable] public void PlayerHitLockAtRight() => LockHit(rightLock, right: true);

    private void LockHit(LockAttack? lockZone, bool right)
    {
        bossHitPoint--;
        lockZone?.SetActive(false);
        if (bossHitPoint <= 0) EndSecondWave();
        else StartCoroutine(LockHitBoss(right));
    }

    private IEnumerator LockHitBoss(bool right)
    {
        yield return _reaction ??= new WaitForSeconds(ReactionDelay);
        StopAllTopDownSpike();
        TWAnimator.PlayNow(bossAnimator, config.lockHitAnimationName);
        yield return new WaitForSeconds(TWAnimator.CurrentClipLength(bossAnimator));
        // Struck on one side, the boss moves to the other.
        if (right) SecondBattleLeft();
        else SecondBattleRight();
    }

    /// <summary>The boss's last hit point is gone (or the developer panel ends the wave).</summary>
    [SceneCallable]
    public void EndSecondWave()
    {
        Stop(ref battleRoutine, this);
        Stop(ref warningRoutine, this);
        Stop(ref spikeRoutine, this);
        leftLock?.SetActive(false);
        rightLock?.SetActive(false);
        secondWaveAttacksDone = true;
        StartCoroutine(SecondWaveEnd());
    }

    private IEnumerator SecondWaveEnd()
    {
        yield return _reaction ??= new WaitForSeconds(ReactionDelay);
        StopAllTopDownSpike();
        var end = RunList(config.secondWaveEnd);
        while (end.MoveNext()) yield return end.Current;
        secondWaveEvent.Invoke();
    }

    /// <summary>The boss gives up: the barriers go, both locks switch off, the second wave counts as done.</summary>
    [SceneCallable]
    public void Surrender()
    {
        ReleaseBarriers();
        leftLock?.SetActive(false);
        rightLock?.SetActive(false);
        secondWaveAttacksDone = true;
    }

    /// <summary>Bound in the boss's clips; the boss cannot be killed.</summary>
    [SceneCallable]
    public void KillBoss() { }

    /// <summary>The two ground-spike sounds on the boss, 200 ms and then 1100 ms later, unless cancelled meanwhile.</summary>
    [SceneCallable]
    public void DelayGroundSpikeSound() => DelayGroundSpikeSoundAsync().Forget();

    private async Task DelayGroundSpikeSoundAsync()
    {
        cancellationTokenSource ??= new CancellationTokenSource();
        var token = cancellationTokenSource.Token;
        var tasks = EngineHost.Current.Tasks;
        try
        {
            await tasks.Delay(200, DelayClock.Scaled, TaskPhase.Update, token);
            if (token.IsCancellationRequested) return;
            PostOnBoss(config.warningGroundSound);
            await tasks.Delay(1100, DelayClock.Scaled, TaskPhase.Update, token);
            if (token.IsCancellationRequested) return;
            PostOnBoss(config.hitGroundSound);
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>Cancels the pending delayed sounds; later ones wait on a fresh source.</summary>
    public void CancelTasks()
    {
        cancellationTokenSource?.Cancel();
        cancellationTokenSource?.Dispose();
        cancellationTokenSource = new CancellationTokenSource();
    }

    private void PostOnBoss(string sound)
    {
        if (boss is not null && boss) AudioSystem.Current.PostEvent(sound, boss.GameObject);
    }
}
