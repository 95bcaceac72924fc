using System.Globalization;
using Engine.Core;
using Engine.UI;
using MasterData;

/// <summary>
/// Looks item ids up in the loaded tables: an id with no item, or a pair with no combination, says so; a found
/// row changes no text, and a field that holds no whole number is left alone.
/// </summary>
public class CsvManagerSampleView : Behaviour
{
    public const string NoItem = "没有这个物品", NoCombination = "没有这个物品组合";

    public InputField? itemIdInputField, targetItemIdInputField;
    public TextGraphic? itemNameText, targetItemNameText, interactiveText;

    [SceneCallable]
    public void OnShowItemName() => ShowName(itemIdInputField, itemNameText);

    [SceneCallable]
    public void OnShowTargetItemName() => ShowName(targetItemIdInputField, targetItemNameText);

    [SceneCallable]
    public void OnShowInteractiveText()
    {
        if (Id(itemIdInputField) is not { } item || Id(targetItemIdInputField) is not { } target) return;
        if (CsvManager.Instance?.GetItem<ItemInteractiveMaster>(r => r.item_id == item && r.target_item_id == target) is null && interactiveText is not null)
            interactiveText.Text = NoCombination;
    }

    private static void ShowName(InputField? field, TextGraphic? text)
    {
        if (Id(field) is not { } id) return;
        if (CsvManager.Instance?.GetItem<ItemMaster>(r => r.item_id == id) is null && text is not null) text.Text = NoItem;
    }

    private static int? Id(InputField? field)
        => field is not null && int.TryParse(field.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : null;
}
