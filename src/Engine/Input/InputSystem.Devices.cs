/*
 * Keeps the list of present input devices in step with the raw state and turns binding paths into
 * the controls they name. SyncDevices runs at construction and again in each input update before
 * the actions; it compares the raw state with the flags and pad slots kept from the last sync, and
 * only a difference rebuilds the lists and has the enabled actions resolve again. ResolvePath
 * works on the rebuilt device list: it splits a path into a device part and control segments,
 * picks devices with Matches and walks their control trees with Collect.
 */
namespace Engine.Input;

public sealed partial class InputSystem
{
    // Layouts our platforms never have: bindings to them bind nothing, quietly.
    private static readonly string[] AbsentLayouts = ["Pen", "Joystick", "XRController", "XRHMD", "TrackedDevice", "Sensor"];
    /// <summary>
    /// Read only by IsKnownLayout, so a path naming one of these pads raises no unknown-kind
    /// warning while no such pad is connected.
    /// </summary>
    private static readonly string[] PadNames = ["DualSenseGamepad", "DualShockGamepad", "SwitchProControllerGamepad", "XInputGamepad"];

    private readonly List<InputDevice> _devices = [];
    private readonly List<Gamepad> _gamepads = [];
    /// <summary>
    /// Indexed by raw pad slot; null marks a slot without a connected pad.
    /// </summary>
    private readonly Gamepad?[] _padSlots = new Gamepad?[RawInputState.MaxPads];
    private readonly Touchscreen _touchscreen;
    private readonly Keyboard _keyboard;
    private readonly Mouse _mouse;
    /// <summary>
    /// Presence as of the last sync. _synced is false until the first one, which forces a build
    /// even when nothing is connected.
    /// </summary>
    private bool _hasKeyboard, _hasMouse, _hasTouchscreen, _synced;

    /// <summary>The keyboard, or null when there is none.</summary>
    public Keyboard? Keyboard => _hasKeyboard ? _keyboard : null;

    /// <summary>The mouse, or null when there is none (a touch device, or the mouse playing as a touch screen).</summary>
    public Mouse? Mouse => _hasMouse ? _mouse : null;

    /// <summary>The touch screen, or null when there is none.</summary>
    public Touchscreen? Touchscreen => _hasTouchscreen ? _touchscreen : null;

    /// <summary>Connected pads in slot order.</summary>
    public IReadOnlyList<Gamepad> Gamepads => _gamepads;

    /// <summary>Every device present.</summary>
    public IReadOnlyList<InputDevice> Devices => _devices;

    /// <summary>Rebuilds the device list when a device came or went, and then re-resolves every enabled action.</summary>
    private void SyncDevices()
    {
        var raw = Raw.Current;
        bool changed = !_synced || raw.HasKeyboard != _hasKeyboard || raw.HasMouse != _hasMouse || raw.HasTouchscreen != _hasTouchscreen;
        for (int i = 0; i < RawInputState.MaxPads; i++)
        {
            var pad = raw.Pads[i];
            var device = _padSlots[i];
            // A different id or name in an occupied slot counts as another pad, so a swap between
            // two updates is noticed although the slot never read as empty.
            bool same = pad.Connected
                ? device is not null && device.DeviceId == pad.DeviceId && string.Equals(device.Name, pad.Name, StringComparison.Ordinal)
                : device is null;
            if (same) continue;
            changed = true;
            _padSlots[i] = pad.Connected ? new Gamepad(this, i, pad.Name.Length > 0 ? pad.Name : "XInputGamepad", pad.DeviceId) : null;
        }
        if (!changed) return;
        _synced = true;
        _hasKeyboard = raw.HasKeyboard;
        _hasMouse = raw.HasMouse;
        _hasTouchscreen = raw.HasTouchscreen;
        _devices.Clear();
        _gamepads.Clear();
        if (_hasKeyboard) _devices.Add(_keyboard);
        if (_hasMouse) _devices.Add(_mouse);
        if (_hasTouchscreen) _devices.Add(_touchscreen);
        foreach (var pad in _padSlots)
            if (pad is not null)
            {
                _devices.Add(pad);
                _gamepads.Add(pad);
            }
        // Comes last, once both lists are complete, so that actions resolve against the new set of
        // devices.
        for (int i = 0; i < EnabledActions.Count; i++) EnabledActions[i].Resolve();
    }

