using Engine.Core;
using Engine.Timing;
using Engine.UI;
using Tarnwick.BrenholtEngine;

/// <summary>A HUD tool button carrying an <see cref="Item"/>: pressed, the tool is taken up like a bag item; released over a zone, it is used there.</summary>
public class MouseSkillButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private Item? _item;

    /// <summary>The item on this object, found on first use.</summary>
    public Item? item => _item is { } i && i ? i : _item = GetComponent<Item>();

    // A finger's press and lift use the tool themselves; the click that follows the lift in its frame adds nothing.
    private int _fingerLiftFrame = -1;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (item is not { } tool || !MouseItemButton.CursorPicture(tool.ItemID, out var picture)) return;
        MouseItemButton.TakeUp(picture, tool, ItemManager.Instance?.activeSlotIndex ?? -1);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.PointerId >= 0) _fingerLiftFrame = GameTime.FrameCount;
        if (item is not { } tool || ItemManager.Instance is not { } bag || bag.aItem != tool.ItemID) return;
        // A finger chooses by tapping: the zone its last tap chose counts when a look at it let the hero's go.
        var zone = GameManager.Instance.Player?.BehaviorState._ActivatedItemZone as ItemZone;
        if ((zone is null || !zone) && eventData.PointerId >= 0) zone = InputManager.Instance?.currentItemZonePointer;
        if (zone is { IsAlive: true } && zone.GameObject.ActiveInHierarchy) zone.Interact();
    }

    /// <summary>The button's click: with keyboard and mouse the tool is taken up; otherwise it is used at once like a bag item.</summary>
    [SceneCallable]
    public void Use()
    {
        if (item is not { } tool || _fingerLiftFrame == GameTime.FrameCount) return;
        if (InputManager.Instance is { 目前输入类型: 输入类型.键鼠 })
        {
            GUIManager.Instance?.SetCursor(ItemSpritesLoader.GetUISprite(tool.ItemID));
            if (ItemManager.Instance is { } bag)
            {
                bag.aItem = tool.ItemID;
                bag.activeItem = tool;
            }
            // Taken up in the open bag with the keys: the bag makes way (a frame on, so the Enter that took it
            // up does not use it too) and the pointer carries the tool to the zone it is clicked on.
            if (GameManager.Instance.GameState == GameManager.GameStateEnum.ItemCanvas) StartCoroutine(CloseBagNextFrame());
            return;
        }
        if (GetComponent<Image>() is { Enabled: false }) return;
        tool.Use();
    }

    private static System.Collections.IEnumerator CloseBagNextFrame()
    {
        yield return null;
        if (GameManager.Instance.GameState == GameManager.GameStateEnum.ItemCanvas) GUIManager.Instance?.HideItemCanvas();
    }
}
