/*
 * Looks the tagged object up on each entry and copies its whole position, depth included; if it or
 * the hero is missing, nothing moves and the action still finishes.
 */
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Places the hero at the scene object tagged "SecondCkpt".</summary>
public class MovePlayerToSecondCkpt : StateGraphAction
{

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, ActionNeeds.Game(this)?.Player, "hero") is { } hero) {
            if (ActionNeeds.Have(this, Engine.Core.GameObject.FindWithTag("SecondCkpt"), "second checkpoint") is { } at) hero.Transform.Position = at.Transform.Position;
        }
        Finish();
    }
}
