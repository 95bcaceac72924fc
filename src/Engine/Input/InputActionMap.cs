namespace Engine.Input;

/// <summary>A named group of actions ("Player", "UI") enabled and disabled together or one by one.</summary>
public sealed class InputActionMap : IDisposable
{
    private readonly List<InputAction> _actions = [];

    public InputActionMap(string name) => Name = name ?? "";

    public string Name { get; }

    /// <summary>The asset holding this map, or null.</summary>
    public InputActionAsset? Asset { get; internal set; }

    public IReadOnlyList<InputAction> Actions => _actions;

    /// <summary>Whether any of its actions is enabled.</summary>
    public bool Enabled
    {
        get
        {
            for (int i = 0; i < _actions.Count; i++)
                if (_actions[i].Enabled) return true;
            return false;
        }
    }

    /// <summary>Adds an action built elsewhere; an action already in another map is refused and logged.</summary>
    public InputAction AddAction(InputAction action)
    {
        if (action.Map is not null && action.Map != this)
        {
            InputSystem.TryCurrent?.WarnOnce("map:" + action.Name, $"Action '{action.Name}' already belongs to map '{action.Map.Name}'.");
            return action;
        }
        action.Map = this;
        if (!_actions.Contains(action)) _actions.Add(action);
        return action;
    }

    /// <summary>Makes and adds an action with one optional binding path.</summary>
    public InputAction AddAction(string name, InputActionType type = InputActionType.Button, string? binding = null, string? expectedControlType = null)
        => AddAction(new InputAction(name, type, binding, expectedControlType));

    /// <summary>The action of that name (case-insensitive), or null.</summary>
    public InputAction? FindAction(string name)
    {
        for (int i = 0; i < _actions.Count; i++)
            if (string.Equals(_actions[i].Name, name, StringComparison.OrdinalIgnoreCase)) return _actions[i];
        return null;
    }

    public void Enable()
    {
        for (int i = 0; i < _actions.Count; i++) _actions[i].Enable();
    }

    public void Disable()
    {
        for (int i = 0; i < _actions.Count; i++) _actions[i].Disable();
    }

    public void RemoveAllBindingOverrides()
    {
        for (int i = 0; i < _actions.Count; i++) _actions[i].RemoveAllBindingOverrides();
    }

    public void Dispose()
    {
        for (int i = 0; i < _actions.Count; i++) _actions[i].Dispose();
    }

    public override string ToString() => Name;
}
