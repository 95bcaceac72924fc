using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Moves the water line to height <see cref="y"/>.</summary>
public class SetWaterFXPosition : StateGraphAction
{
    public float y;

    public override void OnEnter()
    {
        ActionNeeds.Have(this, LevelManager.Instance, "level manager")?.SetWaterFX_Y(y);
        Finish();
    }
}
