/*
 * Runs a press as a timed sequence: Press picks a short freeze or a camera visit, and each holds
 * the hero through the game state, flips the vines with ChangeStance and lets go through Unfreeze.
 * The light runs beside it on its own clock: the elementalState setter decides which changes are
 * taken, and ClickThenIdle brings it back to idle. Start only brings the light on.
 */
using System.Collections;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using OrvenaiLevelScriptSpace;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace VinePassageway;

/// <summary>
/// An eye switch of the vine passage: a press flips its vines, either with a short freeze of the hero or with a
/// camera visit to <see cref="CameraPos"/>. The passage shows it when it starts; its light comes on a moment later.
/// </summary>
public class VineSwitch : Behaviour
{
    public const float AppearDelay = 4f / 3f;
    public const float ClickTime = 7f / 6f;
    public const float CameraBlend = 2f, CameraHold = 2f, CameraReturn = 1f;

    public VinePassagewayController? controller;
    public bool pressed;
    public bool giveCamera;
    public List<Vine> controlledVines = [];
    public Animator? eyeAnimator;
    public Animator? elementalAnimator;
    public ElementalState m_ElementalState;
    public Transform? CameraPos;

    private VineConfig Config => controller?.config ?? s_defaults;
    private static readonly VineConfig s_defaults = new();

    /// <summary>The light's display; each state shows only from the states that lead to it, and nothing once done.</summary>
    public ElementalState elementalState
    {
        get => m_ElementalState;
        set
        {
            // No case below stores Done, so it takes effect only when m_ElementalState is set
            // directly.
            if (m_ElementalState == ElementalState.Done) return;
            switch (value)
            {
                case ElementalState.Hidden:
                case ElementalState.Transit:
                    m_ElementalState = value;
                    break;
                case ElementalState.Hover when m_ElementalState == ElementalState.Idle:
                    AudioSystem.Current.PostEvent(Config.鼠标浮音效, GameObject);
                    elementalAnimator?.Play(Config.elementalHover);
                    m_ElementalState = ElementalState.Hover;
                    break;
                // Pressed is not stored: the light goes to Transit, where Hover and Pressed are
                // both refused until Idle is set. A press while Hidden leaves the light as it is.
                case ElementalState.Pressed when m_ElementalState is ElementalState.Hover or ElementalState.Idle:
                    elementalAnimator?.Play(Config.elementalClick);
                    elementalAnimator?.Update(0f);
                    m_ElementalState = ElementalState.Transit;
                    break;
                case ElementalState.Idle:
                    elementalAnimator?.Play(Config.elementalIdle);
                    m_ElementalState = ElementalState.Idle;
                    break;
            }
        }
    }

    protected override void Start() => StartCoroutine(Appear());

    private IEnumerator Appear()
    {
        yield return new WaitForSeconds(AppearDelay);
        elementalState = ElementalState.Idle;
        elementalAnimator?.GameObject.SetActive(true);
    }

    [SceneCallable]
    public void AnimatorHover() => elementalState = ElementalState.Hover;

    [SceneCallable]
    public void AnimatorIdle()
    {
        // Only a hover is undone. Without the test, a call during a click would set Idle and cut
        // Transit short.
        if (elementalState == ElementalState.Hover) elementalState = ElementalState.Idle;
    }

    [SceneCallable]
    public void AnimatorClick() => StartCoroutine(ClickThenIdle());

    private IEnumerator ClickThenIdle()
    {
        elementalState = ElementalState.Pressed;
        yield return new WaitForSeconds(ClickTime);
        elementalState = ElementalState.Idle;
    }

    /// <summary>Flips this switch's vines. A press never waits for one under way: each restores play only if the hero is still frozen.</summary>
    [SceneCallable]
    public void Press()
    {
        AudioSystem.Current.PostEvent(Config.鼠标点击音效, GameObject);
        StartCoroutine(giveCamera ? CameraVisit() : ShortFreeze());
    }

    private void FlipVines()
    {
        AudioSystem.Current.PostEvent(Config.树根伸缩音效, GameObject);
        // Each vine turns from its own stance, not from pressed, so the list can mix raised and
        // dropped vines: one press swaps them, a second swaps them back.
        foreach (var vine in controlledVines)
            if (vine is not null && vine) vine.ChangeStance();
        pressed = !pressed;
    }

    private IEnumerator ShortFreeze()
    {
        FlipVines();
        AnimatorClick();
        GameManager.Instance.GameState = State.InFreezePlayer;
        // With the default 0.5 the hero is free about 0.67 seconds before the light's click ends
        // at 7/6. At zero or less the freeze is lifted in the same step.
        float wait = Config.freezeTime;
        if (wait > 0f) yield return new WaitForSeconds(wait);
        else Log.Warning($"Vine switch '{GameObject.Name}': freezeTime {wait} is not positive; the hero is not held.");
        Unfreeze();
    }

    private IEnumerator CameraVisit()
    {
        GameManager.Instance.GameState = State.InFreezePlayer;
        AnimatorClick();
        yield return new WaitForSeconds(ClickTime);
        if (CameraPos is null || !CameraPos) Log.Warning($"Vine switch '{GameObject.Name}' shows its vines but has no camera mark.");
        else FocusOnGameObject.Focus(CameraPos.GameObject, false, true, "1");
        // The waits run with or without a camera mark, so the vines flip 7/6 + 2, about 3.17
        // seconds after the press, either way. The hero is let go 3 seconds later, at about 6.17.
        yield return new WaitForSeconds(CameraBlend);
        FlipVines();
        yield return new WaitForSeconds(CameraHold);
        FocusOnGameObject.FocusOnPlayer(false, true, "1");
        yield return new WaitForSeconds(CameraReturn);
        Unfreeze();
    }

    private static void Unfreeze()
    {
        // The test keeps a state that something else set during the waits, which a plain write of
        // InGamePlay would lose.
        var gm = GameManager.Instance;
        if (gm.GameState == State.InFreezePlayer) gm.GameState = State.InGamePlay;
    }
}
