/*
 * Holds five idea texts for one scene name and key, each in cn, tcn, en and jp, with no logic
 * beyond copying the row. The strings start out empty rather than null, so a column left unset
 * reads as "". Clone copies member by member, and as strings are immutable, setting a text on the
 * copy leaves the source row's text unchanged.
 */
namespace MasterData;

/// <summary>The CSV row of one NPC idea row: scene, key and five idea texts in four languages.</summary>
public class NPCIdeaMaster : CsvDataBase
{
    public string sceneName { get; set; } = "";
    public string jsonKey { get; set; } = "";
    /// <summary>
    /// Within each idea the order is cn, tcn, en, jp, whereas ItemMaster puts jp before en, so
    /// match texts by suffix and not by position.
    /// </summary>
    public string ideaText1_cn { get; set; } = "";
    public string ideaText1_tcn { get; set; } = "";
    public string ideaText1_en { get; set; } = "";
    public string ideaText1_jp { get; set; } = "";
    public string ideaText2_cn { get; set; } = "";
    public string ideaText2_tcn { get; set; } = "";
    public string ideaText2_en { get; set; } = "";
    public string ideaText2_jp { get; set; } = "";
    public string ideaText3_cn { get; set; } = "";
    public string ideaText3_tcn { get; set; } = "";
    public string ideaText3_en { get; set; } = "";
    public string ideaText3_jp { get; set; } = "";
    public string ideaText4_cn { get; set; } = "";
    public string ideaText4_tcn { get; set; } = "";
    public string ideaText4_en { get; set; } = "";
    public string ideaText4_jp { get; set; } = "";
    public string ideaText5_cn { get; set; } = "";
    public string ideaText5_tcn { get; set; } = "";
    public string ideaText5_en { get; set; } = "";
    public string ideaText5_jp { get; set; } = "";

    /// <summary>A new row with every property copied.</summary>
    public virtual NPCIdeaMaster Clone() => (NPCIdeaMaster)MemberwiseClone();
}
