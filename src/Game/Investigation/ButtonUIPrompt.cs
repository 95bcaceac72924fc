using Engine.Core;
using Engine.Dialogue;
using Engine.UI;

/// <summary>
/// The HUD prompt strip: an upper bar holding each prompt symbol's pad-button widgets as a group, a lower bar, and the
/// up-or-down door chooser. Widgets are refreshed in place by pad button, so a symbol asking every frame costs nothing.
/// </summary>
public class ButtonUIPrompt : Behaviour
{
    private static readonly List<BottledButton> None = [];

    /// <summary>The pad-button asset the widgets are built from.</summary>
    public ButtonDict? ButtonDictAsset;

    /// <summary>Layout parent of the upper bar.</summary>
    public GameObject? UpperParent;

    /// <summary>Layout parent of the lower bar.</summary>
    public GameObject? LowerParent;

    /// <summary>Background of the upper bar.</summary>
    public GameObject? UpperBG;

    /// <summary>Background of the lower bar.</summary>
    public GameObject? LowerBG;

    /// <summary>Template of the door chooser.</summary>
    public GameObject? UpOrDownButton;

    /// <summary>The bar that tells what wakes a waiting choice menu on the device in use, and its text.</summary>
    public GameObject? ChoiceWake;
    public TextGraphic? ChoiceWakeText;

    private string _choiceWakeKey = "", _choiceWakeLanguage = "";

    private readonly Dictionary<PromptSymbol, List<BottledButton>> runtimeUpperDictionary = [];
    private GameObject? _doorChooser;
    private BottledButtonFactory? _factory;

    /// <summary>Builds and refreshes the widgets.</summary>
    public BottledButtonFactory ButtonFactory => _factory ??= new BottledButtonFactory(ButtonDictAsset);

    /// <summary>The door chooser while it shows.</summary>
    public GameObject? DoorChooser => _doorChooser is { } d && d ? d : null;

    /// <summary>The widgets a symbol shows on the upper bar; empty when it shows none.</summary>
    public IReadOnlyList<BottledButton> UpperOf(PromptSymbol symbol) => runtimeUpperDictionary.TryGetValue(symbol, out var list) ? list : None;

    /// <summary>Shows (first time) or refreshes in place (after) the zone's prompts as the symbol's group; an inactive strip tears both bars down.</summary>
    public void ShowUpper(PromptSymbol symbol, ItemZone zone)
    {
        if (!GameObject.ActiveInHierarchy)
        {
            DisableUpper();
            DisableLower();
            return;
        }
        if (runtimeUpperDictionary.TryGetValue(symbol, out var shown)) runtimeUpperDictionary[symbol] = RefreshUpper(zone.ButtonInfos, shown);
        else runtimeUpperDictionary[symbol] = ShowUpper(zone.ButtonInfos);
    }

    /// <summary>Widgets for <paramref name="infos"/> on the upper bar, which shows; an empty list leaves the bar untouched.</summary>
    public List<BottledButton> ShowUpper(List<BottledButtonInfo> infos)
    {
        if (infos.Count == 0) return [];
        UpperBG?.SetActive(true);
        UpperParent?.SetActive(true);
        return ButtonFactory.Produce(infos, UpperParent?.Transform);
    }

    /// <summary>Refreshes <paramref name="shown"/> in place to <paramref name="infos"/>.</summary>
    public List<BottledButton> RefreshUpper(List<BottledButtonInfo> infos, List<BottledButton> shown)
        => ButtonFactory.Refresh(infos, UpperParent?.Transform, shown);

    /// <summary>Widgets for <paramref name="infos"/> on the lower bar, which shows (its background untouched).</summary>
    public List<BottledButton> ShowLower(List<BottledButtonInfo> infos)
    {
        if (infos.Count == 0) return [];
        LowerParent?.SetActive(true);
        return ButtonFactory.Produce(infos, LowerParent?.Transform);
    }

    /// <summary>Removes the symbol's group; with no group left and no door chooser the upper bar goes.</summary>
    public void HideUpper(PromptSymbol symbol)
    {
        if (runtimeUpperDictionary.Remove(symbol, out var shown))
            foreach (var widget in shown)
                if (widget) Destroy(widget.GameObject);
        if (runtimeUpperDictionary.Count == 0 && DoorChooser is null) DisableUpper();
    }

    /// <summary>Drops every group, hides the upper bar and destroys its children, the door chooser with them.</summary>
    public void DisableUpper()
    {
        runtimeUpperDictionary.Clear();
        UpperParent?.SetActive(false);
        UpperBG?.SetActive(false);
        DestroyChildren(UpperParent);
        _doorChooser = null;
    }

    /// <summary>Hides the lower bar and destroys its children.</summary>
    public void DisableLower()
    {
        LowerParent?.SetActive(false);
        LowerBG?.SetActive(false);
        DestroyChildren(LowerParent);
    }

    /// <summary>Both bars down.</summary>
    public void Disable()
    {
        DisableUpper();
        DisableLower();
    }

    /// <summary>Shows the upper bar with the door chooser first among its widgets.</summary>
    public void ShowSelectDoor()
    {
        UpperBG?.SetActive(true);
        UpperParent?.SetActive(true);
        if (DoorChooser is not null || UpOrDownButton is null || UpperParent is null) return;
        _doorChooser = Instantiate(UpOrDownButton, UpperParent.Transform);
        _doorChooser.SetActive(true);
        _doorChooser.Transform.SetSiblingIndex(0);
    }

    /// <summary>Destroys the door chooser.</summary>
    public void HideSelectDoor()
    {
        if (DoorChooser is { } chooser) Destroy(chooser);
        _doorChooser = null;
    }

    /// <summary>Shows the choice menu's wake line with the text of <paramref name="key"/>; the text is set again only when the key or the language changed.</summary>
    public void ShowChoiceWake(string key)
    {
        if (ChoiceWake is not { } bar || !bar || ChoiceWakeText is not { } label || !label) return;
        var ds = DialogueSystem.Current;
        if (key != _choiceWakeKey || ds.Language != _choiceWakeLanguage || !bar.ActiveSelf)
        {
            _choiceWakeKey = key;
            _choiceWakeLanguage = ds.Language;
            label.Language = ds.Language;
            label.Text = ds.GetText(key);
        }
        if (!bar.ActiveSelf) bar.SetActive(true);
    }

    /// <summary>Hides the choice menu's wake line.</summary>
    public void HideChoiceWake()
    {
        if (ChoiceWake is { } bar && bar && bar.ActiveSelf) bar.SetActive(false);
    }

    /// <summary>The wake line while it shows, else null.</summary>
    public string? ChoiceWakeShown => ChoiceWake is { } bar && bar && bar.ActiveInHierarchy ? ChoiceWakeText?.Text : null;

    protected override void OnDisable()
    {
        if (!QuitUtil.isQuitting) Disable();
    }

    private static void DestroyChildren(GameObject? parent)
    {
        if (parent is null || !parent) return;
        var t = parent.Transform;
        for (int i = t.ChildCount - 1; i >= 0; i--) Destroy(t.GetChild(i).GameObject);
    }
}
