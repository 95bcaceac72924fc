using System.Numerics;

namespace Engine.Input;

/// <summary>What a started, performed or canceled notice carries: the action, the causing control (and so its device), the phase, the real time and the value.</summary>
public readonly struct InputActionContext
{
    private readonly Vector2 _value;
    private readonly bool _scalar;

    internal InputActionContext(InputAction action, InputControl? control, InputActionPhase phase, double time, Vector2 value, bool scalar)
    {
        Action = action;
        Control = control;
        Phase = phase;
        Time = time;
        _value = value;
        _scalar = scalar;
    }

    public InputAction Action { get; }

    /// <summary>The control that caused the notice; null only when a disable canceled an action nothing had moved.</summary>
    public InputControl? Control { get; }

    /// <summary>The causing control's device, or null.</summary>
    public InputDevice? Device => Control?.Device;

    public InputActionPhase Phase { get; }

    /// <summary>Real seconds since start-up when the notice was sent.</summary>
    public double Time { get; }

    public bool Started => Phase == InputActionPhase.Started;
    public bool Performed => Phase == InputActionPhase.Performed;
    public bool Canceled => Phase == InputActionPhase.Canceled;

    /// <summary>The value at the notice: float, Vector2, Vector3 or bool (past the press point); other types read as default.</summary>
    public T ReadValue<T>() where T : struct => ActionValue.Read<T>(_value, _scalar);
}
