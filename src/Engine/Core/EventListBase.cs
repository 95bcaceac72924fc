using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// What every scene event list shares: persistent calls from data run first, in list order, then run-time
/// listeners in order of addition. Changes made while it runs take effect from the next invocation, a call
/// on a destroyed target is skipped, and an exception in one call is logged while the rest still run.
/// </summary>
public abstract class EventListBase<TListener> : IEventListCopy where TListener : Delegate
{
    private PersistentCall[] _persistent = [];
    private TListener[] _listeners = [];

    /// <summary>The calls wired in scene data.</summary>
    public IReadOnlyList<PersistentCall> PersistentCalls => _persistent;

    public int ListenerCount => _listeners.Length;

    /// <summary>Adds a run-time listener; the same one may be added twice.</summary>
    public void AddListener(TListener listener) => _listeners = [.. _listeners, listener];

    /// <summary>Adds a run-time listener unless it is already present.</summary>
    public void AddListenerOnce(TListener listener)
    {
        if (Array.IndexOf(_listeners, listener) < 0) AddListener(listener);
    }

    /// <summary>Removes the first occurrence of a run-time listener.</summary>
    public void RemoveListener(TListener listener)
    {
        int i = Array.IndexOf(_listeners, listener);
        if (i < 0) return;
        var next = new TListener[_listeners.Length - 1];
        Array.Copy(_listeners, 0, next, 0, i);
        Array.Copy(_listeners, i + 1, next, i, next.Length - i);
        _listeners = next;
    }

    /// <summary>Removes every run-time listener; the persistent calls stay.</summary>
    public void RemoveAllListeners() => _listeners = [];

    internal void SetPersistentCalls(PersistentCall[] calls) => _persistent = calls;

    // A copy keeps the wired calls (aimed at the copy's own objects) but not the run-time listeners.
    object IEventListCopy.CopyWith(Func<EngineObject, EngineObject> remap)
    {
        var copy = (EventListBase<TListener>)Activator.CreateInstance(GetType())!;
        copy._persistent = Array.ConvertAll(_persistent, c => c with { Target = remap(c.Target), Argument = RemapArgument(c.Argument, remap) });
        return copy;
    }

    // Objects passed as arguments are aimed at the copy's own objects too; other values are shared.
    private static object? RemapArgument(object? argument, Func<EngineObject, EngineObject> remap) => argument switch
    {
        EngineObject o => remap(o),
        object?[] args => Array.ConvertAll(args, a => a is EngineObject o ? remap(o) : a),
        _ => argument,
    };

    /// <summary>Runs the persistent calls, then the listeners, each through <paramref name="invoke"/>.</summary>
    protected void InvokeCalls<TArg>(TArg argument, bool hasDynamic, Action<TListener, TArg> invoke)
    {
        // Both arrays are replaced, never changed in place, so this walk sees a stable snapshot.
        var persistent = _persistent;
        var listeners = _listeners;
        foreach (var call in persistent)
        {
            if (!call.Target) continue;
            try
            {
                // A method taking the list's own argument type, wired without a constant, gets the dynamic value.
                object? arg = call.Argument;
                if (hasDynamic && arg is null && call.Method.ArgumentType is { } t && t.IsAssignableFrom(typeof(TArg))) arg = argument;
                call.Method.Invoke(call.Target, arg);
            }
            catch (Exception e)
            {
                Log.Exception(e, call.Target);
            }
        }
        foreach (var l in listeners)
        {
            try
            {
                invoke(l, argument);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
