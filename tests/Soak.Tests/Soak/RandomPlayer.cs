using System.Numerics;
using Engine.Core;
using Game.Tests.Playthrough;

namespace Game.Tests.Soak;

/// <summary>
/// A seeded player who presses what they like: each frame it sets the scripted devices for the next frame and
/// nothing else. Two lanes run side by side, the walk (stretches of walking or standing) and the hands (a press
/// held for a few frames, a held fast-forward, a click, a scroll or a tap, a pause), biased toward what a person
/// does; now and then it puts one device down and picks up another, or pulls a pad out and plugs it back. The same
/// seed gives the same presses.
/// </summary>
internal sealed class RandomPlayer
{
    private static readonly string[] PadNames = ["XInputGamepad", "DualShock4GamepadHID", "SwitchProControllerHID"];

    private readonly Random _random;
    private readonly Hands[] _hands;
    private readonly Func<EngineHost> _host;
    private Hands _in;
    private int _walkLeft, _walkDirection;
    private float _walkSpeed = 1f;
    private int _handsLeft;
    private readonly List<Press> _held = [];
    private bool _pointerDown, _fingerDown, _scrolled;
    private readonly bool[] _unplugged = new bool[PadNames.Length];
    private Vector2 _pointerAt;

    public RandomPlayer(int seed, ScriptedInput input, Func<EngineHost> host)
    {
        _random = new Random(seed);
        _host = host;
        var pads = new Hands[PadNames.Length];
        for (int slot = 0; slot < PadNames.Length; slot++)
        {
            input.Pad(slot, PadNames[slot], slot + 1);
            pads[slot] = new Hands(Device.Pad, input, host, slot);
        }
        input.Next.HasTouchscreen = true;
        _hands = [new Hands(Device.KeyboardMouse, input, host), .. pads, new Hands(Device.Touch, input, host)];
        _in = _hands[0];
    }

    /// <summary>The device family in hand and, for a pad, its name.</summary>
    public string Holding => _in.Device is Device.Pad ? PadNames[PadSlot(_in)] : _in.Device.ToString();

    /// <summary>Whether fast-forward is held down on the device in hand.</summary>
    public bool FastHeld => _held.Contains(Press.Fast);

    /// <summary>Whether the player quits the program now (about once in three minutes of play).</summary>
    public bool WantsToQuit() => _random.Next(10800) == 0;

    /// <summary>Sets the devices for the coming frame.</summary>
    public void Act()
    {
        if (_random.Next(600) == 0) SwitchDevice();
        if (_random.Next(2000) == 0) PullOrPlugAPad();
        WalkLane();
        HandsLane();
    }

    private void WalkLane()
    {
        if (--_walkLeft > 0) return;
        // Mostly walking, more often right (where doors are), in stretches of a third of a second to four seconds.
        int roll = _random.Next(10);
        _walkDirection = roll < 6 ? 1 : roll < 8 ? -1 : 0;
        _walkSpeed = _random.Next(3) == 0 ? 0.3f + 0.7f * _random.NextSingle() : 1f;
        _walkLeft = 20 + _random.Next(220);
        Walk(_walkDirection);
    }

    private void Walk(int direction)
    {
        if (_in.Device is Device.Pad) _in.Stick(new Vector2(direction * _walkSpeed, 0f));
        else if (_in.Device is Device.KeyboardMouse)
        {
            _in.Set(Press.Left, direction < 0);
            _in.Set(Press.Right, direction > 0);
        }
    }

