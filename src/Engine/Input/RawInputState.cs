using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The devices' raw state for one frame: keys, mouse, pads and touch fingers. The host keeps this frame's and
/// the last frame's copies, so pressed and released are edges between the two.
/// </summary>
public sealed class RawInputState
{
    public const int MaxPads = 4;

    /// <summary>Fingers the touch screen tracks at once; more are ignored.</summary>
    public const int MaxTouches = 10;

    /// <summary>Whether a keyboard is there at all (the desktop always has one).</summary>
    public bool HasKeyboard { get; set; }

    /// <summary>Whether a mouse is there at all; off when the mouse stands in for a touch screen.</summary>
    public bool HasMouse { get; set; }

    /// <summary>Whether a touch screen is there at all.</summary>
    public bool HasTouchscreen { get; set; }

    public bool[] Keys { get; } = new bool[(int)Key.Count];

    /// <summary>Mouse position in window pixels, y down.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Left, right, middle.</summary>
    public bool[] MouseButtons { get; } = new bool[3];

    /// <summary>Wheel movement this frame (positive up).</summary>
    public Vector2 MouseWheel { get; set; }

    /// <summary>Text typed this frame.</summary>
    public List<char> TypedChars { get; } = [];

    public GamepadState[] Pads { get; } = [new(), new(), new(), new()];

    /// <summary>Fingers down this frame, the first <see cref="TouchCount"/> entries in use.</summary>
    public RawTouch[] Touches { get; } = new RawTouch[MaxTouches];

    /// <summary>How many entries of <see cref="Touches"/> are down (0 to <see cref="MaxTouches"/>).</summary>
    public int TouchCount { get; set; }

    public void Clear()
    {
        Array.Clear(Keys);
        Array.Clear(MouseButtons);
        MouseWheel = Vector2.Zero;
        TypedChars.Clear();
        TouchCount = 0;
        foreach (var p in Pads)
        {
            p.Connected = false;
            Array.Clear(p.Buttons);
            p.LeftStick = p.RightStick = Vector2.Zero;
            p.LeftTrigger = p.RightTrigger = 0f;
        }
    }

    /// <summary>Copies every field into <paramref name="other"/> (device scripts of tests copy their next frame in this way).</summary>
    public void CopyTo(RawInputState other)
    {
        other.HasKeyboard = HasKeyboard;
        other.HasMouse = HasMouse;
        other.HasTouchscreen = HasTouchscreen;
        Keys.CopyTo(other.Keys, 0);
        MouseButtons.CopyTo(other.MouseButtons, 0);
        other.MousePosition = MousePosition;
        other.MouseWheel = MouseWheel;
        other.TypedChars.Clear();
        other.TypedChars.AddRange(TypedChars);
        for (int i = 0; i < MaxPads; i++) Pads[i].CopyTo(other.Pads[i]);
        Touches.CopyTo(other.Touches, 0);
        other.TouchCount = TouchCount;
    }
}
