using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Remembers the water line and whether the water shows.</summary>
public class SaveWaterFXPosition : StateGraphAction
{

    public override void OnEnter()
    {
        ActionNeeds.Have(this, LevelManager.Instance, "level manager")?.SaveWaterY();
        Finish();
    }
}
