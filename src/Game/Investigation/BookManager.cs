using Engine.Core;

namespace OrvenaiUI;

/// <summary>
/// The notebook's controller: the id ranges of the entry types and the routing of unlocks to the section of each
/// type. It may sit on an inactive object; callers find it by type, inactive objects included.
/// </summary>
public partial class BookManager : Behaviour
{
    private static readonly HostLocal<BookVersion> Version = new();

    /// <summary>The glossary section.</summary>
    public BookEntriesManager? galleryManager;

    /// <summary>The clue section in use, chosen when the component wakes.</summary>
    public BookEntriesManager? clueManager;

    /// <summary>The affair section in use, chosen when the component wakes.</summary>
    public BookEntriesManager? affairManager;

    /// <summary>The ghost section.</summary>
    public BookEntriesManager? ghostManager;

    /// <summary>The plant section.</summary>
    public BookEntriesManager? plantManager;

    /// <summary>The base game's clue and affair sections.</summary>
    public BookEntriesManager? BaseClueManager, BaseAffairManager;

    /// <summary>The downloadable chapter's clue and affair sections.</summary>
    public BookEntriesManager? DLCClueManager, DLCAffairManager;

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
