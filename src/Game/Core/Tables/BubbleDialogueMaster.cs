namespace MasterData;

/// <summary>The CSV row of one speech-bubble line ("bubble_dialogue" and "bubble_dialogue_dlc"); a bubble dialogue is all lines of one key in table order.</summary>
public class BubbleDialogueMaster : CsvDataBase
{
    public int id { get; set; }
    public int index { get; set; }
    public string cn { get; set; } = "";
    public string tcn { get; set; } = "";
    public string en { get; set; } = "";
    public string jp { get; set; } = "";
    public string key { get; set; } = "";
    public int actor { get; set; }
    public string name { get; set; } = "";
    public string location { get; set; } = "";
    public string chapter { get; set; } = "";
    public string comment { get; set; } = "";
    public int length { get; set; }

    /// <summary>A new row with every property copied.</summary>
    public virtual BubbleDialogueMaster Clone() => (BubbleDialogueMaster)MemberwiseClone();
}
