using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Stores the bag and mind charges under checkpoint <see cref="ckpt"/>, then saves the game (<see cref="usePref"/> is kept for old graphs).</summary>
public class Save : StateGraphAction
{
    public int ckpt;
    public bool usePref;

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, SaveManager.Instance, "save manager") is { } save)
        {
            save.SaveCkptData(ckpt);
            save.Save();
        }
        Finish();
    }
}
