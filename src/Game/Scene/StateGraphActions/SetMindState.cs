using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Sets the sound state "NeiXinGanZhi" (the mind-perception layer).</summary>
public class SetMindState : StateGraphAction
{
    public SoundManager.MindState m;

    public override void OnEnter()
    {
        ActionNeeds.Have(this, SoundManager.Instance, "sound manager")?.SetMindState(m);
        Finish();
    }
}
