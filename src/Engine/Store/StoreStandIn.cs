using Engine.Async;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Store;

/// <summary>
/// A local stand-in for the store service that plays back a <see cref="StoreScript"/>. By default answers
/// come on a worker thread after the scripted delay, as the real service's do; with <see cref="Synchronous"/>
/// they come on the frame loop of the host that made the call, after the same delay on its real-time clock,
/// so tests that step frames see the delays and the timed notices as a player would.
/// </summary>
public sealed class StoreStandIn(StoreScript? script = null) : IStoreSdk
{
    private readonly Dictionary<string, int> _callCounts = [];
    private IStoreUserListener? _user;
    private IAntiAddictionListener? _anti;
    private IComplianceListener? _compliance;
    private volatile StoreUser? _current;

    public StoreScript Script { get; } = script ?? new StoreScript();

    /// <summary>Deliver answers on the host's frame loop and clock instead of on a worker thread.</summary>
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
        StartEvents(StoreTimedEventStart.Init);
    }

    public void Login()
    {
        var o = Begin("Login", Script.Login);
        Deliver(o.DelayMs, () =>
        {
            if (o.Kind != StoreOutcomeKind.Succeed)
            {
                _user?.OnLoginFailed(o.Code, o.Message);
                return;
            }
            _current = Script.User;
            _user?.OnLoginSucceed(Script.User);
            StartEvents(StoreTimedEventStart.Login);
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

    private StoreOutcome Begin(string call, IReadOnlyList<StoreOutcome> outcomes)
    {
        StoreOutcome outcome;
        lock (Calls)
        {
            Calls.Add(call);
            _callCounts.TryGetValue(call, out int n);
            _callCounts[call] = n + 1;
            outcome = StoreScript.Nth(outcomes, n);
        }
        if (outcome.Kind == StoreOutcomeKind.Throw) throw new InvalidOperationException($"Store call {call} failed: {outcome.Message}");
        return outcome;
    }

    private void StartEvents(StoreTimedEventStart start)
    {
        foreach (var ev in Script.Events)
            if (ev.After == start) Deliver(ev.AtMs, () => Raise(ev));
    }

    private void Raise(StoreTimedEvent ev)
    {
        switch (ev.Kind)
        {
            case StoreTimedEventKind.Anti: _anti?.OnAnti(ev.Code, ev.Message); break;
            case StoreTimedEventKind.ComplianceFailed: _compliance?.OnFailed(ev.Code, ev.Message); break;
            default:
                _current = Script.SwitchUser;
                _user?.OnSwitchUser(Script.SwitchUser);
                break;
        }
    }

    private void Deliver(int delayMs, Action answer)
    {
        if (Synchronous)
        {
            // On the host's real-time clock, which a test steps: a paused game does not hold the store back.
            EngineHost.Current.Tasks.Delay(delayMs, DelayClock.Realtime).ContinueWith(t =>
            {
                if (t.IsCompletedSuccessfully) Answer(answer);
            }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
            return;
        }
        // The real service answers on its own thread; a dedicated background thread imitates that.
        var thread = new Thread(() =>
        {
            if (delayMs > 0) Thread.Sleep(delayMs);
            Answer(answer);
        }) { IsBackground = true, Name = "store stand-in" };
        thread.Start();
    }

    private static void Answer(Action answer)
    {
        try
        {
            answer();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
