/*
 * Reads the game's generated Controls through scripted devices and checks the values its actions
 * report. The constructor builds the world around the devices and then enables one set of
 * controls; a test changes the devices, steps a frame and reads the actions. The expected numbers
 * pin down the action asset itself, so an edit to its bindings, dead zones or press points shows
 * up here.
 */
using System.Numerics;
using Engine.Input;
using Game.Tests.Core;
using Orvenai;

namespace Game.Tests.Input;

/// <summary>The shipped action asset read into the input layer: its shape, composites, dead zones and independence of copies.</summary>
public sealed class ControlsTests : IDisposable
{
    private readonly ScriptedInput _devices = new();
    private readonly PlayerWorld _world;
    private readonly Controls _controls;

    public ControlsTests()
    {
        _world = new PlayerWorld(_devices);
        _controls = new Controls();
        // A fresh set has its actions disabled, and they would report nothing until this call.
        _controls.Enable();
    }

    [Fact]
    public void The_asset_has_both_maps_every_action_and_binding_and_four_schemes()
    {
        var player = _controls.Player.Get();
        var ui = _controls.UI.Get();
        // Each pair is the number of actions and the number of bindings over all of them. Adding
        // or removing a binding in the asset means changing these numbers too.
        Assert.Equal((9, 27), (player.Actions.Count, Count(player)));
        Assert.Equal((33, 122), (ui.Actions.Count, Count(ui)));
        Assert.Equal(["Keyboard&Mouse", "Gamepad", "Touch", "Joystick"], Names(_controls.controlSchemes));
        Assert.Equal("<Gamepad>/buttonEast", _controls.UI.Submit.Bindings[0].Path);
        Assert.Equal("<Gamepad>/buttonSouth", _controls.UI.Cancel.Bindings[0].Path);
        Assert.Equal(InputActionType.PassThrough, _controls.UI.LSDPadNavigate.Type);
        Assert.Empty(_world.T.Logs.FindAll(l => l.Level >= Engine.Diagnostics.LogLevel.Warning));
    }

    [Fact]
    public void Keys_together_give_normalised_digital_and_cancelled_vectors()
    {
        _devices.Key(Key.W, true);
        _devices.Key(Key.D, true);
        _world.Step();
        // W and D give (1, 1), whose length is about 1.414. Normalised, each part is 1 / 1.414 =
        // 0.7071, while LeftStick keeps the raw (1, 1).
        AssertVector(new Vector2(0.7071f, 0.7071f), _controls.Player.Move.ReadValue<Vector2>());
        AssertVector(new Vector2(1f, 1f), _controls.UI.LeftStick.ReadValue<Vector2>());
        AssertVector(new Vector2(0.7071f, 0.7071f), _controls.UI.LSDPadNavigate.ReadValue<Vector2>());

        _devices.Key(Key.D, false);
        // W is still held, so up and down cancel out to 0 and neither key wins.
        _devices.Key(Key.S, true);
        _world.Step();
        Assert.Equal(0f, _controls.UI.LeftStickYAxis.ReadValue<float>());
        Assert.Equal(0f, _controls.Player.Move.ReadValue<Vector2>().Y);
    }

    [Fact]
    public void Stick_directions_press_at_085_and_release_below_08375()
    {
        var pad = _devices.Pad();
        var up = _controls.UI.LeftStickUp;
        // 0.84 appears twice on purpose. On the way up it is under the press point of 0.85; after
        // 0.86 has pressed, it is still above the release point of 0.8375 and stays pressed. 0.83
        // then releases.
        var steps = new (float Reported, bool Pressed)[] { (0.84f, false), (0.86f, true), (0.84f, true), (0.83f, false) };
        foreach (var (reported, pressed) in steps)
        {
            pad.LeftStick = new Vector2(0f, InputWorld.Raw(reported));
            _world.Step();
            Assert.True(pressed == up.IsPressed(), $"stick at {reported}: expected pressed {pressed}");
        }
    }

