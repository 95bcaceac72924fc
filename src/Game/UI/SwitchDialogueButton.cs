using System.Collections;
using Engine.Core;
using Engine.Dialogue;
using Engine.Input;
using Engine.Timing;
using Orvenai;
using Tarnwick.BrenholtEngine;

/// <summary>
/// On the conversation panel's continue control: advances the conversation only on a whole press and release
/// of submit, or of a click or tap, never on the press alone, never while the choice panel is up or the game is
/// paused. A submit still held when the control appears is never heard; presses made while blocked are dropped.
/// </summary>
public class SwitchDialogueButton : Behaviour
{
    /// <summary>The choice (response) panel; while it is up nothing advances.</summary>
    public GameObject? RespondPanel;

    /// <summary>The dialogue interface whose continue completes a typing line or advances.</summary>
    public StandardDialogueUI? fastForward;

    public bool pressed;
    public bool released;

    /// <summary>The running advance routine.</summary>
    public Routine? EnableDelay;

    private Controls? _controls;
    private InputManager? _submitOwner;
    private CancellationTokenSource? _destroyed;
    private Action<InputActionContext>? _onPress, _onRelease;
    private Action? _connectSubmit;

    private bool Blocked => (RespondPanel is not null && RespondPanel && RespondPanel.ActiveInHierarchy)
                            || (GameManager.HasInstance && GameManager.Instance.Paused);

    protected override void Awake()
    {
        _onPress = OnPress;
        _onRelease = OnRelease;
        _connectSubmit = ConnectSubmit;
        _destroyed = new CancellationTokenSource();
        _controls = new Controls();
        var click = _controls.UI.LeftClick;
        click.Disable();
        click.Started += _onPress;
        click.Canceled += _onRelease;
    }

    /// <summary>Scene data calls it when the panel opens.</summary>
    [SceneCallable]
    public void OnOpen() => pressed = released = false;

    /// <summary>Scene data calls it when the panel closes.</summary>
    [SceneCallable]
    public void OnClose() => pressed = released = false;

    protected override void OnEnable()
    {
        pressed = released = false;
        _controls?.UI.LeftClick.Enable();
        EnableDelay = StartCoroutine(AdvanceRoutine());
        if (InputManager.Instance is { } input) input.WaitSumbitButtonRelease(_connectSubmit!, _destroyed!.Token);
    }

    protected override void OnDisable()
    {
        if (EnableDelay is not null) StopCoroutine(EnableDelay);
        EnableDelay = null;
        _controls?.UI.LeftClick.Disable();
        DisconnectSubmit();
    }

    protected override void OnDestroy()
    {
        _destroyed?.Cancel();
        DisconnectSubmit();
        _controls?.Dispose();
    }

    private void ConnectSubmit()
    {
        if (!IsAlive || !IsActiveAndEnabled || InputManager.Instance is not { } input) return;
        DisconnectSubmit();
        input.SubmitAction.Started += _onPress;
        input.SubmitAction.Canceled += _onRelease;
        _submitOwner = input;
    }

    private void DisconnectSubmit()
    {
        if (_submitOwner is not { } input) return;
        input.SubmitAction.Started -= _onPress;
        input.SubmitAction.Canceled -= _onRelease;
        _submitOwner = null;
    }

    private void OnPress(InputActionContext context)
    {
        if (!IsAlive)
        {
            DisconnectSubmit();
            return;
        }
        if (Blocked) pressed = released = false;
        else pressed = true;
    }

    private void OnRelease(InputActionContext context)
    {
        if (!IsAlive)
        {
            DisconnectSubmit();
            return;
        }
        if (Blocked) pressed = released = false;
        else released = true;
    }

    /// <summary>Routine: one whole press and release, unblocked throughout, advances once; a blocked moment drops the press.</summary>
    public virtual IEnumerator AdvanceRoutine()
    {
        yield return null;
        while (true)
        {
            bool whole = false;
            if (!Blocked)
            {
                bool ok = true;
                if (pressed)
                {
                    while (!released) yield return null;
                    ok = !Blocked;
                    if (ok) pressed = released = false;
                }
                if (ok)
                {
                    while (!pressed) yield return null;
                    if (!Blocked)
                    {
                        while (!released) yield return null;
                        whole = !Blocked;
                    }
                }
            }
            if (whole)
            {
                pressed = released = false;
                fastForward?.OnContinue();
                if (!IsActiveAndEnabled) yield break;
                yield return null;
                continue;
            }
            yield return null;
            pressed = released = false;
            if (!IsActiveAndEnabled) yield break;
            yield return null;
        }
    }
}
