using System.Collections;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;
using Tarnwick.BrenholtEngine;
using Tarnwick.Tools;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace ElementCrush;

/// <summary>
/// A starter zone of the element-crush battle: while the hero stands in it and its core is closed the talisman
/// skill is armed; firing it opens the core with the hero's battle stance (or the drag lesson on a zone that
/// teaches), and the first walk afterwards leaves the battle at that core.
/// </summary>
public partial class ElementAttackStarter : Behaviour
{
    public ElementCrushController? crushController;
    [NonSerializedData] public BoxCollider2D? triggerCollider;

    /// <summary>Cleared on the zone that teaches the battle.</summary>
    public bool skipTutroial = true;
    public CoreStatus coreStatus = CoreStatus.Closed;
    public EventList tutorialEvent = new();
    public EventList startEvent = new();
    public EventList exitEvent = new();
    public ElementTarget? core;

    /// <summary>Shown while the skill is armed in this zone.</summary>
    public List<GameObject?> promotes = [];
    [NonSerializedData] public Routine? co;
    [NonSerializedData] public Routine? detectExitCo;
    [NonSerializedData] public bool tutorialDone;

    /// <summary>The skill is armed by this zone.</summary>
    [NonSerializedData] public bool promoted;

    private SkillManager.FuSkillFunction? _setAttack;

    public const string StanceState = "element_battle_start";
    public const string BattleBool = "element_battle";

    protected override void Awake()
    {
        triggerCollider = GetComponent<BoxCollider2D>();
        _setAttack = SetAttack;
    }

    protected override void Start()
    {
        tutorialDone = SaveManager.Instance?.m_data?.liu_story.element_battle_tutorial ?? false;
    }

    protected override void OnEnable()
    {
        detectExitCo = null;
        promoted = false;
        Promote(false);
        if (coreStatus == CoreStatus.Closing) coreStatus = CoreStatus.Closed;
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (other.CompareTag("Player") && coreStatus == CoreStatus.Closed) Promote(true);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!other.CompareTag("Player")) return;
        Promote(false);
        promoted = false;
        CannotFuSkill();
        TWAnimator.UpdateAnimatorBool(ElementTarget.PlayerAnimator(), BattleBool, false);
    }

    /// <summary>Arms (once until disarmed) or hides this zone's hold on the skill; hiding leaves the skill's flags alone.</summary>
    public void Promote(bool on)
    {
        var skills = SkillManager.Instance;
        if (on)
        {
            CanFuSkill();
            if (promoted) return;
            promoted = true;
            if (skills is not null) skills.fuSkill += _setAttack;
            foreach (var p in promotes) p?.SetActive(true);
            return;
        }
        if (skills is not null) skills.fuSkill -= _setAttack;
        foreach (var p in promotes) p?.SetActive(false);
    }

    private static void CanFuSkill() => SkillManager.Instance?.CanFuSkill();

    private static void CannotFuSkill() => SkillManager.Instance?.CannotFuSkill();

    /// <summary>The talisman skill fired while armed here: opens the core.</summary>
    public void SetAttack()
    {
        if (triggerCollider is not null) triggerCollider.Enabled = false;
        TWAnimator.UpdateAnimatorBool(ElementTarget.PlayerAnimator(), BattleBool, true);
        Promote(false);
        startEvent.Invoke();
        co = StartCoroutine(skipTutroial || tutorialDone ? StartAttack() : AttackTutorial());
    }

    /// <summary>Switches the zone on (true) or off once its core has closed (false).</summary>
    public void SetActive(bool on)
    {
        if (!on)
        {
            // The zone's own object may be off already; its core's closing still has to be awaited.
            var host = GameObject.ActiveInHierarchy ? (Behaviour)this : crushController;
            host?.StartCoroutine(WaitExitAttackSetActive());
            return;
        }
        if (coreStatus == CoreStatus.Closing) coreStatus = CoreStatus.Closed;
        GameObject.SetActive(true);
        if (triggerCollider is not null) triggerCollider.Enabled = true;
    }

    [SceneCallable] public void Tutorial() => tutorialEvent.Invoke();

    /// <summary>The lesson's conversation ended.</summary>
    [SceneCallable] public void TutorialEnd() => tutorialDone = true;

    private IEnumerator Stance()
    {
        coreStatus = CoreStatus.Opened;
        core?.SetActive(true);
        var animator = ElementTarget.PlayerAnimator();
        TWAnimator.PlayNow(animator, StanceState);
        if (GameManager.HasInstance) GameManager.Instance.GameState = State.InFreezePlayer;
        yield return new WaitForSeconds(TWAnimator.CurrentClipLength(animator));
    }

    private void BackToPlay()
    {
        if (GameManager.HasInstance && GameManager.Instance.GameState == State.InFreezePlayer) GameManager.Instance.GameState = State.InGamePlay;
        co = null;
        detectExitCo = StartCoroutine(DetectExit());
    }

    private IEnumerator StartAttack()
    {
        yield return Stance();
        BackToPlay();
    }

    private IEnumerator AttackTutorial()
    {
        if (crushController is not null) crushController.status = ElementCrushStatus.Tutorial;
        yield return Stance();
        tutorialEvent.Invoke();
        while (!tutorialDone) yield return null;
        if (crushController is not null) crushController.status = ElementCrushStatus.Init;
        BackToPlay();
    }

    private IEnumerator DetectExit()
    {
        // The routine's first run comes before its handle is stored, so it waits before testing it.
        do
        {
            yield return Wait.EndOfFrame;
            if (detectExitCo is null) yield break;
            if (coreStatus == CoreStatus.Opened && GameManager.HasInstance && GameManager.Instance.Player is { } p && p
                && p._normalizedHorizontalSpeed != 0f)
                ExitAttack();
        }
        while (detectExitCo is not null);
    }

    /// <summary>The hero walked off: the core closes and the zone re-arms once it has.</summary>
    public void ExitAttack()
    {
        StopCoroutine(detectExitCo);
        exitEvent.Invoke();
        detectExitCo = null;
        Promote(false);
        promoted = false;
        CannotFuSkill();
        core?.Exit();
        TWAnimator.UpdateAnimatorBool(ElementTarget.PlayerAnimator(), BattleBool, false);
        co = StartCoroutine(WaitExitAttack());
    }

    private bool CoreClosed => core is null || !core || !core.GameObject.ActiveInHierarchy;

    private IEnumerator WaitExitAttack()
    {
        coreStatus = CoreStatus.Closing;
        while (!CoreClosed) yield return null;
        coreStatus = CoreStatus.Closed;
        if (triggerCollider is not null) triggerCollider.Enabled = true;
    }

    private IEnumerator WaitExitAttackSetActive()
    {
        detectExitCo = null;
        Promote(false);
        CannotFuSkill();
        StopCoroutine(co);
        co = null;
        coreStatus = CoreStatus.Closing;
        while (!CoreClosed) yield return null;
        coreStatus = CoreStatus.Closed;
        if (GameManager.HasInstance && GameManager.Instance.GameState == State.InFreezePlayer) GameManager.Instance.GameState = State.InGamePlay;
        GameObject.SetActive(false);
    }
}
