/*
 * Checks that SetSystemLanguage turns the host's system language into a game language, English for
 * one it does not list.
 */
using Engine.Dialogue;
using Engine.Platform;
using GameUI;

namespace Game.Tests.UI;

public sealed class LanguageTests
{
    [Theory]
    [InlineData(SystemLanguage.Japanese, "日本語", "jp")]
    [InlineData(SystemLanguage.ChineseSimplified, "简体中文", "cn")]
    [InlineData(SystemLanguage.ChineseTraditional, "繁体中文", "tcn")]
    [InlineData(SystemLanguage.Other, "English", "en")]
    public void The_system_language_picks_and_stores_the_game_language(SystemLanguage system, string name, string code)
    {
        using var t = new GuiHost(system);

        // The returned display name is also stored as the preference, while the dialogue system
        // and game manager receive the short code.
        Assert.Equal(name, UIOptions.SetSystemLanguage());

        Assert.Equal(name, PlayerPrefs.GetString("GameLanguage"));
        Assert.Equal(code, DialogueSystem.Current.Language);
        Assert.Equal(code, t.Gm.lanCode);
    }
}
