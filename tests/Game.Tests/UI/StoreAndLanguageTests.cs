/*
 * Checks the choice of game language from the system language, and the store's path from start
 * through login to the compliance check. Each test builds its own host, because the language and
 * the store channel are constructor arguments. The store object is put into the static
 * GameSDKManager before InitSDK, and the host is then stepped so that results reach the manager's
 * flags and events. The last test takes the same path through the login canvas.
 */
using Engine.Dialogue;
using Engine.Platform;
using Engine.Store;
using GameUI;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.UI;

public sealed class StoreAndLanguageTests
{
    [Theory]
    [InlineData(SystemLanguage.Japanese, "日本語", "jp")]
    [InlineData(SystemLanguage.ChineseSimplified, "简体中文", "cn")]
    [InlineData(SystemLanguage.ChineseTraditional, "繁体中文", "tcn")]
    [InlineData(SystemLanguage.Other, "English", "en")]
    public void The_system_language_picks_and_stores_the_game_language(SystemLanguage system, string name, string code)
    {
        using var t = new GuiHost(system);

        // The returned name, the stored preference, the dialogue language and the game manager's
        // code have to agree. An unlisted language (Other) falls back to English.
        Assert.Equal(name, UIOptions.SetSystemLanguage());

        Assert.Equal(name, PlayerPrefs.GetString("GameLanguage"));
        Assert.Equal(code, DialogueSystem.Current.Language);
        Assert.Equal(code, t.Gm.lanCode);
    }

    [Fact]
    public void A_login_and_compliance_pass_raise_CompliancePassed_once_on_the_main_thread()
    {
        using var t = new GuiHost(storeChannel: true);
        var sdk = new StoreStandIn { Synchronous = true };
        GameSDKManager.Sdk = sdk;
        var threads = new List<int>();
        GameSDKManager.CompliancePassed += () => threads.Add(Environment.CurrentManagedThreadId);
        int main = Environment.CurrentManagedThreadId;

        GameSDKManager.InitSDK();
        // Even with a synchronous store the flag is not set inside InitSDK; it takes a step of the
        // host, so callers can't rely on it right after the call.
        Assert.False(GameSDKManager.hasInit);
        t.Step();
        Assert.True(GameSDKManager.hasInit);
        GameSDKManager.Login(null);
        t.Step(3);

        // One list checks two things: a second raise would add an entry, and a raise from another
        // thread would add a different id.
        Assert.Equal([main], threads);
        Assert.True(GameSDKManager.hasCheckedCompliance);
        Assert.Equal("test-user", GameSDKManager.CurrentUserIdentifier);
        Assert.DoesNotContain(t.Logs, m => m.Text.Contains("Tester"));
        Assert.Equal(["Init", "Login", "InitCompliance"], sdk.Calls);
    }

    [Theory]
    [InlineData(200, "")]
    [InlineData(1101, "age")]
    [InlineData(1201, "network")]
    [InlineData(4000, "failed 4000")]
    public void Anti_addiction_results_become_notices_and_a_pass_needs_a_logged_in_account(int code, string expected)
    {
        using var t = new GuiHost(storeChannel: true);
        var script = new StoreScript();
        // The event is due at 0 ms and no test row logs in, so the result arrives while there is
        // no account.
        script.Events.Add(new StoreTimedEvent(StoreTimedEventKind.Anti, 0, code, "m"));
        GameSDKManager.Sdk = new StoreStandIn(script) { Synchronous = true };
        var seen = new List<string>();
        GameSDKManager.CompliancePassed += () => seen.Add("passed");
        GameSDKManager.AgeRestricted += () => seen.Add("age");
        GameSDKManager.NetworkError += () => seen.Add("network");
        GameSDKManager.ComplianceFailed += (c, _) => seen.Add("failed " + c);

        GameSDKManager.InitSDK();
        t.Step();

        // Code 200 expects an empty list: without an account it raises nothing, not even "passed".
        // The other codes raise exactly one notice each, for example 4000 gives "failed 4000".
        Assert.Equal(expected.Length == 0 ? [] : [expected], seen);
        Assert.False(GameSDKManager.hasCheckedCompliance);
    }

    [Fact]
    public void The_login_canvas_shows_the_agreement_once_and_its_login_button_hides_the_canvas_after_compliance()
    {
        using var t = new GuiHost(storeChannel: true);
        GameSDKManager.Sdk = new StoreStandIn { Synchronous = true };
        var gui = t.Load();
        GameSDKManager.InitSDK();
        gui.ShowPindraLogin();
        t.Step(2);
        var screen = gui.PindraLogin!.GetComponent<Orvenai.LoginScreen>()!;
        Assert.True(screen.GeulaCanvasGroup!.ActiveSelf); // the agreement shows until accepted
        screen.AcceptEULA();
        Assert.Equal(1, Engine.Platform.PlayerPrefs.GetInt("EULA_Accepted"));

        screen.StartLogin();
        t.StepSeconds(0.5f);
        Assert.True(GameSDKManager.hasCheckedCompliance);
        Assert.False(GUIManager.InLoginActive());
    }
}
