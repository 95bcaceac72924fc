using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;
using Tarnwick.BrenholtEngine;
using Tarnwick.Tools;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace ElementCrush;

/// <summary>
/// The first fight's lesson: for pointer and touch players an animated hand drags from a matching orb to the core
/// until the player first drags; the core holds its element meanwhile. The first drag starts the tentacle's
/// tutorial run with its frozen dodge lesson.
/// </summary>
public class TentacleElementTutorial : Behaviour
{
    public TutorialState tutorialState;
    public AttackTentacle? attackTentacle;
    public ElementAttackStarter? elementAttackStarter;
    public ElementTarget? elementTarget;

    /// <summary>Its collider stays off until the lesson is done.</summary>
    public GameObject? attackCollider;

    /// <summary>The animated hand, with the states "hint" and "hint_end".</summary>
    public GameObject? draggingHint;
    [NonSerializedData] public Routine? hintCoroutine;
    [NonSerializedData] public bool conversationDone;

    private InputManager.输入类型变化? _handler;

    protected override void Start()
    {
        bool done = SaveManager.Instance?.m_data?.liu_story.element_battle_tutorial == true || tutorialState == TutorialState.Done;
        tutorialState = done ? TutorialState.Done : TutorialState.Init;
        if (attackCollider is not null && attackCollider && attackCollider.GetComponent<Collider2D>() is { } c) c.Enabled = done;
        if (elementTarget is not null && elementTarget)
        {
            if (!done) elementTarget.alwayKeepOneCorrect = true;
            elementTarget.typeChangingPause = !done;
        }
        draggingHint?.SetActive(false);
        _handler = 输入类型变化;
        if (InputManager.Instance is { } input) input.输入类型有变化 += _handler;
    }

    protected override void OnDestroy()
    {
        if (QuitUtil.isQuitting || _handler is null) return;
        if (InputManager.Instance is { } input) input.输入类型有变化 -= _handler;
    }

    /// <summary>The lesson shows: the hint starts for the current device.</summary>
    [SceneCallable]
    public void TutrioalStarted()
    {
        if (tutorialState == TutorialState.Init) tutorialState = TutorialState.WaitToStart;
        输入类型变化(InputManager.Instance?.目前输入类型 ?? 输入类型.None);
    }

    /// <summary>The input type changed: pointer and touch see the hint, a pad relies on the core's stick prompt.</summary>
    public void 输入类型变化(输入类型 t)
    {
        if (tutorialState is not (TutorialState.WaitToStart or TutorialState.Started)) return;
        tutorialState = TutorialState.Started;
        StopCoroutine(hintCoroutine);
        hintCoroutine = null;
        if (t is 输入类型.键鼠 or 输入类型.触摸) hintCoroutine = StartCoroutine(HintCoroutine());
        else draggingHint?.SetActive(false);
    }

    [SceneCallable]
    public void TutrioalExited()
    {
        if (tutorialState != TutorialState.Started) return;
        StopCoroutine(hintCoroutine);
        hintCoroutine = null;
        tutorialState = TutorialState.WaitToStart;
        draggingHint?.SetActive(false);
    }

    /// <summary>The player dragged an orb: the lesson ends and the tentacle's tutorial run begins.</summary>
    [SceneCallable]
    public void PlayerDragged()
    {
        if (tutorialState == TutorialState.Done) return;
        if (GameManager.HasInstance && GameManager.Instance.GameState == State.InFreezePlayer) GameManager.Instance.GameState = State.InGamePlay;
        StopCoroutine(hintCoroutine);
        hintCoroutine = null;
        draggingHint?.SetActive(false);
        attackTentacle?.AttackTutorial();
        if (elementTarget is not null) elementTarget.typeChangingPause = false;
        tutorialState = TutorialState.Done;
    }

    /// <summary>The lesson's conversation ended.</summary>
    [SceneCallable] public void ConversationDone() => conversationDone = true;

    // Reused by each search: the hint looks for an orb every frame while it waits.
    private readonly List<ElementOrb> _orbs = new();

    /// <summary>The first orb in the scene (any core's) of the lesson core's current element.</summary>
    public ElementOrb? GetSameTypeOrb()
    {
        if (elementTarget is null || !elementTarget) return null;
        GameObject.FindObjectsByType(_orbs);
        ElementOrb? found = null;
        foreach (var orb in _orbs)
            if (orb.elementType == elementTarget.targetType) { found = orb; break; }
        _orbs.Clear();
        return found;
    }

    // Clip waits count frames' time rather than yielding new wait objects: the hint loops for as long as the lesson lasts.
    private IEnumerator HintCoroutine()
    {
        while (!conversationDone) yield return null;
        ElementOrb? orb;
        while ((orb = GetSameTypeOrb()) is null) yield return null;
        var p = orb.Transform.Position;
        draggingHint?.SetActive(true);
        var animator = draggingHint?.GetComponent<Engine.Animation.Animator>();
        while (tutorialState == TutorialState.Started && draggingHint is not null)
        {
            draggingHint.Transform.Position = p;
            TWAnimator.PlayNow(animator, "hint");
            for (float w = TWAnimator.CurrentClipLength(animator); w > 0f; w -= GameTime.DeltaTime) yield return null;
            float t = 0f;
            while (t < 1f)
            {
                t += GameTime.DeltaTime;
                var to = elementTarget is not null && elementTarget ? elementTarget.Transform.Position : p;
                draggingHint.Transform.Position = p + (to - p) * MathF.Min(t, 1f);
                yield return null;
            }
            TWAnimator.PlayNow(animator, "hint_end");
            for (float w = TWAnimator.CurrentClipLength(animator); w > 0f; w -= GameTime.DeltaTime) yield return null;
            while ((orb = GetSameTypeOrb()) is null) yield return null;
            p = orb.Transform.Position;
        }
    }
}
