using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.Tests.Playthrough;

/// <summary>The device families a player may hold.</summary>
public enum Device { KeyboardMouse, Pad, Touch }

/// <summary>What a player presses, named by what it does in the game (see the controls table).</summary>
public enum Press { Confirm, Cancel, Pause, Fast, MemoryPause, Skill, Notebook, Item, Hud, Up, Down, Left, Right }

/// <summary>
/// A player's hands on one device family, pressing what a person would: a key or button held for a few frames,
/// a finger put down on a button and lifted. Every press goes through the scripted devices the host polls.
/// </summary>
internal sealed partial class Hands(Device device, ScriptedInput input, Func<EngineHost> host, int padSlot = 0)
{
    private const int HoldFrames = 3;

    public Device Device { get; } = device;

    /// <summary>The scripted devices these hands press, for steps that hold several controls at once.</summary>
    public ScriptedInput Devices => input;

    /// <summary>Whether this device walks by stick or keys (touch walks by pointing, in steps of its own).</summary>
    public bool CanWalk => Device is not Device.Touch;

    /// <summary>Passes one menu canvas: on keys a direction first when nothing is selected yet, then submit; on a pad
    /// the first button is already selected; a finger taps the named button.</summary>
    public void Choose(string button, int downs = 0)
    {
        Assert.True(host().StepUntil(() => Find(button) is not null, 600), $"No button \"{button}\" came on screen.");
        switch (Device)
        {
            case Device.KeyboardMouse:
                if (EventSystem.Current?.CurrentSelectedGameObject is null) Tap(Key.DownArrow); // wakes the menu on its first button
                for (int i = 0; i < downs; i++) Tap(Key.DownArrow);
                Tap(Key.Enter);
                break;
            case Device.Pad:
                for (int i = 0; i < downs; i++) Tap(PadButton.DpadDown);
                Tap(PadButton.East);
                break;
            case Device.Touch:
                TapOn(button);
                break;
        }
    }

    /// <summary>Confirm or interact: Enter, or the pad's east face button.</summary>
    public void Interact()
    {
        if (Device is Device.Pad) Tap(PadButton.East);
        else Tap(Key.Enter);
    }

    /// <summary>The pause button: Escape, or the pad's Start.</summary>
    public void Pause()
    {
        if (Device is Device.Pad) Tap(PadButton.Start);
        else Tap(Key.Escape);
    }

    /// <summary>Holds walk in one direction until <paramref name="arrived"/> holds or the frames run out, then lets go.</summary>
    public bool WalkUntil(int direction, Func<bool> arrived, int maxFrames = 1200)
    {
        Hold(direction, true);
        bool ok = host().StepUntil(arrived, maxFrames);
        Hold(direction, false);
        Step(2);
        return ok;
    }

    /// <summary>Presses (or lets go of) walking in one direction: the arrow key, or the pad's stick.</summary>
    public void Hold(int direction, bool down)
    {
        if (Device is Device.Pad)
        {
            Stick(down ? new Vector2(direction, 0f) : Vector2.Zero);
            return;
        }
        input.Key(direction > 0 ? Key.RightArrow : Key.LeftArrow, down);
    }

    /// <summary>Connects the device this family plays with: a pad when it plays with a pad, a touch screen instead of the mouse for touch.</summary>
    public void Connect()
    {
        switch (Device)
        {
            case Device.Pad:
                input.Next.HasKeyboard = false;
                input.Next.HasMouse = false;
                input.Pad(padSlot);
                break;
            case Device.Touch:
                input.Next.HasMouse = false;
                input.Next.HasKeyboard = false;
                input.Fingers();
                break;
        }
    }

    public void Tap(Key key)
    {
        input.Key(key, true);
        Step(HoldFrames);
        input.Key(key, false);
        Step(HoldFrames);
    }

    public void Tap(PadButton button)
    {
        input.Button(button, true, padSlot);
        Step(HoldFrames);
        input.Button(button, false, padSlot);
        Step(HoldFrames);
    }

    /// <summary>Puts a finger on the middle of the active button named <paramref name="name"/> and lifts it.</summary>
    public void TapOn(string name)
    {
        var at = ScreenCentre(name);
        input.Fingers((1, at.X, at.Y));
        Step(HoldFrames);
        input.Fingers();
        Step(HoldFrames);
    }

    /// <summary>Moves the mouse onto the middle of the active button named <paramref name="name"/> and clicks its left button.</summary>
    public void ClickOn(string name)
    {
        var at = ScreenCentre(name);
        Point(at, left: false, right: false);
        Step(1);
        Point(at, left: true, right: false);
        Step(HoldFrames);
        Point(at, left: false, right: false);
        Step(HoldFrames);
    }

    /// <summary>Presses and lets go what does <paramref name="what"/> on this device.</summary>
    public void Tap(Press what)
    {
        Assert.True(Set(what, true), $"{Device} has nothing for {what}.");
        Step(HoldFrames);
        Set(what, false);
        Step(HoldFrames);
    }

