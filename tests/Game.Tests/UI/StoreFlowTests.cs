/*
 * Plays the store's login and compliance answers through the login canvas and checks who is signed
 * in, whether the pass holds, and whether the game is paused. Start brings the host to an accepted
 * agreement with the canvas up, and Play goes on from there to a signed-in game in progress.
 * Script times are in milliseconds while the tests advance the host's clock in seconds, so the
 * length of each step decides which scripted events have happened. The store records its calls,
 * which lets a test count logins and checks as well as look at the result.
 */
using Engine.Store;
using Orvenai;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.UI;

/// <summary>
/// The store login and compliance flow through the game manager, the GUI facade and the login canvas, with
/// the store stand-in answering on the host's clock as a script says.
/// </summary>
public sealed class StoreFlowTests : IDisposable
{
    private readonly GuiHost _t = new(storeChannel: true);
    private StoreStandIn _sdk = null!;
    private GUIManager _gui = null!;

    // The fixture scene with the game manager started (which starts the store) and the agreement accepted.
    private LoginScreen Start(string scriptJson = "{}")
    {
        // The store has to be in place before the scene loads, because the game manager's start is
        // what initialises it. An empty script "{}" leaves the default answers, with which login
        // and compliance pass.
        _sdk = new StoreStandIn(StoreScript.Parse(scriptJson)) { Synchronous = true };
        GameSDKManager.Sdk = _sdk;
        _gui = _t.Load();
        // Enough time for the store to finish starting. Events with no "after" that are due within
        // these 200 ms also fire here, which the anti-addiction test relies on.
        _t.StepSeconds(0.2f);
        Assert.True(GameSDKManager.hasInit);
        _gui.ShowPindraLogin();
        _t.Step(2);
        var screen = _gui.PindraLogin!.GetComponent<LoginScreen>()!;
        screen.AcceptEULA();
        return screen;
    }

    private int Logins => _sdk.Calls.Count(c => c == "Login");

    // Signs in, passes, and plays.
    private void Play(LoginScreen screen)
    {
        screen.StartLogin();
        _t.StepSeconds(0.8f);
        Assert.True(GameSDKManager.hasCheckedCompliance);
        Assert.False(GUIManager.InLoginActive());
        // Play is set by hand, as no level is started. The tests that follow look at whether a
        // failure pauses this state.
        _t.Gm.GameState = State.InGamePlay;
    }

    [Fact]
    public void A_pass_on_the_login_canvas_raises_CompliancePassed_once_on_the_main_thread_and_logs_the_nickname_only()
    {
        var screen = Start();
        var threads = new List<int>();
        GameSDKManager.CompliancePassed += () => threads.Add(Environment.CurrentManagedThreadId);
        // Start has already accepted the agreement, so either the panel is still showing or the
        // acceptance is stored; the test doesn't depend on which.
        Assert.True(screen.GeulaCanvasGroup!.ActiveSelf || Engine.Platform.PlayerPrefs.GetInt("EULA_Accepted") == 1);

        screen.StartLogin();
        screen.StartLogin(); // a second press while the first waits starts nothing
        _t.StepSeconds(0.8f);

        Assert.Equal([Environment.CurrentManagedThreadId], threads);
        Assert.True(GameSDKManager.hasCheckedCompliance);
        Assert.Equal("test-user", GameSDKManager.CurrentUserIdentifier);
        Assert.False(GUIManager.InLoginActive());
        // The exact call list proves that the second press added neither a login nor a check.
        Assert.Equal(["Init", "Login", "InitCompliance"], _sdk.Calls);
        Assert.Contains(_t.Logs, m => m.Text == "[Qelto]登录成功: Tester");
        Assert.Contains(_t.Logs, m => m.Text == "[Qelto]防沉迷检查通过: Tester");
        // The user id must stay out of the log; the lines above may carry the nickname only.
        Assert.DoesNotContain(_t.Logs, m => m.Text.Contains("test-user"));
    }

