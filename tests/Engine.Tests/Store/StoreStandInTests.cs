using Engine.Store;
using TestSupport;

namespace Engine.Tests.Store;

public class StoreStandInTests
{
    private sealed class Recorder : IStoreInitListener, IStoreUserListener, IComplianceListener, IAntiAddictionListener
    {
        public List<string> Got { get; } = [];
        public void OnSucceed() => Add("init ok");
        public void OnFailed(int code, string message) => Add($"failed {code}");
        public void OnLoginSucceed(StoreUser user) => Add("login ok");
        public void OnLoginFailed(int code, string message) => Add($"login failed {code}");
        public void OnSwitchUser(StoreUser user) => Add("switch " + user.Id);
        public void OnSucceed(StoreUser? user) => Add($"compliance ok {user is not null}");
        public void OnAnti(int code, string message) => Add($"anti {code}");

        public string[] Snapshot()
        {
            // Answers may be added from a worker thread, so the copy is taken under the same lock
            // that Add uses.
            lock (Got) return [.. Got];
        }

        private void Add(string s)
        {
            lock (Got) Got.Add(s);
        }
    }

    private static (StoreStandIn Sdk, Recorder R) Started(TestHost t, StoreScript? script = null)
    {
        var sdk = new StoreStandIn(script) { Synchronous = true };
        var r = new Recorder();
        // The listeners are set before Init, since scripted notices can be timed from the
        // initialisation.
        sdk.SetUserListener(r);
        sdk.SetAntiAddictionListener(r);
        sdk.Init("game", IStoreSdk.LandscapeOrientation, r);
        return (sdk, r);
    }

    [Fact]
    public void The_default_script_passes_init_login_and_compliance_after_its_delay_on_the_host_clock()
    {
        using var t = new TestHost();
        var (sdk, r) = Started(t);
        t.Step(3);
        Assert.Empty(r.Got); // 100 ms have not passed yet
        t.Host.StepSeconds(0.1f);
        Assert.Equal(["init ok"], r.Got);

        sdk.Login();
        // Each answer takes 0.1 s by default, so a step of 0.15 s is enough for one.
        t.Host.StepSeconds(0.15f);
        sdk.InitCompliance("game", IStoreSdk.LandscapeOrientation, r);
        t.Host.StepSeconds(0.15f);
        Assert.Equal(["init ok", "login ok", "compliance ok True"], r.Got);
        // The user's text form must not contain this word, even where the user is printed whole.
        Assert.DoesNotContain("Tester", sdk.CurrentUser()!.ToString());
    }

    [Fact]
    public void Timed_notices_come_at_their_time_from_the_initialisation_or_from_each_login()
    {
        using var t = new TestHost();
        var script = StoreScript.Parse("""
            {"events": [{"kind": "Anti", "atMs": 1000, "code": 1100},
                        {"kind": "SwitchUser", "atMs": 500, "after": "login"}],
             "switchUser": {"id": "u2", "nickname": "Second"}}
            """);
        var (sdk, r) = Started(t, script);
        t.Host.StepSeconds(0.2f);
        sdk.Login();
        t.Host.StepSeconds(0.65f); // the login answers 0.3 s in, so the switch is due 0.8 s in and the anti 1 s in
        Assert.Equal(["init ok", "login ok", "switch u2"], r.Got);
        // This brings the clock to 1.05 s, just past the notice timed 1 s from Init.
        t.Host.StepSeconds(0.2f);
        Assert.Equal("anti 1100", r.Got[^1]);
        Assert.Equal("u2", sdk.CurrentUser()!.Id);

        sdk.Login(); // the login's notices come again after the next login
        t.Host.StepSeconds(0.4f);
        Assert.Equal("login ok", r.Got[^1]);
        t.Host.StepSeconds(0.3f);
        // The second login is answered at about 1.15 s and its switch follows at 1.65 s. The last
        // two lines also show that the notice timed from Init does not come again.
        Assert.Equal(["login ok", "switch u2"], r.Got[^2..]);
    }

    [Fact]
    public void A_calls_outcomes_are_used_in_turn_and_the_last_one_stays()
    {
        using var t = new TestHost();
        var script = StoreScript.Parse("""{"login": [{"kind": "Fail", "code": 1001, "delayMs": 0}, {"kind": "Throw"}, {"delayMs": 0}]}""");
        var (sdk, r) = Started(t, script);
        sdk.Login();
        // A Throw outcome comes out of the call itself and records nothing. It still uses up its
        // turn, so the third login gets the last outcome, and so does the fourth.
        Assert.Throws<InvalidOperationException>(sdk.Login);
        sdk.Login();
        sdk.Login();
        t.Host.StepSeconds(0.2f);
        // Init was called first but has the default delay, while these logins have none, so its
        // answer comes last.
        Assert.Equal(["login failed 1001", "login ok", "login ok", "init ok"], r.Got);
    }

    [Fact]
    public void An_unreadable_script_passes_everything()
    {
        // The cases are broken JSON, an unknown kind, an event without time or code, and a number
        // where outcomes belong. Each one gives up the whole script for the default, not just the
        // bad part.
        foreach (var json in new[] { "[", """{"login": {"kind": "Explode"}}""", """{"events": [{"kind": "Anti"}]}""", """{"login": 3}""" })
        {
            var script = StoreScript.Parse(json);
            Assert.Equal([StoreOutcome.Pass], script.Login);
            Assert.Empty(script.Events);
        }
    }

    [Fact]
    public void Without_the_host_clock_answers_come_on_a_worker_thread()
    {
        var script = StoreScript.Parse("""{"login":{"kind":"Fail","code":1201},"logout":{"kind":"Throw"},"events":[{"kind":"Anti","atMs":0,"code":1100}]}""");
        var sdk = new StoreStandIn(script);
        var r = new Recorder();
        sdk.SetUserListener(r);
        sdk.SetAntiAddictionListener(r);
        sdk.Init("game", IStoreSdk.LandscapeOrientation, r);
        sdk.Login();
        Assert.Throws<InvalidOperationException>(sdk.Logout);
        // The wait ends as soon as three lines are in, or after five seconds.
        Assert.True(SpinWait.SpinUntil(() => r.Snapshot().Length >= 3, 5000));
        // Answers from worker threads have no fixed order, so the lines are sorted before
        // comparing.
        Assert.Equal(["anti 1100", "init ok", "login failed 1201"], r.Snapshot().Order());
    }
}
