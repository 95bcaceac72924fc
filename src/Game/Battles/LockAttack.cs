using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;
using Tarnwick.BrenholtEngine;
using Tarnwick.Tools;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

/// <summary>
/// A zone where the hero may strike with the chapter's golden lock: standing in it shows its prompts and lights the
/// skill; the skill then freezes the hero, fires the hit and ends with the lock sheathed, and the zone switches off.
/// Only the zone the hero stands in listens to the skill, so a strike lands in one zone only.
/// </summary>
public class LockAttack : Behaviour
{
    public EventList immediateEvent = new();
    public EventList hitEvent = new();
    public Collider2D? areaCollider;

    /// <summary>The strike's effect, shown as it starts; the hero turns toward it.</summary>
    public GameObject? effector;

    /// <summary>Shown while the hero can strike.</summary>
    public List<GameObject?> promotes = [];

    /// <summary>Run the timed strike (else the hit lands at once).</summary>
    public bool waitAnimation = true;

    /// <summary>Offer the zone only when the lock skill is owned.</summary>
    public bool checkHasJinsuo;
    public bool playerFaceSkill = true;
    [NonSerializedData] public Routine? disableCo;
    [NonSerializedData] public bool isStarted;

    /// <summary>Offered to the skill: prompts up, listening.</summary>
    [NonSerializedData] public bool promoted;

    public const string SheatheState = "Lock_Sheathe";
    public const float HitDelay = 0.5f, SheatheDelay = 0.4f;

    private SkillManager.LockSkillFunction? _setAttack;
    private WaitForSeconds? _hitWait, _sheatheWait;

    protected override void Awake()
    {
        _setAttack = SetAttack;
        if (areaCollider is null || !areaCollider) areaCollider = GetComponent<Collider2D>();
    }

    protected override void OnEnable()
    {
        isStarted = promoted = false;
        SetTrigger(true);
    }

    private void SetTrigger(bool on)
    {
        if (areaCollider is not null && areaCollider) areaCollider.Enabled = on;
    }

    private static CharacterBehavior? Hero => GameManager.HasInstance && GameManager.Instance.Player is { } p && p ? p : null;

    private static bool HeroDead => Hero is not { } h || h.BehaviorState.IsDead;

    private static GameManager? Gm => GameManager.HasInstance ? GameManager.Instance : null;

    /// <summary>Switches the zone on, ending a strike that runs (and giving the hero back), or off unless a strike runs.</summary>
    [SceneCallable]
    public void SetActive(bool on)
    {
        if (on)
        {
            if (disableCo is not null)
            {
                StopCoroutine(disableCo);
                disableCo = null;
                // A strike cut short still hands the hero back.
                ThawHero();
            }
            isStarted = promoted = false;
            SetTrigger(true);
            GameObject.SetActive(true);
            return;
        }
        if (disableCo is not null) return; // the strike switches the zone off as it ends
        Promote(false);
        ExitAttack();
        GameObject.SetActive(false);
    }

    private static void ThawHero()
    {
        if (Gm is { } gm && gm.GameState == State.InFreezePlayer) gm.GameState = State.InGamePlay;
    }

    /// <summary>Offers the zone to the skill (listening once) or withdraws its prompts and listener.</summary>
    public void Promote(bool on)
    {
        var skills = SkillManager.Instance;
        if (skills is not null) skills.lockSkill -= _setAttack;
        if (on)
        {
            promoted = true;
            skills?.CanLockSkill();
            if (skills is not null) skills.lockSkill += _setAttack;
        }
        foreach (var p in promotes)
            if (p is not null && p) p.SetActive(on);
    }

    /// <summary>Clears the strike flags and the skill's highlight, and gives a frozen hero back to play.</summary>
    public void ExitAttack()
    {
        isStarted = promoted = false;
        SkillManager.Instance?.CannotLockSkill();
        ThawHero();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        if (checkHasJinsuo && !(SaveManager.Instance?.m_data?.liu_skill.dlc_lock ?? false)) Promote(false);
        else if (!promoted) Promote(true);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        // A zone left behind stops listening (so the skill used elsewhere does not strike here) and hides its prompts.
        Promote(false);
        ExitAttack();
    }

    protected override void OnDestroy()
    {
        if (QuitUtil.isQuitting) return;
        if (SkillManager.Instance is { } skills) skills.lockSkill -= _setAttack;
    }

    /// <summary>The lock skill used while offered here: one strike.</summary>
    public void SetAttack()
    {
        if (isStarted) return;
        if (HeroDead)
        {
            if (disableCo is not null)
            {
                StopCoroutine(disableCo);
                disableCo = null;
            }
            SetActive(false);
            return;
        }
        if (playerFaceSkill && effector is not null && effector) Hero!.FaceObject(effector);
        immediateEvent.Invoke();
        Promote(false);
        isStarted = true;
        if (effector is not null && effector) effector.SetActive(true);
        if (waitAnimation)
        {
            disableCo = StartCoroutine(StartAttack());
            return;
        }
        hitEvent.Invoke();
        SetTrigger(false);
    }

    /// <summary>The strike: the hero freezes, the hit lands half a second later, then the lock is sheathed.</summary>
    public IEnumerator StartAttack()
    {
        SetTrigger(false);
        if (Gm is { } gm) gm.GameState = State.InFreezePlayer;
        InputManager.Instance?.SetInputActive(false);
        yield return _hitWait ??= new WaitForSeconds(HitDelay);
        if (HeroDead) yield break;
        hitEvent.Invoke();
        yield return _sheatheWait ??= new WaitForSeconds(SheatheDelay);
        if (HeroDead) yield break;
        var animator = Hero!.GetComponentInChildren<Animator>();
        TWAnimator.PlayNow(animator, SheatheState);
        yield return new WaitForSeconds(animator is not null && animator ? animator.GetCurrentStateInfo(0).Length : 0f);
        if (HeroDead) yield break;
        ThawHero();
        disableCo = null;
        SetActive(false);
    }
}
