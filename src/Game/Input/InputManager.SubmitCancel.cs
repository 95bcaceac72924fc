using System.Collections;
using Engine.Input;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

public partial class InputManager
{
    /// <summary>
    /// Swaps (true) or restores the pad's confirm and cancel buttons: both actions are disabled now and the
    /// prompts are told to redraw at once; one frame later binding 0 of this manager's actions and of the UI
    /// input module's submit and cancel is overridden (or every override removed) and both actions come back.
    /// Keyboard and mouse bindings never change.
    /// </summary>
    public void SetControllerInvertSumbitCancel(bool on)
    {
        ControllerSumbitCancelInverted = on;
        SubmitAction.Disable();
        CancelAction.Disable();
        StartCoroutine(ApplySwapNextFrame(on));
        输入类型有变化?.Invoke(目前输入类型);
    }

    private IEnumerator ApplySwapNextFrame(bool on)
    {
        yield return null;
        var module = EventSystem.Current?.CurrentInputModule;
        Swap(SubmitAction, on, "<Gamepad>/buttonSouth");
        Swap(CancelAction, on, "<Gamepad>/buttonEast");
        if (module?.Submit is { } submit) Swap(submit, on, "<Gamepad>/buttonSouth");
        if (module?.Cancel is { } cancel) Swap(cancel, on, "<Gamepad>/buttonEast");
        SubmitAction.Enable();
        CancelAction.Enable();
    }

    private static void Swap(InputAction action, bool on, string padPath)
    {
        if (on) action.ApplyBindingOverride(0, padPath);
        else action.RemoveAllBindingOverrides();
    }
}
