namespace LevelSelection;

/// <summary>One chapter of the level selection: its title key and its entries in display order.</summary>
public class ChapterElement
{
    public string name_en = "";
    public List<LevelElementData> levelDatas = [];
}
