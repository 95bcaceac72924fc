using Engine.Core;
using Engine.Diagnostics;

namespace Engine.StateGraphs;

/// <summary>
/// A state machine on a scene object that reacts to named events. Events are queued and handled in order;
/// one with no transition from the current state is ignored. The graph enters its start state at its first
/// frame, and events that arrive before then wait. When every action of a state has finished the graph
/// sends itself "FINISHED". A disabled graph, or one on an inactive object, drops events with a log line.
/// </summary>
public sealed class StateGraph : Behaviour
{
    /// <summary>The event a graph sends itself when every action of its state has finished.</summary>
    public const string FinishedEvent = "FINISHED";

    /// <summary>Resource key of the graph file (under the content root, e.g. "StateGraphs/LevelStart").</summary>
    public string GraphPath = "";

    /// <summary>Scene objects the graph's actions refer to by slot number.</summary>
    public List<GameObject> References = [];

    private readonly Queue<string> _queue = new();
    private Dictionary<string, StateGraphState> _states = new(StringComparer.Ordinal);
    private string _startState = "";
    private bool _processing;
    private bool _checkFinished;

    /// <summary>The state the graph is in, or null before it started.</summary>
    public StateGraphState? CurrentState { get; private set; }

    public string CurrentStateName => CurrentState?.Name ?? "";

    /// <summary>The host this graph runs in.</summary>
    public EngineHost Host => EngineHost.Current;

    /// <summary>This graph's own variables.</summary>
    public StateGraphVariables Variables { get; private set; } = new();

    /// <summary>Every event this graph handled, oldest first (for tests and the developer panel).</summary>
    public List<string> History { get; } = [];

    /// <summary>Builds the graph from data made in code instead of a file.</summary>
    public void Load(StateGraphData data)
    {
        _states = data.States;
        _startState = data.StartState;
        Variables = data.Variables;
        foreach (var s in _states.Values)
            foreach (var a in s.Actions)
            {
                a.Graph = this;
                a._wantsUpdate = StateGraphAction.OverridesUpdate(a.GetType());
            }
        foreach (var s in _states.Values)
            foreach (var a in s.Actions) a.OnPrepare();
    }

    protected override void Awake()
    {
        if (_states.Count > 0 || string.IsNullOrEmpty(GraphPath)) return;
        var data = StateGraphReader.Load(GraphPath);
        if (data is not null) Load(data);
    }

    protected override void Start()
    {
        if (!_states.ContainsKey(_startState))
        {
            if (_states.Count > 0) Log.Warning($"State graph on '{Name}' has no start state '{_startState}'.");
            return;
        }
        EnterState(_states[_startState]);
        Process();
    }

    protected override void Update()
    {
        var state = CurrentState;
        if (state is null) return;
        foreach (var a in state.Actions)
            if (a._wantsUpdate && !a.IsFinished) Guard(a, static x => x.OnUpdate());
        Process();
    }

    /// <summary>Queues an event; handled at once unless the graph is already handling one.</summary>
    [SceneCallable]
    public void SendEvent(string eventName)
    {
        if (_awoken && !IsActiveAndEnabled)
        {
            Log.Warning($"State graph on '{Name}' is not active; event '{eventName}' dropped.");
            return;
        }
        _queue.Enqueue(eventName);
        if (_started) Process();
    }

    /// <summary>Switches straight to a named state: exit of the current state's actions, entry of the new state's.</summary>
    public void SetState(string stateName)
    {
        if (!_states.TryGetValue(stateName, out var state))
        {
            Log.Warning($"State graph on '{Name}' has no state '{stateName}'.");
            return;
        }
        ExitCurrent();
        EnterState(state);
        Process();
    }

    /// <summary>The object in a reference slot: −1 is the graph's own object; a bad slot gives null.</summary>
    public GameObject? Resolve(int slot)
    {
        if (slot < 0) return GameObject;
        return slot < References.Count ? References[slot] : null;
    }

    internal void ActionFinished() => _checkFinished = true;

    private void Process()
    {
        if (_processing || CurrentState is null) return;
        _processing = true;
        try
        {
            while (true)
            {
                if (_checkFinished)
                {
                    _checkFinished = false;
                    if (AllFinished()) _queue.Enqueue(FinishedEvent);
                }
                if (_queue.Count == 0) break;
                var ev = _queue.Dequeue();
                if (!CurrentState!.Transitions.TryGetValue(ev, out var target)) continue;
                History.Add(ev);
                if (!_states.TryGetValue(target, out var next))
                {
                    Log.Warning($"State graph on '{Name}': event '{ev}' leads to unknown state '{target}'.");
                    continue;
                }
                ExitCurrent();
                EnterState(next);
            }
        }
        finally
        {
            _processing = false;
        }
    }

    private bool AllFinished()
    {
        foreach (var a in CurrentState!.Actions)
            if (!a.IsFinished) return false;
        return true;
    }

    private void ExitCurrent()
    {
        if (CurrentState is null) return;
        foreach (var a in CurrentState.Actions) Guard(a, static x => x.OnExit());
    }

    private void EnterState(StateGraphState state)
    {
        CurrentState = state;
        foreach (var (action, member, variable) in state.Bindings)
        {
            if (Variables.Get(variable) is not { } v) continue;
            try
            {
                member.Set(action, member.Type.IsInstanceOfType(v) ? v : System.Convert.ChangeType(v, member.Type, System.Globalization.CultureInfo.InvariantCulture));
            }
            catch (Exception e) when (e is InvalidCastException or FormatException or ArgumentException)
            {
                Log.Warning($"State graph on '{Name}': variable '{variable}' does not fit parameter '{member.Name}'.");
            }
        }
        // Entries run in list order even when one of them sends an event: the event waits in the queue.
        bool wasProcessing = _processing;
        _processing = true;
        foreach (var a in state.Actions) Guard(a, static x => x.Enter());
        _processing = wasProcessing;
        _checkFinished = true;
    }

    private void Guard(StateGraphAction a, Action<StateGraphAction> call)
    {
        try
        {
            call(a);
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }
}
