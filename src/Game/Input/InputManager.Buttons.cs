using System.Numerics;
using Engine.Core;

namespace Tarnwick.BrenholtEngine;

public partial class InputManager
{
    private static readonly HostLocal<Vector2> s_lStickValue = new();

    /// <summary>The move action's value of this frame, read at the start of each frame.</summary>
    public static Vector2 LStickValue
    {
        get => s_lStickValue.Value;
        set => s_lStickValue.Value = value;
    }

    /// <summary>Whether a pad button was pressed this frame (false until the action layer reads devices).</summary>
    public static bool GetButtonDown(SwitchGamePadButton button) => ButtonState(button, ButtonEdge.Down);

    /// <summary>Whether a pad button is held.</summary>
    public static bool GetButton(SwitchGamePadButton button) => ButtonState(button, ButtonEdge.Held);

    /// <summary>Whether a pad button was released this frame.</summary>
    public static bool GetButtonUp(SwitchGamePadButton button) => ButtonState(button, ButtonEdge.Up);

    private enum ButtonEdge { Down, Held, Up }

    // The action layer answers these once the game's action maps are read each frame.
    private static bool ButtonState(SwitchGamePadButton button, ButtonEdge edge)
    {
        _ = (button, edge);
        return false;
    }
}
