using Tarnwick.BrenholtEngine;

namespace OrvenaiLevelScriptSpace;

/// <summary>Scripts switch the hero's input on and off.</summary>
public static class ManageInput
{
    public static readonly Action Enable = static () => SetInputActive(true);
    public static readonly Action Disable = static () => SetInputActive(false);

    public static void SetInputActive(bool on) => InputManager.Instance?.SetInputActive(on);
}