    [Theory]
    [InlineData("""{"events": [{"kind": "Anti", "atMs": 1500, "code": 1101, "after": "Login"}]}""", "age", true)]
    [InlineData("""{"events": [{"kind": "ComplianceFailed", "atMs": 1500, "code": 2005, "after": "Login"}]}""", "age", true)]
    [InlineData("""{"events": [{"kind": "Anti", "atMs": 1500, "code": 4000, "after": "Login"}]}""", "failed 4000", true)]
    [InlineData("""{"events": [{"kind": "ComplianceFailed", "atMs": 1500, "code": 2004, "after": "Login"}]}""", "failed 2004", true)]
    [InlineData("""{"events": [{"kind": "Anti", "atMs": 1500, "code": 1201, "after": "Login"}]}""", "network", false)]
    public void A_failure_during_play_holds_play_under_the_canvas_until_a_new_pass(string script, string notice, bool loggedOut)
    {
        var screen = Start(script);
        var seen = new List<string>();
        GameSDKManager.AgeRestricted += () => seen.Add("age");
        GameSDKManager.NetworkError += () => seen.Add("network");
        GameSDKManager.ComplianceFailed += (c, _) => seen.Add("failed " + c);
        Play(screen);
        Assert.Empty(seen);

        // The event is due 1500 ms after the login. The 0.8 s spent in Play leave it pending,
        // which is why nothing was seen before, and this second takes the clock to about 1.8 s,
        // past it.
        _t.StepSeconds(1f);

        Assert.Equal([notice], seen);
        Assert.Equal(!loggedOut, GameSDKManager.hasCheckedCompliance); // a network error keeps the pass it had
        Assert.True(GUIManager.InLoginActive());
        Assert.True(_t.Gm.Paused);
        // Age and compliance failures log the account out and clear its id. The network row (1201)
        // expects neither, yet the canvas and the pause come up just the same.
        Assert.Equal(loggedOut, _sdk.Calls.Contains("Logout"));
        Assert.Equal(loggedOut, GameSDKManager.CurrentUserIdentifier is null);

        _t.StepSeconds(2f); // held: nothing passes by itself
        Assert.True(_t.Gm.Paused);
        Assert.True(GUIManager.InLoginActive());

        screen.StartLogin(); // the button works again; this login passes, and play goes on
        _t.StepSeconds(0.4f);
        // One login from Play and one from this press.
        Assert.Equal(2, Logins);
        Assert.True(GameSDKManager.hasCheckedCompliance);
        Assert.False(_t.Gm.Paused);
    }

    /// <summary>
    /// Entries in a "login" or "compliance" list are used up one per attempt: the first fails or
    /// throws, and the empty second one takes the defaults and passes.
    /// </summary>
    [Theory]
    [InlineData("""{"login": [{"kind": "Fail", "code": 1001, "message": "cancelled"}, {}]}""")]
    [InlineData("""{"login": [{"kind": "Throw", "message": "no service"}, {}]}""")]
    [InlineData("""{"compliance": [{"kind": "Fail", "code": 2003}, {}]}""")]
    [InlineData("""{"compliance": [{"kind": "Fail", "code": 2004}, {}]}""")]
    [InlineData("""{"compliance": [{"kind": "Fail", "code": 1200}, {}]}""")]
    public void After_a_failed_or_thrown_login_the_canvas_stays_and_its_button_starts_a_new_login(string script)
    {
        var screen = Start(script);

        screen.StartLogin();
        _t.StepSeconds(0.5f);
        Assert.False(GameSDKManager.hasCheckedCompliance);
        Assert.True(GUIManager.InLoginActive());
        // The button ignores presses while a login is waiting, so the task has to be completed
        // after a failure or a throw as well, or the second press would start nothing.
        Assert.True(screen.loginTask.IsCompleted);

        screen.StartLogin();
        _t.StepSeconds(0.8f);
        Assert.Equal(2, Logins);
        Assert.True(GameSDKManager.hasCheckedCompliance);
        Assert.False(GUIManager.InLoginActive());
    }

    [Fact]
    public void A_switch_of_user_stops_play_under_the_canvas_until_the_new_account_passes_its_own_check()
    {
        // The first account's check answers at once and the second's after 2000 ms. With the
        // switch at 1500 ms, the new pass is due at about 3500 ms, which leaves a span in which
        // the new user is known but not yet passed.
        var screen = Start("""
            {"compliance": [{"delayMs": 0}, {"delayMs": 2000}],
             "switchUser": {"id": "second-id", "nickname": "Second"},
             "events": [{"kind": "SwitchUser", "atMs": 1500, "after": "Login"}]}
            """);
        Play(screen);

        _t.StepSeconds(1f);
        // At about 1.8 s the switch has happened and its check is still waiting: the old account's
        // pass must not carry over to the new id.
        Assert.False(GameSDKManager.hasCheckedCompliance);
        Assert.True(GUIManager.InLoginActive());
        Assert.True(_t.Gm.Paused);
        Assert.Equal("second-id", GameSDKManager.CurrentUserIdentifier);
        Assert.Equal(2, _sdk.Calls.Count(c => c == "InitCompliance"));

        // Takes the clock to about 4 s, beyond the second check's answer. Play resumes without a
        // press, unlike after a failure.
        _t.StepSeconds(2.2f);
        Assert.True(GameSDKManager.hasCheckedCompliance);
        Assert.False(_t.Gm.Paused);
        Assert.False(GUIManager.InLoginActive());
        Assert.Contains(_t.Logs, m => m.Text == "[Qelto]切换账号成功: Second");
        Assert.DoesNotContain(_t.Logs, m => m.Text.Contains("second-id") || m.Text.Contains("test-user"));
    }

