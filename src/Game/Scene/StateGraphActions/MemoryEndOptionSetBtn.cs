using Engine.StateGraphs;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Makes the level-end panel's load-checkpoint choice take presses or not.</summary>
public class MemoryEndOptionSetBtn : StateGraphAction
{
    public bool state;

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, MemoryTimeManager.Instance?.LoadCkptBtn, "level-end load button") is { } button) button.Interactable = state;
        Finish();
    }
}
