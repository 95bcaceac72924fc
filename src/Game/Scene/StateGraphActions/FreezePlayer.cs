/*
 * Calls FreezeCharacter once on entry and finishes; nothing in this action lifts the freeze.
 */
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Freezes the hero.</summary>
public class FreezePlayer : StateGraphAction
{

    public override void OnEnter()
    {
        ActionNeeds.Game(this)?.FreezeCharacter();
        Finish();
    }
}
