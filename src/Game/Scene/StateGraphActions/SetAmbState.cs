/*
 * Passes the graph's chosen ambience value to the sound manager once, when the state is entered.
 */
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Sets the sound state "AMB".</summary>
public class SetAmbState : StateGraphAction
{
    public SoundManager.AmbState s;

    public override void OnEnter()
    {
        ActionNeeds.Have(this, SoundManager.Instance, "sound manager")?.SetAmbState(s);
        // Runs even without a sound manager.
        Finish();
    }
}
