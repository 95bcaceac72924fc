using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Switches the level's global light on or off.</summary>
public class SwitchGlobalLight : StateGraphAction
{
    public bool onoff;

    public override void OnEnter()
    {
        ActionNeeds.Have(this, LevelManager.Instance, "level manager")?.SwitchGlobalLight(onoff);
        Finish();
    }
}
