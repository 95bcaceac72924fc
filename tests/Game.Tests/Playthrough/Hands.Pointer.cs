using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Game.Tests.Playthrough;

internal sealed partial class Hands
{
    /// <summary>A short left click at a window pixel.</summary>
    public void Click(Vector2 at)
    {
        Point(at, left: false, right: false);
        Step(1);
        Point(at, left: true, right: false);
        Step(HoldFrames);
        Point(at, left: false, right: false);
        Step(1);
    }

    /// <summary>Presses the mouse's left button (or, on touch, a finger) at <paramref name="at"/>, moves it by
    /// <paramref name="by"/> window pixels in <paramref name="frames"/> even steps, a frame each, and lets go unless told not to.</summary>
    public void Drag(Vector2 at, Vector2 by, int frames, bool release = true)
    {
        void Put(Vector2 p, bool down)
        {
            if (Device == Device.Touch) Finger(down ? p : null);
            else Point(p, left: down, right: false);
            Step(1);
        }
        Put(at, false);
        Put(at, true);
        for (int i = 1; i <= frames; i++) Put(at + by * i / frames, true);
        if (release) Put(at + by, false);
    }

    /// <summary>A short tap of one finger at a window pixel.</summary>
    public void TapAt(Vector2 at)
    {
        Finger(at);
        Step(HoldFrames);
        Finger(null);
        Step(1);
    }

    /// <summary>Taps the first of the named buttons that shows; false when none does.</summary>
    public bool TapWhicheverShows(params string[] names)
    {
        foreach (var name in names)
            if (Find(name) is not null)
            {
                TapOn(name);
                return true;
            }
        return false;
    }

    /// <summary>Plugs in a pad of another family (a new device) in this hand's slot and presses its d-pad once.</summary>
    public void PickUpPad(string deviceName, int id)
    {
        input.Pad(padSlot, deviceName, id);
        Step(1);
        Tap(PadButton.DpadDown);
    }
}
