using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Places the hero at the x and y of <see cref="targetPos"/>, when set, keeping the hero's depth.</summary>
public class MovePlayerToPos : StateGraphAction
{
    public int targetPos = GraphSlot.None;

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, ActionNeeds.Game(this)?.Player, "hero") is { } hero) {
            if (GraphSlot.Object(this, targetPos) is { } at)
            {
                var p = hero.Transform.Position;
                hero.Transform.Position = new System.Numerics.Vector3(at.Transform.Position.X, at.Transform.Position.Y, p.Z);
            }
        }
        Finish();
    }
}
