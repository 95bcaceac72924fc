using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;
using Tarnwick.BrenholtEngine;
using Tarnwick.Tools;

/// <summary>
/// The spider boss at the well. Scene data sequences the fight (graphs and animation events call its operations);
/// the boss keeps its status, spawns ground spikes under the hero, prepares a charge toward +x with a slow-motion
/// window in which the pipa repels it, freezes when trapped, kills by spike, charge or melee, and plays the
/// cut-scene grabs. Statuses of 30 and above are out of the fight: no damage, and no delayed routine goes on.
/// </summary>
public partial class Spider : Behaviour
{
    public enum SpiderAction
    {
        Spiking = 1, Charging = 2, Melee = 3, BeingHit = 4, Moving = 10, PrepareCharge = 21,
        Frozen = 30, Died = 40, Pausing = 100, Kill = 101,
    }

    /// <summary>One ground spike of an attack: where from the target point, after how long, and whether it aims anew.</summary>
    public sealed class SpiderAttack
    {
        public float offset;
        public float delay;
        public bool isNewAttack;
    }

    private const int OutOfFight = 30;

    public Vector3 pos;
    public bool isChanged;
    [NonSerializedData] public Routine? shake;
    public bool canKillPlayer = true;
    public bool canSpike = true;
    public bool canCharge = true;
    public bool canMelee = true;
    public float walkingSpeed;
    public float afterSpikeWalkDelay = 1.3f;
    public float afterChargeDelay = 2.3f;
    public List<SpiderAttack> chasingAttack = [];
    public List<SpiderAttack> stopPlayerAttack = [];
    public SpiderAction _status;
    public int shakeFlickerInterval = 5;
    public float shakeDelay = 0.7f;
    public Vector3 shakeAmount = new(0.01f, 0f, 0f);
    public int shakeFrames;
    public float chargeDelay = 2f;
    public float chargeSpeed = 10f;
    public float freezeDelay = 1f;
    public float recoverDelay = 3f;
    public EventList recoverEvent = new();
    public GameObject? Skill01_prefab;
    public GameObject? chargeCollider;
    public List<GameObject?> allCollider = [];
    public List<GameObject?> disableOnKill = [];
    public BrenholtController? brenholtController;

    private Animator? _animator;
    private Rigidbody2D? _body;
    private AISimpleWalk? _walk;

    /// <summary>The status; writing it switches the walk, the four permissions and the charge collider as the status asks.</summary>
    public SpiderAction status
    {
        get => _status;
        set
        {
            switch (value)
            {
                case SpiderAction.Melee or SpiderAction.Kill:
                    WalkingSpeed = 0f;
                    SetFlags(false);
                    break;
                case SpiderAction.Moving:
                    WalkingSpeed = walkingSpeed;
                    SetFlags(true);
                    break;
                case SpiderAction.Frozen:
                    SetFlags(false);
                    WalkingSpeed = 0f;
                    break;
                case SpiderAction.Spiking or SpiderAction.Charging or SpiderAction.BeingHit or SpiderAction.PrepareCharge:
                    WalkingSpeed = 0f;
                    break;
                case SpiderAction.Pausing:
                    DisableChargeCollider();
                    WalkingSpeed = 0f;
                    Velocity = Vector2.Zero;
                    break;
            }
            _status = value;
        }
    }

    private bool OutOfTheFight => (int)_status >= OutOfFight;

    private float WalkingSpeed
    {
        set
        {
            if (Walker is { } w) w.Speed = value;
        }
    }

    private AISimpleWalk? Walker => _walk ??= GetComponent<AISimpleWalk>();

    private Vector2 Velocity
    {
        set
        {
            if ((_body ??= GetComponent<Rigidbody2D>()) is { } b) b.Velocity = value;
        }
    }

    private ChargeCollider? Charge => chargeCollider is { IsAlive: true } c ? c.GetComponent<ChargeCollider>() : null;

    private void SetFlags(bool on) => canKillPlayer = canSpike = canCharge = canMelee = on;

