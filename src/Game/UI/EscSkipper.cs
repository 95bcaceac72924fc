using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Timing;
using Engine.UI;
using Orvenai;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The cut-scene skip prompt: ignores presses for the first seconds, then any button shows the prompt, holding
/// cancel (or the pointer on it) plays its "progressing" clip, and the clip's end confirms the skip.
/// </summary>
public class EscSkipper : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public enum SkipperStateEnum { Done = -1, Init = 0, BlackScreen = 1, PressedAny = 2, WaitPress = 3, Pressing = 4 }

    /// <summary>Raised when the skip is confirmed.</summary>
    public EventList doneEvent = new();

    /// <summary>Game seconds at the start during which presses are ignored.</summary>
    public float blackScreenTime = 6f;

    /// <summary>Game seconds the prompt stays up without a hold.</summary>
    public float DisappearingTime = 5f;

    [NonSerializedData] public float disappearTimer;
    [NonSerializedData] public SkipperStateEnum SkipperState;

    /// <summary>The prompt's animator (its own when not set).</summary>
    public Animator? _Animator;

    private Controls? _controls;
    private Routine? Co;
    private bool _anyConnected;
    private bool _cancelConnected;

    protected override void Awake()
    {
        _controls = new Controls();
        ConnectAny(true);
    }

    protected override void OnEnable() => _controls?.UI.AnyGamePadButton.Enable();

    protected override void OnDisable() => _controls?.UI.AnyGamePadButton.Disable();

    protected override void Start()
    {
        SkipperState = SkipperStateEnum.BlackScreen;
        _Animator ??= GetComponent<Animator>();
        StartCoroutine(BlackScreen());
        if (InputManager.Instance is { } im)
        {
            im.CancelAction.Started += OnCancelStarted;
            im.CancelAction.Canceled += OnCancelReleased;
            _cancelConnected = true;
        }
    }

    protected override void OnDestroy()
    {
        ConnectAny(false);
        if (!QuitUtil.isQuitting && _cancelConnected && InputManager.Instance is { } im)
        {
            im.CancelAction.Started -= OnCancelStarted;
            im.CancelAction.Canceled -= OnCancelReleased;
        }
        _controls?.Dispose();
    }

    /// <summary>A press of the skip input: shows the prompt, or starts the hold while it shows.</summary>
    public void PressCancel()
    {
        if (SkipperState == SkipperStateEnum.PressedAny) TriggerInit();
        else if (SkipperState == SkipperStateEnum.WaitPress) TriggerStart();
    }

    /// <summary>The release of the skip input: a hold ends and the prompt waits again.</summary>
    public void ReleaseCancel()
    {
        if (SkipperState == SkipperStateEnum.Pressing) TriggerRelease();
    }

    /// <summary>The prompt appears and waits for the hold.</summary>
    public void TriggerInit()
    {
        PlayNow("appear");
        disappearTimer = 0f;
        SkipperState = SkipperStateEnum.WaitPress;
        RestartHide();
    }

    /// <summary>The hold starts: "progressing" plays, the prompt no longer hides.</summary>
    public void TriggerStart()
    {
        PlayNow("progressing");
        disappearTimer = 0f;
        SkipperState = SkipperStateEnum.Pressing;
        StopHide();
    }

    /// <summary>The hold ends early: back to waiting, the hide countdown again.</summary>
    public void TriggerRelease()
    {
        PlayNow("default");
        disappearTimer = 0f;
        SkipperState = SkipperStateEnum.WaitPress;
        RestartHide();
    }

    /// <summary>The skip is confirmed (the end of "progressing"): done, and <see cref="doneEvent"/> raised.</summary>
    [SceneCallable]
    public void ExecuteEvent()
    {
        if (SkipperState == SkipperStateEnum.Done) return;
        SkipperState = SkipperStateEnum.Done;
        StopHide();
        doneEvent.Invoke();
    }

    public void OnPointerDown(PointerEventData eventData) => PressCancel();

    public void OnPointerUp(PointerEventData eventData) => ReleaseCancel();

    // A cancel press while the prompt is hidden both shows it and starts the hold, whichever of the two
    // actions hears the press first: showing the prompt stops the any-button action from hearing it.
    private void OnCancelStarted(InputActionContext _)
    {
        bool hidden = SkipperState == SkipperStateEnum.PressedAny;
        PressCancel();
        if (hidden && SkipperState == SkipperStateEnum.WaitPress) PressCancel();
    }

    private void OnCancelReleased(InputActionContext _) => ReleaseCancel();

    private void OnAnyStarted(InputActionContext _) => PressCancel();

    private IEnumerator BlackScreen()
    {
        for (float t = 0f; t < blackScreenTime; t += GameTime.DeltaTime) yield return null;
        if (SkipperState == SkipperStateEnum.BlackScreen) SkipperState = SkipperStateEnum.PressedAny;
    }

    // While the prompt shows only the cancel action and the pointer start the hold.
    private IEnumerator Hide()
    {
        ConnectAny(false);
        while (disappearTimer < DisappearingTime)
        {
            yield return null;
            disappearTimer += GameTime.DeltaTime;
        }
        Co = null;
        PlayNow("disappear");
        disappearTimer = 0f;
        SkipperState = SkipperStateEnum.PressedAny;
        ConnectAny(true);
    }

    private void RestartHide()
    {
        StopHide();
        Co = StartCoroutine(Hide());
    }

    private void StopHide()
    {
        if (Co is not null) StopCoroutine(Co);
        Co = null;
    }

    private void ConnectAny(bool on)
    {
        if (_controls is null || on == _anyConnected) return;
        if (on) _controls.UI.AnyGamePadButton.Started += OnAnyStarted;
        else _controls.UI.AnyGamePadButton.Started -= OnAnyStarted;
        _anyConnected = on;
    }

    private void PlayNow(string state)
    {
        if (_Animator is null || !_Animator) return;
        _Animator.Play(state);
        _Animator.Update(0f);
    }
}
