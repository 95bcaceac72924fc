/*
 * Works by list position: Awake selects the entry whose display name is stored, and OnValueChange
 * turns the chosen index into a language code and stores that entry's name.
 */
using Engine.Dialogue;
using Engine.Platform;
using Tarnwick.BrenholtEngine;

namespace GameUI;

/// <summary>The language carousel: the four display names; choosing one sets and stores the language.</summary>
public class SwitchCarousel : OptionCarousel
{
    /// <summary>
    /// Paired with Options by index, so both need the same order: index 2 is "en" and "English".
    /// </summary>
    private static readonly string[] Codes = ["cn", "tcn", "en", "jp"];

    protected override void Awake()
    {
        base.Awake();
        if (Options.Count == 0) Options.AddRange(["简体中文", "繁体中文", "English", "日本語"]);
        var name = PlayerPrefs.HasKey(UIOptions.LanguageKey) ? PlayerPrefs.GetString(UIOptions.LanguageKey) : UIOptions.SetSystemLanguage();
        if (OptionLabel is not null) OptionLabel.Text = name;
        // A name that is not in Options gives -1, so no entry is selected.
        _index = _lastIndex = Options.IndexOf(name);
    }

    public override void OnValueChange(int value)
    {
        if (value < 0 || value >= Codes.Length) return;
        DialogueSystem.Current.Language = Codes[value];
        if (GameManager.HasInstance) GameManager.Instance.lanCode = Codes[value];
        PlaySound("UI_menu_language");
        PlayerPrefs.SetString(UIOptions.LanguageKey, Options[value]);
    }
}
