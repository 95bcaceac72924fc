using Engine.Core;
using Engine.Input;

namespace DebugStuff;

/// <summary>
/// Kept across scenes in development builds: the back-quote key, Select and Start held together on a pad, or
/// three fingers on a touch screen shows or hides the on-screen log console over any scene.
/// </summary>
public sealed class ConsoleToggle : Behaviour
{
    public const Key ToggleKey = Key.Backquote;
    public const int ToggleFingers = 3;

    private ConsoleOutput? _console;
    private readonly PadChord _pad = new(PadButton.Select, PadButton.Start);
    private bool _fingersWereDown;

    /// <summary>Makes the persistent toggle object (once per host).</summary>
    public static ConsoleToggle Install()
    {
        var go = new GameObject("DevConsole");
        DontDestroyOnLoad(go);
        return go.AddComponent<ConsoleToggle>();
    }

    public bool Showing => _console is not null && _console.Enabled;

    protected override void Update()
    {
        var input = EngineHost.Current.Input;
        bool padPressed = _pad.Pressed(input);
        // Once per touch of the fingers: they must all lift before the next toggle.
        bool fingers = input.Current.TouchCount >= ToggleFingers;
        bool fingersPressed = fingers && !_fingersWereDown;
        _fingersWereDown = input.Current.TouchCount > 0 && (fingers || _fingersWereDown);
        if (input.WasPressed(ToggleKey) || padPressed || fingersPressed) Toggle();
    }

    public void Toggle()
    {
        if (_console is null)
        {
            _console = GameObject.AddComponent<ConsoleOutput>();
            return;
        }
        _console.Enabled = !_console.Enabled;
    }
}
