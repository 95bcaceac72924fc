using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Makes the hero a child of the object in <see cref="parent"/> (a ride on a moving platform).</summary>
public class SetPlayerAsChild : StateGraphAction
{
    public int parent = GraphSlot.None;

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, ActionNeeds.Game(this)?.Player, "hero") is { } hero) hero.Transform.SetParent(GraphSlot.Object(this, parent)?.Transform);
        Finish();
    }
}
