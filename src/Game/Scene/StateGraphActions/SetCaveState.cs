/*
 * Hands the configured cave value to the sound manager on entry and finishes within the same call.
 */
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Sets the sound state "Cave".</summary>
public class SetCaveState : StateGraphAction
{
    public SoundManager.CaveState c;

    public override void OnEnter()
    {
        ActionNeeds.Have(this, SoundManager.Instance, "sound manager")?.SetCaveState(c);
        Finish();
    }
}
