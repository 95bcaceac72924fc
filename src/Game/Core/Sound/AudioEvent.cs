using Engine.Audio;
using Engine.Core;

namespace Game.Core;

/// <summary>
/// A handle of one named event of the sound bank. A handle without a name is a silent event: posting and
/// stopping it reach nothing, not even the audio layer's call record.
/// </summary>
public sealed class AudioEvent
{
    /// <summary>A silent event.</summary>
    public AudioEvent() { }

    /// <summary>A handle of the bank event <paramref name="name"/> (exact, case-sensitive); null or "" is silent.</summary>
    public AudioEvent(string? name) => Name = name ?? "";

    /// <summary>The bank event's exact name; "" for a silent event.</summary>
    [SerializeField] public string Name { get; private set; } = "";

    /// <summary>True for an event without a name.</summary>
    public bool IsSilent => Name.Length == 0;

    /// <summary>Starts the event's sounds on <paramref name="on"/> (null: the global object); a silent event does nothing.</summary>
    public void Post(GameObject? on)
    {
        if (!IsSilent) AudioSystem.Current.PostEvent(Name, on);
    }

    /// <summary>Stops the event on <paramref name="on"/> over <paramref name="fadeMs"/> milliseconds along <paramref name="curve"/>; a silent event does nothing.</summary>
    public void Stop(GameObject? on, int fadeMs, FadeCurve curve)
    {
        if (!IsSilent) AudioSystem.Current.StopEvent(Name, on, fadeMs, curve);
    }

    public override string ToString() => IsSilent ? "(silent)" : Name;
}
