/*
 * Respawns the hero at the object held in a graph slot, once, as the state is entered.
 */
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Brings the hero back to life at <see cref="RespawnPosition"/>.</summary>
public class RevivePlayer : StateGraphAction
{
    public int RespawnPosition = GraphSlot.None;

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, ActionNeeds.Game(this)?.Player, "hero") is { } hero) {
            // The slot is read only after a hero is found; lacking either, nothing moves.
            if (ActionNeeds.Have(this, GraphSlot.Object(this, RespawnPosition), "respawn point") is { } at) hero.RespawnAt(at.Transform);
        }
        Finish();
    }
}
