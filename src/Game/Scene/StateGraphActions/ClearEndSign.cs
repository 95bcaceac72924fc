using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Takes the end sign off the memory time bar.</summary>
public class ClearEndSign : StateGraphAction
{
    public override void OnEnter()
    {
        ActionNeeds.Have(this, GUIManager.Instance?.Timebar, "time bar")?.ClearEndSign();
        Finish();
    }
}
