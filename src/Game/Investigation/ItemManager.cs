using System.Collections;
using Engine.Core;
using Game.Core;
using MasterData;
using Tarnwick.BrenholtEngine;

/// <summary>
/// The scene's bag manager: eight item slots (-1 empty), the three crafting slots and the active item the player
/// has taken up. Every bag change goes through <see cref="UpdateBag"/>, which keeps the empty slots at the end.
/// </summary>
public class ItemManager : Behaviour
{
    /// <summary>The item id in each of the eight slots, -1 for an empty slot.</summary>
    public int[] itemIdList = GameData.EmptyBag();

    /// <summary>The item ids in the three crafting slots, -1 for an empty slot.</summary>
    public int[] craftItemList = [-1, -1, -1];

    /// <summary>The active item's id, -1 for none (see <see cref="activeItemID"/>).</summary>
    public int aItem = -1;

    /// <summary>The bag slot of the active item, -1 for none.</summary>
    public int activeSlotIndex = -1;

    /// <summary>The bag button of the active item, or none.</summary>
    public Item? activeItem;

    /// <summary>The id of the equipped item, -1 for none.</summary>
    public int equipItemID = -1;

    /// <summary>The equipped world item, carried by the player.</summary>
    public GameObject? EquipedItem;

    /// <summary>Raised with the bag array after every bag change, so that bag views redraw.</summary>
    public event Action<int[]>? UpdateBagEvent;

    /// <summary>The scene's bag manager, looked up on first use or after the previous one was destroyed; null without a bag.</summary>
    public static ItemManager? Instance => Slot.Get();

    private static readonly SingleInstance<ItemManager> Slot = new(InstancePolicy.RememberedOrFound);

    /// <summary>Whether a bag manager is known now, without looking one up.</summary>
    public static bool HasInstance => Slot.Live is not null;

    /// <summary>The active item's id (reads and writes <see cref="aItem"/>).</summary>
    public int activeItemID { get => aItem; set => aItem = value; }

    private InputManager? _inputSubscribed;

    protected override void Awake() => Slot.Claim(this);

    // The input manager may wake after the bag: the handler is subscribed once it exists.
    protected override void Start() => StartCoroutine(SubscribeToInput());

    private IEnumerator SubscribeToInput()
    {
        while (!InputManager.HasInstance) yield return null;
        _inputSubscribed = InputManager.Instance!;
        _inputSubscribed.输入类型有变化 += 输入类型变化;
    }

    protected override void OnDestroy()
    {
        if (QuitUtil.isQuitting || _inputSubscribed is not { } input) return;
        input.输入类型有变化 -= 输入类型变化;
        _inputSubscribed = null;
    }

    /// <summary>A change of input type drops the active item.</summary>
    public void 输入类型变化(输入类型 type)
    {
        activeItem = null;
        aItem = -1;
        activeSlotIndex = -1;
    }

    /// <summary>Whether some slot holds <paramref name="id"/>.</summary>
    public bool HasItem(int id) => Array.IndexOf(itemIdList, id) >= 0;

    /// <summary>
    /// Puts <paramref name="id"/> into the first empty slot and updates the bag. Refuses (false) an id already held,
    /// except 39, 266 and 267, and a full bag.
    /// </summary>
    public bool AddItembyID(int id)
    {
        if (!CanAdd(id)) return false;
        itemIdList[Array.IndexOf(itemIdList, -1)] = id;
        UpdateBag();
        return true;
    }

    /// <summary>Whether <see cref="AddItembyID(int)"/> would take <paramref name="id"/>: a free slot, and the id not held unless it may be held several times.</summary>
    public bool CanAdd(int id) => (!HasItem(id) || MayHoldSeveral(id)) && Array.IndexOf(itemIdList, -1) >= 0;

    /// <summary>As <see cref="AddItembyID(int)"/>; on success with <paramref name="showHint"/> also plays the pick-up sound and shows the found-item hint for 4 s.</summary>
    public bool AddItembyID(int id, bool showHint)
    {
        if (!AddItembyID(id)) return false;
        if (!showHint) return true;
        SoundManager.Instance?.PlayPickUpSfx();
        var row = CsvManager.Instance?.GetItem<ItemMaster>(r => r.item_id == id);
        if (row is not null) GUIManager.Instance?.SetGetItemHint(row, 4f);
        return true;
    }

