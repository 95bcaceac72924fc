/*
 * Forwards a music value to the sound manager's DLC setter on entry.
 */
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Sets the sound state "DLC_Music".</summary>
public class SetDLCMusic : StateGraphAction
{
    /// <summary>
    /// Shares its enum with SetMusicState; only the setter called differs.
    /// </summary>
    public SoundManager.MusicState s;

    public override void OnEnter()
    {
        ActionNeeds.Have(this, SoundManager.Instance, "sound manager")?.SetDLCMusicState(s);
        Finish();
    }
}
