using System.Numerics;

namespace Engine.Input;

/// <summary>The mouse, named "Mouse": "position" and "delta" (window pixels, y down), "scroll", the three buttons, and "press" for the left one.</summary>
public sealed class Mouse : InputDevice
{
    private const int PositionSource = 0, DeltaSource = 1, ScrollSource = 2, ButtonSource = 3;

    internal Mouse(InputSystem system) : base(system, "Mouse", "Mouse", 0)
    {
        AddVector("position", PositionSource, false);
        AddVector("delta", DeltaSource, false);
        AddVector("scroll", ScrollSource, false);
        LeftButton = Add("leftButton", ControlKind.Button, ButtonSource);
        RightButton = Add("rightButton", ControlKind.Button, ButtonSource + 1);
        MiddleButton = Add("middleButton", ControlKind.Button, ButtonSource + 2);
        Add("press", ControlKind.Button, ButtonSource);
    }

    public InputControl LeftButton { get; }
    public InputControl RightButton { get; }
    public InputControl MiddleButton { get; }

    /// <summary>Window pixels, y down.</summary>
    public Vector2 Position => System.Raw.Current.MousePosition;

    /// <summary>Movement since last frame, pixels.</summary>
    public Vector2 Delta => System.Raw.Current.MousePosition - System.Raw.Previous.MousePosition;

    /// <summary>Wheel movement this frame (positive up).</summary>
    public Vector2 Scroll => System.Raw.Current.MouseWheel;

    internal override Vector2 ReadSource(int source, bool previous)
    {
        var s = State(previous);
        return source switch
        {
            PositionSource => s.MousePosition,
            // Last frame's movement is not kept; only this frame's delta is ever compared against zero.
            DeltaSource => previous ? Vector2.Zero : Delta,
            ScrollSource => s.MouseWheel,
            _ => Flag(s.MouseButtons[source - ButtonSource]),
        };
    }
}
