using Engine.StateGraphs;

namespace StateGraphActions;

/// <summary>Empties the active slot, when there is one.</summary>
public class RemoveActiveItem : StateGraphAction
{
    public override void OnEnter()
    {
        ActionNeeds.Have(this, ItemManager.Instance, "bag")?.RemoveActiveItem(-1);
        Finish();
    }
}
