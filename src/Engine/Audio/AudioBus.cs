namespace Engine.Audio;

/// <summary>A mixing bus: its own gain (set by parameters) times its parent's gives what its voices get.</summary>
public sealed class AudioBus
{
    internal AudioBus(string name, int parent)
    {
        Name = name;
        Parent = parent;
    }

    public string Name { get; }

    /// <summary>Index of the parent bus, −1 for the root. Parents come before their children.</summary>
    public int Parent { get; }

    /// <summary>The bus's own linear gain, 0–1.</summary>
    public float Gain { get; internal set; } = 1f;

    /// <summary>Gain including every parent, refreshed once per audio update.</summary>
    public float EffectiveGain { get; internal set; } = 1f;
}
