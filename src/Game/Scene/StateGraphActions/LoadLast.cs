using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Restores the current scene from the save file at the current checkpoint.</summary>
public class LoadLast : StateGraphAction
{

    public override void OnEnter()
    {
        ActionNeeds.Have(this, SaveManager.Instance, "save manager")?.LoadLast();
        Finish();
    }
}
