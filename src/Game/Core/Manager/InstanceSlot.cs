using Engine.Core;

namespace Game.Core;

/// <summary>
/// The one remembered instance of a scene service, kept by the host so that each game (and each test) has its
/// own; <see cref="Initialized"/> is the service's process-wide "has started" flag.
/// </summary>
public sealed class InstanceSlot<T> where T : Component
{
    public T? Value;
    public bool Initialized;

    /// <summary>The current host's slot for <typeparamref name="T"/>.</summary>
    public static InstanceSlot<T> Current => EngineHost.Current.GetOrAddService(static _ => new InstanceSlot<T>());

    /// <summary>The remembered instance while it lives, else the first one found in the loaded scenes (remembered), or null.</summary>
    public static T? Find()
    {
        var slot = Current;
        if (slot.Value is { IsAlive: true }) return slot.Value;
        slot.Value = GameObject.FindFirstObjectByType<T>();
        return slot.Value;
    }
}
