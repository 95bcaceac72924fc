using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The touch screen, named "Touchscreen": "touch0" … "touch9" (each with "position", "delta", "press"), and
/// "position", "delta", "press" of the primary touch (the one that went down while no other was down).
/// A finger keeps its slot from going down to lifting.
/// </summary>
public sealed class Touchscreen : InputDevice
{
    private const int Fields = 3, PositionField = 0, DeltaField = 1, PressField = 2;
    private const int PrimarySource = RawInputState.MaxTouches * Fields;

    private readonly int[] _ids = new int[RawInputState.MaxTouches];
    private readonly bool[] _down = new bool[RawInputState.MaxTouches];
    private readonly bool[] _wasDown = new bool[RawInputState.MaxTouches];
    private readonly Vector2[] _position = new Vector2[RawInputState.MaxTouches];
    private readonly Vector2[] _lastPosition = new Vector2[RawInputState.MaxTouches];
    private readonly bool[] _seen = new bool[RawInputState.MaxTouches];
    private int _primary = -1, _lastPrimary = -1;

    internal Touchscreen(InputSystem system) : base(system, "Touchscreen", "Touchscreen", 0)
    {
        for (int i = 0; i < RawInputState.MaxTouches; i++)
        {
            var touch = Add($"touch{i}", ControlKind.Vector2, i * Fields + PositionField);
            AddFields(touch, i * Fields);
        }
        AddFields(null, PrimarySource);
    }

    /// <summary>Slots tracked at once.</summary>
    public int SlotCount => RawInputState.MaxTouches;

    /// <summary>Whether the finger in a slot is down this frame.</summary>
    public bool IsDown(int slot) => _down[slot];

    /// <summary>Whether the finger in a slot was down last frame.</summary>
    public bool WasDown(int slot) => _wasDown[slot];

    /// <summary>Where the finger in a slot is, or was when it lifted (window pixels, y down).</summary>
    public Vector2 Position(int slot) => _position[slot];

    /// <summary>Movement of a slot's finger since last frame (zero on the frame it went down).</summary>
    public Vector2 Delta(int slot) => _wasDown[slot] && _down[slot] ? _position[slot] - _lastPosition[slot] : Vector2.Zero;

    /// <summary>The platform's id of the finger in a slot.</summary>
    public int TouchId(int slot) => _ids[slot];

    /// <summary>The slot of the primary touch, or −1.</summary>
    public int PrimarySlot => _primary;

    internal override void Update()
    {
        var raw = System.Raw.Current;
        Array.Copy(_down, _wasDown, _down.Length);
        Array.Copy(_position, _lastPosition, _position.Length);
        Array.Clear(_seen);
        int count = Math.Min(raw.TouchCount, RawInputState.MaxTouches);
        for (int t = 0; t < count; t++)
        {
            int slot = SlotOf(raw.Touches[t].Id);
            if (slot < 0) continue;
            _seen[slot] = true;
            _ids[slot] = raw.Touches[t].Id;
            _position[slot] = raw.Touches[t].Position;
        }
        bool anyWasDown = false;
        for (int i = 0; i < _down.Length; i++) anyWasDown |= _wasDown[i];
        Array.Copy(_seen, _down, _down.Length);
        _lastPrimary = _primary;
        if (_primary >= 0 && !_down[_primary]) _primary = -1;
        if (_primary < 0 && !anyWasDown)
            for (int i = 0; i < _down.Length && _primary < 0; i++)
                if (_down[i]) _primary = i;
    }

    /// <summary>The slot a raw finger id holds, or a free slot for a new finger; −1 when all are taken.</summary>
    private int SlotOf(int id)
    {
        for (int i = 0; i < _down.Length; i++)
            if (_wasDown[i] && _ids[i] == id && !_seen[i]) return i;
        for (int i = 0; i < _down.Length; i++)
            if (!_wasDown[i] && !_seen[i]) return i;
        return -1;
    }

    internal override Vector2 ReadSource(int source, bool previous)
    {
        int slot = source / Fields, field = source % Fields;
        if (source >= PrimarySource)
        {
            // A lifted primary reads released where it was; before any touch it reads zero.
            slot = previous ? _lastPrimary : _primary >= 0 ? _primary : _lastPrimary;
            if (slot < 0) return Vector2.Zero;
            field = source - PrimarySource;
            if (field == PressField) return Flag(previous ? _wasDown[slot] : _primary >= 0);
        }
        return field switch
        {
            PositionField => previous ? _lastPosition[slot] : _position[slot],
            DeltaField => previous ? Vector2.Zero : Delta(slot),
            _ => Flag(previous ? _wasDown[slot] : _down[slot]),
        };
    }

    private void AddFields(InputControl? parent, int baseSource)
    {
        AddVector("position", baseSource + PositionField, false, parent);
        AddVector("delta", baseSource + DeltaField, false, parent);
        Add("press", ControlKind.Button, baseSource + PressField, parent);
    }
}
