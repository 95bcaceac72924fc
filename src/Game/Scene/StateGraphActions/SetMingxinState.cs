/*
 * Passes the flag to the interface's SetMingxinBtn on entry, or skips it when no interface is
 * found.
 */
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Shows or hides the hint-talk button.</summary>
public class SetMingxinState : StateGraphAction
{
    public bool state;

    public override void OnEnter()
    {
        ActionNeeds.Have(this, GUIManager.Instance, "interface")?.SetMingxinBtn(state);
        Finish();
    }
}
