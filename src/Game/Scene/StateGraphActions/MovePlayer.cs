using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Walks the hero at <see cref="speed"/> (negative: left) until told otherwise.</summary>
public class MovePlayer : StateGraphAction
{
    public float speed;

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, ActionNeeds.Game(this)?.Player, "hero") is { } hero) hero.SetHorizontalMove(speed);
        Finish();
    }
}
