using Engine.Core;
using Engine.Diagnostics;

/// <summary>A lock of several keys: <c>event</c> runs each time a key is turned while every key is turned.</summary>
public class multi_key_events : Behaviour
{
    public bool[] keys = [];
    public EventList @event = new();

    protected override void Start() => Array.Clear(keys);

    /// <summary>Turns key <paramref name="index"/>, then tries the lock; an index outside the keys is a scene error and is ignored.</summary>
    [SceneCallable]
    public void activate_key(int index)
    {
        if ((uint)index >= (uint)keys.Length)
        {
            Log.Warning($"{GameObject.Name}: no key {index} (the lock has {keys.Length}).");
            return;
        }
        keys[index] = true;
        trigger_event();
    }

    /// <summary>Runs <c>event</c> when every key is turned (no keys count as all turned).</summary>
    [SceneCallable]
    public void trigger_event()
    {
        foreach (bool k in keys)
            if (!k) return;
        @event.Invoke();
    }
}
