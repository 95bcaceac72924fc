/*
 * Carries the desire, character name and two pairs of description and success description for one
 * scene name and key, as strings that start empty rather than null. Clone gives a separate row
 * whose texts can be set without changing the source; it is not virtual here, so a derived row
 * cannot override it.
 */
namespace MasterData;

/// <summary>The CSV row of one NPC mind row: desire, name and the two sense descriptions in four languages.</summary>
public class NPCMindMaster : CsvDataBase
{
    public string sceneName { get; set; } = "";
    public string jsonKey { get; set; } = "";
    public string desireText_cn { get; set; } = "";
    public string desireText_tcn { get; set; } = "";
    public string desireText_en { get; set; } = "";
    public string desireText_jp { get; set; } = "";
    public string characterName_cn { get; set; } = "";
    public string characterName_tcn { get; set; } = "";
    public string characterName_en { get; set; } = "";
    public string characterName_jp { get; set; } = "";
    /// <summary>
    /// The grouping changes here: the four description texts of one language stand together, where
    /// the properties above keep the languages of one text together. Adding a language takes six
    /// properties: these four, a desireText and a characterName.
    /// </summary>
    public string desc1_cn { get; set; } = "";
    public string successDesc1_cn { get; set; } = "";
    public string desc2_cn { get; set; } = "";
    public string successDesc2_cn { get; set; } = "";
    public string desc1_tcn { get; set; } = "";
    public string successDesc1_tcn { get; set; } = "";
    public string desc2_tcn { get; set; } = "";
    public string successDesc2_tcn { get; set; } = "";
    public string desc1_en { get; set; } = "";
    public string successDesc1_en { get; set; } = "";
    public string desc2_en { get; set; } = "";
    public string successDesc2_en { get; set; } = "";
    public string desc1_jp { get; set; } = "";
    public string successDesc1_jp { get; set; } = "";
    public string desc2_jp { get; set; } = "";
    public string successDesc2_jp { get; set; } = "";

    /// <summary>A new row with every property copied.</summary>
    public NPCMindMaster Clone() => (NPCMindMaster)MemberwiseClone();
}