    /// <summary>Adds every control of the present devices that a binding path names.</summary>
    internal void ResolvePath(string path, List<InputControl> into)
    {
        if (string.IsNullOrWhiteSpace(path)) return;
        path = path.Trim();
        string layout;
        string rest;
        bool byName = false;
        if (path[0] == '<')
        {
            int close = path.IndexOf('>');
            if (close < 0)
            {
                WarnOnce("path:" + path, $"Binding path '{path}' is malformed; it binds nothing.");
                return;
            }
            layout = path[1..close];
            rest = path[(close + 1)..];
        }
        else if (path[0] == '/' && path.IndexOf('/', 1) is var slash and > 0)
        {
            // For "/XInputGamepad/leftStick/up" the second slash is at 14, giving the device name
            // "XInputGamepad" and the rest "/leftStick/up". A path with no second slash falls to
            // the malformed case.
            layout = path[1..slash];
            rest = path[slash..];
            byName = true;
        }
        else
        {
            WarnOnce("path:" + path, $"Binding path '{path}' is malformed; it binds nothing.");
            return;
        }
        var segments = rest.Split('/', StringSplitOptions.RemoveEmptyEntries);
        // The caller's list may already hold controls, so only growth past this count shows that
        // this path bound something.
        int before = into.Count;
        bool deviceFound = false;
        for (int i = 0; i < _devices.Count; i++)
        {
            var d = _devices[i];
            if (!Matches(d, layout, byName)) continue;
            deviceFound = true;
            Collect(d.Controls, segments, 0, into);
        }
        // Warns only when a matching device is present but lacks the control. A Gamepad path with
        // no pad connected stays quiet, as does a by-name path to an absent device.
        if (deviceFound && into.Count == before) WarnOnce("path:" + path, $"Binding path '{path}' names no control of its device; it binds nothing.");
        else if (!deviceFound && !byName && !IsKnownLayout(layout)) WarnOnce("layout:" + layout, $"Binding path '{path}' names an unknown device kind '{layout}'.");
    }

    private static bool Matches(InputDevice d, string layout, bool byName)
    {
        if (string.Equals(d.Name, layout, StringComparison.OrdinalIgnoreCase)) return true;
        if (byName) return false;
        if (string.Equals(d.Layout, layout, StringComparison.OrdinalIgnoreCase)) return true;
        // "Pointer" is no device's own layout; it stands for both the mouse and the touch screen,
        // so one path can bind controls on each.
        return string.Equals(layout, "Pointer", StringComparison.OrdinalIgnoreCase) && d is Engine.Input.Mouse or Engine.Input.Touchscreen;
    }

    private static bool IsKnownLayout(string layout)
    {
        if (layout is "Keyboard" or "Mouse" or "Gamepad" or "Touchscreen" or "Pointer") return true;
        foreach (var l in AbsentLayouts)
            if (string.Equals(l, layout, StringComparison.OrdinalIgnoreCase)) return true;
        foreach (var l in PadNames)
            if (string.Equals(l, layout, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>
    /// With the segments "touch*" and "position", depth 0 descends into each control whose name
    /// starts with "touch" and depth 1 adds their "position" children. Only matches of the last
    /// segment are added; earlier ones just lead down.
    /// </summary>
    private static void Collect(IReadOnlyList<InputControl> controls, string[] segments, int depth, List<InputControl> into)
    {
        if (depth >= segments.Length) return;
        var pattern = segments[depth];
        for (int i = 0; i < controls.Count; i++)
        {
            var c = controls[i];
            if (!Glob(pattern, c.Name)) continue;
            if (depth == segments.Length - 1) into.Add(c);
            else Collect(c.Children, segments, depth + 1, into);
        }
    }

    /// <summary>A name against one path segment, where a trailing '*' matches any rest ("touch*").</summary>
    private static bool Glob(string pattern, string name)
        => pattern.EndsWith('*')
            ? name.StartsWith(pattern.AsSpan(0, pattern.Length - 1), StringComparison.OrdinalIgnoreCase)
            : string.Equals(pattern, name, StringComparison.OrdinalIgnoreCase);
}