    /// <summary>
    /// A length of 0.5 falls inside the dead zone and gives 0. The range above it is stretched, so
    /// 0.75 comes out as 0.5, and 0.95 is past the upper edge and gives a full 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0.75f, 0.5f)]
    [InlineData(0.95f, 1f)]
    public void Navigation_dead_zone_maps_the_stick_length(float reported, float expected)
    {
        _devices.Pad().LeftStick = new Vector2(InputWorld.Raw(reported), 0f);
        _world.Step();
        AssertVector(new Vector2(expected, 0f), _controls.UI.LSDPadNavigate.ReadValue<Vector2>());
    }

    /// <summary>
    /// The false rows are real keys that this action does not listen to: R, for one, presses UI.X
    /// in the test of copies and still starts nothing here.
    /// </summary>
    [Theory]
    [InlineData(Key.Enter, true)]
    [InlineData(Key.Backspace, true)]
    [InlineData(Key.Tab, true)]
    [InlineData(Key.A, true)]
    [InlineData(Key.H, false)]
    [InlineData(Key.Y, false)]
    [InlineData(Key.R, false)]
    [InlineData(Key.Numpad8, false)]
    public void Any_button_starts_on_bound_keys_only(Key key, bool starts)
    {
        int started = 0;
        _controls.UI.AnyGamePadButton.Started += _ => started++;
        _devices.Key(key, true);
        _world.Step();
        Assert.Equal(starts ? 1 : 0, started);
    }

    [Fact]
    public void Mouse_right_button_cancels_clicks_and_starts_any_button_while_the_item_action_ignores_keys()
    {
        int started = 0;
        _controls.UI.AnyGamePadButton.Started += _ => started++;
        _devices.Next.MouseButtons[1] = true;
        // Enter and Tab can start the any-button action by themselves, as the rows above show.
        // Pressed in the same frame as the mouse button they still give one start, because the
        // action is already under way.
        foreach (var k in new[] { Key.Enter, Key.Space, Key.Q, Key.F, Key.Tab, Key.Escape }) _devices.Key(k, true);
        _world.Step();
        Assert.True(_controls.UI.Cancel.WasPerformedThisFrame());
        Assert.True(_controls.UI.RightClick.WasPerformedThisFrame());
        Assert.True(_controls.UI.RightClickForUI.WasPerformedThisFrame());
        Assert.Equal(1, started);
        Assert.False(_controls.Player.Item.IsPressed());
    }

    [Fact]
    public void Copies_are_independent_and_see_the_same_keys()
    {
        using var other = new Controls();
        other.UI.X.Enable();
        // Switches off this set's X while the other's stays on, so enabling is kept per copy. It
        // is enabled again before the key press, since a disabled action would not see R.
        _controls.UI.X.Disable();
        Assert.True(other.UI.X.Enabled);
        Assert.False(_controls.UI.X.Enabled);
        Assert.False(other.UI.Y.Enabled);
        _controls.UI.X.Enable();
        _devices.Key(Key.R, true);
        _world.Step();
        Assert.True(other.UI.X.WasPressedThisFrame() && _controls.UI.X.WasPressedThisFrame());
    }

    private static int Count(InputActionMap map)
    {
        int n = 0;
        foreach (var a in map.Actions) n += a.Bindings.Count;
        return n;
    }

    private static List<string> Names(IReadOnlyList<InputControlScheme> schemes)
    {
        var names = new List<string>();
        foreach (var s in schemes) names.Add(s.Name);
        return names;
    }

    /// <summary>
    /// The tolerance of a thousandth covers expected values written to four decimals, such as
    /// 0.7071.
    /// </summary>
    private static void AssertVector(Vector2 expected, Vector2 actual)
        => Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    public void Dispose()
    {
        _controls.Dispose();
        _world.Dispose();
    }
}
