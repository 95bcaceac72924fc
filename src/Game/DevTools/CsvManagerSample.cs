using Engine.Core;
using MasterData;

/// <summary>Loads the language, item and item-combination tables at its first frame (kept when already loaded).</summary>
public class CsvManagerSample : Behaviour
{
    protected override void Start()
    {
        if (CsvManager.Instance is not { } csv) return;
        csv.LoadCsv<LanguageMaster>("language", false);
        csv.LoadCsv<ItemMaster>("item", false);
        csv.LoadCsv<ItemInteractiveMaster>("item_interactive", false);
    }
}
