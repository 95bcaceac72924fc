using Engine.Core;
using Engine.UI;
using Tarnwick.BrenholtEngine;

/// <summary>A HUD tool button carrying an <see cref="Item"/>: pressed, the tool is taken up like a bag item; released over a zone, it is used there.</summary>
public class MouseSkillButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private Item? _item;

    /// <summary>The item on this object, found on first use.</summary>
    public Item? item => _item is { } i && i ? i : _item = GetComponent<Item>();

    public void OnPointerDown(PointerEventData eventData)
    {
        if (item is not { } tool || !MouseItemButton.CursorPicture(tool.ItemID, out var picture)) return;
        MouseItemButton.TakeUp(picture, tool, ItemManager.Instance?.activeSlotIndex ?? -1);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (item is not { } tool || ItemManager.Instance is not { } bag || bag.aItem != tool.ItemID) return;
        if (GameManager.Instance.Player?.BehaviorState._ActivatedItemZone is ItemZone zone && zone && zone.GameObject.ActiveInHierarchy) zone.Interact();
    }

    /// <summary>The button's click: with keyboard and mouse the tool is taken up; otherwise it is used at once like a bag item.</summary>
    [SceneCallable]
    public void Use()
    {
        if (item is not { } tool) return;
        if (InputManager.Instance is { 目前输入类型: 输入类型.键鼠 })
        {
            GUIManager.Instance?.SetCursor(ItemSpritesLoader.GetUISprite(tool.ItemID));
            if (ItemManager.Instance is { } bag)
            {
                bag.aItem = tool.ItemID;
                bag.activeItem = tool;
            }
            return;
        }
        if (GetComponent<Image>() is { Enabled: false }) return;
        tool.Use();
    }
}
