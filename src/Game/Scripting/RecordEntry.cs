namespace OrvenaiLevelScriptSpace;

/// <summary>The downloadable chapter's story flags that scripts set and test, by their record names.</summary>
public enum RecordEntry
{
    富贵砍树 = 0,
    富贵烧树 = 1,
    富贵彷徨 = 2,
    换了金锁 = 3,
    孩妈得粮 = 4,
    云香送药 = 5,
    进入柴房树洞 = 6,
    看完树精回忆 = 7,
    开始Boss战斗 = 8,
    开始劝说 = 9,
    鬼娃再战 = 10,
    打开箱子 = 11,
    过场刺开始前 = 12,
    获得金锁技能 = 13,
    妖孩悔改 = 14,
    没换金锁 = 15,
}