    private static CharacterBehavior? Hero => GameManager.HasInstance && GameManager.Instance.Player is { } p && p ? p : null;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _body = GetComponent<Rigidbody2D>();
        _walk = GetComponent<AISimpleWalk>();
    }

    protected override void Start()
    {
        canKillPlayer = true;
        chargeCollider?.SetActive(false);
        if (brenholtController is null || !brenholtController) brenholtController = GetComponent<BrenholtController>();
    }

    private void Play(string state) => TWAnimator.PlayNow(_animator, state);

    [SceneCallable]
    public void Walk()
    {
        status = SpiderAction.Moving;
        Play("walking");
    }

    /// <summary>Spikes under the hero, one per entry of <see cref="chasingAttack"/>; only while walking and allowed.</summary>
    [SceneCallable]
    public void GroundSpike()
    {
        if (!canSpike || _status != SpiderAction.Moving) return;
        WalkingSpeed = 0f;
        _status = SpiderAction.Spiking;
        Play("skill01");
        StartAttacks(chasingAttack);
    }

    private void StartAttacks(List<SpiderAttack> attacks)
    {
        for (int i = 0; i < attacks.Count; i++) StartCoroutine(DelayedAttack(attacks[i]));
    }

    private IEnumerator DelayedAttack(SpiderAttack attack)
    {
        if (OutOfTheFight) yield break;
        yield return new WaitForSeconds(attack.delay);
        Attack(attack.offset, attack.isNewAttack);
    }

    /// <summary>One spike at the target point plus <paramref name="offset"/>; a new attack aims at the hero first. Only while spiking.</summary>
    public void Attack(float offset, bool isNewAttack)
    {
        if (_status != SpiderAction.Spiking) return;
        if (isNewAttack && Hero is { } hero) pos = hero.Transform.Position;
        if (Skill01_prefab is not { IsAlive: true } template) return;
        var spike = Instantiate(template, new Vector3(pos.X + offset, pos.Y, pos.Z), Quaternion.Identity);
        spike.GetComponentInChildren<Spike>(true)?.SetSpider(this); // the thorn may rise a moment after its warning
    }

    [SceneCallable]
    public void AfterGroundSpikeWalk()
    {
        if (!OutOfTheFight) StartCoroutine(ThenIfSpiking(afterSpikeWalkDelay, Walk));
    }

    [SceneCallable]
    public void AfterGroundSpikeCharge()
    {
        if (!OutOfTheFight) StartCoroutine(ThenIfSpiking(afterChargeDelay, PrepareToCharge));
    }

    private IEnumerator ThenIfSpiking(float delay, Action next)
    {
        yield return new WaitForSeconds(delay);
        if (_status == SpiderAction.Spiking) next();
    }

    /// <summary>Readies the charge (with the stop-player spikes) and runs it <see cref="chargeDelay"/> later, toward +x.</summary>
    [SceneCallable]
    public void PrepareToCharge()
    {
        if (!canCharge) return;
        StartAttacks(stopPlayerAttack);
        WalkingSpeed = 0f;
        _status = SpiderAction.PrepareCharge;
        Play("skill02_prepare");
        StartCoroutine(ChargeCo());
    }

    private IEnumerator ChargeCo()
    {
        if (OutOfTheFight) yield break;
        canKillPlayer = true;
        yield return new WaitForSeconds(chargeDelay);
        if (_status != SpiderAction.PrepareCharge) yield break;
        WalkingSpeed = 0f;
        _status = SpiderAction.Charging;
        Play("skill02");
        Velocity = new Vector2(chargeSpeed, 0f); // toward +x whatever the boss faces: the arena is built for it
        chargeCollider?.SetActive(true);
        stopPlayerAttack.Clear();
    }

    /// <summary>What hit the boss, by its tag: the pipa's "repel" or "wave" stuns it, the trap "yupei" freezes it.</summary>
    public void TakeDamage(string tag)
    {
        if (OutOfTheFight) return;
        switch (tag)
        {
            case "repel" or "wave":
                WalkingSpeed = 0f;
                _status = SpiderAction.BeingHit;
                Velocity = Vector2.Zero;
                chargeCollider?.SetActive(false);
                Play("shocked");
                brenholtController?.PlaySfx(0);
                StartCoroutine(RecoverCo());
                break;
            case "yupei":
                status = SpiderAction.Frozen;
                canKillPlayer = false;
                Velocity = Vector2.Zero;
                Play("trapped");
                DisableChargeCollider();
                break;
        }
    }

    private IEnumerator RecoverCo()
    {
        if (OutOfTheFight) yield break;
        yield return new WaitForSeconds(recoverDelay);
        if (_status == SpiderAction.BeingHit) Play("recover");
        yield return new WaitForSeconds(0.2f);
        recoverEvent.Invoke();
        if (GameManager.HasInstance && GameManager.Instance.GameState == GameManager.GameStateEnum.InCutScene) StartCoroutine(FinalFakeCharge());
    }

    /// <summary>The slow motion ends and the hit objects go off.</summary>
    public void DisableChargeCollider()
    {
        Charge?.ExitTimeScale();
        foreach (var o in allCollider) o?.SetActive(false);
    }

    /// <summary>The hero used the pipa: while the charge is readied or running, time runs normally, and a close boss is repelled.</summary>
    [SceneCallable]
    public void PlayerHitPipa()
    {
        if (_status is not (SpiderAction.PrepareCharge or SpiderAction.Charging)) return;
        WriteTimeScale(1f);
        if (Charge is { } c && c.IsClose())
        {
            TakeDamage("wave");
            chargeCollider?.SetActive(false);
        }
    }

    internal static void WriteTimeScale(float scale)
    {
        if (GameManager.HasInstance) GameManager.Instance.WriteTimeScale(scale);
        else GameTime.TimeScale = scale;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_status == SpiderAction.Charging) TakeDamage(other.GameObject.Tag);
    }

    /// <summary>The hero was killed: the kill objects go off.</summary>
    public void KilledPlayer()
    {
        foreach (var o in disableOnKill) o?.SetActive(false);
    }
}
