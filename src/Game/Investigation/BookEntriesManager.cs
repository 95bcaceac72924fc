using Engine.Core;
using Engine.UI;
using MasterData;
using Tarnwick.BrenholtEngine;

namespace OrvenaiUI;

/// <summary>
/// One notebook section: the item-table rows of its entry type, its saved known and new lists, and its index and
/// detail pages. It answers while the book is closed and its object inactive: an unlock refreshes the pages at once.
/// </summary>
public partial class BookEntriesManager : Behaviour
{
    /// <summary>The section's entry type.</summary>
    public EntryType entryType = EntryType.undefined;

    private static readonly HostLocal<Action?> s_newListChanged = new();

    /// <summary>Raised when a section's new list gains or loses an entry: markers outside the book re-check by it.</summary>
    public static event Action? NewListChanged
    {
        add => s_newListChanged.Value += value;
        remove => s_newListChanged.Value -= value;
    }

    private static void RaiseNewListChanged() => s_newListChanged.Value?.Invoke();

    /// <summary>The book tab that holds the section; its book manager is the route to the controller.</summary>
    public FirstTab? firstTab;

    /// <summary>The page tab that shows the section.</summary>
    public SecondTab? secondTab;

    /// <summary>The cached rows of this section (see <see cref="allItems"/>).</summary>
    [NonSerializedData] public List<ItemMaster>? _allItems;

    /// <summary>The selected index row.</summary>
    [NonSerializedData] public BookEntry? selectedEntry;

    /// <summary>Kept for scene data.</summary>
    public EventList fadeInEvent = new();

    /// <summary>The detail pages.</summary>
    public DetailContent? detailPage;

    /// <summary>Index rows per page; must be positive.</summary>
    public int entriesPerPage = 7;

    /// <summary>List index of the first row of the showing page, always <see cref="currentPage"/> × <see cref="entriesPerPage"/>.</summary>
    public int currentPointer;

    /// <summary>The showing page, from 0, and the page count.</summary>
    public int currentPage, totalPages;

    /// <summary>Parent and template of the index rows.</summary>
    public Transform? entryParent;
    public GameObject? entryPrefab;

    /// <summary>Parent, template and instances of the page markers.</summary>
    public Transform? markerParent;
    [NonSerializedData] public List<PageMarker> markers = [];
    [NonSerializedData] public PageMarker? currentPageMarker;
    public GameObject? pageMarker;

    /// <summary>The previous-page and next-page buttons.</summary>
    public PageTurner? zuo, you;

    /// <summary>The page name.</summary>
    public RichTextLabel? PageCounter;

    /// <summary>The book's root.</summary>
    public FirstNewEntry? newEntryManager;

    /// <summary>The order of the known list.</summary>
    public EntrySortType orderType = EntrySortType.AcquireOrder;

    /// <summary>The entry to select the next time the index is filled; -1 none.</summary>
    public int jumpToEntryId = -1;

    /// <summary>The save record.</summary>
    public GameData? gameData => SaveManager.Instance?.m_data;

    /// <summary>The game manager's language code.</summary>
    public string languageCode => GameManager.Instance.lanCode ?? "";

    /// <summary>The rows of the current item table that pass this type's filter, in table order; cached for the section's life.</summary>
    public List<ItemMaster> allItems
    {
        get
        {
            if (_allItems is not null) return _allItems;
            var filter = BookManager.RowFilter(entryType);
            var csv = CsvManager.Instance;
            _allItems = csv is null ? [] : filter is null ? csv.GetListAll<ItemMaster>() : csv.GetList(filter);
            return _allItems;
        }
    }

    /// <summary>The saved lists of this section's type (clue and affair follow the chapter); a throwaway record for other types.</summary>
    public BookEntriesData playerBookData => BookManager.SavedLists(entryType, GameManager.Instance.isDLC) ?? new BookEntriesData();

    /// <summary>
    /// Unlocks <paramref name="id"/> when it is a row of this section: it becomes the jump target (for a clue also the
    /// book's opening entry), and when neither known nor new yet it joins both lists, the tabs light, the pages
    /// recount, the banner shows and the index jumps to it.
    /// </summary>
    public virtual void GetNewEntry(int id, float duration)
    {
        if (FindRow(id) is null) return;
        jumpToEntryId = id;
        if (entryType == EntryType.Clue && newEntryManager is not null && newEntryManager) newEntryManager.entryId = id;
        var data = playerBookData;
        if (data.knownItemList.Contains(id) || data.newItemList.Contains(id)) return;
        data.newItemList.Add(id);
        NotifyNewMarker();
        RaiseNewListChanged();
        data.knownItemList.Add(id);
        if (orderType == EntrySortType.ItemIDOrder) SortEntry();
        UpdatePageCount();
        BookManager.GiveGUIHint(id, duration, "");
        if (entryType == EntryType.Affair) FillAffairPage();
        JumpToEntry(id);
    }

    /// <summary>Flags a known entry new again; the id becomes the jump target whether known or not.</summary>
    public virtual void MarkNewEntry(int id)
    {
        jumpToEntryId = id;
        var data = playerBookData;
        if (!data.knownItemList.Contains(id)) return;
        if (!data.newItemList.Contains(id)) data.newItemList.Add(id);
        NotifyNewMarker();
        RaiseNewListChanged();
        if (entryType == EntryType.Clue && newEntryManager is not null && newEntryManager) newEntryManager.entryId = id;
    }

    /// <summary>Marks the row's entry read.</summary>
    public virtual void KnowEntry(BookEntry entry) => KnowEntry(entry.entryId);

    /// <summary>Marks an entry read; the page tab's marker goes out with the section's last new entry.</summary>
    public virtual void KnowEntry(int id)
    {
        var data = playerBookData;
        bool removed = data.newItemList.Remove(id);
        if (data.newItemList.Count == 0) ClearNewMarker();
        if (removed) RaiseNewListChanged();
    }

    /// <summary>Sorts the known list ascending by id.</summary>
    public virtual void SortEntry() => playerBookData.knownItemList.Sort();

    /// <summary>Whether the section holds a new entry.</summary>
    public virtual bool CheckKnowledge() => playerBookData.newItemList.Count > 0;

    /// <summary>Rebuilds the plant lists from the save record's plant collection; the pages are not refreshed.</summary>
    public virtual void SyncPlantData()
    {
        var data = playerBookData;
        var plants = gameData?.plantCollection;
        data.knownItemList.Clear();
        foreach (var row in allItems)
        {
            if (!BookManager.plantIdType(row.item_id)) continue;
            if (plants is not null && plants.GetPlantBool(row.item_id))
            {
                if (!data.knownItemList.Contains(row.item_id)) data.knownItemList.Add(row.item_id);
            }
            else data.newItemList.Remove(row.item_id);
        }
        RaiseNewListChanged();
    }

    /// <summary>The row's name and description in the current language ("en" for any unknown code).</summary>
    public static List<string> SwitchLanguage(ItemMaster row) => GameManager.Instance.lanCode switch
    {
        "cn" => [row.name_cn, row.desc_cn],
        "tcn" => [row.name_tcn, row.desc_tcn],
        "jp" => [row.name_jp, row.desc_jp],
        _ => [row.name_en, row.desc_en],
    };

    private ItemMaster? FindRow(int id)
    {
        var rows = allItems;
        for (int i = 0; i < rows.Count; i++)
            if (rows[i].item_id == id) return rows[i];
        return null;
    }

    private BookManager? Book => firstTab is not null && firstTab && firstTab.bookManager is { } b && b ? b : null;
}
