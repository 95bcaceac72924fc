using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The devices' raw state for one frame: keys, mouse and pads. The host keeps this frame's and the last
/// frame's copies, so pressed and released are edges between the two.
/// </summary>
public sealed class RawInputState
{
    public const int MaxPads = 4;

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

    public void Clear()
    {
        Array.Clear(Keys);
        Array.Clear(MouseButtons);
        MouseWheel = Vector2.Zero;
        TypedChars.Clear();
        foreach (var p in Pads)
        {
            p.Connected = false;
            Array.Clear(p.Buttons);
            p.LeftStick = p.RightStick = Vector2.Zero;
            p.LeftTrigger = p.RightTrigger = 0f;
        }
    }

    internal void CopyTo(RawInputState other)
    {
        Keys.CopyTo(other.Keys, 0);
        MouseButtons.CopyTo(other.MouseButtons, 0);
        other.MousePosition = MousePosition;
        other.MouseWheel = MouseWheel;
        other.TypedChars.Clear();
        other.TypedChars.AddRange(TypedChars);
        for (int i = 0; i < MaxPads; i++) Pads[i].CopyTo(other.Pads[i]);
    }
}