    private void HandsLane()
    {
        if (--_handsLeft > 0) return;
        if (LetGo()) return;
        int roll = _random.Next(100);
        if (roll < 25) Hold(Press.Confirm, 1 + _random.Next(6));
        else if (roll < 33) Hold(Press.Cancel, 1 + _random.Next(6));
        else if (roll < 39) Hold(Press.Pause, 1 + _random.Next(4));
        else if (roll < 45) Hold(Press.Fast, 10 + _random.Next(170));
        else if (roll < 48) Hold(Press.MemoryPause, 1 + _random.Next(4));
        else if (roll < 51) Hold(Press.Skill, 1 + _random.Next(4));
        else if (roll < 55) Hold(Press.Notebook, 1 + _random.Next(4));
        else if (roll < 58) Hold(Press.Item, 1 + _random.Next(4));
        else if (roll < 60) Hold(Press.Hud, 1 + _random.Next(4));
        else if (roll < 72) Hold((Press)((int)Press.Up + _random.Next(4)), 1 + _random.Next(4));
        else if (roll < 88) PointSomewhere();
        else _handsLeft = 1 + _random.Next(60);
    }

    // Releases what the last gesture held; true when there was something, which takes this frame.
    private bool LetGo()
    {
        bool any = _held.Count > 0 || _pointerDown || _fingerDown || _scrolled;
        if (_scrolled) _in.Scroll(0f);
        foreach (var p in _held) _in.Set(p, false);
        if (_pointerDown) _in.Point(_pointerAt, false, false);
        if (_fingerDown) _in.Finger(null);
        _held.Clear();
        _pointerDown = _fingerDown = _scrolled = false;
        if (any) _handsLeft = 1 + _random.Next(12);
        return any;
    }

    // One time in eight a second button goes down with the first, as mashing hands do.
    private void Hold(Press what, int frames)
    {
        if (!_in.Set(what, true)) return;
        _held.Add(what);
        _handsLeft = frames;
        var also = (Press)_random.Next((int)Press.Right + 1);
        if (_random.Next(8) == 0 && also != what && _in.Set(also, true)) _held.Add(also);
    }

    // A click or a tap, half the time on a button a player can see, else anywhere; sometimes the mouse just moves.
    private void PointSomewhere()
    {
        var at = Somewhere();
        _handsLeft = 1 + _random.Next(6);
        switch (_in.Device)
        {
            case Device.Touch:
                _in.Finger(at, _random.Next(6) == 0 ? Somewhere() : null);
                _fingerDown = true;
                break;
            case Device.KeyboardMouse when _random.Next(6) == 0:
                _in.Scroll(_random.Next(2) == 0 ? 1f : -1f);
                _scrolled = true;
                _handsLeft = 1;
                break;
            case Device.KeyboardMouse:
                bool click = _random.Next(3) > 0;
                _in.Point(at, click, false);
                _pointerAt = at;
                _pointerDown = click;
                break;
            default:
                _handsLeft = 1; // a pad has no pointer
                break;
        }
    }

    private Vector2 Somewhere()
    {
        if (_random.Next(2) == 0)
        {
            var buttons = Hands.ButtonsOnScreen();
            if (buttons.Count > 0) return buttons[_random.Next(buttons.Count)];
        }
        var display = _host().Display;
        return new Vector2(_random.Next(display.Width), _random.Next(display.Height));
    }

    private void SwitchDevice()
    {
        LetGo();
        Walk(0);
        do _in = _hands[_random.Next(_hands.Length)];
        while (_in.Device is Device.Pad && _unplugged[PadSlot(_in)]);
        _walkLeft = 0;
    }

    // A pad pulled out in the middle of whatever it held (it comes back with nothing held); the player then picks
    // up another device if it was in hand.
    private void PullOrPlugAPad()
    {
        int slot = _random.Next(PadNames.Length);
        var pad = _hands[slot + 1];
        _unplugged[slot] = !_unplugged[slot];
        pad.Plug(!_unplugged[slot]);
        if (!_unplugged[slot]) return;
        if (pad == _in) SwitchDevice();
        pad.Stick(Vector2.Zero);
        foreach (var p in Enum.GetValues<Press>()) pad.Set(p, false);
    }

    private int PadSlot(Hands hands) => Array.IndexOf(_hands, hands) - 1;
}
