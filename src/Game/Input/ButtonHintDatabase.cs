using Engine.Content;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// One prompt icon per pad button per device family. Rows are named by the Nintendo layout position; with the
/// confirm/cancel swap on and a pad in use, <c>A</c> and <c>B</c> trade rows.
/// </summary>
public partial class ButtonHintDatabase : IAsset
{
    /// <summary>The rows, at most one per button.</summary>
    public List<ButtonHintData> ButtonHintDataList = [];

    private Dictionary<SwitchGamePadButton, ButtonHintData>? _rows;

    /// <inheritdoc />
    public string AssetPath { get; set; } = "";

    /// <summary>The rows by button, built from the list in list order; a repeated button ends the table there (logged once).</summary>
    public Dictionary<SwitchGamePadButton, ButtonHintData> ButtonHintDataDictionary => _rows ??= Build();

    private Dictionary<SwitchGamePadButton, ButtonHintData> Build()
    {
        var rows = new Dictionary<SwitchGamePadButton, ButtonHintData>();
        foreach (var row in ButtonHintDataList)
        {
            if (rows.TryAdd(row.button, row)) continue;
            Log.Warning($"Button hints \"{AssetPath}\": the button {row.button} is listed twice; the rows after it are left out.");
            break;
        }
        return rows;
    }

    /// <summary>The icon for a button on a device family: a missing row or sprite, and touch, give the transparent sprite.</summary>
    public Sprite? Get(SwitchGamePadButton button, 输入类型 type)
    {
        if (InputManager.Instance is { UsingKeyboardMouse: false, ControllerSumbitCancelInverted: true })
            button = button switch { SwitchGamePadButton.A => SwitchGamePadButton.B, SwitchGamePadButton.B => SwitchGamePadButton.A, _ => button };
        return ButtonHintDataDictionary.TryGetValue(button, out var row) ? row.Get(type) : ItemSpritesLoader.transparent;
    }
}
