using Engine.Core;

namespace OrvenaiUI;

public partial class BookEntriesManager
{
    private static readonly string[] s_pageNamesEn =
        ["Page One", "Page Two", "Page Three", "Page Four", "Page Five", "Page Six", "Page Seven", "Page Eight", "Page Nine", "Page Ten"];

    private static readonly string[] s_pageNamesCn = ["页·壹", "页·贰", "页·叁", "页·肆", "页·伍", "页·陆", "页·柒", "页·捌", "页·玖", "页·拾"];

    /// <summary>Rows the index lists: every plant row for a plant section, else the known entries.</summary>
    public int EntryCount => entryType == EntryType.Plant ? allItems.Count : playerBookData.knownItemList.Count;

    /// <summary>The name of a page; only "en" gives English, every other code the Chinese names.</summary>
    public static string PageName(int page, string languageCode)
    {
        bool en = languageCode == "en";
        if (page < 0 || page >= s_pageNamesEn.Length) return en ? "Page *" : "页·续";
        return en ? s_pageNamesEn[page] : s_pageNamesCn[page];
    }

    protected override void Awake()
    {
        if (entryType == EntryType.Affair)
        {
            FillAffairPage();
            UpdatePageCount();
            ActivatePageMarker();
        }
        FillBookIndex();
    }

    protected override void Start()
    {
        var data = playerBookData;
        data.knownItemList ??= [];
        data.newItemList ??= [];
        if (currentPage != 0) zuo?.Available();
        else zuo?.LastPage();
        UpdatePageCount();
        ActivatePageMarker();
    }

    protected override void OnEnable() => Book?.SetCurrentManager(this);

    protected override void OnDisable()
    {
        if (QuitUtil.isQuitting) return;
        Book?.UnSetCurrentManager(this);
    }

    /// <summary>Rebuilds the rows of the showing page; the row of the jump target is selected.</summary>
    public virtual void FillBookIndex()
    {
        DestroyChildren(entryParent);
        if (entryType == EntryType.Plant)
        {
            PlantEntry();
            return;
        }
        var data = playerBookData;
        var known = data.knownItemList;
        for (int i = currentPointer; i < known.Count && i - currentPointer < entriesPerPage; i++)
        {
            int id = known[i];
            var row = MakeRow(id);
            if (row is null) break;
            if (FindRow(id) is { } master)
            {
                row.DisplayName(SwitchLanguage(master)[0]);
                row.CheckIcon();
            }
            else row.DisplayName("神秘");
            FinishRow(row, data);
        }
        SetNext(entriesPerPage < known.Count);
    }

    /// <summary>The plant index: every plant row, named "???" until collected.</summary>
    public virtual void PlantEntry()
    {
        var data = playerBookData;
        var rows = allItems;
        for (int i = currentPointer; i < rows.Count && i - currentPointer < entriesPerPage; i++)
        {
            var row = MakeRow(rows[i].item_id);
            if (row is null) break;
            row.DisplayName(data.knownItemList.Contains(row.entryId) ? SwitchLanguage(rows[i])[0] : "???");
            FinishRow(row, data);
        }
        SetNext(entriesPerPage < rows.Count);
    }

    private void FinishRow(BookEntry row, BookEntriesData data)
    {
        if (data.newItemList.Contains(row.entryId)) row.MarkNew();
        if (row.entryId != jumpToEntryId) return;
        row.Select();
        SelectEntry(row);
        jumpToEntryId = -1;
    }

    // A row from the template under the rows' parent, owned by this section and registered with the book's pad focus.
    private BookEntry? MakeRow(int id)
    {
        if (entryPrefab is null || !entryPrefab || entryParent is null) return null;
        var go = Instantiate(entryPrefab, entryParent);
        var row = go.GetComponent<BookEntry>();
        if (row is null)
        {
            Destroy(go);
            return null;
        }
        row.bookEntriesManager = this;
        row.entryId = id;
        if (!go.ActiveSelf) go.SetActive(true);
        if (newEntryManager is not null && newEntryManager) newEntryManager.Add(row);
        return row;
    }

    /// <summary>Recounts the pages and remakes one marker per page.</summary>
    public virtual void UpdatePageCount()
    {
        totalPages = (EntryCount - 1) / entriesPerPage + 1;
        markers.Clear();
        DestroyChildren(markerParent);
        if (pageMarker is null || !pageMarker || markerParent is null) return;
        for (int i = 0; i < totalPages; i++)
        {
            var go = Instantiate(pageMarker, markerParent);
            if (!go.ActiveSelf) go.SetActive(true);
            if (go.GetComponent<PageMarker>() is { } m) markers.Add(m);
        }
    }

