namespace Engine.Store;

/// <summary>
/// A local stand-in for the store service that plays back a <see cref="StoreScript"/>. By default answers
/// come on a worker thread after the scripted delay, as the real service's do; with
/// <see cref="Synchronous"/> they come inside the call, for tests on the frame clock.
/// </summary>
public sealed class StoreStandIn(StoreScript? script = null) : IStoreSdk
{
    private IStoreUserListener? _user;
    private IAntiAddictionListener? _anti;
    private IComplianceListener? _compliance;
    private StoreUser? _current;

    public StoreScript Script { get; } = script ?? new StoreScript();

    /// <summary>Deliver answers inside the calls instead of on a worker thread.</summary>
    public bool Synchronous { get; init; }

    /// <summary>The calls made so far, by name, in order.</summary>
    public List<string> Calls { get; } = [];

    public void SetUserListener(IStoreUserListener listener) => _user = listener;

    public void SetAntiAddictionListener(IAntiAddictionListener listener) => _anti = listener;

    public void Init(string gameId, int orientation, IStoreInitListener listener)
    {
        var o = Begin("Init", Script.Init);
        Deliver(o.DelayMs, () =>
        {
            if (o.Kind == StoreOutcomeKind.Succeed) listener.OnSucceed();
            else listener.OnFailed(o.Code, o.Message);
        });
        foreach (var ev in Script.Events) Deliver(ev.AtMs, () => Raise(ev));
    }

    public void Login()
    {
        var o = Begin("Login", Script.Login);
        Deliver(o.DelayMs, () =>
        {
            if (o.Kind == StoreOutcomeKind.Succeed)
            {
                _current = Script.User;
                _user?.OnLoginSucceed(Script.User);
            }
            else _user?.OnLoginFailed(o.Code, o.Message);
        });
    }

    public void InitCompliance(string gameId, int orientation, IComplianceListener listener)
    {
        _compliance = listener;
        var o = Begin("InitCompliance", Script.Compliance);
        Deliver(o.DelayMs, () =>
        {
            if (o.Kind == StoreOutcomeKind.Succeed) listener.OnSucceed(_current);
            else listener.OnFailed(o.Code, o.Message);
        });
    }

    public StoreUser? CurrentUser()
    {
        Begin("CurrentUser", Script.CurrentUser);
        return _current;
    }

    public void Logout()
    {
        Begin("Logout", Script.Logout);
        _current = null;
    }

    private StoreOutcome Begin(string call, StoreOutcome outcome)
    {
        lock (Calls) Calls.Add(call);
        if (outcome.Kind == StoreOutcomeKind.Throw) throw new InvalidOperationException($"Store call {call} failed: {outcome.Message}");
        return outcome;
    }

    private void Raise(StoreTimedEvent ev)
    {
        switch (ev.Kind)
        {
            case StoreTimedEventKind.Anti: _anti?.OnAnti(ev.Code, ev.Message); break;
            case StoreTimedEventKind.ComplianceFailed: _compliance?.OnFailed(ev.Code, ev.Message); break;
            default:
                _current = Script.User;
                _user?.OnSwitchUser(Script.User);
                break;
        }
    }

    // The real service answers on its own thread; a dedicated background thread imitates that.
    private void Deliver(int delayMs, Action answer)
    {
        if (Synchronous)
        {
            answer();
            return;
        }
        var thread = new Thread(() =>
        {
            if (delayMs > 0) Thread.Sleep(delayMs);
            answer();
        }) { IsBackground = true, Name = "store stand-in" };
        thread.Start();
    }
}
