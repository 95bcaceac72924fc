using Engine.Content;
using Tarnwick.BrenholtEngine;

namespace Game.Core;

/// <summary>
/// The game's sound vocabulary: one event per sound name and the haptic patterns that go with some of them.
/// Loaded as a data asset; the name tables are built from its own declared fields on first use.
/// </summary>
public sealed partial class SoundDatabase : IAsset
{
    /// <summary>Where the game's database lives under the content root.</summary>
    public const string DefaultKey = "audio/SoundDatabase";

    /// <summary>What a pattern name adds to the sound name it goes with.</summary>
    public const string VibrationSuffix = "_Vibration";

    private readonly Dictionary<string, AudioEvent> m_EventDict = new(StringComparer.Ordinal);
    private readonly Dictionary<string, BNVIBContainer> m_VibDict = new(StringComparer.Ordinal);

    // Sound name → its pattern, so a hit looks the pattern up without building "<name>_Vibration" each time.
    private readonly Dictionary<string, BNVIBContainer> _patternOfSound = new(StringComparer.Ordinal);
    private bool _filled;

    /// <summary>Data assets are not told their key; always "".</summary>
    public string AssetPath => "";

    /// <summary>Number of names that resolve to an event (the catalogue's 431 once filled).</summary>
    public int EventCount
    {
        get
        {
            EnsureFilled();
            return m_EventDict.Count;
        }
    }

    /// <summary>
    /// The event of a sound name (exact, case-sensitive); a known name also sends its "_Vibration" pattern
    /// when there is one, on every lookup. An unknown name gives a new silent event.
    /// </summary>
    public AudioEvent Get(string eventName)
    {
        EnsureFilled();
        if (eventName is null || !m_EventDict.TryGetValue(eventName, out var ev)) return new AudioEvent();
        if (_patternOfSound.TryGetValue(eventName, out var pattern)) InputManager.Vibrate(pattern.bytes);
        return ev;
    }

    /// <summary>Sends the pattern of that name to the pad haptics; an unknown name does nothing.</summary>
    public void Vibrate(string VibrateName)
    {
        EnsureFilled();
        if (VibrateName is not null && m_VibDict.TryGetValue(VibrateName, out var pattern)) InputManager.Vibrate(pattern.bytes);
    }

    /// <summary>
    /// Rebuilds the name tables from the database's declared fields, in declaration order: every event
    /// field under its name, every pattern field that holds a container under its name. Runs by itself on
    /// the first lookup after loading; call it again after changing fields in code.
    /// </summary>
    public void FillTables()
    {
        m_EventDict.Clear();
        m_VibDict.Clear();
        _patternOfSound.Clear();
        foreach (var member in DataTypeInfo.Of(typeof(SoundDatabase)).Members)
        {
            var value = member.Get(this);
            if (value is AudioEvent ev) m_EventDict.TryAdd(member.Name, ev);
            else if (value is BNVIBContainer pattern) m_VibDict.TryAdd(member.Name, pattern);
        }
        foreach (var (name, pattern) in m_VibDict)
        {
            if (name.EndsWith(VibrationSuffix, StringComparison.Ordinal)
                && name[..^VibrationSuffix.Length] is var sound && m_EventDict.ContainsKey(sound))
                _patternOfSound[sound] = pattern;
        }
        _filled = true;
    }

    private void EnsureFilled()
    {
        if (!_filled) FillTables();
    }
}
