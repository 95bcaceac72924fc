/*
 * Hands the pause flag to the memory clock on entry.
 */
using Engine.StateGraphs;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Pauses or resumes memory time.</summary>
public class SetMemoryPauseState : StateGraphAction
{
    public bool state;

    public override void OnEnter()
    {
        // True pauses and false resumes; without a clock the call is skipped.
        ActionNeeds.Have(this, MemoryTimeManager.Instance, "memory clock")?.SetPauseState(state);
        Finish();
    }
}
