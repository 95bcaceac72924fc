namespace MasterData;

/// <summary>The CSV row of one reaction to using an item on a target item ("item_interactive" and "item_interactive_dlc").</summary>
public class ItemInteractiveMaster : CsvDataBase
{
    public int id { get; set; }
    public int item_id { get; set; }
    public int target_item_id { get; set; }
    public string type { get; set; } = "";
    public string resp_cn { get; set; } = "";
    public string resp_tcn { get; set; } = "";
    public string resp_jp { get; set; } = "";
    public string resp_en { get; set; } = "";
    public int resp_event { get; set; }
    public string sound_fx { get; set; } = "";
    public string source_cn { get; set; } = "";
    public string target_cn { get; set; } = "";
    public string chapter { get; set; } = "";
    public string comment { get; set; } = "";

    /// <summary>A new row with every property copied.</summary>
    public virtual ItemInteractiveMaster Clone() => (ItemInteractiveMaster)MemberwiseClone();
}
