using Engine.StateGraphs;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Makes the level-end panel's confirm choice take presses or not.</summary>
public class SetMemoryConfirmBtn : StateGraphAction
{
    public bool state;

    public override void OnEnter()
    {
        MemoryTimeManager.Instance?.SetConfirmBtnState(state);
        Finish();
    }
}
