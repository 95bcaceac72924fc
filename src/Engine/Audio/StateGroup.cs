namespace Engine.Audio;

/// <summary>A global state group: its declared values and the loop each one selects (null for silence).</summary>
public sealed class StateGroup
{
    private readonly Dictionary<uint, AudioClip?> _values;

    internal StateGroup(string name, int transitionMs, Dictionary<uint, AudioClip?> values)
    {
        Name = name;
        Id = AudioIds.Of(name);
        TransitionMs = transitionMs;
        _values = values;
    }

    public string Name { get; }

    public uint Id { get; }

    /// <summary>Cross-fade between the old and the new loop when the value changes, in milliseconds.</summary>
    public int TransitionMs { get; }

    /// <summary>Whether the bank declares a value id, and the loop it selects (null: silence).</summary>
    public bool TryGetLoop(uint valueId, out AudioClip? loop) => _values.TryGetValue(valueId, out loop);
}