    /// <summary>Puts the left stick of this hand's pad at <paramref name="at"/> (zero lets it go).</summary>
    public void Stick(Vector2 at) => input.Next.Pads[padSlot].LeftStick = at;

    /// <summary>Puts the right stick of this hand's pad at <paramref name="at"/> (zero lets it go).</summary>
    public void RightStick(Vector2 at) => input.Next.Pads[padSlot].RightStick = at;

    /// <summary>Holds or lets go what does <paramref name="what"/> on this device; false when the device has nothing for it
    /// (touch has no buttons, the keyboard no item key).</summary>
    public bool Set(Press what, bool down)
    {
        switch (Device)
        {
            case Device.KeyboardMouse when what is Press.Cancel:
                input.Next.MouseButtons[1] = down;
                return true;
            case Device.KeyboardMouse when KeyFor(what) is { } key:
                input.Key(key, down);
                return true;
            case Device.Pad when what is Press.Notebook or Press.Item:
                var pad = input.Next.Pads[padSlot];
                if (what is Press.Notebook) pad.LeftTrigger = down ? 1f : 0f;
                else pad.RightTrigger = down ? 1f : 0f;
                return true;
            case Device.Pad:
                input.Button(PadFor(what), down, padSlot);
                return true;
            default:
                return false;
        }
    }

    private static Key? KeyFor(Press what) => what switch
    {
        Press.Confirm => Key.Enter,
        Press.Pause => Key.Escape,
        Press.Fast => Key.F,
        Press.MemoryPause => Key.Space,
        Press.Skill => Key.Q,
        Press.Notebook => Key.Tab,
        Press.Hud => Key.H,
        Press.Up => Key.UpArrow,
        Press.Down => Key.DownArrow,
        Press.Left => Key.LeftArrow,
        Press.Right => Key.RightArrow,
        _ => null,
    };

    private static PadButton PadFor(Press what) => what switch
    {
        Press.Confirm => PadButton.East,
        Press.Cancel => PadButton.South,
        Press.Pause => PadButton.Start,
        Press.Fast => PadButton.RightShoulder,
        Press.MemoryPause => PadButton.LeftShoulder,
        Press.Skill => PadButton.North,
        Press.Hud => PadButton.RightStick,
        Press.Up => PadButton.DpadUp,
        Press.Down => PadButton.DpadDown,
        Press.Left => PadButton.DpadLeft,
        _ => PadButton.DpadRight,
    };

    /// <summary>The mouse at <paramref name="at"/> (window pixels) with its left and right buttons as given.</summary>
    public void Point(Vector2 at, bool left, bool right)
    {
        input.Next.MousePosition = at;
        input.Next.MouseButtons[0] = left;
        input.Next.MouseButtons[1] = right;
    }

    /// <summary>The mouse wheel turned by <paramref name="notches"/> this frame (zero when it rests).</summary>
    public void Scroll(float notches) => input.Next.MouseWheel = new Vector2(0f, notches);

    /// <summary>One finger down at <paramref name="at"/> (a second at <paramref name="second"/>), or none when null.</summary>
    public void Finger(Vector2? at, Vector2? second = null)
    {
        if (at is not { } p) input.Fingers();
        else if (second is { } q) input.Fingers((1, p.X, p.Y), (2, q.X, q.Y));
        else input.Fingers((1, p.X, p.Y));
    }

    /// <summary>Plugs this hand's pad in or pulls it out.</summary>
    public void Plug(bool connected) => input.Next.Pads[padSlot].Connected = connected;

    /// <summary>Where on screen the active buttons are, as a player sees them.</summary>
    public static List<Vector2> ButtonsOnScreen()
    {
        var found = new List<Vector2>();
        foreach (var b in GameObject.FindObjectsByType<Button>())
            if (b.GameObject.ActiveInHierarchy && b.IsInteractable() && b.GameObject.GetComponentInParent<Canvas>() is not null) found.Add(CentreOf(b));
        return found;
    }

    private void Step(int frames) => host().StepFrames(frames, 1f / 60f);

    /// <summary>The active, pressable button named <paramref name="name"/>, or null.</summary>
    public static Button? ButtonNamed(string name) => Find(name);

    // An active button a player can press: its object shown and every canvas group above it interactable.
    private static Button? Find(string name)
    {
        foreach (var b in GameObject.FindObjectsByType<Button>())
            if (b.GameObject.Name == name && b.GameObject.ActiveInHierarchy && b.IsInteractable()) return b;
        return null;
    }

    // The middle of a button on screen (pixels, y down), found through its canvas.
    private static Vector2 ScreenCentre(string name) => CentreOf(Find(name)!);

    public static Vector2 CentreOf(Button b) => CentreOf(b.GameObject.GetComponent<RectTransform>()!);

    /// <summary>The middle of a screen object, in pixels (y down).</summary>
    public static Vector2 CentreOf(RectTransform rt)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        return rt.GameObject.GetComponentInParent<Canvas>()!.WorldToScreen((corners[0] + corners[2]) / 2f);
    }
}
