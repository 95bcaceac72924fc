using System.Numerics;

namespace Engine.Input;

/// <summary>
/// One pad in a slot, named by its family ("DualSenseGamepad", "SwitchProControllerGamepad", "XInputGamepad").
/// Face buttons are by position; sticks read through the device dead zone (0 below 0.125, 1 above 0.925).
/// Motor speeds are recorded here; the backend may play them.
/// </summary>
public sealed class Gamepad : InputDevice
{
    private const int LeftStickSource = 100, RightStickSource = 101, LeftTriggerSource = 102, RightTriggerSource = 103,
        DpadSource = 104, DpadRawSource = 105;

    internal Gamepad(InputSystem system, int slot, string name, int deviceId) : base(system, name, "Gamepad", deviceId)
    {
        Slot = slot;
        AddButton("buttonSouth", PadButton.South);
        AddButton("buttonEast", PadButton.East);
        AddButton("buttonWest", PadButton.West);
        AddButton("buttonNorth", PadButton.North);
        AddButton("leftShoulder", PadButton.LeftShoulder);
        AddButton("rightShoulder", PadButton.RightShoulder);
        Add("leftTrigger", ControlKind.Button, LeftTriggerSource);
        Add("rightTrigger", ControlKind.Button, RightTriggerSource);
        AddButton("start", PadButton.Start);
        AddButton("select", PadButton.Select);
        AddButton("leftStickPress", PadButton.LeftStick);
        AddButton("rightStickPress", PadButton.RightStick);
        AddVector("leftStick", LeftStickSource, true);
        AddVector("rightStick", RightStickSource, true);
        var dpad = Add("dpad", ControlKind.Vector2, DpadSource);
        AddButton("up", PadButton.DpadUp, dpad);
        AddButton("down", PadButton.DpadDown, dpad);
        AddButton("left", PadButton.DpadLeft, dpad);
        AddButton("right", PadButton.DpadRight, dpad);
        Add("x", ControlKind.Axis, DpadRawSource, dpad, VectorPart.X);
        Add("y", ControlKind.Axis, DpadRawSource, dpad, VectorPart.Y);
    }

    /// <summary>The raw pad slot (0–3) this device reads.</summary>
    public int Slot { get; }

    /// <summary>Recorded low-frequency (left) motor speed, 0..1.</summary>
    public float LowFrequencyMotorSpeed { get; private set; }

    /// <summary>Recorded high-frequency (right) motor speed, 0..1.</summary>
    public float HighFrequencyMotorSpeed { get; private set; }

    /// <summary>While paused the motors are silent; the recorded speeds come back on resume.</summary>
    public bool HapticsPaused { get; private set; }

    /// <summary>Speeds the motors should run at now: zero while paused.</summary>
    public (float Low, float High) MotorOutput => HapticsPaused ? (0f, 0f) : (LowFrequencyMotorSpeed, HighFrequencyMotorSpeed);

    /// <summary>Records both motor speeds (clamped to 0..1).</summary>
    public void SetMotorSpeeds(float low, float high)
    {
        LowFrequencyMotorSpeed = Math.Clamp(low, 0f, 1f);
        HighFrequencyMotorSpeed = Math.Clamp(high, 0f, 1f);
    }

    public void PauseHaptics() => HapticsPaused = true;

    public void ResumeHaptics() => HapticsPaused = false;

    /// <summary>Stops the motors and clears the pause.</summary>
    public void ResetHaptics()
    {
        LowFrequencyMotorSpeed = HighFrequencyMotorSpeed = 0f;
        HapticsPaused = false;
    }

    /// <summary>The radial device dead zone: 0 below 0.125, 1 above 0.925, linear between, direction kept.</summary>
    public static Vector2 ApplyStickDeadzone(Vector2 v) => InputProcessor.StickDeadzone(v, InputDefaults.DeadzoneMin, InputDefaults.DeadzoneMax);

    internal override Vector2 ReadSource(int source, bool previous)
    {
        var pad = State(previous).Pads[Slot];
        switch (source)
        {
            case LeftStickSource: return ApplyStickDeadzone(pad.LeftStick);
            case RightStickSource: return ApplyStickDeadzone(pad.RightStick);
            case LeftTriggerSource: return new Vector2(pad.LeftTrigger, 0f);
            case RightTriggerSource: return new Vector2(pad.RightTrigger, 0f);
            case DpadSource:
            case DpadRawSource:
                var b = pad.Buttons;
                var v = new Vector2(Bit(b, PadButton.DpadRight) - Bit(b, PadButton.DpadLeft), Bit(b, PadButton.DpadUp) - Bit(b, PadButton.DpadDown));
                return source == DpadSource && v != Vector2.Zero ? Vector2.Normalize(v) : v;
            default: return Flag(pad.Buttons[source]);
        }
    }

    private void AddButton(string name, PadButton button, InputControl? parent = null) => Add(name, ControlKind.Button, (int)button, parent);

    private static float Bit(bool[] buttons, PadButton b) => buttons[(int)b] ? 1f : 0f;
}
