namespace MasterData;

/// <summary>The CSV row of one row of the "language" sample table.</summary>
public class LanguageMaster : CsvDataBase
{
    public int id { get; set; }
    public string cn { get; set; } = "";
    public string jp { get; set; } = "";
    public string en { get; set; } = "";

    /// <summary>A new row with every property copied.</summary>
    public virtual LanguageMaster Clone() => (LanguageMaster)MemberwiseClone();
}
