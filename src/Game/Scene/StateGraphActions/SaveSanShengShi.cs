using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Marks the game finished and saves it at the hub, so that Continue lands there.</summary>
public class SaveSanShengShi : StateGraphAction
{

    public override void OnEnter()
    {
        ActionNeeds.Have(this, SaveManager.Instance, "save manager")?.SaveToSanShengShi();
        Finish();
    }
}
