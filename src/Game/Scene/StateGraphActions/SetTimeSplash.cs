/*
 * Passes the flag to the interface once on entry; hiding the splash again takes another call with
 * false.
 */
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Shows or hides the timer splash.</summary>
public class SetTimeSplash : StateGraphAction
{
    public bool state;

    public override void OnEnter()
    {
        ActionNeeds.Have(this, GUIManager.Instance, "interface")?.SetTimerSplash(state);
        Finish();
    }
}
