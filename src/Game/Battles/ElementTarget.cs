using System.Collections;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Orvenai;
using Tarnwick.BrenholtEngine;
using Tarnwick.Tools;

namespace ElementCrush;

/// <summary>
/// An element core: opened by its starter zone, it shows one of three elements by colour, changes it every
/// <see cref="ElementCrushConfig.typeChangeInterval"/> of unheld time, keeps orbs on an arc around itself and loses
/// a hit point to each orb of its current element. At none left it is destroyed and the battle checks its win.
/// </summary>
public partial class ElementTarget : Behaviour
{
    /// <summary>The elements in their fixed order.</summary>
    public static readonly List<ElementType> typeList = [ElementType.风, ElementType.火, ElementType.雷];

    /// <summary>The prompt on the HUD's upper bar while a core is ready: rotate the right stick to choose, ZR to attack.</summary>
    public static readonly List<BottledButtonInfo> ElementAttackPrompt =
        [new(SwitchGamePadButton.RStickRotate, " "), new(SwitchGamePadButton.ZR, "攻击")];

    public const string AmbienceLoop = "Fu_active_ambloop";

    [NonSerializedData] public ElementCrushController? controller;
    [NonSerializedData] public ElementCrushConfig config = new();
    public TargetStatus status;
    public ElementType targetType = ElementType.风;
    public int hitPoint;
    public SpriteRenderer? targetSprite;
    public Animator? targetAnimator;
    public Animator? backgroundAnimator;
    public EventList openAnimatorEvent = new();
    public EventList closeAnimatorEvent = new();
    public EventList hitAnimatorEvent = new();
    public EventList destoryAnimatorEvent = new();
    public EventList activeEvent = new();
    public EventList disableEvent = new();
    public Light2D? targetLight;
    [NonSerializedData] public List<ElementOrb> orbList = [];
    [NonSerializedData] public Routine? changeTypeCoroutine;
    [NonSerializedData] public Routine? transitCoroutine;

    /// <summary>The opening finished: orbs spawn and input works.</summary>
    [NonSerializedData] public bool isInitialised;
    [NonSerializedData] public bool closing;

    /// <summary>An orb of this core is being dragged.</summary>
    [NonSerializedData] public bool holding;
    public bool alwayKeepOneCorrect = true;
    public bool typeChangingPause;

    /// <summary>The core is mirrored: the stick's x is read negated.</summary>
    [NonSerializedData] public bool isFliped;
    [NonSerializedData] public ElementOrb? currentElementOrb;
    [NonSerializedData] public ElementOrb? lastOrb;

    private Controls? _Control;

    // Whether this core holds a count of the input manager's Item and walking lock.
    private bool _countedIn;
    private readonly List<ElementType> _types = new(3);
    private WaitUntil? _notHeld;

    /// <summary>The core's own input actions.</summary>
    public Controls? Control => _Control;

    protected override void Awake()
    {
        if (targetSprite is null || !targetSprite) targetSprite = GetComponent<SpriteRenderer>();
        if (targetLight is null || !targetLight) targetLight = GetComponent<Light2D>();
        if (targetLight is not null) targetLight.Intensity = 0f;
        status = TargetStatus.Start;
        _Control = new Controls();
        _Control.Player.Item.Performed += _ => PickOrb();
    }

    protected override void Start() => isFliped = Transform.LossyScale.X < 0f;

    protected override void OnEnable()
    {
        _Control?.Player.Item.Enable();
        _Control?.UI.RightStick.Enable();
        status = TargetStatus.Start;
        isInitialised = false;
        closing = false;
        StopCoroutine(transitCoroutine);
        transitCoroutine = StartCoroutine(WaitAnimationInitialise());
        ChangeType(true);
    }

    protected override void OnDisable()
    {
        if (QuitUtil.isQuitting) return;
        AudioSystem.Current.StopEvent(AmbienceLoop, GameObject, 200, FadeCurve.Linear);
        FuSkillInputDisable();
        ClearOrbs();
        StopCoroutine(transitCoroutine);
        StopCoroutine(changeTypeCoroutine);
        transitCoroutine = changeTypeCoroutine = null;
        TWAnimator.UpdateAnimatorBool(PlayerAnimator(), "element_battle", false);
    }

    protected override void OnDestroy() => _Control?.Dispose();

    private static ButtonUIPrompt? Prompts => GUIManager.HasInstance && GUIManager.Instance!.ButtonUI is { } b && b ? b : null;

    internal static Animator? PlayerAnimator()
        => GameManager.HasInstance && GameManager.Instance.Player is { } p && p ? p.GetComponent<Animator>() : null;

    /// <summary>Re-arms a core that is not destroyed for its next opening.</summary>
    [SceneCallable]
    public void Open()
    {
        if (status == TargetStatus.Damage) return;
        status = TargetStatus.Start;
        closing = false;
        openAnimatorEvent.Invoke();
    }

