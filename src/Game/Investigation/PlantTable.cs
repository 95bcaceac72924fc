namespace Orvenai;

/// <summary>The twelve rare plants: Chinese name, garden-graph event, index in the garden and notebook entry id.</summary>
public static class PlantTable
{
    public readonly record struct Plant(string Name, string GardenEvent, int Index, int EntryId);

    public static readonly Plant[] Plants =
    [
        new("彼岸花", "bian", 0, 1100),
        new("洞冥草", "DongMingGrass", 1, 1101),
        new("山茶", "ShanCha", 2, 1102),
        new("凤仙花", "FengXianHua", 3, 1105),
        new("晚香玉", "WanXiangYu", 4, 1104),
        new("雪莲", "XueLian", 5, 1106),
        new("喇叭花", "LaBaHua", 6, 1111),
        new("兰花", "LanHua", 7, 1103),
        new("水晶兰", "ShuiJingLan", 8, 1110),
        new("荀草", "XunCao", 9, 1109),
        new("祝余", "ZhuYu", 10, 1108),
        new("蔷薇", "QiangWei", 11, 1112),
    ];

    /// <summary>The plant of an exact (ordinal) name, or null.</summary>
    public static Plant? ByName(string? name)
    {
        foreach (var p in Plants)
            if (string.Equals(p.Name, name, StringComparison.Ordinal)) return p;
        return null;
    }
}
