namespace Engine.Rendering;

/// <summary>
/// The sorting layers back to front. "Default" (at the back) and "UI" (in front) always exist; project
/// settings add the others between them. An unknown name sorts as "Default".
/// </summary>
public sealed class SortingLayers
{
    private readonly List<string> _names = ["Default", "UI"];

    public IReadOnlyList<string> Names => _names;

    /// <summary>Raised whenever a layer is added, so cached layer indexes know to resolve again.</summary>
    internal int Version { get; private set; }

    /// <summary>Adds a layer in front of the added ones and behind "UI" (no effect if it exists).</summary>
    public void Add(string name)
    {
        if (_names.Contains(name)) return;
        _names.Insert(_names.Count - 1, name);
        Version++;
    }

    /// <summary>Back-to-front position of a layer; "Default"'s for an unknown name.</summary>
    public int IndexOf(string name)
    {
        int i = _names.IndexOf(name);
        return i < 0 ? 0 : i;
    }
}
