/*
 * Passes the flag to the level manager on entry; the water line's height is set by other actions.
 */
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Shows or hides the water.</summary>
public class SetWaterFXActive : StateGraphAction
{
    public bool onoff;

    public override void OnEnter()
    {
        ActionNeeds.Have(this, LevelManager.Instance, "level manager")?.SetWaterActive(onoff);
        Finish();
    }
}
