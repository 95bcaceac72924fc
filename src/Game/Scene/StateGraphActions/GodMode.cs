using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Makes the hero unhurt by hazards, or not.</summary>
public class GodMode : StateGraphAction
{
    public bool onoff;

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, ActionNeeds.Game(this)?.Player, "hero") is { } hero) hero.godmode = onoff;
        Finish();
    }
}
