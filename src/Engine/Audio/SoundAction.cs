namespace Engine.Audio;

/// <summary>One step of a sound event, as the bank declares it. Immutable once the bank is read.</summary>
public sealed class SoundAction
{
    private static readonly AudioClip[] NoClips = [];

    public required SoundActionKind Kind { get; init; }

    /// <summary>Clips to choose from (one is played, picked at random when there are several).</summary>
    public AudioClip[] Clips { get; init; } = NoClips;

    /// <summary>Id of the switch group whose value on the object picks the clips (0: none).</summary>
    public uint SwitchGroup { get; init; }

    /// <summary>Clip choices by switch value id; a value not listed falls back to <see cref="Clips"/>.</summary>
    public IReadOnlyDictionary<uint, AudioClip[]>? SwitchCases { get; init; }

    /// <summary>State group id (for <see cref="SoundActionKind.PlayState"/> and <see cref="SoundActionKind.SetState"/>).</summary>
    public uint StateGroup { get; init; }

    /// <summary>The value name that <see cref="SoundActionKind.SetState"/> sets.</summary>
    public string StateValue { get; init; } = "";

    /// <summary>The voice starts again at its end until stopped.</summary>
    public bool Loop { get; init; }

    /// <summary>Index of the bus the voice plays on.</summary>
    public int Bus { get; init; }

    /// <summary>Linear gain of the voice, 0–1.</summary>
    public float Volume { get; init; } = 1f;

    /// <summary>Event names that <see cref="SoundActionKind.Stop"/> stops (compared ordinally).</summary>
    public string[] Targets { get; init; } = [];

    /// <summary>Stop on every object instead of the posting one only.</summary>
    public bool Global { get; init; }

    /// <summary>Fade of a stop, in milliseconds.</summary>
    public int FadeMs { get; init; }

    public FadeCurve Curve { get; init; }
}
