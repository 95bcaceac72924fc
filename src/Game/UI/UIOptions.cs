using Engine.Core;
using Engine.Dialogue;
using Engine.Platform;
using Tarnwick.BrenholtEngine;

namespace GameUI;

/// <summary>The options panel. So far only its static language and preference-key part.</summary>
public class UIOptions : Behaviour
{
    /// <summary>Preference key of the language's display name.</summary>
    public static readonly string LanguageKey = "GameLanguage";

    /// <summary>
    /// Picks the language from the system language (Japanese, simplified or traditional Chinese, else English),
    /// stores its display name under "GameLanguage", sets the dialogue language and the game manager's code,
    /// and returns the display name.
    /// </summary>
    public static string SetSystemLanguage()
    {
        var (name, code) = EngineHost.Current.App.SystemLanguage switch
        {
            SystemLanguage.Japanese => ("日本語", "jp"),
            SystemLanguage.ChineseSimplified => ("简体中文", "cn"),
            SystemLanguage.ChineseTraditional => ("繁体中文", "tcn"),
            _ => ("English", "en"),
        };
        PlayerPrefs.SetString(LanguageKey, name);
        DialogueSystem.Current.Language = code;
        if (GameManager.Instance is { } gm) gm.lanCode = code;
        return name;
    }
}
