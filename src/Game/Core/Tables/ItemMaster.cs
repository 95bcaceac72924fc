namespace MasterData;

/// <summary>The CSV row of one item or notebook entry of the "item" and "item_dlc" tables, keyed by item_id.</summary>
public class ItemMaster : CsvDataBase
{
    public int item_id { get; set; }
    public string name_cn { get; set; } = "";
    public string name_tcn { get; set; } = "";
    public string name_jp { get; set; } = "";
    public string name_en { get; set; } = "";
    public string desc_cn { get; set; } = "";
    public string desc_tcn { get; set; } = "";
    public string desc_jp { get; set; } = "";
    public string desc_en { get; set; } = "";
    public string sprite_path { get; set; } = "";
    public string sprite_detail_path { get; set; } = "";
    public string pick_sfx { get; set; } = "";
    public string use_sfx { get; set; } = "";
    public string comment { get; set; } = "";
    public bool isActive { get; set; }

    /// <summary>A new row with every property copied.</summary>
    public virtual ItemMaster Clone() => (ItemMaster)MemberwiseClone();
}
