using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Puts back the remembered water line and its showing.</summary>
public class RestoreWaterFXPosition : StateGraphAction
{

    public override void OnEnter()
    {
        ActionNeeds.Have(this, LevelManager.Instance, "level manager")?.RestoreWaterY();
        Finish();
    }
}
