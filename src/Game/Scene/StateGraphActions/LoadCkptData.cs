using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Restores the bag and mind charges stored for checkpoint <see cref="ckpt"/> of the level, where present.</summary>
public class LoadCkptData : StateGraphAction
{
    public int ckpt;

    public override void OnEnter()
    {
        ActionNeeds.Have(this, SaveManager.Instance, "save manager")?.LoadCkptData(ckpt);
        Finish();
    }
}