    /// <summary>When the bag holds <paramref name="give"/>, its first slot becomes <paramref name="get"/> (no duplicate test) and the bag updates.</summary>
    public void ReplaceItembyID(int get, int give)
    {
        int i = Array.IndexOf(itemIdList, give);
        if (i < 0) return;
        itemIdList[i] = get;
        UpdateBag();
    }

    /// <summary>As <see cref="RemoveItemByID(int)"/>; with <paramref name="showHint"/> a 4 s hint with the item's picture says it was used.</summary>
    public void RemoveItemByID(int id, bool showHint)
    {
        RemoveItemByID(id);
        if (!showHint) return;
        var row = CsvManager.Instance?.GetItem<ItemMaster>(r => r.item_id == id);
        if (row is null) return;
        GUIManager.Instance?.SetHint(UsedText(row, GameManager.Instance.lanCode ?? ""), 4f, id);
    }

    /// <summary>The used-item text in a language; codes other than the three Chinese and Japanese ones read English.</summary>
    public static string UsedText(ItemMaster row, string lanCode) => lanCode switch
    {
        "cn" => "用了【" + row.name_cn + "】。",
        "tcn" => "用了【" + row.name_tcn + "】。",
        "jp" => "用了【" + row.name_jp + "】。",
        _ => "Used <" + row.name_en + ">.",
    };

    /// <summary>Empties the first slot holding <paramref name="id"/> (if any), updates the bag, resets the cursor and drops the active item.</summary>
    public void RemoveItemByID(int id)
    {
        int i = Array.IndexOf(itemIdList, id);
        if (i >= 0) itemIdList[i] = -1;
        UpdateBag();
        GUIManager.Instance?.ResetCursor();
        aItem = -1;
        activeSlotIndex = -1;
    }

    /// <summary>
    /// Nothing without an active slot; otherwise drops the active id and slot, resets the cursor, empties
    /// <paramref name="slot"/> (-1: the slot that was active) and updates the bag. <see cref="activeItem"/> is kept.
    /// </summary>
    public void RemoveActiveItem(int slot)
    {
        if (activeSlotIndex == -1) return;
        int emptied = slot == -1 ? activeSlotIndex : slot;
        aItem = -1;
        activeSlotIndex = -1;
        GUIManager.Instance?.ResetCursor();
        if (emptied >= 0 && emptied < itemIdList.Length) itemIdList[emptied] = -1;
        UpdateBag();
    }

    /// <summary>Empties every slot and drops the active item, then updates the bag; nothing when the scene has no bag manager.</summary>
    public static void ClearBag()
    {
        if (Instance is not { } bag) return;
        Array.Fill(bag.itemIdList, -1);
        bag.activeSlotIndex = -1;
        bag.aItem = -1;
        bag.UpdateBag();
    }

    /// <summary>Moves empty slots to the end keeping the order of the others, sorts the held ids in a memory level, and raises <see cref="UpdateBagEvent"/>.</summary>
    public void UpdateBag()
    {
        MoveNegativesToEnd(itemIdList);
        UpdateBagEvent?.Invoke(itemIdList);
    }

    /// <summary>Moves the filled slots to the front keeping their order, then sorts them ascending in a memory level.</summary>
    public static void MoveNegativesToEnd(int[] slots)
    {
        int held = 0;
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i] == -1) continue;
            slots[held++] = slots[i];
        }
        for (int i = held; i < slots.Length; i++) slots[i] = -1;
        if (LevelManager.Instance is { inMemory: true }) SortAscending(slots);
    }

    /// <summary>Sorts the filled front part of <paramref name="slots"/> (up to the first -1) ascending.</summary>
    public static void SortAscending(int[] slots)
    {
        int held = Array.IndexOf(slots, -1);
        Array.Sort(slots, 0, held < 0 ? slots.Length : held);
    }

    private static bool MayHoldSeveral(int id) => id is 39 or 266 or 267;
}
