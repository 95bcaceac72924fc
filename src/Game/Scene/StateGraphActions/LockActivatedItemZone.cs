using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Keeps the zone in <see cref="itemZone"/> the hero's selected zone every frame, whatever the detectors chose; it never finishes.</summary>
public class LockActivatedItemZone : StateGraphAction
{
    public int itemZone = GraphSlot.None;

    public override void OnUpdate()
    {
        if (ActionNeeds.Game(this)?.Player is { } hero && hero) hero.BehaviorState._ActivatedItemZone = GraphSlot.Get<ItemZone>(this, itemZone);
    }
}
