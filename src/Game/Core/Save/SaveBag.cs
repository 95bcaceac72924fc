using Engine.Diagnostics;
using MasterData;

namespace Game.Core;

/// <summary>Checks item ids read from a save against the active chapter's item table before they reach the bag.</summary>
public static class SaveBag
{
    /// <summary>
    /// Copies a stored bag into <paramref name="bag"/>: exactly eight ids, missing slots -1, extra ids dropped,
    /// and an id that is neither -1 nor a row of the item table -1 (logged).
    /// </summary>
    public static void CopyInto(int[]? stored, int[] bag)
    {
        for (int i = 0; i < bag.Length; i++)
            bag[i] = stored is not null && i < stored.Length ? KnownOrEmpty(stored[i]) : -1;
        if (stored is { Length: > GameData.BagSize }) Log.Warning($"Save: the stored bag held {stored.Length} ids; the extra ids were dropped.");
    }

    /// <summary>The id when it is -1 or a row of the loaded item table, else -1 (logged). Without a loaded table ids pass unchecked.</summary>
    public static int KnownOrEmpty(int id)
    {
        if (id == -1) return -1;
        var csv = CsvManager.Instance;
        if (csv is null || !csv.HasRows<ItemMaster>()) return id;
        if (csv.GetItem<ItemMaster>(r => r.item_id == id) is not null) return id;
        Log.Warning($"Save: item id {id} is in no row of the item table; its slot is emptied.");
        return -1;
    }
}
