/*
 * Asks the interface to drop its hint on entry; without an interface it skips that and still
 * finishes.
 */
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Takes the hint bar down.</summary>
public class StopHint : StateGraphAction
{
    public override void OnEnter()
    {
        ActionNeeds.Have(this, GUIManager.Instance, "interface")?.StopHint();
        Finish();
    }
}
