using Engine.Input;
using ImGuiNET;

namespace Engine.DevGui;

public sealed partial class ImmediateGui
{
    private const float StickAsPad = 0.5f;

    // Keyboard keys and pad directions the GUI navigates by, fed from the raw devices before the game sees them.
    private static readonly (Key Key, ImGuiKey Gui)[] NavigationKeys =
    [
        (Key.UpArrow, ImGuiKey.UpArrow), (Key.DownArrow, ImGuiKey.DownArrow), (Key.LeftArrow, ImGuiKey.LeftArrow), (Key.RightArrow, ImGuiKey.RightArrow),
        (Key.Enter, ImGuiKey.Enter), (Key.Space, ImGuiKey.Space), (Key.Escape, ImGuiKey.Escape), (Key.Tab, ImGuiKey.Tab),
        (Key.Backspace, ImGuiKey.Backspace), (Key.Delete, ImGuiKey.Delete), (Key.LeftShift, ImGuiKey.LeftShift),
    ];

    private readonly bool[] _realKeys = new bool[NavigationKeys.Length];
    private readonly bool[] _realPad = new bool[6];

    /// <summary>The pad button that activates (the game's submit, by position); south unless the game swaps it.</summary>
    public PadButton SubmitButton { get; set; } = PadButton.South;

    /// <summary>The pad button that cancels; east unless the game swaps it.</summary>
    public PadButton CancelButton { get; set; } = PadButton.East;

    /// <summary>Whether a window of the last pass had the keys and the pad: the game did not see them.</summary>
    public bool HasNavigationFocus => _captureNavigation;

    private void ReadNavigation(RawInputState current)
    {
        for (int i = 0; i < NavigationKeys.Length; i++) _realKeys[i] = current.Keys[(int)NavigationKeys[i].Key];
        Array.Clear(_realPad);
        foreach (var pad in current.Pads)
        {
            if (!pad.Connected) continue;
            _realPad[0] |= pad.Buttons[(int)PadButton.DpadUp] || pad.LeftStick.Y > StickAsPad;
            _realPad[1] |= pad.Buttons[(int)PadButton.DpadDown] || pad.LeftStick.Y < -StickAsPad;
            _realPad[2] |= pad.Buttons[(int)PadButton.DpadLeft] || pad.LeftStick.X < -StickAsPad;
            _realPad[3] |= pad.Buttons[(int)PadButton.DpadRight] || pad.LeftStick.X > StickAsPad;
            _realPad[4] |= pad.Buttons[(int)SubmitButton];
            _realPad[5] |= pad.Buttons[(int)CancelButton];
        }
    }

    private void FeedNavigation(ImGuiIOPtr io)
    {
        for (int i = 0; i < NavigationKeys.Length; i++) io.AddKeyEvent(NavigationKeys[i].Gui, _realKeys[i]);
        io.AddKeyEvent(ImGuiKey.GamepadDpadUp, _realPad[0]);
        io.AddKeyEvent(ImGuiKey.GamepadDpadDown, _realPad[1]);
        io.AddKeyEvent(ImGuiKey.GamepadDpadLeft, _realPad[2]);
        io.AddKeyEvent(ImGuiKey.GamepadDpadRight, _realPad[3]);
        io.AddKeyEvent(ImGuiKey.GamepadFaceDown, _realPad[4]);
        io.AddKeyEvent(ImGuiKey.GamepadFaceRight, _realPad[5]);
    }
}
