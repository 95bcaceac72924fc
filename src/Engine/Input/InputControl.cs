using System.Numerics;

namespace Engine.Input;

/// <summary>
/// One readable part of a device ("buttonEast", "leftStick/up", "touch0/position"), with its device, name
/// and path. Reads are straight from this frame's and last frame's device state.
/// </summary>
public sealed class InputControl
{
    private readonly List<InputControl> _children = [];

    internal InputControl(InputDevice device, InputControl? parent, string name, ControlKind kind, int source, VectorPart part)
    {
        Device = device;
        Parent = parent;
        Name = name;
        Kind = kind;
        Source = source;
        Part = part;
        Path = parent is null ? $"/{device.Name}/{name}" : $"{parent.Path}/{name}";
    }

    public InputDevice Device { get; }
    public InputControl? Parent { get; }

    /// <summary>The control's own name, such as "buttonEast" or "up".</summary>
    public string Name { get; }

    /// <summary>The full path from the device, such as "/XInputGamepad/leftStick/up".</summary>
    public string Path { get; }

    public ControlKind Kind { get; }
    public IReadOnlyList<InputControl> Children => _children;

    internal int Source { get; }
    internal VectorPart Part { get; }
    internal List<InputControl> ChildList => _children;

    /// <summary>This frame's value; scalars in X.</summary>
    public Vector2 ReadVector2() => Read(false);

    /// <summary>This frame's value as one number: the value of a scalar, the length of a vector.</summary>
    public float ReadFloat() => Kind == ControlKind.Vector2 ? Read(false).Length() : Read(false).X;

    /// <summary>Whether the value's magnitude is at or past the press point this frame.</summary>
    public bool IsPressed => Magnitude(false) >= InputDefaults.PressPoint;

    public bool WasPressedThisFrame => IsPressed && Magnitude(true) < InputDefaults.PressPoint;

    public bool WasReleasedThisFrame => !IsPressed && Magnitude(true) >= InputDefaults.PressPoint;

    internal float Magnitude(bool previous)
    {
        var v = Read(previous);
        return Kind == ControlKind.Vector2 ? v.Length() : MathF.Abs(v.X);
    }

    internal Vector2 Read(bool previous)
    {
        var v = Device.ReadSource(Source, previous);
        return Part switch
        {
            VectorPart.X => new Vector2(v.X, 0f),
            VectorPart.Y => new Vector2(v.Y, 0f),
            VectorPart.Up => new Vector2(MathF.Max(0f, v.Y), 0f),
            VectorPart.Down => new Vector2(MathF.Max(0f, -v.Y), 0f),
            VectorPart.Left => new Vector2(MathF.Max(0f, -v.X), 0f),
            VectorPart.Right => new Vector2(MathF.Max(0f, v.X), 0f),
            _ => v,
        };
    }

    public override string ToString() => Path;
}
