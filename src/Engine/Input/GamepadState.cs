using System.Numerics;

namespace Engine.Input;

/// <summary>Pad buttons by position: south, east, west and north are the face buttons wherever their labels differ.</summary>
public enum PadButton
{
    South, East, West, North,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    LeftShoulder, RightShoulder, Select, Start, LeftStick, RightStick, Home,
    Count,
}

/// <summary>One pad's raw state: sticks up-positive in [−1, 1], triggers in [0, 1].</summary>
public sealed class GamepadState
{
    public string Name { get; set; } = "";
    public bool Connected { get; set; }

    /// <summary>Changes whenever a pad (re)appears in this slot, so a swap of pads reads as a new device.</summary>
    public int DeviceId { get; set; }
    public bool[] Buttons { get; } = new bool[(int)PadButton.Count];
    public Vector2 LeftStick { get; set; }
    public Vector2 RightStick { get; set; }
    public float LeftTrigger { get; set; }
    public float RightTrigger { get; set; }

    internal void CopyTo(GamepadState other)
    {
        other.Name = Name;
        other.Connected = Connected;
        other.DeviceId = DeviceId;
        Buttons.CopyTo(other.Buttons, 0);
        other.LeftStick = LeftStick;
        other.RightStick = RightStick;
        other.LeftTrigger = LeftTrigger;
        other.RightTrigger = RightTrigger;
    }
}
