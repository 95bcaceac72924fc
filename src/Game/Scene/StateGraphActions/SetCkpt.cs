using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Sets the checkpoint number that <see cref="LoadLast"/> restores.</summary>
public class SetCkpt : StateGraphAction
{
    public int ckpt;

    public override void OnEnter()
    {
        ActionNeeds.Have(this, SaveManager.Instance, "save manager")?.SetCkpt(ckpt);
        Finish();
    }
}
