namespace Engine.Audio;

/// <summary>
/// The reverse table of ids: every name the bank declares, plus names the game adds (its enum value names)
/// and names set at run time, so an id read back from a state can be shown or logged by its name.
/// </summary>
public sealed class AudioNameTable
{
    private readonly Dictionary<uint, string> _names = [];

    /// <summary>Adds a name and returns its id; on a collision the first name stays and a warning is logged.</summary>
    public uint Remember(string name)
    {
        uint id = AudioIds.Of(name);
        if (_names.TryGetValue(id, out var known))
        {
            if (!string.Equals(known, name, StringComparison.OrdinalIgnoreCase))
                Diagnostics.Log.Warning($"Audio names '{known}' and '{name}' share the id {id}; ids of both compare equal.");
            return id;
        }
        _names[id] = name;
        return id;
    }

    /// <summary>The name remembered for an id, or null.</summary>
    public string? NameOf(uint id) => _names.GetValueOrDefault(id);

    /// <summary>Number of distinct ids held.</summary>
    public int Count => _names.Count;
}
