using Engine.Async;
using Engine.Core;
using Engine.Dialogue;
using Engine.Rendering;
using Engine.UI;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

/// <summary>
/// A bag slot for the pointer: a press takes the item up as the cursor picture, and a release away from the slot
/// interacts with the zone under the pointer, which uses the held item. Hovering shows the item's name.
/// </summary>
public class MouseItemButton : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>The text shown when a tool that only works in puzzles is pressed elsewhere.</summary>
    public const string NotHereHint = "This cannot be used here.";

    /// <summary>False turns the button off.</summary>
    public bool isItemBtn = true;

    /// <summary>The pointer is over this slot and its picture shows.</summary>
    public bool mouseFocus;

    private ItemBagUI? _itemBagUI;
    private Image? _itemImage;
    private Item? _item;
    private Selectable? _selectable;

    /// <summary>The bag view among the slot's ancestors.</summary>
    public ItemBagUI? itemBagUI => _itemBagUI is { } v && v ? v : _itemBagUI = GetComponentInParent<ItemBagUI>(true);

    /// <summary>The slot's picture.</summary>
    public Image? itemImage => _itemImage is { } i && i ? i : _itemImage = GetComponent<ItemCanvasSlot>()?.ItemImage ?? GetComponentInChildren<Image>(true);

    /// <summary>The slot's bag item.</summary>
    public Item? item => _item is { } i && i ? i : _item = GetComponent<Item>();

    /// <summary>The slot's selectable.</summary>
    public Selectable? selectable => _selectable is { } s && s ? s : _selectable = GetComponent<Selectable>();

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!isItemBtn || itemImage is { Enabled: false } || item is not { } slotItem) return;
        if (CursorPicture(slotItem.ItemID, out var picture) is false) return;
        TakeUp(picture, slotItem, slotItem.SlotIndex);
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (HoverCounts())
        {
            ForgetZones();
            if (selectable is { Interactable: true } && isItemBtn && item is { } slotItem && itemBagUI is { } view)
            {
                view.ItemDescBG?.SetActive(true);
                if (view.ItemDescText is { } label) label.Text = ItemBagUI.GetItemName(slotItem.ItemID);
            }
        }
        mouseFocus = itemImage is { Enabled: true };
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (HoverCounts() && isItemBtn) itemBagUI?.ItemDescBG?.SetActive(false);
        mouseFocus = false;
    }

    // Released away from the slot over a zone: the zone acts with the item taken up on the press.
    public void OnPointerUp(PointerEventData eventData)
    {
        if (!isItemBtn || mouseFocus || itemImage is { Enabled: false }) return;
        if (GameManager.Instance.Player?.BehaviorState._ActivatedItemZone is ItemZone zone && zone && zone.GameObject.ActiveInHierarchy) zone.Interact();
    }

    /// <summary>
    /// The cursor picture of a tool: ids 24 and 25 work only in puzzles (their large icon; elsewhere a hint and false),
    /// every other id its UI picture.
    /// </summary>
    public static bool CursorPicture(int id, out Sprite? picture)
    {
        picture = null;
        if (id is 24 or 25)
        {
            if (GameManager.Instance.GameState != State.InPuzzle)
            {
                GUIManager.Instance?.SetHint(DialogueSystem.Current.GetText(NotHereHint));
                return false;
            }
            picture = EngineHost.Current.Resources.LoadSprite($"icon/{id}_big");
            return true;
        }
        picture = ItemSpritesLoader.GetUISprite(id);
        return true;
    }

    /// <summary>The cursor shows <paramref name="picture"/> and the item becomes the active one.</summary>
    public static void TakeUp(Sprite? picture, Item item, int slot)
    {
        GUIManager.Instance?.SetCursor(picture);
        // With touch the picture follows the finger once the item is active (the caller does not wait).
        InputManager.Instance?.TouchICON(picture, item.ItemID).Forget();
        if (ItemManager.Instance is not { } bag) return;
        bag.aItem = item.ItemID;
        bag.activeSlotIndex = slot;
        bag.activeItem = item;
    }

    private static bool HoverCounts()
    {
        var state = GameManager.Instance.GameState;
        bool noActive = ItemManager.Instance is not { aItem: not -1 };
        return (noActive && state == State.InGamePlay) || state == State.InPuzzle;
    }

    private static void ForgetZones()
    {
        var gm = GameManager.Instance;
        if (gm.Player is not { } player || !player) return;
        player.BehaviorState.ButtonActivatedZone = null;
        player.BehaviorState.MouseInButtonActivatedZone = false;
        player.BehaviorState._ActivatedItemZone = null;
        gm.TargetItem = null;
    }
}
