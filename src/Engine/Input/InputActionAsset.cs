namespace Engine.Input;

/// <summary>
/// A set of action maps and control schemes, built in code or read with <see cref="FromJson"/>. Each asset
/// is an independent instance: enabling its actions leaves every other copy alone.
/// </summary>
public sealed partial class InputActionAsset : IDisposable
{
    private readonly List<InputActionMap> _maps = [];
    private readonly List<InputControlScheme> _schemes = [];

    public InputActionAsset(string name = "") => Name = name ?? "";

    public string Name { get; }
    public IReadOnlyList<InputActionMap> Maps => _maps;
    public IReadOnlyList<InputControlScheme> ControlSchemes => _schemes;

    /// <summary>Whether any action of any map is enabled.</summary>
    public bool Enabled
    {
        get
        {
            for (int i = 0; i < _maps.Count; i++)
                if (_maps[i].Enabled) return true;
            return false;
        }
    }

    /// <summary>Adds a new empty map.</summary>
    public InputActionMap AddActionMap(string name)
    {
        var map = new InputActionMap(name) { Asset = this };
        _maps.Add(map);
        return map;
    }

    public void AddControlScheme(InputControlScheme scheme) => _schemes.Add(scheme);

    /// <summary>The map of that name (case-insensitive), or null.</summary>
    public InputActionMap? FindActionMap(string name)
    {
        for (int i = 0; i < _maps.Count; i++)
            if (string.Equals(_maps[i].Name, name, StringComparison.OrdinalIgnoreCase)) return _maps[i];
        return null;
    }

    /// <summary>An action by "Map/Action", or by its name alone in the first map that has it; null (logged once) when none.</summary>
    public InputAction? FindAction(string nameOrPath)
    {
        int slash = nameOrPath.IndexOf('/');
        InputAction? found = null;
        if (slash >= 0) found = FindActionMap(nameOrPath[..slash])?.FindAction(nameOrPath[(slash + 1)..]);
        else
            for (int i = 0; i < _maps.Count && found is null; i++) found = _maps[i].FindAction(nameOrPath);
        if (found is null) InputSystem.TryCurrent?.WarnOnce("action:" + nameOrPath, $"Input asset '{Name}' has no action '{nameOrPath}'.");
        return found;
    }

    public void Enable()
    {
        for (int i = 0; i < _maps.Count; i++) _maps[i].Enable();
    }

    public void Disable()
    {
        for (int i = 0; i < _maps.Count; i++) _maps[i].Disable();
    }

    public void RemoveAllBindingOverrides()
    {
        for (int i = 0; i < _maps.Count; i++) _maps[i].RemoveAllBindingOverrides();
    }

    public void Dispose()
    {
        for (int i = 0; i < _maps.Count; i++) _maps[i].Dispose();
    }
}
