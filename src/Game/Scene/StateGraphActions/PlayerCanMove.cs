/*
 * Writes CanMove once on entry and finishes, so a later write by other code stands; without a game
 * object to write to, it just finishes.
 */
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Lets the hero move or not.</summary>
public class PlayerCanMove : StateGraphAction
{
    public bool canMove = true;

    public override void Reset() => canMove = true;

    public override void OnEnter()
    {
        if (ActionNeeds.Game(this) is { } gm) gm.CanMove = canMove;
        Finish();
    }
}
