using System.Numerics;
using Engine.Input;

namespace Bench.Input;

/// <summary>Devices at rest as a benchmark sets them: a keyboard, a mouse at a point, and optionally one pad.</summary>
internal sealed class HeldDevices : IInputSource
{
    public Vector2 Mouse = new(900f, 400f);
    public Vector2 Stick;
    public bool Pad;

    public void Poll(RawInputState state)
    {
        state.HasKeyboard = true;
        state.HasMouse = true;
        state.MousePosition = Mouse;
        var pad = state.Pads[0];
        pad.Connected = Pad;
        pad.Name = "XInputGamepad";
        pad.DeviceId = 1;
        pad.LeftStick = Stick;
    }
}
