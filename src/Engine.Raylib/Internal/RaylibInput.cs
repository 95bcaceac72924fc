using Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Internal;

/// <summary>
/// Reads raylib's keyboard, mouse and pads into the engine's raw state once per frame. raylib polls its
/// events at the end of the previous frame, so this sees everything up to that point. raylib's desktop
/// backend copies the mouse into its touch points, so those are never read: without
/// <c>mouseAsTouch</c> there is no touch screen; with it the mouse is the only touch screen (left button
/// down = one finger) and no mouse device exists. A key pressed and let go between two polls is down for
/// neither, so raylib's queue of pressed keys adds it as down for one frame: such a tap counts once. Mouse
/// buttons have no such queue in raylib (its desktop backend keeps only the state after the last event, and
/// reports neither pressed nor released for a click inside one poll), so the window system's own press
/// events are heard beside it and such a click is played over the next two frames (<see cref="ShortClicks"/>).
/// </summary>
internal sealed class RaylibInput(bool mouseAsTouch) : IInputSource, IDisposable
{
    private static readonly (GamepadButton From, PadButton To)[] Buttons =
    [
        // Face buttons by position for every family; labels differ, places do not.
        (GamepadButton.RightFaceDown, PadButton.South),
        (GamepadButton.RightFaceRight, PadButton.East),
        (GamepadButton.RightFaceLeft, PadButton.West),
        (GamepadButton.RightFaceUp, PadButton.North),
        (GamepadButton.LeftFaceUp, PadButton.DpadUp),
        (GamepadButton.LeftFaceDown, PadButton.DpadDown),
        (GamepadButton.LeftFaceLeft, PadButton.DpadLeft),
        (GamepadButton.LeftFaceRight, PadButton.DpadRight),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder),
        (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.MiddleLeft, PadButton.Select),
        (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.LeftThumb, PadButton.LeftStick),
        (GamepadButton.RightThumb, PadButton.RightStick),
        (GamepadButton.Middle, PadButton.Home),
    ];

    private static readonly KeyboardKey[] Keys = KeyMap.Build();
    private static readonly Key[] KeyOfCode = KeyMap.ByCode(Keys);
    private readonly bool[] _padWasConnected = new bool[RawInputState.MaxPads];
    private int _nextDeviceId;
    private readonly ShortClicks _shortClicks = new();
    private X11ButtonWatch? _watch;
    private bool _watchOpened;

    // Down as raylib has it, or a lost click's press; the watch opens with the first poll, once the window is up.
    private bool LeftDown()
    {
        if (!_watchOpened)
        {
            _watchOpened = true;
            _watch = X11ButtonWatch.Open();
        }
        bool heard = _watch?.TakeLeftPress() is true && RL.IsCursorOnScreen();
        return _shortClicks.Step(RL.IsMouseButtonDown(MouseButton.Left), RL.IsMouseButtonPressed(MouseButton.Left), heard);
    }

    public void Dispose() => _watch?.Dispose();

    public void Poll(RawInputState state)
    {
        state.HasKeyboard = true;
        for (int i = 1; i < Keys.Length; i++)
            state.Keys[i] = Keys[i] != KeyboardKey.Null && RL.IsKeyDown(Keys[i]);
        for (int code = RL.GetKeyPressed(); code != 0; code = RL.GetKeyPressed())
            if ((uint)code < (uint)KeyOfCode.Length && KeyOfCode[code] != Key.None) state.Keys[(int)KeyOfCode[code]] = true;

        if (mouseAsTouch) PollMouseAsTouch(state);
        else PollMouse(state);
        for (int c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed()) AppendCodePoint(state.TypedChars, c);

        for (int i = 0; i < RawInputState.MaxPads; i++) PollPad(i, state.Pads[i]);
    }

    private void PollMouse(RawInputState state)
    {
        state.HasMouse = true;
        state.MousePosition = RL.GetMousePosition();
        state.MouseButtons[0] = LeftDown();
        state.MouseButtons[1] = RL.IsMouseButtonDown(MouseButton.Right);
        state.MouseButtons[2] = RL.IsMouseButtonDown(MouseButton.Middle);
        state.MouseWheel = RL.GetMouseWheelMoveV();
    }

    private void PollMouseAsTouch(RawInputState state)
    {
        state.HasTouchscreen = true;
        bool down = LeftDown();
        state.TouchCount = down ? 1 : 0;
        if (down) state.Touches[0] = new RawTouch { Id = 0, Position = RL.GetMousePosition() };
    }

    private void PollPad(int index, GamepadState pad)
    {
        bool connected = RL.IsGamepadAvailable(index);
        pad.Connected = connected;
        if (!connected)
        {
            _padWasConnected[index] = false;
            Array.Clear(pad.Buttons);
            pad.LeftStick = pad.RightStick = default;
            pad.LeftTrigger = pad.RightTrigger = 0f;
            return;
        }
        // The name is read when the pad appears, not every frame: reading it makes a new string.
        if (!_padWasConnected[index])
        {
            pad.Name = PadNames.Classify(RL.GetGamepadName_(index));
            pad.DeviceId = ++_nextDeviceId;
        }
        _padWasConnected[index] = true;
        foreach (var (from, to) in Buttons) pad.Buttons[(int)to] = RL.IsGamepadButtonDown(index, from);
        pad.LeftStick = PadAxes.Stick(RL.GetGamepadAxisMovement(index, GamepadAxis.LeftX), RL.GetGamepadAxisMovement(index, GamepadAxis.LeftY));
        pad.RightStick = PadAxes.Stick(RL.GetGamepadAxisMovement(index, GamepadAxis.RightX), RL.GetGamepadAxisMovement(index, GamepadAxis.RightY));
        pad.LeftTrigger = PadAxes.Trigger(RL.GetGamepadAxisMovement(index, GamepadAxis.LeftTrigger));
        pad.RightTrigger = PadAxes.Trigger(RL.GetGamepadAxisMovement(index, GamepadAxis.RightTrigger));
    }

    private static void AppendCodePoint(List<char> chars, int codePoint)
    {
        if (codePoint < 0 || codePoint > 0x10FFFF || (codePoint >= 0xD800 && codePoint <= 0xDFFF)) return;
        if (codePoint < 0x10000)
        {
            chars.Add((char)codePoint);
            return;
        }
        int v = codePoint - 0x10000;
        chars.Add((char)(0xD800 + (v >> 10)));
        chars.Add((char)(0xDC00 + (v & 0x3FF)));
    }
}
