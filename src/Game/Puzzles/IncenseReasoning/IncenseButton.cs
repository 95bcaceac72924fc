using Engine.Core;
using Engine.UI;

/// <summary>
/// A portrait slot of the incense panel: a click or tap puts the bag's chosen item in it (its id and its picture).
/// Clicked with no item chosen, it waits for the next item used from the open bag instead, so the bag over the
/// panel fills it either way round. Only a pointer fills it: it is no selectable, so a pad's navigation passes it by.
/// </summary>
public class IncenseButton : Behaviour, IPointerClickHandler, ItemReceiver
{
    public IncenseReasoning? incenseReasoning;
    public Image? itemImage;

    /// <summary>The item id the slot holds; 0 until it is filled.</summary>
    public int holdId;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (ItemManager.Instance is { aItem: > 0 }) ReceiveItem();
        else Item.SetItemReceiver(this);
    }

    /// <summary>Holds the bag's chosen item and shows its picture; with no item chosen nothing changes.</summary>
    public void ReceiveItem()
    {
        if (ItemManager.Instance is not { aItem: > 0 } bag) return;
        holdId = bag.aItem;
        if (itemImage is not null && ItemSpritesLoader.itemSprites.TryGetValue(holdId, out var sprite)) itemImage.Sprite = sprite;
    }

    protected override void OnDisable() => Item.UnSetItemReceiver(this);
}
