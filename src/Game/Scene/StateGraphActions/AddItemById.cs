using Engine.StateGraphs;

namespace StateGraphActions;

/// <summary>Puts item <see cref="ID"/> into the first empty slot (refused when held or the bag is full); with <see cref="ShowHint"/> the pick-up sound and hint.</summary>
public class AddItemById : StateGraphAction
{
    public int ID;
    public bool ShowHint;

    public override void OnEnter()
    {
        ActionNeeds.Have(this, ItemManager.Instance, "bag")?.AddItembyID(ID, ShowHint);
        Finish();
    }
}
