using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace OrvenaiUI;

/// <summary>
/// The notebook's controller: the id ranges of the entry types and the routing of unlocks to the section of each
/// type. Its object must wake with the scene (the sections may stay inactive); callers find it by type, inactive
/// objects included.
/// </summary>
public partial class BookManager : Behaviour
{
    private static readonly HostLocal<BookVersion> Version = new();

    /// <summary>The glossary section.</summary>
    public BookEntriesManager? galleryManager;

    /// <summary>The clue section in use, chosen when the component wakes.</summary>
    [NonSerializedData] public BookEntriesManager? clueManager;

    /// <summary>The affair section in use, chosen when the component wakes.</summary>
    [NonSerializedData] public BookEntriesManager? affairManager;

    /// <summary>The ghost section.</summary>
    public BookEntriesManager? ghostManager;

    /// <summary>The plant section.</summary>
    public BookEntriesManager? plantManager;

    /// <summary>The base game's clue and affair sections.</summary>
    public BookEntriesManager? BaseClueManager, BaseAffairManager;

    /// <summary>The downloadable chapter's clue and affair sections.</summary>
    public BookEntriesManager? DLCClueManager, DLCAffairManager;

    /// <summary>The book's root.</summary>
    public FirstNewEntry? pageManager;

    /// <summary>Sound names, resolved by the sound database.</summary>
    public string openningSoundName = "NoteBook_openning";
    public string bookTabChangeSoundName = "NoteBook_book_tab_change";
    public string pageTabChangeSoundName = "NoteBook_page_tab_change";
    public string turnPageSFXName = "NoteBook_turn_page";
    public string selectSFXName = "NoteBook_select";

    /// <summary>The section whose page is showing; pad page turning goes to it.</summary>
    [NonSerializedData] public BookEntriesManager? currentManager;

    /// <summary>The notebook version of the current scene; kept across scenes until the next notebook wakes.</summary>
    public static BookVersion version { get => Version.Value; set => Version.Value = value; }

    protected override void Awake()
        => ChangeBookVersion(GameObject.Scene.Name.Contains("DLC", StringComparison.Ordinal) ? BookVersion.ZuzAdarire : BookVersion.Base);

    /// <summary>Switches the clue and affair sections to the base game's or the chapter's (whose known lists are kept in id order).</summary>
    public void ChangeBookVersion(BookVersion v)
    {
        if (v == BookVersion.ZuzAdarire)
        {
            version = v;
            clueManager = DLCClueManager;
            affairManager = DLCAffairManager;
            if (DLCClueManager is not null) DLCClueManager.orderType = EntrySortType.ItemIDOrder;
            if (DLCAffairManager is not null) DLCAffairManager.orderType = EntrySortType.ItemIDOrder;
        }
        else if (v == BookVersion.Base)
        {
            version = v;
            clueManager = BaseClueManager;
            affairManager = BaseAffairManager;
        }
    }

    /// <summary>Unlocks the entry in the section of its type; other ids do nothing. <paramref name="duration"/> below 0 means no banner.</summary>
    public void UnlockEntry(int id, float duration) => Section(GetType(id))?.GetNewEntry(id, duration);

    /// <summary>Flags a known entry new again.</summary>
    public void MarkNewEntry(int id) => Section(GetType(id))?.MarkNewEntry(id);

    /// <summary>Marks an entry read.</summary>
    public void KnowNewEntry(int id) => Section(GetType(id))?.KnowEntry(id);

    /// <summary>Makes the entry its section's jump target and places the book's tabs at its opening target; does not open a closed book.</summary>
    public void JumpToEntry(int id)
    {
        Section(GetType(id))?.MarkNewEntry(id);
        if (pageManager is not null && pageManager) pageManager.SelectNewEntry();
    }

    /// <summary>Entries unlocked, over the five sections in use.</summary>
    public int KnowEntryCount() => SumOfSections(static s => s.playerBookData.knownItemList.Count);

    /// <summary>Entries still new, over the five sections in use.</summary>
    public int UnreadEntryCount() => SumOfSections(static s => s.playerBookData.newItemList.Count);

    private int SumOfSections(Func<BookEntriesManager, int> count)
    {
        int sum = 0;
        foreach (var s in new[] { galleryManager, clueManager, affairManager, ghostManager, plantManager })
            if (s is not null && s) sum += count(s);
        return sum;
    }

    /// <summary>The section that is showing (set when it is enabled).</summary>
    public void SetCurrentManager(BookEntriesManager m) => currentManager = m;

    /// <summary>Clears the showing section when it is <paramref name="m"/>.</summary>
    public void UnSetCurrentManager(BookEntriesManager m)
    {
        if (ReferenceEquals(currentManager, m)) currentManager = null;
    }

    /// <summary>Posts a notebook sound on this object.</summary>
    internal void PostSound(string name) => SoundManager.Instance?.Get(name).Post(GameObject);

    private BookEntriesManager? Section(EntryType type) => type switch
    {
        EntryType.Glossary => galleryManager,
        EntryType.Clue => clueManager,
        EntryType.Affair => affairManager,
        EntryType.Ghost => ghostManager,
        EntryType.Plant => plantManager,
        _ => null,
    };
}
