/*
 * Drives scripted pad, stick, key and mouse input through stepped frames and counts the events and
 * clicks that come out. The constructor adds an event system and its input module to a fresh
 * InputWorld; xUnit creates and disposes the class for each test case, so no world is shared. A
 * test picks the input family, builds its widgets, changes the devices, steps frames and then
 * reads what the listeners recorded. In the pad tests the A event answers to the East button and
 * the X event to North.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Input;

/// <summary>Pad-button events of panels, buttons that confirm on release, and the stick pointer.</summary>
public sealed class PadButtonTests : IDisposable
{
    private readonly InputWorld _w = new();

    public PadButtonTests()
    {
        var events = new GameObject("EventSystem");
        events.AddComponent<EventSystem>();
        events.AddComponent<UIInputModule>();
        _w.Step();
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Builds a panel with one button event below it and hands it back inactive. The caller can
    /// therefore finish setting up the event before activating the panel, and decides on which
    /// frame it opens. Each firing adds one entry to the list, so its length is the number of
    /// firings.
    /// </summary>
    private (GameObject Panel, SwitchButtonEvent Button, List<int> Fired) PanelWith(SwitchGamePadButton button)
    {
        var panel = new GameObject("panel");
        panel.SetActive(false);
        panel.AddComponent<CanvasGroup>();
        var child = new GameObject("button event");
        child.Transform.SetParent(panel.Transform, false);
        var e = child.AddComponent<SwitchButtonEvent>();
        e.Button = button;
        var fired = new List<int>();
        e.ButtonDownEvent.AddListener(() => fired.Add(fired.Count));
        return (panel, e, fired);
    }

    /// <summary>
    /// Steps after the release as well as after the press, so an event that wrongly fired on
    /// letting go would be counted too.
    /// </summary>
    private void Hold(PadButton b, int frames = 3)
    {
        _w.Devices.Button(b, true);
        _w.Step(frames);
        _w.Devices.Button(b, false);
        _w.Step(frames);
    }

    [Fact]
    public void The_press_that_opens_a_panel_does_not_confirm_in_it_and_the_next_press_does_once()
    {
        Families.Use(_w, 输入类型.Xbox手柄);
        var (panel, _, fired) = PanelWith(SwitchGamePadButton.A);
        _w.Devices.Button(PadButton.East, true);
        _w.Step();
        // The button is already down when the panel appears and stays down for 20 more frames, so
        // neither the held state nor the later release may count as a press.
        panel.SetActive(true);
        _w.Step(20);
        _w.Devices.Button(PadButton.East, false);
        _w.Step(3);
        Assert.Empty(fired);
        // A full new press shows that the event was only waiting for the button to come up, and
        // was not switched off.
        Hold(PadButton.East);
        Assert.Single(fired);
    }

    /// <summary>
    /// The flag says whether the key or mouse button for that event should reach it. Confirm (A,
    /// tried with Enter) and cancel (B, tried with the right mouse button) must do nothing here,
    /// while Y and Up fire once from their own keys.
    /// </summary>
    [Theory]
    [InlineData(SwitchGamePadButton.A, false)]
    [InlineData(SwitchGamePadButton.B, false)]
    [InlineData(SwitchGamePadButton.Y, true)]
    [InlineData(SwitchGamePadButton.Up, true)]
    public void With_keyboard_confirm_and_cancel_events_stay_silent_and_the_others_fire_from_their_keys(SwitchGamePadButton button, bool fires)
    {
        Families.Use(_w, 输入类型.键鼠);
        var (panel, _, fired) = PanelWith(button);
        panel.SetActive(true);
        _w.Step(10);
        switch (button)
        {
            case SwitchGamePadButton.A: _w.Tap(Key.Enter); break;
            case SwitchGamePadButton.B:
                // Tap handles keys only, so the right mouse button is pressed and released by
                // hand.
                _w.Devices.Next.MouseButtons[1] = true;
                _w.Step(2);
                _w.Devices.Next.MouseButtons[1] = false;
                _w.Step(2);
                break;
            case SwitchGamePadButton.Y: _w.Tap(Key.Y); break;
            default: _w.Tap(Key.UpArrow); break;
        }
        Assert.Equal(fires ? 1 : 0, fired.Count);
    }

    [Fact]
    public void A_second_press_during_the_shown_press_is_ignored_and_the_widget_clicks_once_also_while_paused()
    {
        Families.Use(_w, 输入类型.Xbox手柄);
        var (panel, e, fired) = PanelWith(SwitchGamePadButton.X);
        var target = new GameObject("target").AddComponent<Button>();
        int clicks = 0;
        target.OnClick.AddListener(() => clicks++);
        e.Sumbitable = target;
        e.PlayClickSound = false;
        panel.SetActive(true);
        _w.Step(10);
        // Pausing after the panel has settled means both the event and the widget's click have to
        // work while game time stands still.
        _w.Gm.GameTimePause();
        Hold(PadButton.North, 2);
        // This press starts 4 frames after the first one did, while the first is still being
        // shown, so it adds neither an event nor a click.
        Hold(PadButton.North, 2);
        Assert.Single(fired);
        // The click is checked only after these extra frames, which leave time for the shown press
        // to finish and for a wrong second click to turn up.
        _w.Step(12);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_stick_direction_fires_on_the_push_not_on_the_release()
    {
        Families.Use(_w, 输入类型.Xbox手柄);
        var (panel, _, fired) = PanelWith(SwitchGamePadButton.LStickR);
        panel.SetActive(true);
        _w.Step(10);
        _w.Devices.Next.Pads[0].LeftStick = new Vector2(1f, 0f);
        _w.Step(3);
        Assert.Single(fired);
        // Returning to the centre is a change of the stick too, but the count must stay at one.
        _w.Devices.Next.Pads[0].LeftStick = Vector2.Zero;
        _w.Step(3);
        Assert.Single(fired);
    }

    [Fact]
    public void A_release_button_clicks_on_the_release_and_not_when_the_selection_moved_in_between()
    {
        Families.Use(_w, 输入类型.Xbox手柄);
        var first = new GameObject("first").AddComponent<SwitchUIButton>();
        var second = new GameObject("second").AddComponent<SwitchUIButton>();
        var clicks = new List<string>();
        first.OnClick.AddListener(() => clicks.Add("first"));
        second.OnClick.AddListener(() => clicks.Add("second"));
        _w.Step();
        first.Select();
        // With the button down for two frames nothing may be clicked yet; the click belongs to the
        // release.
        _w.Devices.Button(PadButton.East, true);
        _w.Step(2);
        Assert.Empty(clicks);
        _w.Devices.Button(PadButton.East, false);
        _w.Step(2);
        Assert.Equal(["first"], clicks);

        _w.Devices.Button(PadButton.East, true);
        _w.Step(2);
        // The selection moves while the button is held. The release then clicks neither button:
        // the first has lost the selection and the second never saw the press, so the list keeps
        // its single entry.
        second.Select();
        _w.Devices.Button(PadButton.East, false);
        _w.Step(2);
        Assert.Equal(["first"], clicks);
    }

    /// <summary>
    /// Anchors at zero and one stretch the rect with the canvas, so two such buttons overlap and
    /// both lie under the pointer. The listener records the name, which tells the test which of
    /// them was clicked.
    /// </summary>
    private static Button FullScreenButton(Canvas canvas, string name, List<string> clicks)
    {
        var go = new GameObject(name) { Layer = InputManager.UILayer };
        go.Transform.SetParent(canvas.Transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        go.AddComponent<Image>();
        var b = go.AddComponent<Button>();
        b.OnClick.AddListener(() => clicks.Add(name));
        return b;
    }

    [Fact]
    public void The_stick_pointer_stops_whole_at_an_edge_hovers_and_presses_every_button_under_it()
    {
        Families.Use(_w, 输入类型.Xbox手柄);
        var canvas = new GameObject("Canvas") { Layer = InputManager.UILayer }.AddComponent<Canvas>();
        var clicks = new List<string>();
        var under = FullScreenButton(canvas, "under", clicks);
        var over = FullScreenButton(canvas, "over", clicks);
        var upRight = new GameObject("up right");
        upRight.Transform.Position = new Vector3(400f, 400f, 0f);
        var downLeft = new GameObject("down left");
        downLeft.Transform.Position = new Vector3(100f, 100f, 0f);
        var go = new GameObject("pointer");
        // Kept inactive until both bounds are assigned, so the pointer does not become active
        // without them.
        go.SetActive(false);
        go.Transform.Position = new Vector3(395f, 200f, 0f);
        var pointer = go.AddComponent<SwitchStickPointer>();
        pointer.UpRightBound = upRight.Transform;
        pointer.DownLeftBound = downLeft.Transform;
        go.SetActive(true);
        _w.Step(2);
        Assert.True(go.ActiveSelf);
        Assert.NotNull(pointer.CurrentButton);

        // The pointer stands 5 short of the right bound at 400. The push to the right would pass
        // it, and the whole move is dropped, so Y stays at 200 although the upward part alone
        // would fit.
        _w.Devices.Next.Pads[0].LeftStick = new Vector2(1f, 0.5f);
        _w.Step(3);
        Assert.Equal(new Vector3(395f, 200f, 0f), go.Transform.Position);
        // Straight up there is room, so the same pointer moves at once and X keeps its value.
        _w.Devices.Next.Pads[0].LeftStick = new Vector2(0f, 1f);
        _w.Step();
        Assert.True(go.Transform.Position.Y > 200f && go.Transform.Position.X == 395f, $"The pointer stood at {go.Transform.Position}.");
        _w.Devices.Next.Pads[0].LeftStick = Vector2.Zero;

        // The stick is centred first so the pointer stays put. One press must click both
        // overlapping buttons, once each.
        Hold(PadButton.East);
        Assert.Equal(2, clicks.Count);
        Assert.Contains("under", clicks);
        Assert.Contains("over", clicks);

        // Changing to keyboard and mouse hides the stick pointer by deactivating its object.
        Families.Use(_w, 输入类型.键鼠);
        Assert.False(go.ActiveSelf);
    }
}
