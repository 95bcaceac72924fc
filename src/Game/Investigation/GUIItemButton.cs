using Engine.Core;
using Engine.Physics;
using Engine.UI;
using Tarnwick.BrenholtEngine;

/// <summary>A bag slot used with a pad's Submit or a click: the slot's item goes at once to the zone in front or the waiting receiver.</summary>
public class GUIItemButton : Behaviour, ISelectHandler
{
    /// <summary>The slot's bag item, looked up on this object on first use.</summary>
    public Item? item;

    /// <summary>False turns the button off.</summary>
    public bool isItemBtn = true;

    private Item? SlotItem => item is { } i && i ? i : item = GetComponent<Item>();

    /// <summary>Uses the slot's item; an empty slot (picture off) does nothing. From the open bag the zone in front is found first.</summary>
    [SceneCallable]
    public void Use()
    {
        if (!isItemBtn || GetComponent<ItemCanvasSlot>()?.ItemImage is { Enabled: false } || SlotItem is not { } slotItem) return;
        var gm = GameManager.Instance;
        if (gm.GameState == GameManager.GameStateEnum.ItemCanvas)
        {
            Physics2D.SyncTransforms();
            if (gm.Player is { } player && player && player.BehaviorState._ActivatedItemZone is null
                && InputManager.Instance?.CurrentItemDetector is { } detector && detector)
                detector.UpdateZone();
        }
        slotItem.Use();
    }

    /// <summary>Selecting the slot (pad, keys) shows its item's name.</summary>
    public void OnSelect(BaseEventData eventData) => Highlight();

    /// <summary>The GUI's item description shows the slot item's name.</summary>
    [SceneCallable]
    public void Highlight()
    {
        if (!isItemBtn || SlotItem is not { } slotItem || GUIManager.Instance is not { } gui) return;
        gui.HideItemDesc();
        if (gui.ItemDescText is { } label) label.Text = ItemBagUI.GetItemName(slotItem.ItemID);
    }
}
