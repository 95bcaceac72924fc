using Engine.Core;
using Game.Core;

/// <summary>Records earned achievements in the save record; nothing is reported anywhere else.</summary>
public static class VarrowLevelScript
{
    public enum ACH_NAME_ENUM
    {
        ACH_START_GAME = 1,
        ACH_FIRST_LEVEL = 2,
        ACH_SECOND_LEVEL = 3,
        ACH_THIRD_LEVEL = 4,
        ACH_ZHUXI_MOUNTAIN = 5,
        ACH_FIFTH_LEVEL = 6,
        ACH_DEATH = 7,
        ACH_YING_FLASHBACK = 8,
        ACH_HOMETOWN = 9,
        ACH_THE_END = 10,
        ACH_ZHIYIN = 11,
        ACH_FLOWERS = 12,
        ACH_SIXTH_LEVEL = 13,
        ACH_FAST_FORWARD = 14,
        ACH_PERFECT_PITCH = 15,
        ACH_SCHOLAR = 16,
        ACH_PRANKSTER = 17,
        ACH_SAVIOR = 18,
        ACH_DOG = 19,
        ACH_BRAMMOREL = 20,
        ACH_VICTORY = 21,
        ACH_GOLDEN_LOCK = 22,
        ACH_TREE_BURN = 23,
        ACH_LEFT = 24,
        ACH_BOSS_DEFEAT = 25,
        ACH_BOSS_TALK = 26,
        ACH_SHRINE_ANSWER = 27,
        ACH_HANGING = 28,
        ACH_HANGING_YUANZHAO = 29,
    }

    private static readonly string[] Names = Enum.GetNames<ACH_NAME_ENUM>();
    private static readonly ACH_NAME_ENUM[] Values = Enum.GetValues<ACH_NAME_ENUM>();

    /// <summary>An action that, when invoked, records the achievement without waiting.</summary>
    public static Action UnlockAchievement(string AchivementName) => () => UnlockAchievementAsync(AchivementName);

    /// <summary>
    /// Appends the achievement of that member name (letter case ignored) to the record once; an unknown name
    /// adds nothing. A call from another thread is handed to the main thread first.
    /// </summary>
    public static void UnlockAchievementAsync(string AchivementName)
    {
        var host = EngineHost.Current;
        if (Environment.CurrentManagedThreadId != SaveRuntime.Current.MainThreadId)
        {
            host.Dispatcher.Enqueue(() => UnlockAchievementAsync(AchivementName));
            return;
        }
        // Only whole member names count: numbers and comma lists, which enum parsing would take, add nothing.
        int value = -1;
        for (int i = 0; i < Names.Length; i++)
        {
            if (!string.Equals(Names[i], AchivementName, StringComparison.OrdinalIgnoreCase)) continue;
            value = (int)Values[i];
            break;
        }
        if (value < 0) return;
        var list = SaveManager.saveData.AchievementList;
        if (!list.Contains(value)) list.Add(value);
    }
}
