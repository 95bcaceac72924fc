using Engine.Content;
using Engine.Rendering;

/// <summary>
/// The pad-button asset: each pad button's prompt-button template and sprite, as pair lists in data and as
/// dictionaries (built from the lists in list order) in code.
/// </summary>
public class ButtonDict : IAsset
{
    /// <summary>Pad button to prompt-button template.</summary>
    public PairList<SwitchGamePadButton, BottledButton> ButtonList = new();

    /// <summary>Pad button to sprite.</summary>
    public PairList<SwitchGamePadButton, Sprite> ButtonSpriteList = new();

    private Dictionary<SwitchGamePadButton, BottledButton>? _buttons;
    private Dictionary<SwitchGamePadButton, Sprite>? _sprites;

    /// <inheritdoc />
    public string AssetPath { get; set; } = "";

    /// <summary><see cref="ButtonList"/> as a dictionary; a button the list lacks is not found.</summary>
    public Dictionary<SwitchGamePadButton, BottledButton> ButtonDictionary => _buttons ??= ToDictionary(ButtonList);

    /// <summary><see cref="ButtonSpriteList"/> as a dictionary; a button the list lacks is not found.</summary>
    public Dictionary<SwitchGamePadButton, Sprite> ButtonSpriteDictionary => _sprites ??= ToDictionary(ButtonSpriteList);

    /// <summary>Rebuilds both dictionaries from their lists; call after the lists change.</summary>
    public void Rebuild()
    {
        _buttons = ToDictionary(ButtonList);
        _sprites = ToDictionary(ButtonSpriteList);
    }

    // A button listed twice keeps its first entry, as a front-to-back lookup of the list would.
    private static Dictionary<SwitchGamePadButton, T> ToDictionary<T>(PairList<SwitchGamePadButton, T> list)
    {
        var d = new Dictionary<SwitchGamePadButton, T>();
        int n = Math.Min(list._Keys_.Count, list._Values_.Count);
        for (int i = 0; i < n; i++) d.TryAdd(list._Keys_[i], list._Values_[i]);
        return d;
    }
}
