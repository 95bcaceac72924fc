/*
 * Hands the configured room value to the sound manager on entry, then finishes whether or not one
 * exists.
 */
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Sets the sound state "Room".</summary>
public class SetRoomState : StateGraphAction
{
    public SoundManager.RoomState r;

    public override void OnEnter()
    {
        ActionNeeds.Have(this, SoundManager.Instance, "sound manager")?.SetRoomState(r);
        Finish();
    }
}
