using System.Collections;
using Engine.Input;
using Orvenai;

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
        Swap(SubmitAction, on, "<Gamepad>/buttonSouth");
        Swap(CancelAction, on, "<Gamepad>/buttonEast");
        var modules = InputSystem.Current.UIInputModules;
        for (int i = 0; i < modules.Count; i++) SwapModule(modules[i], on);
        SubmitAction.Enable();
        CancelAction.Enable();
    }

    // Every scene's event system has its own module with its own actions: each takes the game's "UI" map and
    // the current swap as it binds, before its first frame, so the swap holds across scene loads.
    private void HandUIActionsToModules()
    {
        var input = InputSystem.Current;
        input.UIModuleBound += OnUIModuleBound;
        input.DefaultUIActions = static () => new Controls().asset;
    }

    private void TakeUIActionsBack()
    {
        if (InputSystem.TryCurrent is not { } input) return;
        input.UIModuleBound -= OnUIModuleBound;
        input.DefaultUIActions = null;
    }

    private void OnUIModuleBound(UIInputModule module) => SwapModule(module, ControllerSumbitCancelInverted);

    private static void SwapModule(UIInputModule module, bool on)
    {
        if (module.Submit is { } submit) Swap(submit, on, "<Gamepad>/buttonSouth");
        if (module.Cancel is { } cancel) Swap(cancel, on, "<Gamepad>/buttonEast");
    }

    private static void Swap(InputAction action, bool on, string padPath)
    {
        if (on) action.ApplyBindingOverride(0, padPath);
        else action.RemoveAllBindingOverrides();
    }
}
