using System.Collections.Concurrent;
using Tarnwick.BrenholtEngine;
using Boss = ZuzAdarireStoryStatus.ZuzAdarireBossFight;

namespace OrvenaiLevelScriptSpace;

/// <summary>
/// The chapter's story flags in the save record: setting actions and shared tests that read the record when they
/// run, so a flag set earlier in the same thread is seen. Changes reach the disk with the next save.
/// </summary>
public static class GameDataScript
{
    private static readonly ConcurrentDictionary<RecordEntry, Action> s_bossActions = new();
    private static readonly ConcurrentDictionary<RecordEntry, Func<bool>> s_tests = new();

    private static ZuzAdarireStoryStatus Story => SaveManager.saveData.liu_story;

    /// <summary>The action that writes the entry; none for the read-only entries.</summary>
    public static Action? SaveRecord(RecordEntry entry, bool on) => entry switch
    {
        RecordEntry.富贵砍树 => () => Story.tree_chopped = on,
        RecordEntry.富贵烧树 => () => Story.tree_burned = on,
        RecordEntry.富贵彷徨 => () => Story.fugui_futile = on,
        RecordEntry.换了金锁 => () => Story.lock_exchanged = on,
        RecordEntry.孩妈得粮 => () => Story.relief_food = on,
        RecordEntry.云香送药 => () => Story.relief_medicine = on,
        RecordEntry.打开箱子 => () => Story.box_opened = on,
        RecordEntry.获得金锁技能 => () => SaveManager.saveData.liu_skill.dlc_lock = on,
        _ when BossState(entry) is { } state => s_bossActions.GetOrAdd(entry, _ => () => Story.bossFightState = state),
        _ => null,
    };

    /// <summary>The shared test of the entry, read when called; none outside the table.</summary>
    public static Func<bool>? SwitchRecord(RecordEntry entry)
    {
        if (entry is < RecordEntry.富贵砍树 or > RecordEntry.没换金锁) return null;
        return s_tests.GetOrAdd(entry, static e => e switch
        {
            RecordEntry.富贵砍树 => static () => Story.tree_chopped,
            RecordEntry.富贵烧树 => static () => Story.tree_burned,
            RecordEntry.富贵彷徨 => static () => Story.fugui_futile,
            RecordEntry.换了金锁 => static () => Story.lock_exchanged,
            RecordEntry.孩妈得粮 => static () => Story.relief_food,
            RecordEntry.云香送药 => static () => Story.relief_medicine,
            RecordEntry.打开箱子 => static () => Story.box_opened,
            RecordEntry.获得金锁技能 => static () => SaveManager.saveData.liu_skill.dlc_lock,
            RecordEntry.没换金锁 => static () => !Story.lock_exchanged,
            _ => () => Story.bossFightState == BossState(e),
        });
    }

    private static Boss? BossState(RecordEntry entry) => entry switch
    {
        RecordEntry.进入柴房树洞 => Boss.EnterCave,
        RecordEntry.看完树精回忆 => Boss.CutsceneSpike,
        RecordEntry.开始Boss战斗 => Boss.FightStarted,
        RecordEntry.开始劝说 => Boss.FirstFightEnd,
        RecordEntry.鬼娃再战 => Boss.SecondBattleStarted,
        RecordEntry.过场刺开始前 => Boss.EscapingSpike,
        RecordEntry.妖孩悔改 => Boss.Surrendered,
        _ => null,
    };
}
