/// <summary>The twelve collectable plants, one flag each, mapped from plant ids 1100 to 1112 (1107 has none).</summary>
public class PlantCollection
{
    public bool amaryllis;
    public bool dongMingGrass;
    public bool camellia;
    public bool impatiens;
    public bool tuberose;
    public bool snowLotus;
    public bool trumpetFlower;
    public bool orchid;
    public bool crystalOrchid;
    public bool xunCao;
    public bool zhuYu;
    public bool qiangWei;

    /// <summary>Clears all twelve flags.</summary>
    public void ResetData()
    {
        amaryllis = dongMingGrass = camellia = impatiens = tuberose = snowLotus = false;
        trumpetFlower = orchid = crystalOrchid = xunCao = zhuYu = qiangWei = false;
    }

    /// <summary>The flag of the plant with that id; false for any id without a plant, 1107 included.</summary>
    public bool GetPlantBool(int plantId) => plantId switch
    {
        1100 => amaryllis,
        1101 => dongMingGrass,
        1102 => camellia,
        1103 => orchid,
        1104 => tuberose,
        1105 => impatiens,
        1106 => snowLotus,
        1108 => zhuYu,
        1109 => xunCao,
        1110 => crystalOrchid,
        1111 => trumpetFlower,
        1112 => qiangWei,
        _ => false,
    };

    /// <summary>True when all twelve plants are collected.</summary>
    public bool CheckPlantComplete()
        => amaryllis && dongMingGrass && camellia && impatiens && tuberose && snowLotus
        && trumpetFlower && orchid && crystalOrchid && xunCao && zhuYu && qiangWei;
}
