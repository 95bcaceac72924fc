using Engine.StateGraphs;

namespace StateGraphActions;

/// <summary>Raises <see cref="isTrue"/> in its own graph when the active item is <see cref="itemId"/>, else <see cref="isFalse"/>.</summary>
public class CheckActiveItem : StateGraphAction
{
    public int itemId;
    public string isTrue = "";
    public string isFalse = "";

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, ItemManager.Instance, "bag") is { } bag) SendEvent(bag.activeItemID == itemId ? isTrue : isFalse);
        Finish();
    }
}
