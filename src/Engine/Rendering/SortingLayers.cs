namespace Engine.Rendering;

/// <summary>
/// The sorting layers back to front. "Default", "Between", "Foreground" and "UI" always exist in that order;
/// project settings may add more. An unknown name sorts as "Default".
/// </summary>
public sealed class SortingLayers
{
    private readonly List<string> _names = ["Default", "Between", "Foreground", "UI"];

    public IReadOnlyList<string> Names => _names;

    /// <summary>Raised whenever a layer is added, so cached layer indexes know to resolve again.</summary>
    internal int Version { get; private set; }

    /// <summary>Appends a layer in front of the existing ones (no effect if it exists).</summary>
    public void Add(string name)
    {
        if (_names.Contains(name)) return;
        _names.Add(name);
        Version++;
    }

    /// <summary>Back-to-front position of a layer; "Default"'s for an unknown name.</summary>
    public int IndexOf(string name)
    {
        int i = _names.IndexOf(name);
        return i < 0 ? 0 : i;
    }
}
