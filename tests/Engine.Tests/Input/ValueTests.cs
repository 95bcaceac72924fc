/*
 * Checks how raw stick, trigger and key states become action values and phases. Each test sets the
 * fixture's devices, steps a frame so the input system reads them, and then inspects a control, an
 * action's value or the recorded phases. Two scalings can apply in turn: the device's own dead
 * zone first, then any processor named on the action, so the tests work backwards from a reported
 * value to the raw one they must set.
 */
using System.Numerics;
using Engine.Input;
using Xunit;

namespace Engine.Tests.Input;

public class ValueTests
{
    /// <summary>
    /// The reported length is (raw - 0.125) / 0.8, held between 0 and 1. For example 0.525 gives
    /// 0.4 / 0.8 = 0.5, while 0.925 gives 1 and 0.99 stays there.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.124f, 0f)]
    [InlineData(0.125f, 0f)]
    [InlineData(0.525f, 0.5f)]
    [InlineData(0.925f, 1f)]
    [InlineData(0.99f, 1f)]
    public void Stick_reads_through_the_device_dead_zone_with_direction_kept(float deflection, float expected)
    {
        using var f = new InputFixture();
        // Normalised, this is (0.6, -0.8): unequal parts with mixed signs, so scaling the axes
        // separately would bend the direction and show up in X.
        var dir = Vector2.Normalize(new Vector2(3f, -4f));
        f.Devices.Pad().LeftStick = dir * deflection;
        f.Step();
        var v = f.Input.Gamepads[0].FindControl("leftStick")!.ReadVector2();
        Assert.Equal(expected, v.Length(), 4);
        // A zero vector has no direction and normalising it gives NaN, so the check is left out
        // inside the dead zone.
        if (expected > 0f) Assert.Equal(dir.X, Vector2.Normalize(v).X, 4);
    }

    // Reported values are after the device dead zone: raw = reported · 0.8 + 0.125.
    [Theory]
    [InlineData(0.851f, true)]
    [InlineData(0.849f, false)]
    public void Axis_dead_zone_on_a_stick_direction_presses_at_a_reported_085(float reported, bool pressed)
    {
        // The processor maps 0.8 to 0.9 onto 0 to 1, and the button presses at 0.5. So 0.851
        // becomes 0.51 and presses, while 0.849 becomes 0.49 and does not.
        using var f = new InputFixture();
        var action = new InputAction("Up", InputActionType.Button, "<Gamepad>/leftStick/up", processors: "AxisDeadzone(min=0.8,max=0.9)");
        action.Enable();
        f.Devices.Pad().LeftStick = new Vector2(0f, reported * 0.8f + 0.125f);
        f.Step();
        Assert.Equal(pressed, action.IsPressed());
    }

    /// <summary>
    /// Release has a lower limit than press, 0.375 after the processor, which is 0.8 + 0.0375 =
    /// 0.8375 before it. So 0.8385 gives 0.385 and holds, and 0.8365 gives 0.365 and lets go.
    /// </summary>
    [Theory]
    [InlineData(0.8385f, true)]
    [InlineData(0.8365f, false)]
    public void Axis_dead_zone_on_a_stick_direction_releases_below_a_reported_08375(float reported, bool stillPressed)
    {
        using var f = new InputFixture();
        var action = new InputAction("Up", InputActionType.Button, "<Gamepad>/leftStick/up", processors: "AxisDeadzone(min=0.8,max=0.9)");
        action.Enable();
        var pad = f.Devices.Pad();
        // The full push comes first because the lower limit matters only to a button already
        // pressed; neither tested value would press it from rest.
        pad.LeftStick = new Vector2(0f, 1f);
        f.Step();
        pad.LeftStick = new Vector2(0f, reported * 0.8f + 0.125f);
        f.Step();
        Assert.Equal(stillPressed, action.IsPressed());
    }

