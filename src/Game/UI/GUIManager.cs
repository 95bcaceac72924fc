using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Engine.Tween;
using Engine.UI;
using Game.Core;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The scene's GUI facade: the one component through which the game reaches the screen (HUD, prompt strip,
/// cut-scene bars, hints, alerts, faders, saving indicator, login canvas and the overlay panels). It keeps the
/// HUD in step with the game state by reacting to every state change.
/// </summary>
public partial class GUIManager : Behaviour
{
    private static readonly SingleInstance<GUIManager> Slot = new(InstancePolicy.RememberedOrFound);

    /// <summary>The HUD root.</summary>
    public GameObject? HUD;
    /// <summary>The on-screen touch controls (optional).</summary>
    public GameObject? MobileCanvas;
    /// <summary>The skill and tool button group.</summary>
    public GameObject? SkillBtns;
    /// <summary>Button groups for ordinary and for memory levels (optional).</summary>
    public GameObject? IRLSkillBtns, MemorySkillBtns;
    /// <summary>The fast-forward button.</summary>
    public GameObject? FastSkillBtn;
    /// <summary>The hint-talk button.</summary>
    public GameObject? MingxinBtn;
    /// <summary>Hidden when the facade starts in the downloadable chapter (optional).</summary>
    public GameObject? CommonItem;
    /// <summary>The interaction prompt strip.</summary>
    public CanvasGroup? Prompts;
    /// <summary>The two cut-scene bars (optional).</summary>
    public RectTransform? topCuter, bottomCuter;
    /// <summary>The hint bar; its canvas group's opacity shows the hint.</summary>
    public GameObject? HintBg;
    /// <summary>The hint text.</summary>
    public RichTextLabel? HintText;
    /// <summary>The item picture inside the hint bar; its first child holds the image.</summary>
    public GameObject? ItemHint;
    /// <summary>Full-screen black and white faders.</summary>
    public Image? Fader, WhiteFader;
    /// <summary>The saving indicator's text and animator.</summary>
    public RichTextLabel? SavingText;
    public Animator? SavingAnim;
    /// <summary>Fade time of the prompt strip, real seconds.</summary>
    public float PromptTransition = 0.2f;

    private TweenSequence? _cutSceneFaderTween;

    /// <summary>The scene's facade: the remembered one, else the first found in the scene (then remembered); null without one.</summary>
    public static GUIManager? Instance => Slot.Get();

    /// <summary>Whether a remembered facade exists and is alive (false until <see cref="Instance"/> is first used in a scene).</summary>
    public static bool HasInstance => Slot.Live is not null;

    /// <summary>True while the cut-scene bars are drawn in.</summary>
    public bool InCutScene { get; private set; }

    protected override void Awake()
    {
        InitBagViews();
        if (topCuter is null || bottomCuter is null) return;
        // Paused at its start, so the bars rest where the scene data puts them; kept alive to replay.
        _cutSceneFaderTween = Tweens.Sequence()
            .Append(TweenAnchoredY(topCuter, -75f, 0.66f))
            .Join(TweenAnchoredY(bottomCuter, 75f, 0.66f))
            .SetEase(Ease.Linear)
            .SetAutoKill(false)
            .SetTarget(this);
        _cutSceneFaderTween.Pause();
    }

    protected override void Start()
    {
        var gm = GameManager.Instance;
        if (gm is null) return;
        if (gm.isDLC) CommonItem?.SetActive(false);
        gm.setStateCallBack += SetGameStateCallBack;
        var level = LevelManager.Instance;
        MemorySkillBtns?.SetActive(level is { inMemory: true });
        IRLSkillBtns?.SetActive(level is { inMemory: false });
    }

    protected override void OnDisable()
    {
        if (QuitUtil.isQuitting) return;
        if (GameManager.Instance is { } gm) gm.setStateCallBack -= SetGameStateCallBack;
        DestroyBagViews();
    }

    /// <summary>Shows or hides the HUD; hiding also hides the item bag.</summary>
    public void SetHUDActive(bool state)
    {
        HUD?.SetActive(state);
        if (!state) HideItemCanvas();
    }

    /// <summary>In gameplay only: flips the HUD's own active flag.</summary>
    public void ToggleHUD()
    {
        if (GameManager.Instance.GameState != GameManager.GameStateEnum.InGamePlay) return;
        SetHUDActive(!(HUD?.ActiveSelf ?? false));
    }

    /// <summary>Shows or hides the touch controls (when set).</summary>
    public void SetMobileCanvas(bool state) => MobileCanvas?.SetActive(state);

    /// <summary>Shows or hides the skill group (when set).</summary>
    public void SetSkillCanvas(bool state) => SkillBtns?.SetActive(state);

    /// <summary>Shows or hides the hint-talk button (when set).</summary>
    public void SetMingxinBtn(bool state) => MingxinBtn?.SetActive(state);

    /// <summary>Shows or hides the memory-level button group (when set).</summary>
    public void SetMemorySkillBtns(bool state) => MemorySkillBtns?.SetActive(state);

    /// <summary>Shows or hides the fast-forward button.</summary>
    public void SetFastSkillBtn(bool state) => FastSkillBtn?.SetActive(state);

    /// <summary>The skill group's own active flag.</summary>
    public bool GetSkillCanvasStatus() => SkillBtns?.ActiveSelf ?? false;

    /// <summary>The hint-talk button's own active flag.</summary>
    public bool GetMingxinBtnStatus() => MingxinBtn?.ActiveSelf ?? false;

    /// <summary>Activates or deactivates the hint bar object.</summary>
    public void SetHintPanelActive(bool state) => HintBg?.SetActive(state);

    /// <summary>True slides the cut-scene bars in (game time, 0.66 s) and sets <see cref="InCutScene"/>; false slides them out and clears it.</summary>
    public void SetCutSceneFader(bool state)
    {
        if (state) _cutSceneFaderTween?.PlayForward();
        else _cutSceneFaderTween?.PlayBackwards();
        InCutScene = state;
    }

    /// <summary>Has no effect; the game manager and the input manager call it when they clear the mouse text.</summary>
    public void SetMouseText(string text) { }

    private static FloatTweener TweenAnchoredY(RectTransform rect, float y, float duration)
        => Tweens.To(rect, static o => ((RectTransform)o).AnchoredPosition.Y,
            static (o, v) => { var r = (RectTransform)o; r.AnchoredPosition = new Vector2(r.AnchoredPosition.X, v); }, y, duration);
}
