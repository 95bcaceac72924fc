using Engine.Core;
using Engine.Input;

namespace DebugStuff;

/// <summary>
/// Kept across scenes in development builds: the back-quote key, or Select and Start held together on a pad,
/// shows or hides the on-screen log console over any scene.
/// </summary>
public sealed class ConsoleToggle : Behaviour
{
    public const Key ToggleKey = Key.Backquote;

    private ConsoleOutput? _console;
    private bool _padWasDown;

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
        bool pad = false;
        foreach (var p in input.Current.Pads)
            pad |= p.Connected && p.Buttons[(int)PadButton.Select] && p.Buttons[(int)PadButton.Start];
        bool padPressed = pad && !_padWasDown;
        _padWasDown = pad;
        if (input.WasPressed(ToggleKey) || padPressed) Toggle();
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
