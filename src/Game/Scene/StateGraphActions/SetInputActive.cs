/*
 * Passes the flag to the input manager on entry; leaving the state does not undo it here.
 */
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Takes or gives back the player's input.</summary>
public class SetInputActive : StateGraphAction
{
    public bool state;

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, InputManager.Instance, "input manager") is { } input) input.SetInputActive(state);
        Finish();
    }
}
