using Engine.Diagnostics;

namespace Game.Core;

/// <summary>
/// Makes values read from a save safe to use: both bags exactly eight slots, the integer store's keys and values
/// equally long, and the four motion histories equally long. What is cut is logged.
/// </summary>
public static class SaveDataShaping
{
    /// <summary>Shapes the record in place after a read.</summary>
    public static void Shape(GameData record)
    {
        record.itemList = ToBagSize(record.itemList, nameof(GameData.itemList));
        record.DLCItemList = ToBagSize(record.DLCItemList, nameof(GameData.DLCItemList));
        CutPairList(record.INTList);
        CutMotion(record.motionData);
    }

    /// <summary>A new array of exactly eight ids: missing slots -1, extra ids dropped.</summary>
    public static int[] ToBagSize(int[]? stored, string what)
    {
        if (stored is { Length: GameData.BagSize }) return stored;
        var bag = GameData.EmptyBag();
        if (stored is null) return bag;
        if (stored.Length > GameData.BagSize) Log.Warning($"Save: {what} held {stored.Length} ids; the ids past {GameData.BagSize} were dropped.");
        Array.Copy(stored, bag, Math.Min(stored.Length, GameData.BagSize));
        return bag;
    }

    private static void CutPairList(PairList<string, int> list)
    {
        int n = Math.Min(list._Keys_.Count, list._Values_.Count);
        if (list._Keys_.Count == n && list._Values_.Count == n) return;
        Log.Warning($"Save: INTList had {list._Keys_.Count} keys and {list._Values_.Count} values; cut to {n}.");
        list._Keys_.RemoveRange(n, list._Keys_.Count - n);
        list._Values_.RemoveRange(n, list._Values_.Count - n);
    }

    private static void CutMotion(MotionData m)
    {
        int n = Math.Min(Math.Min(m.moveHist.Count, m.directionHist.Count), Math.Min(m.speedHist.Count, m.hesitateHist.Count));
        if (m.moveHist.Count == n && m.directionHist.Count == n && m.speedHist.Count == n && m.hesitateHist.Count == n) return;
        Log.Warning($"Save: motion histories of unequal length; cut to {n}.");
        m.moveHist.RemoveRange(n, m.moveHist.Count - n);
        m.directionHist.RemoveRange(n, m.directionHist.Count - n);
        m.speedHist.RemoveRange(n, m.speedHist.Count - n);
        m.hesitateHist.RemoveRange(n, m.hesitateHist.Count - n);
    }
}
