using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Shows or hides the HUD (hiding also hides the bag).</summary>
public class SetHUDActive : StateGraphAction
{
    public bool onoff;

    public override void OnEnter()
    {
        ActionNeeds.Have(this, GUIManager.Instance, "interface")?.SetHUDActive(onoff);
        Finish();
    }
}
