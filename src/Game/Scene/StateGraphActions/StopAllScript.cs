/*
 * Ends the level-script threads through one static call on entry, then finishes in the same step.
 */
using Engine.StateGraphs;
using OrvenaiLevelScriptSpace;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Stops every level-script thread.</summary>
public class StopAllScript : StateGraphAction
{

    public override void OnEnter()
    {
        OrvenaiLevelScript.DestoryAllThreads();
        Finish();
    }
}
