namespace MasterData;

/// <summary>The CSV row of one character row.</summary>
public class CharacterMaster : CsvDataBase
{
    public int id { get; set; }
    public string key { get; set; } = "";
    public int stage { get; set; }
    public string chapter { get; set; } = "";
    public string cn { get; set; } = "";
    public string en { get; set; } = "";
    public string jp { get; set; } = "";
    public int length { get; set; }

    /// <summary>A new row with every property copied.</summary>
    public virtual CharacterMaster Clone() => (CharacterMaster)MemberwiseClone();
}
