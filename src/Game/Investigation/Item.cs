using Engine.Core;
using Engine.Dialogue;
using Tarnwick.BrenholtEngine;

/// <summary>
/// An item id carried by a world object (what interaction zones act on) or by a bag slot button. Picking a world
/// item puts its id into the bag; using a bag item plays it on the activated zone or hands it to the item receiver.
/// </summary>
public class Item : Behaviour
{
    private static readonly HostLocal<ItemReceiver?> Receiver = new();

    /// <summary>Name of the dialogue-database item marked collected when this item is picked up; empty for none.</summary>
    public string Itemkey = "";

    /// <summary>Walk target for zones on this item; none means the zone's own position.</summary>
    public Transform? Loc;

    /// <summary>A "use" reaction consumes the active item.</summary>
    public bool shouldDestroyKey = true;

    /// <summary>The item id (a row of the item table).</summary>
    public int ItemID;

    /// <summary>The item response acts only when set.</summary>
    public bool ignoreKey;

    /// <summary>This item is a bag slot button, not a world object.</summary>
    public bool inBag;

    /// <summary>For bag buttons, the slot shown; -1 otherwise.</summary>
    public int SlotIndex = -1;

    /// <summary>Zones on this item arrive within the input manager's strict click tolerance instead of its action distance.</summary>
    public bool useStrictRange;

    /// <summary>Reactions addressed by the item-interaction table's resp_event.</summary>
    public List<EventList> events = [];

    /// <summary>Raised when the item is picked up.</summary>
    public EventList PickUpEvent = new();

    /// <summary>The screen slot that takes the next item used from the bag when no zone is activated.</summary>
    public static ItemReceiver? itemReceiver { get => Receiver.Value; set => Receiver.Value = value; }

    /// <summary>Makes <paramref name="r"/> the waiting item receiver.</summary>
    public static void SetItemReceiver(ItemReceiver r) => itemReceiver = r;

    /// <summary>Clears the waiting item receiver when it is <paramref name="r"/>.</summary>
    public static void UnSetItemReceiver(ItemReceiver r)
    {
        if (ReferenceEquals(itemReceiver, r)) itemReceiver = null;
    }

    /// <summary>Uses this bag item on the activated zone, else gives it to the waiting receiver, else hints; the active item is dropped afterwards.</summary>
    public void Use()
    {
        var bag = ItemManager.Instance;
        if (bag is not null)
        {
            bag.aItem = ItemID;
            bag.activeSlotIndex = SlotIndex;
            bag.activeItem = this;
        }
        var gm = GameManager.Instance;
        var zone = gm.Player?.BehaviorState._ActivatedItemZone as ItemZone;
        if (zone is { IsAlive: true })
        {
            gm.TargetItem = null;
            if (zone.GameObject.ActiveInHierarchy)
            {
                GUIManager.Instance?.HideItemCanvas();
                zone.ItemInteraction();
            }
            else GUIManager.Instance?.SetHint(DialogueSystem.Current.GetText(ItemZone.NoItemInterreaction));
        }
        else if (itemReceiver is { } receiver)
        {
            receiver.ReceiveItem();
            itemReceiver = null;
            GUIManager.Instance?.HideItemCanvas();
        }
        else GUIManager.Instance?.SetHint(DialogueSystem.Current.GetText(ItemZone.NoItemInterreaction));
        if (bag is null) return;
        bag.aItem = -1;
        bag.activeSlotIndex = -1;
        bag.activeItem = null;
    }

    /// <summary>Picks this world item up: drops the active item, adds the id to the bag with its hint (not ids 1 and 3), raises <see cref="PickUpEvent"/> and deactivates the object.</summary>
    public void Pick()
    {
        if (Itemkey.Length > 0) DialogueSystem.Current.SetItemField(Itemkey, "Is_Collected", DialogueValue.Of(true));
        var gm = GameManager.Instance;
        if (ItemManager.Instance is { } bag)
        {
            bag.aItem = -1;
            bag.activeSlotIndex = -1;
        }
        gm.TargetItem = null;
        GUIManager.Instance?.ResetCursor();
        if (ItemID != 1 && ItemID != 3) ItemManager.Instance?.AddItembyID(ItemID, true);
        gm.GameState = GameManager.GameStateEnum.InGamePlay;
        PickUpEvent.Invoke();
        GameObject.SetActive(false);
    }

    /// <summary>
    /// The answer of a zone that takes items without a table row: only with <see cref="ignoreKey"/>. Clears the hero's
    /// button-activated zone, then consumes the item (<paramref name="activeItemID"/> -2 means the active one) when it
    /// should be destroyed, or else just drops it.
    /// </summary>
    public void Response(int activeItemID)
    {
        if (!ignoreKey) return;
        var bag = ItemManager.Instance;
        if (activeItemID == -2) activeItemID = bag?.aItem ?? -1;
        if (GameManager.Instance.Player is { } player && player)
        {
            player.BehaviorState.ButtonActivatedZone = null;
            player.BehaviorState.InButtonActivatedZone = false;
        }
        if (activeItemID != -1 && shouldDestroyKey) bag?.RemoveActiveItem(-1);
        else
        {
            if (bag is not null)
            {
                bag.aItem = -1;
                bag.activeSlotIndex = -1;
            }
            GUIManager.Instance?.ResetCursor();
        }
    }

    protected override void OnDisable() => itemReceiver = null;

    protected override void OnDestroy() => itemReceiver = null;
}
