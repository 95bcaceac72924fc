using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.Tests.Playthrough;

/// <summary>The device families a player may hold.</summary>
public enum Device { KeyboardMouse, Pad, Touch }

/// <summary>
/// A player's hands on one device family, pressing what a person would: a key or button held for a few frames,
/// a finger put down on a button and lifted. Every press goes through the scripted devices the host polls.
/// </summary>
internal sealed class Hands(Device device, ScriptedInput input, Func<EngineHost> host)
{
    private const int HoldFrames = 3;

    public Device Device { get; } = device;

    /// <summary>Whether this device can walk the hero today (touch walks by pointing, which is not in the game yet).</summary>
    public bool CanWalk => Device is not Device.Touch;

    /// <summary>Passes one menu canvas: on keys a direction first (nothing is selected before it), then submit; on a pad
    /// the first button is already selected; a finger taps the named button.</summary>
    public void Choose(string button, int downs = 0)
    {
        Assert.True(host().StepUntil(() => Find(button) is not null, 600), $"No button \"{button}\" came on screen.");
        switch (Device)
        {
            case Device.KeyboardMouse:
                Tap(Key.DownArrow);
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

    private void Hold(int direction, bool down)
    {
        if (Device is Device.Pad)
        {
            input.Pad().LeftStick = down ? new Vector2(direction, 0f) : Vector2.Zero;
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
                input.Pad();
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
        input.Button(button, true);
        Step(HoldFrames);
        input.Button(button, false);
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

    private void Step(int frames) => host().StepFrames(frames, 1f / 60f);

    // An active button a player can press: its object shown and every canvas group above it interactable.
    private static Button? Find(string name)
    {
        foreach (var b in GameObject.FindObjectsByType<Button>())
            if (b.GameObject.Name == name && b.GameObject.ActiveInHierarchy && b.IsInteractable()) return b;
        return null;
    }

    // The middle of a button on screen (pixels, y down), found through its canvas.
    private static Vector2 ScreenCentre(string name)
    {
        var b = Find(name)!;
        var rt = b.GameObject.GetComponent<RectTransform>()!;
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        return b.GameObject.GetComponentInParent<Canvas>()!.WorldToScreen((corners[0] + corners[2]) / 2f);
    }
}