    /// <summary>Lights the showing page's marker and shows the page's name.</summary>
    public virtual void ActivatePageMarker()
    {
        if (currentPageMarker is not null && currentPageMarker) currentPageMarker.Idle();
        currentPageMarker = currentPage >= 0 && currentPage < markers.Count ? markers[currentPage] : null;
        currentPageMarker?.Activate();
        if (PageCounter is not null) PageCounter.Text = PageName(currentPage, languageCode);
    }

    /// <summary>Sets both page buttons from the position.</summary>
    public virtual void CheckPageMarker()
    {
        if (currentPointer == 0) zuo?.LastPage();
        else if (currentPointer - entriesPerPage >= 0) zuo?.Available();
        SetNext(currentPointer + entriesPerPage < EntryCount);
    }

    /// <summary>Turns one page on; the page sound plays on every request.</summary>
    [SceneCallable]
    public virtual void NextPage()
    {
        Book?.PostSound(Book.turnPageSFXName);
        int count = EntryCount;
        if (currentPointer + entriesPerPage >= count) return;
        currentPointer += entriesPerPage;
        FillBookIndex();
        if (currentPointer + entriesPerPage >= count) you?.LastPage();
        if (currentPointer - entriesPerPage >= 0) zuo?.Available();
        currentPage++;
        ActivatePageMarker();
    }

    /// <summary>Turns one page back; the page sound plays on every request.</summary>
    [SceneCallable]
    public virtual void PreviousPage()
    {
        Book?.PostSound(Book.turnPageSFXName);
        if (currentPointer - entriesPerPage < 0) return;
        currentPointer -= entriesPerPage;
        FillBookIndex();
        if (currentPointer == 0) zuo?.LastPage();
        if (currentPointer + entriesPerPage < EntryCount) you?.Available();
        currentPage--;
        ActivatePageMarker();
    }

    /// <summary>Shows the page that holds the entry (the first page when it is not listed) and selects it.</summary>
    public virtual void JumpToEntry(int id)
    {
        int position = entryType == EntryType.Plant ? allItems.FindIndex(r => r.item_id == id) : playerBookData.knownItemList.IndexOf(id);
        int page = position / entriesPerPage;
        currentPointer = page * entriesPerPage;
        currentPage = page;
        jumpToEntryId = id;
        FillBookIndex();
        UpdatePageCount();
        ActivatePageMarker();
        CheckPageMarker();
    }

    /// <summary>Selects a row: it shows on the detail pages and, while the book shows, is marked read.</summary>
    public virtual void SelectEntry(BookEntry row)
    {
        bool showing = GameObject.ActiveInHierarchy;
        if (showing) Book?.PostSound(Book.selectSFXName);
        if (ReferenceEquals(row, selectedEntry)) return;
        if (selectedEntry is not null && selectedEntry)
        {
            selectedEntry.NormalMode();
            selectedEntry.selected = false;
        }
        selectedEntry = row;
        if (showing) KnowEntry(row);
        Show(row.entryId);
        if (entryType != EntryType.Clue) return;
        jumpToEntryId = row.entryId;
        SetJumpToEntryTabs();
        if (newEntryManager is not null && newEntryManager) newEntryManager.entryId = row.entryId;
    }

    /// <summary>Lights the book tab's and the page tab's markers; a clue section becomes the book's opening target.</summary>
    public virtual void NotifyNewMarker()
    {
        if (firstTab is not null && firstTab) firstTab.SwitchMarker(true);
        if (secondTab is not null && secondTab) secondTab.SwitchMarker(true);
        SetJumpToEntryTabs();
    }

    /// <summary>Turns the page tab's marker off (its book tab rechecks its sections).</summary>
    public virtual void ClearNewMarker()
    {
        if (secondTab is not null && secondTab) secondTab.SwitchMarker(false);
    }

    /// <summary>For a clue section: the book's opening target becomes this section and its tabs.</summary>
    public virtual void SetJumpToEntryTabs()
    {
        if (entryType != EntryType.Clue || newEntryManager is null || !newEntryManager) return;
        newEntryManager.SetFirstTab(firstTab);
        newEntryManager.SetSecondTab(secondTab);
        newEntryManager.SetBookEntriesManager(this);
    }

    private void SetNext(bool available)
    {
        if (available) you?.Available();
        else you?.LastPage();
    }

    /// <summary>Removes every child of a notebook container.</summary>
    internal static void DestroyChildren(Transform? parent)
    {
        if (parent is null) return;
        // Deactivated at once so rows leave the pad focus now; the objects go at the end of the frame.
        for (int i = parent.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i).GameObject;
            child.SetActive(false);
            Destroy(child);
        }
    }
}
