using Engine.StateGraphs;

namespace StateGraphActions;

/// <summary>Takes item <see cref="itemId"/> out of the bag, with the hint when <see cref="showHint"/>.</summary>
public class RemoveItemById : StateGraphAction
{
    public int itemId;
    public bool showHint;

    public override void OnEnter()
    {
        ActionNeeds.Have(this, ItemManager.Instance, "bag")?.RemoveItemByID(itemId, showHint);
        Finish();
    }
}
