using Engine.Core;
using Engine.UI;

/// <summary>One slot object of a bag view: its name label, picture, bag item and selectable.</summary>
public class ItemCanvasSlot : Behaviour
{
    /// <summary>Label for the item's name; optional.</summary>
    public TextGraphic? ItemNameText;

    /// <summary>The slot's picture.</summary>
    public Image? ItemImage;

    /// <summary>The slot's bag item (inBag set, SlotIndex its slot number).</summary>
    public Item? Item;

    /// <summary>The slot's selectable widget.</summary>
    public Selectable? ItemSelectable;
}
