using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Switches the level's start-up graph straight to the state <see cref="stateName"/>, when the level has one.</summary>
public class SetInitStateGraph : StateGraphAction
{
    public string stateName = "";

    public override void OnEnter()
    {
        SendToInitEvent.GraphOf(this)?.SetState(stateName);
        Finish();
    }
}
