using Engine.Core;
using MasterData;
using Tarnwick.BrenholtEngine;

namespace OrvenaiUI;

/// <summary>
/// One notebook section: the item-table rows of its entry type and its saved known and new lists. Only the unlock
/// model so far; the page operations refresh nothing yet.
/// </summary>
public class BookEntriesManager : Behaviour
{
    /// <summary>The section's entry type.</summary>
    public EntryType entryType = EntryType.undefined;

    /// <summary>The cached rows of this section (see <see cref="allItems"/>).</summary>
    [NonSerializedData] public List<ItemMaster>? _allItems;

    /// <summary>The order of the known list.</summary>
    public EntrySortType orderType = EntrySortType.AcquireOrder;

    /// <summary>The entry to select the next time the index is filled; -1 none.</summary>
    public int jumpToEntryId = -1;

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
    /// Unlocks <paramref name="id"/> when it is a row of this section: it becomes the jump target, and when neither
    /// known nor new yet it joins both lists (sorted by id for an id-ordered section) and the update banner shows.
    /// </summary>
    public virtual void GetNewEntry(int id, float duration)
    {
        if (allItems.FindIndex(r => r.item_id == id) < 0) return;
        jumpToEntryId = id;
        // TODO(notebook): open the book at a new clue (FirstNewEntry.entryId).
        var data = playerBookData;
        if (data.knownItemList.Contains(id) || data.newItemList.Contains(id)) return;
        data.newItemList.Add(id);
        data.knownItemList.Add(id);
        if (orderType == EntrySortType.ItemIDOrder) SortEntry();
        // TODO(notebook): light the tab markers, recount and jump the index pages.
        BookManager.GiveGUIHint(id, duration, "");
    }

    /// <summary>Sorts the known list ascending by id.</summary>
    public virtual void SortEntry() => playerBookData.knownItemList.Sort();
}
