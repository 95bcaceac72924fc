/*
 * Passes the chosen music value to the sound manager once on entry; SetDLCMusic uses the separate
 * DLC setter.
 */
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Sets the sound state "Music".</summary>
public class SetMusicState : StateGraphAction
{
    public SoundManager.MusicState s;

    public override void OnEnter()
    {
        ActionNeeds.Have(this, SoundManager.Instance, "sound manager")?.SetMusicState(s);
        Finish();
    }
}
