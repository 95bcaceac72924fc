using Engine.Core;
using Engine.UI;
using MasterData;
using Tarnwick.BrenholtEngine;

/// <summary>A bag view: eight slot objects redrawn from the bag on every bag update.</summary>
public class ItemBagUI : Behaviour
{
    /// <summary>The slot objects, one per bag slot, in slot order.</summary>
    public GameObject[] itemList = [];

    /// <summary>Background of the item-name box shown while the pointer hovers a slot.</summary>
    public GameObject? ItemDescBG;

    /// <summary>The label of the item-name box.</summary>
    public TextGraphic? ItemDescText;

    /// <summary>Slots show the item's detail picture; false shows its UI picture.</summary>
    public bool useDetailICON = true;

    private ItemManager? _subscribed;

    /// <summary>Subscribes this view to the bag's update notice, so it redraws on every bag change, and draws the bag as it is.</summary>
    public void Init()
    {
        var bag = ItemManager.Instance;
        if (bag is null || bag == _subscribed) return;
        if (_subscribed is not null) _subscribed.UpdateBagEvent -= UpdateBag;
        bag.UpdateBagEvent += UpdateBag;
        _subscribed = bag;
        UpdateBag(bag.itemIdList);
    }

    // A view that wakes before the bag manager exists (a level started on its own) subscribes when it shows.
    protected override void OnEnable() => Init();

    protected override void Start() => Init();

    /// <summary>Unsubscribes this view from the bag's update notice; nothing while the application quits.</summary>
    public void Destruction()
    {
        if (QuitUtil.isQuitting || _subscribed is null) return;
        _subscribed.UpdateBagEvent -= UpdateBag;
        _subscribed = null;
    }

    /// <summary>Redraws every slot: an empty one hides its picture and turns non-interactable; a filled one shows the item.</summary>
    public void UpdateBag(int[] slots)
    {
        int n = Math.Min(slots.Length, itemList.Length);
        for (int i = 0; i < n; i++)
        {
            var slot = itemList[i] is { IsAlive: true } o ? o.GetComponent<ItemCanvasSlot>() : null;
            if (slot is null) continue;
            int id = slots[i];
            if (id == -1)
            {
                if (slot.ItemImage is { } empty) empty.Enabled = false;
                if (slot.ItemSelectable is { } off) off.Interactable = false;
                if (slot.ItemNameText is { } blank) blank.Text = "";
                continue;
            }
            if (slot.ItemImage is { } image)
            {
                image.Sprite = useDetailICON ? ItemSpritesLoader.GetDetailSprite(id) : ItemSpritesLoader.GetUISprite(id);
                image.Enabled = true;
            }
            if (slot.Item is { } item) item.ItemID = id;
            if (slot.ItemSelectable is { } on) on.Interactable = true;
            if (slot.ItemNameText is { } label) label.Text = GetItemName(id);
        }
    }

    /// <summary>The item's name from its table row in the game's language ("" without a row); unknown codes read English.</summary>
    public static string GetItemName(int id)
    {
        var row = CsvManager.Instance?.GetItem<ItemMaster>(r => r.item_id == id);
        if (row is null) return "";
        return GameManager.Instance.lanCode switch
        {
            "cn" => row.name_cn,
            "tcn" => row.name_tcn,
            "jp" => row.name_jp,
            _ => row.name_en,
        };
    }
}
