using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;

namespace Orvenai;

/// <summary>
/// The game's input vocabulary: its own copy of the "Controls" action asset (maps "Player" and "UI", four
/// control schemes), parsed from the content file on construction, with every action looked up once. All
/// actions start disabled; each owner enables what it reads. Copies are independent but see the same devices.
/// </summary>
public sealed partial class Controls : IDisposable
{
    /// <summary>Resource key of the asset's JSON text.</summary>
    public const string AssetKey = "Input/Controls";

    private static readonly string[] s_playerNames =
        ["Move", "Interact", "Skill", "MemoryPause", "Pause", "Fast", "Item", "Notebook", "ToggleHUD"];

    private static readonly string[] s_uiNames =
    [
        "DPadUp", "DPadDown", "DPadLeft", "DPadRight", "LeftStickUp", "LeftStickDown", "LeftStickLeft", "LeftStickRight",
        "DPad", "LeftStickXAxis", "LeftStickYAxis", "DPadYAxis", "DPadXAxis", "Submit", "Cancel", "Y", "X", "Point",
        "LeftClick", "LeftClickForUI", "MiddleClick", "MiddleClickForUI", "RightClick", "RightClickForUI", "ScrollWheel",
        "RightStick", "LeftStick", "LSDPadNavigate", "Select", "TrackedDevicePosition", "TrackedDeviceOrientation",
        "MouseMove", "AnyGamePadButton",
    ];

    private readonly InputActionMap _player;
    private readonly InputActionMap _ui;
    private readonly InputAction[] _playerActions;
    private readonly InputAction[] _uiActions;

    /// <summary>Parses the asset and finds both maps and their 42 actions; a missing piece is logged and stands in as an unbound action.</summary>
    public Controls()
    {
        var text = Resources.LoadText(AssetKey)?.Text;
        if (text is null) Log.Warning($"Input asset '{AssetKey}' is missing; every control reads as released.");
        asset = text is null ? new InputActionAsset("Controls") : InputActionAsset.FromJson(text);
        _player = FindMap("Player");
        _ui = FindMap("UI");
        _playerActions = FindActions(_player, s_playerNames);
        _uiActions = FindActions(_ui, s_uiNames);
    }

    /// <summary>The action asset this object owns.</summary>
    public InputActionAsset asset { get; }

    /// <summary>The asset's control schemes.</summary>
    public IReadOnlyList<InputControlScheme> controlSchemes => asset.ControlSchemes;

    /// <summary>The "Player" map's actions.</summary>
    public PlayerActions Player => new(this);

    /// <summary>The "UI" map's actions.</summary>
    public UIActions UI => new(this);

    /// <summary>The scheme "Keyboard&amp;Mouse", or null.</summary>
    public InputControlScheme? KeyboardMouseScheme => FindScheme("Keyboard&Mouse");

    public InputControlScheme? GamepadScheme => FindScheme("Gamepad");

    public InputControlScheme? TouchScheme => FindScheme("Touch");

    public InputControlScheme? JoystickScheme => FindScheme("Joystick");

    /// <summary>An action by "Map/Action" or by name; null (logged once) when none.</summary>
    public InputAction? FindAction(string nameOrPath) => asset.FindAction(nameOrPath);

    /// <summary>Enables every action of both maps.</summary>
    public void Enable() => asset.Enable();

    /// <summary>Disables every action of both maps.</summary>
    public void Disable() => asset.Disable();

    /// <summary>Destroys the asset: every action is disabled and loses its listeners.</summary>
    public void Dispose() => asset.Dispose();

    private InputActionMap FindMap(string name)
    {
        if (asset.FindActionMap(name) is { } map) return map;
        Log.Warning($"Input asset '{AssetKey}' has no map '{name}'.");
        return asset.AddActionMap(name);
    }

    private static InputAction[] FindActions(InputActionMap map, string[] names)
    {
        var actions = new InputAction[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            var found = map.FindAction(names[i]);
            if (found is null)
            {
                Log.Warning($"Input asset '{AssetKey}' has no action '{map.Name}/{names[i]}'; it reads as released.");
                found = map.AddAction(names[i]);
            }
            actions[i] = found;
        }
        return actions;
    }

    private InputControlScheme? FindScheme(string name)
    {
        var schemes = asset.ControlSchemes;
        for (int i = 0; i < schemes.Count; i++)
            if (string.Equals(schemes[i].Name, name, StringComparison.Ordinal)) return schemes[i];
        return null;
    }

    private static bool AnyEnabled(InputAction[] actions)
    {
        for (int i = 0; i < actions.Length; i++)
            if (actions[i].Enabled) return true;
        return false;
    }
}