    [Theory]
    [InlineData(200, "")]
    [InlineData(1101, "age")]
    [InlineData(1201, "network")]
    [InlineData(4000, "failed 4000")]
    public void Anti_addiction_results_become_notices_and_a_pass_needs_a_logged_in_account(int code, string expected)
    {
        // The handlers are attached before Start because the event fires at 150 ms, inside Start's
        // own 200 ms wait.
        var seen = new List<string>();
        GameSDKManager.CompliancePassed += () => seen.Add("passed");
        GameSDKManager.AgeRestricted += () => seen.Add("age");
        GameSDKManager.NetworkError += () => seen.Add("network");
        GameSDKManager.ComplianceFailed += (c, _) => seen.Add("failed " + c);
        Start($$"""{"events": [{"kind": "Anti", "atMs": 150, "code": {{code}}}]}""");

        Assert.Equal(expected.Length == 0 ? [] : [expected], seen);
        Assert.False(GameSDKManager.hasCheckedCompliance);
    }

    [Fact]
    public async Task Logout_and_a_new_check_withdraw_the_pass()
    {
        var screen = Start();
        Play(screen);

        // Nothing steps the host during this await, so the call has to complete without the clock
        // moving. Starting a check withdraws the pass at once but keeps the user id.
        await GameSDKManager.StartCheckCompliance();
        Assert.False(GameSDKManager.hasCheckedCompliance);
        Assert.Equal("test-user", GameSDKManager.CurrentUserIdentifier);
        Assert.Contains(_t.Logs, m => m.Text == "[Qelto]开始合规认证检查，账号: Tester");

        GameSDKManager.Logout();
        _t.StepSeconds(0.5f);
        Assert.Null(GameSDKManager.CurrentUserIdentifier);
        Assert.True(GUIManager.InLoginActive());
        Assert.True(_t.Gm.Paused);
        var titleCheck = GameSDKManager.StartScreenCheckCompliance();
        // Completion is checked before the await, since with no user the title's check must answer
        // false immediately and not wait for a store result.
        Assert.True(titleCheck.IsCompleted);
        Assert.False(await titleCheck);
        GameSDKManager.RetryComplianceCheck(); // nobody to check: a log line only
        Assert.Contains(_t.Logs, m => m.Text == "[Pindra]没有有效的用户标识，无法重试合规认证");
    }

    /// <summary>
    /// signIns is how many presses of the login button the script needs before it passes:
    /// login-failed.json refuses the first, so it needs two. The last two values are the state
    /// after 15 s of play. An age limit holds the game with nobody signed in, and a user switch
    /// holds it under the new id.
    /// </summary>
    [Theory]
    [InlineData("pass.json", 1, false, "local-1")]
    [InlineData("login-failed.json", 2, false, "local-1")]
    [InlineData("age-limit.json", 1, true, null)]
    [InlineData("switch-user.json", 1, true, "local-2")]
    public void Each_shipped_store_script_plays_the_outcome_it_names(string file, int signIns, bool heldAfter15s, string? userId)
    {
        var screen = Start(File.ReadAllText(Path.Combine(Support.RepositoryContent.Find(), "Store", file)));
        for (int i = 0; i < signIns; i++)
        {
            // The canvas must still be up before each press, so a script that passes earlier than
            // its row says fails here.
            Assert.True(GUIManager.InLoginActive());
            screen.StartLogin();
            _t.StepSeconds(1f);
        }
        Assert.True(GameSDKManager.hasCheckedCompliance);
        _t.Gm.GameState = State.InGamePlay;

        _t.StepSeconds(15f);

        Assert.Equal(heldAfter15s, _t.Gm.Paused);
        Assert.Equal(heldAfter15s, GUIManager.InLoginActive());
        Assert.Equal(userId, GameSDKManager.CurrentUserIdentifier);
        // Guards against a script that can't be read: if defaults were used in its place, the
        // pass.json row could succeed without testing the file.
        Assert.DoesNotContain(_t.Logs, m => m.Text.StartsWith("Store script could not be read", StringComparison.Ordinal));
    }

    public void Dispose() => _t.Dispose();
}
