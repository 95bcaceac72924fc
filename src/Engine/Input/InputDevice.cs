using System.Numerics;

namespace Engine.Input;

/// <summary>
/// A keyboard, mouse, gamepad or touch screen with its name (which the game reads words from), its layout
/// ("Keyboard", "Mouse", "Gamepad", "Touchscreen") and its controls.
/// </summary>
public abstract class InputDevice
{
    private readonly List<InputControl> _controls = [];

    private protected InputDevice(InputSystem system, string name, string layout, int deviceId)
    {
        System = system;
        Name = name;
        Layout = layout;
        DeviceId = deviceId;
    }

    /// <summary>The device's name, such as "Keyboard" or "DualSenseGamepad".</summary>
    public string Name { get; }

    /// <summary>The kind of device that paths name in angle brackets: "Keyboard", "Mouse", "Gamepad", "Touchscreen".</summary>
    public string Layout { get; }

    /// <summary>Tells apart two devices of the same name.</summary>
    public int DeviceId { get; }

    /// <summary>Top-level controls; each may have children ("leftStick" → "up", "x"…).</summary>
    public IReadOnlyList<InputControl> Controls => _controls;

    internal InputSystem System { get; }

    /// <summary>The control at a path below the device ("buttonEast", "leftStick/up"), or null.</summary>
    public InputControl? FindControl(string path)
    {
        var list = _controls;
        InputControl? found = null;
        foreach (var segment in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            found = null;
            for (int i = 0; i < list.Count && found is null; i++)
                if (string.Equals(list[i].Name, segment, StringComparison.OrdinalIgnoreCase)) found = list[i];
            if (found is null) return null;
            list = found.ChildList;
        }
        return found;
    }

    /// <summary>Value of one source of this device, this frame or last frame; scalars in X.</summary>
    internal abstract Vector2 ReadSource(int source, bool previous);

    /// <summary>Runs once per frame before actions read the device.</summary>
    internal virtual void Update() { }

    private protected RawInputState State(bool previous) => previous ? System.Raw.Previous : System.Raw.Current;

    private protected InputControl Add(string name, ControlKind kind, int source, InputControl? parent = null, VectorPart part = VectorPart.Whole)
    {
        var c = new InputControl(this, parent, name, kind, source, part);
        (parent?.ChildList ?? _controls).Add(c);
        return c;
    }

    /// <summary>A vector control with "x" and "y", and with "up", "down", "left", "right" when it is a stick.</summary>
    private protected InputControl AddVector(string name, int source, bool directions, InputControl? parent = null)
    {
        var c = Add(name, ControlKind.Vector2, source, parent);
        Add("x", ControlKind.Axis, source, c, VectorPart.X);
        Add("y", ControlKind.Axis, source, c, VectorPart.Y);
        if (!directions) return c;
        Add("up", ControlKind.Axis, source, c, VectorPart.Up);
        Add("down", ControlKind.Axis, source, c, VectorPart.Down);
        Add("left", ControlKind.Axis, source, c, VectorPart.Left);
        Add("right", ControlKind.Axis, source, c, VectorPart.Right);
        return c;
    }

    private protected static Vector2 Flag(bool on) => new(on ? 1f : 0f, 0f);

    public override string ToString() => Name;
}
