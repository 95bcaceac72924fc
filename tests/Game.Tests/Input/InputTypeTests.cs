/*
 * Feeds presses from pads, keys, mouse and fingers to the InputManager and checks the detected
 * type together with the notices it raises. Both events write into the one _notices list, so the
 * assertions cover their order as well as their number. Tests clear the list after a setup press
 * so that it holds only what the next step raised.
 */
using Engine.Core;
using Engine.Input;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Input;

/// <summary>Input-type detection from the device of each press, with its notices and the pointer detector.</summary>
public sealed class InputTypeTests : IDisposable
{
    private readonly InputWorld _w = new();
    private readonly List<string> _notices = [];

    public InputTypeTests()
    {
        _w.Input.MouseItemDetectorPrefab = new GameObject("Detector template");
        _w.Input.输入类型有变化 += t => _notices.Add(t.ToString());
        _w.Input.鼠标 += on => _notices.Add("mouse " + on);
    }

    [Theory]
    [InlineData("DualSenseGamepad", 输入类型.PlayStation手柄)]
    [InlineData("DualShockGamepad", 输入类型.PlayStation手柄)]
    [InlineData("SwitchProControllerGamepad", 输入类型.Switch手柄)]
    [InlineData("XInputGamepad", 输入类型.Xbox手柄)]
    public void Each_pad_family_is_told_apart_and_a_second_press_raises_nothing(string deviceName, 输入类型 expected)
    {
        _w.Devices.Pad(name: deviceName);
        Press(PadButton.South);
        Assert.Equal(expected, _w.Input.目前输入类型);
        // The type notice comes only when the type changes, while the mouse notice comes again
        // with the second press. Releasing the button adds neither, since Press steps a frame for
        // it too.
        Assert.Equal([expected.ToString(), "mouse False"], _notices);
        _notices.Clear();
        Press(PadButton.South);
        Assert.Equal(["mouse False"], _notices);
    }

    [Fact]
    public void A_mouse_click_keeps_a_pad_type_but_turns_pointer_mode_on_and_a_touch_turns_it_off()
    {
        _w.Devices.Pad();
        Press(PadButton.East);
        _notices.Clear();
        _w.Devices.Next.MouseButtons[0] = true;
        _w.Step();
        Assert.Equal(输入类型.Xbox手柄, _w.Input.目前输入类型);
        Assert.Equal(["mouse True"], _notices);
        Assert.True(_w.Input.MouseDetector!.ActiveSelf);
        Assert.Equal("MouseDetector", _w.Input.MouseDetector!.Name);

        // The button is released and its frame stepped before the list is cleared, so the notices
        // below belong to the finger alone.
        _w.Devices.Next.MouseButtons[0] = false;
        _w.Step();
        _notices.Clear();
        _w.Devices.Fingers((1, 10f, 10f));
        _w.Step();
        Assert.Equal(输入类型.触摸, _w.Input.目前输入类型);
        Assert.Equal(["触摸", "mouse False"], _notices);
        Assert.False(_w.Input.MouseDetector!.ActiveSelf);
        Assert.True(_w.Input.UsingKeyboardMouse);
    }

    [Fact]
    public void A_first_mouse_click_with_no_type_yet_decides_keyboard_and_mouse_as_the_title_would()
    {
        // A level opened directly skips the title, whose first press would have decided the type.
        Assert.Equal(输入类型.None, _w.Input.目前输入类型);
        _w.Devices.Next.MouseButtons[0] = true;
        _w.Step();
        Assert.Equal((输入类型.键鼠, true), (_w.Input.目前输入类型, _w.Input.MouseDetector!.ActiveSelf));
        // The mouse notice comes twice here: once with the change of type, as for a key press, and
        // once for the click itself, as when a pad type is kept.
        Assert.Equal(["键鼠", "mouse True", "mouse True"], _notices);
    }

    [Fact]
    public void Keys_give_keyboard_and_mouse_unless_detection_is_off()
    {
        // With detection off the type stays None, but the press still raises a mouse notice, and
        // it says False because keyboard and mouse was not decided.
        _w.Input.自动输入类型 = false;
        _w.Tap(Key.Enter);
        Assert.Equal(输入类型.None, _w.Input.目前输入类型);
        Assert.Equal(["mouse False"], _notices);

        _w.Input.自动输入类型 = true;
        _notices.Clear();
        _w.Tap(Key.Enter);
        Assert.Equal(输入类型.键鼠, _w.Input.目前输入类型);
        Assert.Equal(["键鼠", "mouse True"], _notices);
    }

    /// <summary>
    /// This lookup goes by device name alone and gives None for names it does not list. Touchscreen
    /// is one of them, although a finger during play does set 触摸.
    /// </summary>
    [Theory]
    [InlineData("DualSenseGamepad", 输入类型.PlayStation手柄)]
    [InlineData("XInputGamepad", 输入类型.Xbox手柄)]
    [InlineData("SwitchProControllerGamepad", 输入类型.Switch手柄)]
    [InlineData("Keyboard", 输入类型.键鼠)]
    [InlineData("Mouse", 输入类型.键鼠)]
    [InlineData("Touchscreen", 输入类型.None)]
    [InlineData("XboxGamepad", 输入类型.None)]
    public void The_title_screens_list_is_shorter(string deviceName, 输入类型 expected)
        => Assert.Equal(expected, InputManager.InputType(deviceName));

    private void Press(PadButton button)
    {
        _w.Devices.Button(button, true);
        _w.Step();
        _w.Devices.Button(button, false);
        _w.Step();
    }

    public void Dispose() => _w.Dispose();
}
