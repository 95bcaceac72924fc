using System.Runtime.InteropServices;

namespace Engine.Input;

/// <summary>
/// Finger tracking on the touch screen, off until <see cref="Enable"/>: finger-down and finger-up notices
/// (sent in the input phase), this frame's active touches with their phases, and per-finger positions.
/// A touch screen that goes away cancels every finger on it.
/// </summary>
public sealed class EnhancedTouch
{
    private readonly InputSystem _system;
    private readonly Finger[] _fingers = new Finger[RawInputState.MaxTouches];
    private readonly List<Touch> _active = [];
    private readonly List<Finger> _activeFingers = [];
    private readonly List<Finger> _downs = [];
    private readonly List<Finger> _ups = [];

    internal EnhancedTouch(InputSystem system)
    {
        _system = system;
        for (int i = 0; i < _fingers.Length; i++) _fingers[i] = new Finger(i);
    }

    public bool Enabled { get; private set; }

    /// <summary>Sent when a finger goes down, with the finger.</summary>
    public event Action<Finger>? FingerDown;

    /// <summary>Sent when a finger lifts (or is canceled), with the finger.</summary>
    public event Action<Finger>? FingerUp;

    /// <summary>This frame's touches: every finger down, and those that ended this frame.</summary>
    public ReadOnlySpan<Touch> ActiveTouches => CollectionsMarshal.AsSpan(_active);

    /// <summary>Fingers on the screen, in slot order; the first is element 0.</summary>
    public ReadOnlySpan<Finger> ActiveFingers => CollectionsMarshal.AsSpan(_activeFingers);

    /// <summary>Every finger slot, down or not.</summary>
    public IReadOnlyList<Finger> Fingers => _fingers;

    public void Enable() => Enabled = true;

    /// <summary>Stops tracking; fingers down are dropped without notices.</summary>
    public void Disable()
    {
        Enabled = false;
        _active.Clear();
        _activeFingers.Clear();
        foreach (var f in _fingers) f.IsActive = false;
    }

    internal void Update()
    {
        _active.Clear();
        _downs.Clear();
        _ups.Clear();
        if (!Enabled) return;
        var screen = _system.Touchscreen;
        double now = _system.UnscaledTime;
        for (int i = 0; i < _fingers.Length; i++)
        {
            var f = _fingers[i];
            bool down = screen is not null && screen.IsDown(i);
            if (!down && !f.IsActive) continue;
            var last = f.CurrentTouch;
            Touch t;
            if (screen is null)
                t = new Touch(f, last.TouchId, TouchPhase.Canceled, last.ScreenPosition, default, last.StartScreenPosition, last.StartTime, false);
            else if (down && !f.IsActive)
                t = new Touch(f, screen.TouchId(i), TouchPhase.Began, screen.Position(i), default, screen.Position(i), now, false);
            else
            {
                var p = screen.Position(i);
                var delta = p - last.ScreenPosition;
                var phase = !down ? TouchPhase.Ended : delta == default ? TouchPhase.Stationary : TouchPhase.Moved;
                bool tap = !down && now - last.StartTime <= InputDefaults.TapTime + 1e-6
                           && System.Numerics.Vector2.Distance(p, last.StartScreenPosition) <= InputDefaults.TapRadius;
                t = new Touch(f, last.TouchId, phase, p, delta, last.StartScreenPosition, last.StartTime, tap);
            }
            f.CurrentTouch = t;
            _active.Add(t);
            if (t.Phase == TouchPhase.Began)
            {
                f.IsActive = true;
                _downs.Add(f);
            }
            else if (!t.IsInProgress)
            {
                f.IsActive = false;
                _ups.Add(f);
            }
        }
        _activeFingers.Clear();
        foreach (var f in _fingers)
            if (f.IsActive) _activeFingers.Add(f);
        for (int i = 0; i < _downs.Count; i++) FingerDown?.Invoke(_downs[i]);
        for (int i = 0; i < _ups.Count; i++) FingerUp?.Invoke(_ups[i]);
    }
}
