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

    /// <summary>Sets the flag of the plant with that id; any id without a plant (1107 included) changes nothing.</summary>
    public void SetPlantBool(int plantId, bool value = true)
    {
        switch (plantId)
        {
            case 1100: amaryllis = value; break;
            case 1101: dongMingGrass = value; break;
            case 1102: camellia = value; break;
            case 1103: orchid = value; break;
            case 1104: tuberose = value; break;
            case 1105: impatiens = value; break;
            case 1106: snowLotus = value; break;
            case 1108: zhuYu = value; break;
            case 1109: xunCao = value; break;
            case 1110: crystalOrchid = value; break;
            case 1111: trumpetFlower = value; break;
            case 1112: qiangWei = value; break;
        }
    }

    /// <summary>True when all twelve plants are collected.</summary>
    public bool CheckPlantComplete()
        => amaryllis && dongMingGrass && camellia && impatiens && tuberose && snowLotus
        && trumpetFlower && orchid && crystalOrchid && xunCao && zhuYu && qiangWei;
}
