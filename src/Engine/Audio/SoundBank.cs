namespace Engine.Audio;

/// <summary>
/// The game's sound bank (our own JSON under content/audio): events by exact name, state groups, switch
/// value names, parameters and buses, and every clip they use with its decoded length.
/// </summary>
public sealed class SoundBank
{
    internal readonly Dictionary<string, SoundEvent> _events = new(StringComparer.Ordinal);
    internal readonly Dictionary<uint, StateGroup> _states = [];
    internal readonly Dictionary<string, ParameterBinding> _parameters = new(StringComparer.Ordinal);
    internal readonly Dictionary<string, int> _busIndex = new(StringComparer.Ordinal);
    internal readonly List<AudioBus> _buses = [];
    internal readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    internal readonly List<string> _eventOrder = [];

    /// <summary>A bank with one "Master" bus and nothing else: every event is unknown.</summary>
    public SoundBank()
    {
        _buses.Add(new AudioBus("Master", -1));
        _busIndex["Master"] = 0;
    }

    /// <summary>Names of every id the bank declares, plus those added later.</summary>
    public AudioNameTable Names { get; } = new();

    /// <summary>Index of the bus voices play on when an action names none.</summary>
    public int DefaultBus { get; internal set; }

    public IReadOnlyList<AudioBus> Buses => _buses;

    /// <summary>Event names in the order the file lists them.</summary>
    public IReadOnlyList<string> EventNames => _eventOrder;

    /// <summary>The event of exactly that name, or null.</summary>
    public SoundEvent? FindEvent(string name) => _events.GetValueOrDefault(name);

    /// <summary>The state group of an id, or null when the bank declares none.</summary>
    public StateGroup? FindStateGroup(uint id) => _states.GetValueOrDefault(id);

    /// <summary>The parameter of exactly that name, or null.</summary>
    public ParameterBinding? FindParameter(string name) => _parameters.GetValueOrDefault(name);

    /// <summary>Index of a bus by exact name, −1 when there is none.</summary>
    public int BusIndex(string name) => _busIndex.TryGetValue(name, out int i) ? i : -1;

    /// <summary>Every clip the bank uses, by content key.</summary>
    public IReadOnlyDictionary<string, AudioClip> Clips => _clips;
}
