using System.Collections;
using Engine.Animation;
using Engine.Audio;
using Engine.CameraFollow;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;
using Tarnwick.BrenholtEngine;
using Tarnwick.Tools;

namespace DLCBossBattle;

/// <summary>
/// A root spike of the Yaohai fight: it warns, stings, kills the hero on contact while its trigger is on, and
/// retracts or is destroyed. Ground spikes and barriers run on their clips' animation events; top-down spikes time
/// their sting and hold from the battle's tuning.
/// </summary>
public partial class RootSpike : Behaviour
{
    [NonSerializedData] public Status status = Status.Warning;
    public SpikeType _type = SpikeType.Ground;
    public Animator? animator;

    /// <summary>The kill trigger; off while warning.</summary>
    public Collider2D? spikeCollider;
    public YaohaiBattleConfig config = new();

    /// <summary>Hold the sting until withdrawn (the cut-scene cover).</summary>
    public bool donotAutoStop;

    /// <summary>The running sting or retract.</summary>
    [NonSerializedData] public Routine? stingCo;

    public const string SpeedParameter = "Speed";
    public const string StingState = "sting";
    public const string BarrierState = "groundSpikeBarrier";
    public const string BarrierReleaseState = "groundSpikeBarrierRelease";
    public const string WarningClip = "TopDownWarning";

    /// <summary>The fade of the camera's rumble when a spike kills.</summary>
    public const float ShakeFadeSeconds = 4f;

    protected override void Awake()
    {
        if (animator is null || !animator) animator = GetComponent<Animator>();
    }

    protected override void Start()
    {
        // The warning clip is slowed to last the tuned warning time.
        if (_type == SpikeType.TopDown && status == Status.Warning) SetSpeed(YaohaiBattleConfig.Rate(config.topDownSpikeWarningTime));
    }

    private void SetSpeed(float speed) => TWAnimator.UpdateAnimatorFloat(animator, SpeedParameter, speed);

    /// <summary>The warning is over: the trigger comes on and the spike stings.</summary>
    [SceneCallable]
    public void WarningEnd()
    {
        EnableCollider();
        status = Status.Appear;
        stingCo = StartCoroutine(Sting());
    }

    private IEnumerator Sting()
    {
        SetSpeed(YaohaiBattleConfig.Rate(config.topDownSpikeStingTime));
        AudioSystem.Current.PostEvent(config.topDownSpikeSound, GameObject);
        TWAnimator.PlayNow(animator, StingState);
        if (donotAutoStop) yield break;
        // The sting's wait is the same reciprocal as its speed.
        yield return new WaitForSeconds(YaohaiBattleConfig.Reciprocal(config.topDownSpikeStingTime));
        yield return new WaitForSeconds(config.topDownSpikeWaitTime);
        Stop();
    }

    /// <summary>Retracts from where the sting stands and goes; a spike still warning goes at once.</summary>
    [SceneCallable]
    public void Stop()
    {
        StopCoroutine(stingCo);
        status = Status.Finish;
        DisableCollider();
        stingCo = StartCoroutine(Retract());
    }

    private IEnumerator Retract()
    {
        if (animator is not null && animator && animator.GetCurrentClip(0) is { Name: WarningClip })
        {
            Destroy(GameObject);
            yield break;
        }
        if (animator is not null && animator)
        {
            float t = animator.GetCurrentStateInfo(0).NormalizedTime;
            animator.Play(StingState, 0, MathF.Min(t, 1f));
            SetSpeed(-YaohaiBattleConfig.Rate(config.topDownSpikeGoBackTime));
            animator.Update(0f);
        }
        yield return new WaitForSeconds(YaohaiBattleConfig.Reciprocal(config.topDownSpikeGoBackTime));
        Destroy(GameObject);
    }

    /// <summary>A barrier grows from the ground.</summary>
    [SceneCallable]
    public void SetBarrier() => TWAnimator.PlayNow(animator, BarrierState);

    /// <summary>A barrier stands fully grown at once.</summary>
    [SceneCallable]
    public void SetCutsceneBarrier()
    {
        if (animator is null || !animator) return;
        animator.Play(BarrierState, -1, 1f);
        animator.Update(0f);
    }

    /// <summary>A barrier retracts; its clip's events finish it.</summary>
    [SceneCallable]
    public void Release()
    {
        if (animator is not null && animator) animator.Play(BarrierReleaseState);
    }

    [SceneCallable]
    public void EnableCollider()
    {
        if (spikeCollider is not null && spikeCollider) spikeCollider.Enabled = true;
    }

    /// <summary>The spike stays where it is, harmless.</summary>
    [SceneCallable]
    public void DisableCollider()
    {
        if (spikeCollider is not null && spikeCollider) spikeCollider.Enabled = false;
    }

    [SceneCallable]
    public void PlayGroundSpikeWarningSound() => AudioSystem.Current.PostEvent(config.warningGroundSound, GameObject);

    [SceneCallable]
    public void PlayGroundSpikeSound() => AudioSystem.Current.PostEvent(config.hitGroundSound, GameObject);

    [SceneCallable]
    public void Des() => Destroy(GameObject);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player")) return;
        if (spikeCollider is not null && spikeCollider && !spikeCollider.Enabled) return;
        KillHero();
    }

    /// <summary>The chapter's death by a hazard: the hero dies, the death screen offers the chapter's memory, the rumble fades.</summary>
    public static void KillHero()
    {
        if (GameManager.HasInstance && GameManager.Instance.Player is { } hero && hero) hero.Kill();
        if (GUIManager.HasInstance) GUIManager.Instance!.SetDeadPanelDLCMemoryLevel();
        CameraFollow2D.Instance?.StopConstantShaking(ShakeFadeSeconds);
    }
}
