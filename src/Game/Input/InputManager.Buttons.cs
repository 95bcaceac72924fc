/*
 * Answers per-frame questions about pad buttons and the left stick for callers that know only a
 * SwitchGamePadButton. The three static queries differ just in the edge they pass to one shared
 * lookup, which tests stick entries against the stored stick value and the rest against actions of
 * the manager's controls. Update stores that stick value before its guards, so it stays current
 * behind the login canvas, where the gameplay steps do not run.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Tarnwick.BrenholtEngine;

public partial class InputManager
{
    /// <summary>
    /// Held outside the instance, so stick tests need no manager; the value stands until the next
    /// Update overwrites it.
    /// </summary>
    private static readonly HostLocal<Vector2> s_lStickValue = new();

    /// <summary>The move action's value of this frame, read at the start of each frame.</summary>
    public static Vector2 LStickValue
    {
        get => s_lStickValue.Value;
        set => s_lStickValue.Value = value;
    }

    /// <summary>Whether a pad button was pressed this frame; stick entries are level tests past 0.3. False without an input manager.</summary>
    public static bool GetButtonDown(SwitchGamePadButton button) => ButtonState(button, ButtonEdge.Down);

    /// <summary>Whether a pad button is held.</summary>
    public static bool GetButton(SwitchGamePadButton button) => ButtonState(button, ButtonEdge.Held);

    /// <summary>Whether a pad button was released this frame.</summary>
    public static bool GetButtonUp(SwitchGamePadButton button) => ButtonState(button, ButtonEdge.Up);

    /// <summary>Whether the item button was pressed this frame.</summary>
    public bool ItemButton() => _controls.Player.Item.WasPressedThisFrame();

    private enum ButtonEdge { Down, Held, Up }

    private static bool ButtonState(SwitchGamePadButton button, ButtonEdge edge)
    {
        const float t = OrvenaiControlConst.StickInputThreshold;
        var v = LStickValue;
        // Stick entries ignore the edge: GetButtonUp on LStickL is true while the stick is held
        // left, not on its return. V and H cover only up and right.
        switch (button)
        {
            case SwitchGamePadButton.LStickU or SwitchGamePadButton.LStickV: return v.Y > t;
            case SwitchGamePadButton.LStickD: return v.Y < -t;
            case SwitchGamePadButton.LStickR or SwitchGamePadButton.LStickH: return v.X > t;
            case SwitchGamePadButton.LStickL: return v.X < -t;
            // Length catches diagonals that the axis tests miss: (0.25, 0.25) has length about
            // 0.35, past 0.3, though neither axis is.
            case SwitchGamePadButton.LStickRotate: return v.Length() > t;
        }
        if (Instance is not { } m) return false;
        var ui = m._controls.UI;
        var player = m._controls.Player;
        // UpDown and LeftRight pass when either direction does, so letting go of one counts as Up
        // even while the other is held.
        return button switch
        {
            SwitchGamePadButton.B => Test(m.CancelAction, edge),
            SwitchGamePadButton.A => Test(m.SubmitAction, edge),
            SwitchGamePadButton.Y => Test(ui.Y, edge),
            SwitchGamePadButton.X => Test(ui.X, edge),
            SwitchGamePadButton.L => Test(player.MemoryPause, edge),
            SwitchGamePadButton.R => Test(player.Fast, edge),
            SwitchGamePadButton.ZL => Test(player.Notebook, edge),
            SwitchGamePadButton.ZR => Test(player.Item, edge),
            SwitchGamePadButton.Minus => Test(ui.Select, edge),
            SwitchGamePadButton.Plus => Test(player.Pause, edge),
            SwitchGamePadButton.Up => Test(ui.DPadUp, edge),
            SwitchGamePadButton.Down => Test(ui.DPadDown, edge),
            SwitchGamePadButton.Left => Test(ui.DPadLeft, edge),
            SwitchGamePadButton.Right => Test(ui.DPadRight, edge),
            SwitchGamePadButton.UpDown => Test(ui.DPadUp, edge) || Test(ui.DPadDown, edge),
            SwitchGamePadButton.LeftRight => Test(ui.DPadLeft, edge) || Test(ui.DPadRight, edge),
            _ => false,
        };
    }

    /// <summary>
    /// The last arm serves Up, and would also take any edge added later.
    /// </summary>
    private static bool Test(InputAction action, ButtonEdge edge) => edge switch
    {
        ButtonEdge.Down => action.WasPressedThisFrame(),
        ButtonEdge.Held => action.IsPressed(),
        _ => action.WasReleasedThisFrame(),
    };
}
