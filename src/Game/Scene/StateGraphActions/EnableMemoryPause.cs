/*
 * Copies its flag into the input manager's canPauseMemory once on entry and finishes, even when no
 * input manager is found.
 */
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Allows the memory freeze, or not.</summary>
public class EnableMemoryPause : StateGraphAction
{
    public bool state;

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, InputManager.Instance, "input manager") is { } input) input.canPauseMemory = state;
        Finish();
    }
}
