/*
 * Writes the input manager's fast-forward flag once on entry.
 */
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Allows fast-forward, or not.</summary>
public class SetFastForwardState : StateGraphAction
{
    public bool state;

    public override void OnEnter()
    {
        // Nothing here restores the earlier value when the state is left.
        if (ActionNeeds.Have(this, InputManager.Instance, "input manager") is { } input) input.canFast = state;
        Finish();
    }
}
