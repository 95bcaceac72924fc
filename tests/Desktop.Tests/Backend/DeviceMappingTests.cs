/*
 * Pins the pure conversions from raylib's pad names, axis readings and key codes to the engine's
 * own values. Each test calls one static mapping directly and shares no state with the others.
 */
using System.Numerics;
using Engine.Input;
using Engine.Raylib.Internal;
using Raylib_cs;

namespace Desktop.Tests.Backend;

/// <summary>How raylib's device readings become ours; pure tables, no window needed.</summary>
public sealed class DeviceMappingTests
{
    /// <summary>
    /// "Wireless Controller" occurs in both Sony and Xbox names, so it cannot decide the family.
    /// Unknown, empty and null names fall back to XInputGamepad.
    /// </summary>
    [Theory]
    [InlineData("Sony Interactive Entertainment DualSense Wireless Controller", "DualSenseGamepad")]
    [InlineData("PS4 Controller", "DualSenseGamepad")]
    [InlineData("PS5 Controller", "DualSenseGamepad")]
    [InlineData("Xbox Series Controller", "XInputGamepad")]
    [InlineData("Nintendo Switch Pro Controller", "SwitchProControllerGamepad")]
    [InlineData("Joy-Con (L/R)", "SwitchProControllerGamepad")]
    [InlineData("Xbox Wireless Controller", "XInputGamepad")]
    [InlineData("Generic USB Joystick", "XInputGamepad")]
    [InlineData("", "XInputGamepad")]
    [InlineData(null, "XInputGamepad")]
    public void Pad_names_map_to_one_name_per_family(string? raylibName, string expected)
        => Assert.Equal(expected, PadNames.Classify(raylibName));

    /// <summary>
    /// The raw range -1 to 1 maps to 0 to 1, so a raw 0 is a half-pulled trigger; -1.2 would give
    /// -0.1 and must be clamped to 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(-1.2f, 0f)]
    public void Triggers_rest_at_zero_and_reach_one(float raw, float expected)
        => Assert.Equal(expected, PadAxes.Trigger(raw), 5);

    [Fact]
    public void Sticks_read_up_as_positive_y()
    {
        Assert.Equal(new Vector2(0.5f, 1f), PadAxes.Stick(0.5f, -1f));
        // Out-of-range input is clamped as well as flipped: y of 1.5 becomes -1.
        Assert.Equal(new Vector2(-1f, -1f), PadAxes.Stick(-1.5f, 1.5f));
    }

    [Fact]
    public void Every_key_has_its_own_raylib_code()
    {
        var map = KeyMap.Build();
        var seen = new HashSet<KeyboardKey>();
        for (int i = (int)Key.None + 1; i < (int)Key.Count; i++)
        {
            Assert.True(map[i] != KeyboardKey.Null, $"{(Key)i} has no raylib code.");
            // Add returns false for a code already seen, which catches two keys sharing one.
            Assert.True(seen.Add(map[i]), $"{(Key)i} shares raylib code {map[i]} with another key.");
        }
        Assert.Equal(KeyboardKey.Z, map[(int)Key.Z]);
        Assert.Equal(KeyboardKey.Nine, map[(int)Key.Digit9]);
        Assert.Equal(KeyboardKey.F12, map[(int)Key.F12]);
    }
}
