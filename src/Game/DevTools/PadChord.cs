using Engine.Input;

namespace DebugStuff;

/// <summary>Two pad buttons held together on any pad, pressed once until both lift again: a developer tool's toggle.</summary>
public sealed class PadChord(PadButton first, PadButton second)
{
    private bool _wasDown;

    /// <summary>True on the frame the two buttons are first held together.</summary>
    public bool Pressed(RawInput input)
    {
        bool down = false;
        foreach (var p in input.Current.Pads)
            down |= p.Connected && p.Buttons[(int)first] && p.Buttons[(int)second];
        bool pressed = down && !_wasDown;
        _wasDown = down;
        return pressed;
    }
}