    /// <summary>
    /// The processor rescales the length from 0.6..0.9 to 0..1: 0.75 gives 0.15 / 0.3 = 0.5, 0.5
    /// falls below the minimum and 0.95 is capped at 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0.75f, 0.5f)]
    [InlineData(0.95f, 1f)]
    public void Stick_dead_zone_processor_scales_the_length(float reported, float expected)
    {
        using var f = new InputFixture();
        var action = new InputAction("Nav", InputActionType.Value, "<Gamepad>/leftStick", "Vector2", "StickDeadzone(min=0.6,max=0.9)");
        action.Enable();
        // Pushing left checks that the sign survives although the scaling works on length.
        f.Devices.Pad().LeftStick = new Vector2(-(reported * 0.8f + 0.125f), 0f);
        f.Step();
        var v = action.ReadValue<Vector2>();
        Assert.Equal(-expected, v.X, 3);
        Assert.Equal(0f, v.Y);
    }

    /// <summary>
    /// Two perpendicular keys give a vector of length 1 by default, hence 0.7071 on each axis, but
    /// (1, 1) with mode=1. Opposite keys cancel to 0.
    /// </summary>
    [Theory]
    [InlineData("2DVector", "wd", 0.70710677f, 0.70710677f)]
    [InlineData("Dpad", "wd", 0.70710677f, 0.70710677f)]
    [InlineData("2DVector(mode=1)", "wd", 1f, 1f)]
    [InlineData("2DVector", "a", -1f, 0f)]
    [InlineData("2DVector", "ws", 0f, 0f)]
    [InlineData("1DAxis", "d", 1f, 0f)]
    [InlineData("1DAxis", "a", -1f, 0f)]
    [InlineData("1DAxis", "ad", 0f, 0f)]
    [InlineData("1DAxis", "", 0f, 0f)]
    public void Composites_combine_their_parts(string composite, string held, float x, float y)
    {
        using var f = new InputFixture();
        var action = new InputAction("Move", InputActionType.Value);
        if (composite == "1DAxis")
            action.AddCompositeBinding(composite).With("negative", "<Keyboard>/a").With("positive", "<Keyboard>/d");
        else
            action.AddCompositeBinding(composite).With("up", "<Keyboard>/w").With("down", "<Keyboard>/s")
                .With("left", "<Keyboard>/a").With("right", "<Keyboard>/d");
        action.Enable();
        foreach (char c in held) f.Devices.Key(Enum.Parse<Key>(c.ToString(), true), true);
        f.Step();
        // A 1DAxis value is read as a vector too: it lands in X and leaves Y at 0, so one
        // assertion pair serves both kinds.
        var v = action.ReadValue<Vector2>();
        Assert.Equal(x, v.X, 5);
        Assert.Equal(y, v.Y, 5);
    }

    [Fact]
    public void Analogue_button_starts_off_rest_performs_at_half_and_cancels_below_0375()
    {
        using var f = new InputFixture();
        var action = f.Record(new InputAction("Fire", InputActionType.Button, "<Gamepad>/rightTrigger"));
        action.Enable();
        var pad = f.Devices.Pad();
        // The order matters, as each step starts from the phase the last one left. At 0.37 the
        // press is cancelled, but the trigger is still off rest, so the action starts again at
        // once; reaching 0 then cancels that start.
        var steps = new (float Trigger, string Expect)[]
        {
            (0.2f, "started"), (0.49f, ""), (0.5f, "performed"), (0.38f, ""), (0.37f, "canceled,started"), (0f, "canceled"),
        };
        foreach (var (trigger, expect) in steps)
        {
            // Clearing before each step leaves just the phases this trigger value caused.
            f.Log.Clear();
            pad.RightTrigger = trigger;
            f.Step();
            var phases = string.Join(",", f.Log.ConvertAll(l => l.Split(':')[0]));
            Assert.True(expect == phases, $"at {trigger}: expected '{expect}', got '{phases}'");
        }
    }
}
