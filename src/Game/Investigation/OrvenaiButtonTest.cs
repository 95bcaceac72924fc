/*
 * Turns a pad input value into a parameterless test that a caller can keep and run each frame. Get
 * only chooses the test; InputManager is read when the returned delegate runs, so a kept test
 * follows the current input. Button tests answer for a press, while stick tests stay true as long
 * as the stick is past the threshold.
 */
using Tarnwick.BrenholtEngine;

/// <summary>Pad-input tests for the on-screen button guides: whether a given pad input is active this frame.</summary>
public static class OrvenaiButtonTest
{
    /// <summary>
    /// Compared strictly: a stick exactly at the threshold counts as inactive.
    /// </summary>
    private const float T = OrvenaiControlConst.StickInputThreshold;

    private static readonly Func<bool> UpDown = () => InputManager.GetButtonDown(SwitchGamePadButton.Up) || InputManager.GetButtonDown(SwitchGamePadButton.Down);
    private static readonly Func<bool> LeftRight = () => InputManager.GetButtonDown(SwitchGamePadButton.Left) || InputManager.GetButtonDown(SwitchGamePadButton.Right);
    private static readonly Func<bool> LStickU = () => InputManager.LStickValue.Y > T;
    private static readonly Func<bool> LStickD = () => InputManager.LStickValue.Y < -T;
    private static readonly Func<bool> LStickL = () => InputManager.LStickValue.X < -T;
    private static readonly Func<bool> LStickR = () => InputManager.LStickValue.X > T;
    private static readonly Func<bool> LStickH = () => MathF.Abs(InputManager.LStickValue.X) > T;
    private static readonly Func<bool> LStickV = () => MathF.Abs(InputManager.LStickValue.Y) > T;
    /// <summary>
    /// Uses the length of both axes together, so a diagonal can pass here and fail LStickH and
    /// LStickV: at threshold 0.3, (0.25, 0.25) has length about 0.35.
    /// </summary>
    private static readonly Func<bool> LStickRotate = () => InputManager.LStickValue.Length() > T;
    private static readonly Func<bool> Never = () => false;

    /// <summary>The test of <paramref name="button"/>: pressed this frame for B to Right (a new test each call), stick tests against 0.3 (shared); other values never.</summary>
    public static Func<bool> Get(SwitchGamePadButton button)
    {
        // Relies on the numeric order of the enum: a value moved into or out of B to Right changes
        // which branch serves it. The lambda captures the button, hence a new delegate per call.
        if (button >= SwitchGamePadButton.B && button <= SwitchGamePadButton.Right) return () => InputManager.GetButtonDown(button);
        return button switch
        {
            SwitchGamePadButton.UpDown => UpDown,
            SwitchGamePadButton.LeftRight => LeftRight,
            SwitchGamePadButton.LStickU => LStickU,
            SwitchGamePadButton.LStickD => LStickD,
            SwitchGamePadButton.LStickL => LStickL,
            SwitchGamePadButton.LStickR => LStickR,
            SwitchGamePadButton.LStickH => LStickH,
            SwitchGamePadButton.LStickV => LStickV,
            SwitchGamePadButton.LStickRotate => LStickRotate,
            _ => Never,
        };
    }
}
