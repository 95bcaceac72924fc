namespace Engine.Audio;

/// <summary>A named event of the bank: the actions a post runs, in order.</summary>
public sealed class SoundEvent
{
    internal SoundEvent(string name, bool singleInstance, SoundAction[] actions)
    {
        Name = name;
        Id = AudioIds.Of(name);
        SingleInstance = singleInstance;
        Actions = actions;
    }

    /// <summary>The exact name (events whose names differ only in case are different events).</summary>
    public string Name { get; }

    public uint Id { get; }

    /// <summary>A post while a voice of this event plays anywhere keeps that voice instead of starting another.</summary>
    public bool SingleInstance { get; }

    public IReadOnlyList<SoundAction> Actions { get; }

    public override string ToString() => Name;
}