    /// <summary>Closes the core once; an inactive core is only marked closing.</summary>
    [SceneCallable]
    public void Close()
    {
        if (closing) return;
        if (status != TargetStatus.Damage) closeAnimatorEvent.Invoke();
        closing = true;
        if (!GameObject.ActiveInHierarchy) return;
        StopCoroutine(transitCoroutine);
        transitCoroutine = StartCoroutine(WaitAnimationDisable());
    }

    /// <summary>The hero left the battle at this core.</summary>
    public void Exit()
    {
        if (!GameObject.ActiveInHierarchy) return;
        AudioSystem.Current.StopEvent(AmbienceLoop, GameObject, 200, FadeCurve.Linear);
        StopCoroutine(transitCoroutine);
        transitCoroutine = StartCoroutine(WaitAnimationDisable());
        disableEvent.Invoke();
    }

    /// <summary>Shows or hides the core; the zones open it with true only.</summary>
    public void SetActive(bool on)
    {
        GameObject.SetActive(on);
        ChangeType(true);
        activeEvent.Invoke();
        AudioSystem.Current.PostEvent(AmbienceLoop, GameObject);
    }

    /// <summary>A new element, never the current one unless <paramref name="first"/>, with its colour.</summary>
    public void ChangeType(bool first)
    {
        _types.Clear();
        _types.AddRange(typeList);
        if (!first) _types.Remove(targetType);
        targetType = _types[Rand.Range(0, _types.Count)];
        ChangeLight();
    }

    /// <summary>The light and the picture take the current element's colour.</summary>
    public void ChangeLight()
    {
        var colour = config.ColorOf(targetType);
        if (targetLight is not null && targetLight) targetLight.Color = colour;
        if (targetSprite is not null && targetSprite) targetSprite.Color = colour;
    }

    public void ShowAim()
    {
        holding = true;
        TWAnimator.PlayNow(targetAnimator, config.targetAimingAnimationName);
    }

    public void IdleAim()
    {
        holding = false;
        if (status == TargetStatus.Start) TWAnimator.PlayNow(targetAnimator, config.targetIdleAnimationName);
    }

    public void HideAim() => TWAnimator.PlayNow(targetAnimator, config.targetHidingAnimationName);

    [SceneCallable] public void KeepOneCorrect() => alwayKeepOneCorrect = true;
    [SceneCallable] public void RandomGenerating() => alwayKeepOneCorrect = false;
    [SceneCallable] public void PauseTypeChanging() => typeChangingPause = true;
    [SceneCallable] public void ResumeTypeChanging() => typeChangingPause = false;

    private void SetIntensity(float value)
    {
        if (targetLight is not null && targetLight) targetLight.Intensity = value;
    }

    private IEnumerator WaitAnimationInitialise()
    {
        SetIntensity(0f);
        backgroundAnimator?.Update(0f);
        float d = TWAnimator.CurrentClipLength(backgroundAnimator), elapsed = 0f;
        while (elapsed < d)
        {
            yield return Wait.EndOfFrame;
            SetIntensity(config.targetLightIntensity * elapsed / d);
            elapsed += GameTime.DeltaTime;
        }
        SetIntensity(config.targetLightIntensity);
        isInitialised = true;
        if (!_countedIn)
        {
            _countedIn = true;
            InputManager.ZuzAdarireFuSkillDisableZR(true);
        }
        if (Prompts is { } prompts) prompts.ShowUpper(ElementAttackPrompt);
        StopCoroutine(changeTypeCoroutine);
        changeTypeCoroutine = StartCoroutine(ChangeTypeCoroutine());
        controller?.SetCurrentTarget(this);
    }

    private IEnumerator WaitAnimationDisable()
    {
        FuSkillInputDisable();
        controller?.UnSetCurrentTarget(this);
        isInitialised = false;
        ClearOrbs();
        TWAnimator.PlayNow(backgroundAnimator, config.backgroundDisappearAnimationName);
        float d = TWAnimator.CurrentClipLength(backgroundAnimator), elapsed = 0f;
        while (elapsed < d)
        {
            yield return Wait.EndOfFrame;
            SetIntensity(config.targetLightIntensity * (1f - elapsed / d));
            elapsed += GameTime.DeltaTime;
        }
        SetIntensity(0f);
        if (_countedIn)
        {
            _countedIn = false;
            InputManager.ZuzAdarireFuSkillDisableZR(false);
        }
        GameObject.SetActive(false);
    }

    private IEnumerator ChangeTypeCoroutine()
    {
        _notHeld ??= new WaitUntil(() => !holding && !typeChangingPause);
        while (GameObject.ActiveInHierarchy)
        {
            float t = 0f;
            while (t < config.typeChangeInterval)
            {
                yield return Wait.EndOfFrame;
                if (holding || typeChangingPause) yield return _notHeld;
                t += GameTime.DeltaTime;
                if (status == TargetStatus.Damage) yield break;
            }
            ChangeType(false);
        }
    }
}
