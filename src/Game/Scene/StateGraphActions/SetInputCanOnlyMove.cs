using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Leaves the player only walking (no interaction, no menus), or everything again.</summary>
public class SetInputCanOnlyMove : StateGraphAction
{
    public bool CanOnlyMove;

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, InputManager.Instance, "input manager") is { } input) input.CanOnlyMove = CanOnlyMove;
        Finish();
    }
}
