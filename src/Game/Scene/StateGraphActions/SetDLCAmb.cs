/*
 * Forwards an ambience value to the sound manager's DLC setter on entry.
 */
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Sets the sound state "DLC_AMB".</summary>
public class SetDLCAmb : StateGraphAction
{
    /// <summary>
    /// Same enum as SetAmbState, but sent through SetDLCAmbState.
    /// </summary>
    public SoundManager.AmbState s;

    public override void OnEnter()
    {
        ActionNeeds.Have(this, SoundManager.Instance, "sound manager")?.SetDLCAmbState(s);
        Finish();
    }
}
