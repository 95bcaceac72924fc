using Engine.StateGraphs;

namespace StateGraphActions;

/// <summary>Raises <see cref="isTrue"/> in its own graph when the bag holds <see cref="itemId"/>, else <see cref="isFalse"/>.</summary>
public class CheckHasItem : StateGraphAction
{
    public int itemId;
    public string isTrue = "";
    public string isFalse = "";

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, ItemManager.Instance, "bag") is { } bag) SendEvent(bag.HasItem(itemId) ? isTrue : isFalse);
        Finish();
    }
}
