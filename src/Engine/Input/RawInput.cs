using System.Numerics;

namespace Engine.Input;

/// <summary>This frame's and last frame's raw device state, with edge queries.</summary>
public sealed class RawInput
{
    private RawInputState _current = new();
    private RawInputState _previous = new();

    /// <summary>Where device state comes from; none means nothing is pressed.</summary>
    public IInputSource? Source { get; set; }

    public RawInputState Current => _current;
    public RawInputState Previous => _previous;

    /// <summary>
    /// Runs right after the devices are read, with this frame's and last frame's state: a layer drawn over the game
    /// (the developer GUI) takes its clicks, wheel or keys out here, so no one after it sees them.
    /// </summary>
    public event Action<RawInputState, RawInputState>? AfterPoll;

    internal void Poll()
    {
        (_previous, _current) = (_current, _previous);
        _previous.CopyTo(_current);
        _current.MouseWheel = Vector2.Zero;
        _current.TypedChars.Clear();
        Source?.Poll(_current);
        AfterPoll?.Invoke(_current, _previous);
    }

    public bool IsDown(Key key) => _current.Keys[(int)key];
    public bool WasPressed(Key key) => _current.Keys[(int)key] && !_previous.Keys[(int)key];
    public bool WasReleased(Key key) => !_current.Keys[(int)key] && _previous.Keys[(int)key];
    public bool IsMouseDown(int button) => _current.MouseButtons[button];
    public bool WasMousePressed(int button) => _current.MouseButtons[button] && !_previous.MouseButtons[button];
    public bool WasMouseReleased(int button) => !_current.MouseButtons[button] && _previous.MouseButtons[button];
    public Vector2 MousePosition => _current.MousePosition;
    public Vector2 MouseDelta => _current.MousePosition - _previous.MousePosition;
}
