using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Sets the story flag that offers fast-forward.</summary>
public class SetShouldShowFastForwardHint : StateGraphAction
{
    public bool state;

    public override void OnEnter()
    {
        SaveManager.saveData.m_story.should_show_fast_forward = state;
        Finish();
    }
}
