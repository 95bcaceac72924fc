using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>
/// Waits for <see cref="button"/> to be released, then sends <see cref="eventName"/> to its own graph and finishes.
/// ZR also answers the item button's press, so a graph waiting on it takes the keyboard's and the pointer's item use.
/// </summary>
public class ButtonEvent : StateGraphAction
{
    public SwitchGamePadButton button = SwitchGamePadButton.None;
    public string eventName = "";

    public override void Reset()
    {
        button = SwitchGamePadButton.None;
        eventName = "";
    }

    public override void OnUpdate()
    {
        if (!InputManager.GetButtonUp(button) && !(button == SwitchGamePadButton.ZR && InputManager.Instance is { } input && input.ItemButton())) return;
        SendEvent(eventName);
        Finish();
    }
}
