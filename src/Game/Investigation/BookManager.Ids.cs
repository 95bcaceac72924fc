using Engine.Dialogue;
using MasterData;
using Tarnwick.BrenholtEngine;

namespace OrvenaiUI;

public partial class BookManager
{
    /// <summary>A clue id is 1000 to 1099.</summary>
    public static readonly Func<int, bool> clueIdType = id => id >= 1000 && id <= 1099;

    /// <summary>A glossary id is 751 to 999.</summary>
    public static readonly Func<int, bool> glossaryIdType = id => id >= 751 && id <= 999;

    /// <summary>An affair id is 1500 to 1599.</summary>
    public static readonly Func<int, bool> affairIdType = id => id >= 1500 && id <= 1599;

    /// <summary>A ghost id is 1200 to 1300.</summary>
    public static readonly Func<int, bool> ghostIdType = id => id >= 1200 && id <= 1300;

    /// <summary>A plant id is 1100 to 1199.</summary>
    public static readonly Func<int, bool> plantIdType = id => id >= 1100 && id <= 1199;

    public static readonly Predicate<ItemMaster> clueMasterFunc = row => clueIdType(row.item_id);
    public static readonly Predicate<ItemMaster> glossaryMasterFunc = row => glossaryIdType(row.item_id);
    public static readonly Predicate<ItemMaster> affairMasterFunc = row => affairIdType(row.item_id);
    public static readonly Predicate<ItemMaster> ghostMasterFunc = row => ghostIdType(row.item_id);
    public static readonly Predicate<ItemMaster> plantMasterFunc = row => plantIdType(row.item_id);

    /// <summary>The localised update texts of each type; the banner uses the clue and plant ones.</summary>
    public static string personUpdateHint => DialogueSystem.Current.GetText("personUpdateHint");
    public static string glossaryUpdateHint => DialogueSystem.Current.GetText("glossaryUpdateHint");
    public static string ghostUpdateHint => DialogueSystem.Current.GetText("ghostUpdateHint");
    public static string affairUpdateHint => DialogueSystem.Current.GetText("affairUpdateHint");

    /// <summary>The localised clue update-banner text.</summary>
    public static string clueUpdateHint => DialogueSystem.Current.GetText("clueUpdateHint");

    /// <summary>The localised plant update-banner text.</summary>
    public static string plantUpdateHint => DialogueSystem.Current.GetText("plantUpdateHint");

    /// <summary>The entry type of an id by its range, tested clue, glossary, affair, ghost, plant; undefined for any other id.</summary>
    public static EntryType GetType(int id)
    {
        if (clueIdType(id)) return EntryType.Clue;
        if (glossaryIdType(id)) return EntryType.Glossary;
        if (affairIdType(id)) return EntryType.Affair;
        if (ghostIdType(id)) return EntryType.Ghost;
        if (plantIdType(id)) return EntryType.Plant;
        return EntryType.undefined;
    }

    /// <summary>Whether the id is in the saved known list of its type (clue and affair per chapter); false for other ids or without a save record.</summary>
    public static bool CheckEntryNew(int id)
        => SavedLists(GetType(id), GameManager.Instance.isDLC) is { } data && data.knownItemList.Contains(id);

    /// <summary>Shows the notebook-update banner for a plant or clue when <paramref name="duration"/> is 0 or more; <paramref name="characterKey"/> is unused.</summary>
    public static void GiveGUIHint(int id, float duration, string characterKey)
    {
        _ = characterKey;
        if (duration < 0f) return;
        var type = GetType(id);
        if (type == EntryType.Plant) GUIManager.Instance?.BookUpdateHint(plantUpdateHint, duration);
        else if (type == EntryType.Clue) GUIManager.Instance?.BookUpdateHint(clueUpdateHint, duration);
    }

    /// <summary>The saved lists of a type in the save record, or null for types without lists or without a save manager.</summary>
    internal static BookEntriesData? SavedLists(EntryType type, bool isDLC)
    {
        var data = SaveManager.Instance?.m_data;
        if (data is null) return null;
        return type switch
        {
            EntryType.Glossary => data.galleryBookData,
            EntryType.Clue => isDLC ? data.liuClueBookData : data.clueBookData,
            EntryType.Affair => isDLC ? data.liuAffairBookData : data.affairBookData,
            EntryType.Ghost => data.ghostBookData,
            EntryType.Plant => data.plantBookData,
            _ => null,
        };
    }

    /// <summary>The row filter of a type; null (every row) for Person and undefined.</summary>
    internal static Predicate<ItemMaster>? RowFilter(EntryType type) => type switch
    {
        EntryType.Clue => clueMasterFunc,
        EntryType.Glossary => glossaryMasterFunc,
        EntryType.Affair => affairMasterFunc,
        EntryType.Ghost => ghostMasterFunc,
        EntryType.Plant => plantMasterFunc,
        _ => null,
    };
}
