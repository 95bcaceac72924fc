using System.Numerics;
using Engine.Input;

namespace Game.Tests.Support;

/// <summary>A device script for game tests: set <see cref="Next"/>, and each frame's poll copies it in as real devices would.</summary>
internal sealed class ScriptedDevices : IInputSource
{
    public RawInputState Next { get; } = new() { HasKeyboard = true, HasMouse = true };

    public void Poll(RawInputState state)
    {
        state.HasKeyboard = Next.HasKeyboard;
        state.HasMouse = Next.HasMouse;
        state.HasTouchscreen = Next.HasTouchscreen;
        Next.Keys.CopyTo(state.Keys, 0);
        Next.MouseButtons.CopyTo(state.MouseButtons, 0);
        state.MousePosition = Next.MousePosition;
        state.MouseWheel = Next.MouseWheel;
        for (int i = 0; i < RawInputState.MaxPads; i++)
        {
            var (from, to) = (Next.Pads[i], state.Pads[i]);
            to.Name = from.Name;
            to.Connected = from.Connected;
            to.DeviceId = from.DeviceId;
            from.Buttons.CopyTo(to.Buttons, 0);
            to.LeftStick = from.LeftStick;
            to.RightStick = from.RightStick;
            to.LeftTrigger = from.LeftTrigger;
            to.RightTrigger = from.RightTrigger;
        }
        Next.Touches.CopyTo(state.Touches, 0);
        state.TouchCount = Next.TouchCount;
    }

    /// <summary>Connects a pad in a slot under a device name of the input layer.</summary>
    public GamepadState Pad(int slot = 0, string name = "XInputGamepad", int id = 1)
    {
        var p = Next.Pads[slot];
        p.Connected = true;
        p.Name = name;
        p.DeviceId = id;
        return p;
    }

    public void Key(Key key, bool down) => Next.Keys[(int)key] = down;

    public void Button(PadButton button, bool down, int slot = 0) => Next.Pads[slot].Buttons[(int)button] = down;

    /// <summary>Puts one finger down at a window point, or lifts every finger (null).</summary>
    public void Finger(Vector2? at)
    {
        Next.HasTouchscreen = true;
        Next.TouchCount = at is null ? 0 : 1;
        if (at is { } p) Next.Touches[0] = new RawTouch { Id = 1, Position = p };
    }
}
