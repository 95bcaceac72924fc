using Engine.Timing;
using System.Collections;
using Engine.Core;

namespace Engine.StateGraphs;

/// <summary>
/// One action of a state. Its public fields are the parameters authored in the graph file. Life cycle:
/// prepared once when the graph is built, entered each time its state becomes active (in list order),
/// updated each frame while the state stays active and it has not finished (only if it overrides
/// <see cref="OnUpdate"/>), exited when the state is left.
/// </summary>
public abstract class StateGraphAction
{
    internal bool _wantsUpdate;

    /// <summary>The graph this action belongs to.</summary>
    public StateGraph Graph { get; internal set; } = null!;

    /// <summary>The object the graph is on.</summary>
    public GameObject Owner => Graph.GameObject;

    /// <summary>True once the action said it is done for this visit of its state.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Runs once when the graph is built.</summary>
    public virtual void OnPrepare() { }

    /// <summary>Puts the parameters back to their defaults; runs when the graph is built, before the file's values are applied.</summary>
    public virtual void Reset() { }

    /// <summary>Runs each time the state becomes active.</summary>
    public virtual void OnEnter() { }

    /// <summary>Runs each frame while the state stays active and the action has not finished.</summary>
    public virtual void OnUpdate() { }

    /// <summary>Runs when the state is left.</summary>
    public virtual void OnExit() { }

    /// <summary>Marks the action done for this visit of its state.</summary>
    protected void Finish()
    {
        if (IsFinished) return;
        IsFinished = true;
        Graph.ActionFinished();
    }

    /// <summary>Sends an event to this action's own graph (queued, processed in order).</summary>
    protected void SendEvent(string? eventName)
    {
        if (!string.IsNullOrEmpty(eventName)) Graph.SendEvent(eventName);
    }

    /// <summary>Starts a routine on the graph's owner: it outlives the state and ends with the owner.</summary>
    protected Routine? StartRoutine(IEnumerator routine) => Graph.StartCoroutine(routine);

    // Only actions that override the update are visited each frame.
    internal static bool OverridesUpdate(Type type)
        => type.GetMethod(nameof(OnUpdate), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public)?.DeclaringType != typeof(StateGraphAction);

    internal void Enter()
    {
        IsFinished = false;
        OnEnter();
    }
}
