using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Timing;
using Engine.UI;
using Orvenai;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// A pad button or stick direction that fires a panel's event and, optionally, clicks a widget with a short
/// visible press. Confirm and cancel fire on their release, and only once the press that opened the panel is up.
/// </summary>
public class SwitchButtonEvent : Behaviour
{
    public SwitchGamePadButton Button = SwitchGamePadButton.None;
    public EventList ButtonDownEvent = new();

    /// <summary>The widget clicked when the button fires.</summary>
    public Selectable? Sumbitable;

    /// <summary>Firing needs it interactable (default: the nearest group above).</summary>
    public CanvasGroup? parentCanvas;

    [NonSerializedData] public Controls? controls;
    [NonSerializedData] public Action? EnableAction, DisableAction;
    public bool simulateButtonClick = true;

    /// <summary>Real seconds before the button becomes live after enabling.</summary>
    public float EnableDelay = 0.1f;

    /// <summary>Real seconds the simulated press shows.</summary>
    public float simulateButtonClickDuration = 0.2f;

    public Routine? clickCo;
    public Routine? EnableDelayCo;
    public bool PlayClickSound = true;
    public bool CheckInGamePlay;
    public string ClickSoundName = "UI_Other_Yes";

    private Action<InputActionContext>? _invoker;

    protected override void Awake()
    {
        controls = new Controls();
        parentCanvas ??= Transform.Parent?.GameObject.GetComponentInParent<CanvasGroup>();
        _invoker = EventInvoker;
        switch (Button)
        {
            case SwitchGamePadButton.B or SwitchGamePadButton.A:
                bool submit = Button == SwitchGamePadButton.A;
                EnableAction = () =>
                {
                    if (InputManager.Instance is not { } input) return;
                    var action = submit ? input.SubmitAction : input.CancelAction;
                    InputManager.WaitButtonRelease(action, () =>
                    {
                        action.Canceled -= _invoker;
                        action.Canceled += _invoker;
                    }, DestroyCancellationToken);
                };
                DisableAction = () =>
                {
                    if (InputManager.Instance is { } input) (submit ? input.SubmitAction : input.CancelAction).Canceled -= _invoker;
                };
                break;
            default:
                if (OwnAction(Button) is not var (action, onRelease)) break;
                if (onRelease) action.Canceled += _invoker;
                else action.Performed += _invoker;
                EnableAction = action.Enable;
                DisableAction = action.Disable;
                break;
        }
    }

    // The component's own UI action for a button, and whether it fires on release (buttons) or on the push (stick).
    private (InputAction, bool)? OwnAction(SwitchGamePadButton button)
    {
        var ui = controls!.UI;
        return button switch
        {
            SwitchGamePadButton.Y => (ui.Y, true),
            SwitchGamePadButton.X => (ui.X, true),
            SwitchGamePadButton.Up => (ui.DPadUp, true),
            SwitchGamePadButton.Down => (ui.DPadDown, true),
            SwitchGamePadButton.Left => (ui.DPadLeft, true),
            SwitchGamePadButton.Right => (ui.DPadRight, true),
            SwitchGamePadButton.LStickU => (ui.LeftStickUp, false),
            SwitchGamePadButton.LStickD => (ui.LeftStickDown, false),
            SwitchGamePadButton.LStickL => (ui.LeftStickLeft, false),
            SwitchGamePadButton.LStickR => (ui.LeftStickRight, false),
            _ => null,
        };
    }

    protected override void OnEnable()
    {
        StopCoroutine(EnableDelayCo);
        EnableDelayCo = StartCoroutine(DelayThenEnable());
    }

    private IEnumerator DelayThenEnable()
    {
        if (!(EnableDelay > 0f)) Log.Warning($"{GameObject.Name}: an enable delay of {EnableDelay} s ends at once.");
        for (float t = EnableDelay; t > 0f; t -= GameTime.UnscaledDeltaTime) yield return null;
        EnableAction?.Invoke();
        EnableDelayCo = null;
    }

    protected override void OnDisable()
    {
        if (QuitUtil.isQuitting) return;
        DisableAction?.Invoke();
        StopCoroutine(clickCo);
        StopCoroutine(EnableDelayCo);
        clickCo = EnableDelayCo = null;
    }

    protected override void OnDestroy() => controls?.Dispose();

    /// <summary>The input callback: fires the event and clicks the widget.</summary>
    public virtual void EventInvoker(InputActionContext context)
    {
        if (!IsAlive)
        {
            if (InputManager.Instance is { } input)
            {
                input.SubmitAction.Canceled -= _invoker;
                input.CancelAction.Canceled -= _invoker;
            }
            return;
        }
        if (Button is SwitchGamePadButton.B or SwitchGamePadButton.A && InputManager.Instance is not { UsingKeyboardMouse: false }) return;
        if (clickCo is not null || (parentCanvas is { } group && group && !group.Interactable)) return;
        if (CheckInGamePlay && (!GameManager.HasInstance || GameManager.Instance.GameState != GameManager.GameStateEnum.InGamePlay)) return;
        ButtonDownEvent.Invoke();
        if (Sumbitable is not { IsAlive: true } target || !target.IsInteractable()) return;
        if (simulateButtonClick)
        {
            if (IsActiveAndEnabled) clickCo = StartCoroutine(SimulateClick(target));
        }
        else
        {
            var events = EventSystem.Current;
            events?.SendDeselect(target.GameObject);
            events?.SendSubmit(target.GameObject);
        }
        if (PlayClickSound) SoundManager.Instance?.Get(ClickSoundName).Post(GameObject);
    }

    // The press shows on real time, so it plays out while the game is paused.
    private IEnumerator SimulateClick(Selectable target)
    {
        EventSystem.Current?.SendPointerDown(target.GameObject);
        if (!(simulateButtonClickDuration > 0f)) Log.Warning($"{GameObject.Name}: a press of {simulateButtonClickDuration} s ends at once.");
        for (float left = simulateButtonClickDuration; left > 0f; left -= GameTime.UnscaledDeltaTime) yield return null;
        var events = EventSystem.Current;
        // The press ends with its pointer-up, so the widget does not stay drawn pressed.
        events?.SendPointerUp(target.GameObject);
        events?.SendDeselect(target.GameObject);
        events?.SendSubmit(target.GameObject);
        clickCo = null;
    }
}
