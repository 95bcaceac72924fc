using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Dialogue;
using Engine.Input;
using Engine.Timing;
using Engine.UI;
using Orvenai;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The conversation's choice menu that waits for intent: new responses show with menu input blocked until the
/// stick, d-pad or direction keys, the mouse or a finger is used on the focused menu; with mouse or touch
/// nothing stays selected.
/// </summary>
public class SwitchUIMenu : ResponseMenu
{
    /// <summary>The group that must hold the focus slot before the menu takes input.</summary>
    public CanvasGroup? FocusCanvasGroup;

    [NonSerializedData] public Controls? _Control;

    /// <summary>Responses are shown and input is still blocked.</summary>
    public bool isShowed;

    /// <summary>The player is using mouse or touch here, so nothing stays selected.</summary>
    public bool mouseCursing;

    private bool _touchSubscribed, _hintShown;

    protected override void Wake()
    {
        _Control = new Controls();
        _Control.UI.LSDPadNavigate.Performed += SwitchEnableInput;
        _Control.UI.MouseMove.Performed += MouseEnableInput;
    }

    protected override void OnMenuEnable()
    {
        mouseCursing = false;
        _Control!.UI.LSDPadNavigate.Enable();
        _Control.UI.MouseMove.Enable();
        var touch = InputSystem.Current.EnhancedTouch;
        if (!touch.Enabled) return;
        touch.FingerDown -= TouchEnableInput;
        touch.FingerDown += TouchEnableInput;
        _touchSubscribed = true;
    }

    protected override void OnMenuDisable()
    {
        if (QuitUtil.isQuitting) return;
        HideWakeHint();
        DisableActions();
        if (_touchSubscribed) InputSystem.Current.EnhancedTouch.FingerDown -= TouchEnableInput;
        _touchSubscribed = false;
    }

    protected override void OnDestroy()
    {
        if (_touchSubscribed) InputSystem.Current.EnhancedTouch.FingerDown -= TouchEnableInput;
        _Control?.Dispose();
    }

    public override void ShowResponses(IReadOnlyList<DialogueEntry> responses)
    {
        if (responses is null || responses.Count == 0) return;
        ClearResponseButtons();
        CreateButtons(responses);
        ActivateUIElements();
        Open();
        // Nothing is drawn selected while the menu waits: a highlighted first choice would promise that confirm takes it.
        EventSystem.Current?.SetSelectedGameObject(null);
        DialogueSystem.Current.MenuInputBlocked = true;
        isShowed = true;
        ShowWakeHint();
        // A menu kept open between two sets of responses listens again, or the second set would never unblock.
        OnMenuEnable();
    }

    // Shown and still blocked: no choice may look selected, since confirm would take none.
    private bool Asleep => isShowed && DialogueSystem.Current.MenuInputBlocked;

    private bool Waiting => isShowed && DialogueSystem.Current.MenuInputBlocked && FocusCanvasGroup is { } g && g && GameManager.GetFocusCanvas() == g;

    /// <summary>Navigation by stick, d-pad or direction keys past 0.3 opens the menu with its first button selected.</summary>
    public void SwitchEnableInput(InputActionContext context)
    {
        if (context.ReadValue<Vector2>().Length() <= OrvenaiControlConst.StickInputThreshold || !Waiting) return;
        Unblock(pointer: false);
        StartCoroutine(WaitOneFrame());
    }

    /// <summary>A finger down opens the menu with its first button selected.</summary>
    public void TouchEnableInput(Finger finger)
    {
        if (!Waiting) return;
        InputSystem.Current.EnhancedTouch.FingerDown -= TouchEnableInput;
        _touchSubscribed = false;
        Unblock(pointer: false);
        StartCoroutine(WaitOneFrame());
    }

    /// <summary>The mouse moving by more than a pixel opens the menu with nothing selected.</summary>
    public void MouseEnableInput(InputActionContext context)
    {
        if (context.ReadValue<Vector2>().Length() <= 1f || !Waiting) return;
        Unblock(pointer: true);
    }

    private void Unblock(bool pointer)
    {
        HideWakeHint();
        DialogueSystem.Current.MenuInputBlocked = false;
        isShowed = false;
        mouseCursing = pointer;
        DisableActions();
    }

    /// <summary>The text key of what wakes the menu on the device in use: a direction or the mouse, a direction on a pad, a tap on touch.</summary>
    public static string WakeHintKey(输入类型 type) => type switch
    {
        输入类型.触摸 => "ChoiceWakeTouch",
        输入类型.PlayStation手柄 or 输入类型.Xbox手柄 or 输入类型.Switch手柄 => "ChoiceWakePad",
        _ => "ChoiceWakeKeys",
    };

    private void ShowWakeHint()
    {
        if (!GUIManager.HasInstance || GUIManager.Instance!.ButtonUI is not { } strip || !strip) return;
        strip.ShowChoiceWake(WakeHintKey(InputManager.Instance?.目前输入类型 ?? 输入类型.None));
        _hintShown = true;
    }

    // Only the hint this menu put up: another menu's stays.
    private void HideWakeHint()
    {
        if (!_hintShown) return;
        _hintShown = false;
        if (GUIManager.HasInstance && GUIManager.Instance!.ButtonUI is { } strip && strip) strip.HideChoiceWake();
    }

    // A choice of this menu left selected while it waits is let go; a panel opened over the menu keeps its own selection.
    private void DropOwnSelection()
    {
        if (EventSystem.Current is not { } events || events.CurrentSelectedGameObject is not { } selected) return;
        foreach (var b in Buttons)
            if (b.GameObject == selected)
            {
                events.SetSelectedGameObject(null);
                return;
            }
    }

    private void DisableActions()
    {
        if (_Control is not { } c) return;
        c.UI.LSDPadNavigate.Disable();
        c.UI.MouseMove.Disable();
    }

    /// <summary>Clears the selection, then at the end of the frame selects the first interactable response.</summary>
    public IEnumerator WaitOneFrame()
    {
        EventSystem.Current?.SetSelectedGameObject(null);
        yield return Wait.EndOfFrame;
        foreach (var b in Buttons)
            if (b.IsInteractable())
            {
                b.Select();
                yield break;
            }
    }

    protected override void OnMenuUpdate()
    {
        if (Asleep)
        {
            // A device change while the menu waits turns the hint to the new device the same frame.
            if (Waiting) ShowWakeHint();
            else HideWakeHint();
            DropOwnSelection();
            return;
        }
        HideWakeHint();
        if (FocusCanvasGroup is not { } g || !g || !g.Interactable) return;
        if (SetUISelectOnEnable.StickPushed) mouseCursing = false;
        else if (InputManager.PlayerIsTouching() || SetUISelectOnEnable.MouseMoved) mouseCursing = true;
        if (mouseCursing) EventSystem.Current?.SetSelectedGameObject(null);
    }

    protected override void CheckFocus()
    {
        if (FocusCanvasGroup is not { } g || !g || !g.Interactable || mouseCursing || Asleep) return;
        base.CheckFocus();
    }
}
