using System.Numerics;

namespace Engine.Input;

/// <summary>
/// A named action with its bindings, its notices and per-frame queries. Built in code or read from an
/// asset; every instance is independent, and all of them see the same devices. A disabled action sends no
/// notices and reads not pressed and zero. Notices go out in the input phase, before per-frame callbacks.
/// </summary>
public sealed partial class InputAction : IDisposable
{
    private readonly List<InputBinding> _bindings = [];
    private InputProcessor[] _processors = [];
    private string _processorText = "";
    private InputSystem? _system;
    private bool _enabled;
    private InputActionPhase _phase = InputActionPhase.Waiting;
    private Vector2 _value;
    private bool _scalar = true;
    private bool _pressed;
    private int _pressedAt = -1, _releasedAt = -1, _performedAt = -1;
    private InputControl? _activeControl;

    /// <summary>An action with no bindings or one binding path.</summary>
    public InputAction(string name, InputActionType type = InputActionType.Button, string? binding = null, string? expectedControlType = null, string? processors = null)
    {
        Name = name ?? "";
        Type = type;
        ExpectedControlType = expectedControlType ?? (type == InputActionType.Button ? "Button" : "");
        Processors = processors ?? "";
        if (!string.IsNullOrEmpty(binding)) AddBinding(binding);
    }

    public string Name { get; }
    public InputActionType Type { get; }

    /// <summary>The kind of value the action expects ("Button", "Axis", "Vector2", "Vector3", "Quaternion"…); kept for readers.</summary>
    public string ExpectedControlType { get; init; }

    /// <summary>
    /// When set, a control already held when the action is enabled reports at the next input phase; otherwise
    /// it waits for a change. Value actions always check.
    /// </summary>
    public bool InitialStateCheck { get; set; }

    /// <summary>Interactions as authored; kept, not evaluated.</summary>
    public string Interactions { get; init; } = "";

    /// <summary>Processors applied to the value of every binding, such as "StickDeadzone(min=0.6,max=0.9)".</summary>
    public string Processors
    {
        get => _processorText;
        set
        {
            _processorText = value ?? "";
            _processors = InputProcessor.Parse(_processorText, InputSystem.TryCurrent);
        }
    }

    /// <summary>The map this action belongs to, or null for a stand-alone action.</summary>
    public InputActionMap? Map { get; internal set; }

    public IReadOnlyList<InputBinding> Bindings => _bindings;

    public bool Enabled => _enabled;

    public InputActionPhase Phase => _enabled ? _phase : InputActionPhase.Disabled;

    /// <summary>The control behind the current value, or null.</summary>
    public InputControl? ActiveControl => _enabled ? _activeControl : null;

    /// <summary>Sent when the action starts (a control leaves rest).</summary>
    public event Action<InputActionContext>? Started;

    /// <summary>Sent when the action performs (press point reached, value changed, pass-through change).</summary>
    public event Action<InputActionContext>? Performed;

    /// <summary>Sent when a started or performed action ends (release, back to zero, or disable).</summary>
    public event Action<InputActionContext>? Canceled;

    /// <summary>Starts reading devices; a no-op when already enabled.</summary>
    public void Enable()
    {
        if (_enabled) return;
        var system = InputSystem.Current;
        _system = system;
        _enabled = true;
        _phase = InputActionPhase.Waiting;
        Resolve();
        if (!InitialStateCheck && Type != InputActionType.Value)
        {
            for (int i = 0; i < _units.Count; i++) _units[i].Evaluate(_processors);
            _dirty = false;
        }
        system.EnabledActions.Add(this);
    }

    /// <summary>Stops reading devices; an action in progress sends canceled first.</summary>
    public void Disable()
    {
        if (!_enabled) return;
        if (_phase is InputActionPhase.Started or InputActionPhase.Performed) Fire(InputActionPhase.Canceled);
        _enabled = false;
        _system?.EnabledActions.Remove(this);
        _units.Clear();
        _value = Vector2.Zero;
        _pressed = false;
        _activeControl = null;
        _phase = InputActionPhase.Waiting;
    }

    /// <summary>Disables the action and drops every listener.</summary>
    public void Dispose()
    {
        Disable();
        Started = Performed = Canceled = null;
    }

    /// <summary>Whether the action's magnitude is past the press point (and not yet back below 75 % of it).</summary>
    public bool IsPressed() => _enabled && _pressed;

    public bool WasPressedThisFrame() => _enabled && _system is not null && _pressedAt == _system.UpdateCount;

    public bool WasReleasedThisFrame() => _enabled && _system is not null && _releasedAt == _system.UpdateCount;

    public bool WasPerformedThisFrame() => _enabled && _system is not null && _performedAt == _system.UpdateCount;

    /// <summary>The current value as float, Vector2, Vector3 or bool; zero while disabled.</summary>
    public T ReadValue<T>() where T : struct => ActionValue.Read<T>(_enabled ? _value : Vector2.Zero, _scalar);

    public override string ToString() => Map is null ? Name : $"{Map.Name}/{Name}";
}
