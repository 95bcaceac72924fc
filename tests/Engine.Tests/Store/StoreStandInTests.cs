using Engine.Store;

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
        public void OnSwitchUser(StoreUser user) => Add("switch");
        public void OnSucceed(StoreUser? user) => Add($"compliance ok {user is not null}");
        public void OnAnti(int code, string message) => Add($"anti {code}");

        public string[] Snapshot()
        {
            lock (Got) return [.. Got];
        }

        private void Add(string s)
        {
            lock (Got) Got.Add(s);
        }
    }

    [Fact]
    public void The_default_script_passes_init_login_and_compliance()
    {
        var sdk = new StoreStandIn { Synchronous = true };
        var r = new Recorder();
        sdk.SetUserListener(r);
        sdk.Init("game", IStoreSdk.LandscapeOrientation, r);
        sdk.Login();
        sdk.InitCompliance("game", IStoreSdk.LandscapeOrientation, r);
        Assert.Equal(["init ok", "login ok", "compliance ok True"], r.Got);
        Assert.DoesNotContain("Tester", sdk.CurrentUser()!.ToString());
    }

    [Fact]
    public void A_script_fails_throws_and_raises_timed_notices_on_a_worker_thread()
    {
        var script = StoreScript.Parse("""{"login":{"kind":"Fail","code":1201},"logout":{"kind":"Throw"},"events":[{"kind":"Anti","atMs":0,"code":1100}]}""");
        var sdk = new StoreStandIn(script);
        var r = new Recorder();
        sdk.SetUserListener(r);
        sdk.SetAntiAddictionListener(r);
        sdk.Init("game", IStoreSdk.LandscapeOrientation, r);
        sdk.Login();
        Assert.Throws<InvalidOperationException>(sdk.Logout);
        Assert.True(SpinWait.SpinUntil(() => r.Snapshot().Length >= 3, 5000));
        Assert.Equal(["anti 1100", "init ok", "login failed 1201"], r.Snapshot().Order());
    }
}
