namespace LevelSelection;

/// <summary>What choosing a level's checkpoint writes into the save record, by scene name.</summary>
public static class LevelTable
{
    private static readonly Dictionary<string, string> Checkpoints = new(StringComparer.Ordinal)
    {
        ["8-交界"] = "dozir_home_ckpt", ["13-当前0-调查阿绣"] = "axiu_village_ckpt", ["16b-当前1-雪地木匠"] = "snow_village_ckpt",
        ["19-当前2-疯琵琶"] = "mad_pipa_ckpt", ["22-当前3-过河"] = "river_cross_ckpt", ["24-邻村上山"] = "zhu_xi_mountain_ckpt",
        ["27-当前4-蜘蛛追逐"] = "reveal_ckpt", ["30-黄泉复活"] = "ghost_market_ckpt", ["30-七云居复活"] = "ghost_market_ckpt",
        ["34-邻村战时"] = "zhu_xi_at_war_ckpt", ["35-当前5-战前准备"] = "prepare_for_battle_ckpt", ["36-蜘蛛洞"] = "zhizhudong_ckpt",
        ["37-当前Ending-篝火"] = "campfire_ckpt", ["38-交界右侧"] = "garden_ckpt", ["39-结局表演"] = "ending_market_ckpt",
    };

    private static readonly HashSet<string> NoChange = new(StringComparer.Ordinal)
    {
        "12-交界右侧", "26-记忆关卡-毁玉佩", "32-记忆关卡-救玉佩", "33-当前5-着火村庄", "三生石", "End-纪天河内心",
        "15-记忆关卡-劝说阿绣", "18-记忆关卡-何贵砍树", "21-记忆关卡-小柳儿表演",
    };

    /// <summary>Whether the table names the scene.</summary>
    public static bool Holds(string scene) => Checkpoints.ContainsKey(scene) || NoChange.Contains(scene);

    /// <summary>Writes checkpoint <paramref name="c"/> of <paramref name="scene"/> and the flags that go with it; nothing for a scene the table does not name.</summary>
    public static void Apply(string scene, int c, GameData record)
    {
        if (Checkpoints.TryGetValue(scene, out var field)) record.level_ckpt.TrySet(field, c);
        var story = record.m_story;
        switch (scene)
        {
            case "30-黄泉复活": record.ghostMarketQuestTracker.ResetData(); break;
            case "30-七云居复活": record.ghostMarketQuestTracker.Complete(); break;
            case "35-当前5-战前准备" when c is >= 0 and <= 2:
                story.yuPei = c >= 1;
                story.ziXueSan = story.baoPoFu = story.dingShenFu = c == 2;
                break;
            case "15-记忆关卡-劝说阿绣": story.m1_ckpt = 0; break;
            case "18-记忆关卡-何贵砍树": story.m2_ckpt = 0; break;
            case "21-记忆关卡-小柳儿表演": story.m3_ckpt = 0; break;
        }
    }
}
