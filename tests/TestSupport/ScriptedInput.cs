using System.Numerics;
using Engine.Input;

namespace TestSupport;

/// <summary>A device script: tests set <see cref="Next"/> and the host polls it as it would real devices.</summary>
public sealed class ScriptedInput : IInputSource
{
    public RawInputState Next { get; } = new() { HasKeyboard = true, HasMouse = true };

    public void Poll(RawInputState state) => Next.CopyTo(state);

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

    /// <summary>Puts fingers down by (id, x, y); every other finger is up.</summary>
    public void Fingers(params (int Id, float X, float Y)[] fingers)
    {
        Next.HasTouchscreen = true;
        Next.TouchCount = fingers.Length;
        for (int i = 0; i < fingers.Length; i++) Next.Touches[i] = new RawTouch { Id = fingers[i].Id, Position = new Vector2(fingers[i].X, fingers[i].Y) };
    }
}
