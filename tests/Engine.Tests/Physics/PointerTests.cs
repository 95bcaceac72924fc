/*
 * Checks which mouse callbacks a collider receives, and in what order, as a pointer hovers,
 * presses, drags and lifts. Setup replaces the pointer source of the host's physics world with a
 * FakePointer, and tests then assign a sample and step, so each frame sees exactly the pointer
 * state given. Samples hold presence, screen position and pressed state, with positions made by
 * projecting world points through the test camera. The last test instead reads the real device
 * source directly, without running frames.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Physics;

public class PointerTests
{
    private sealed class FakePointer : IPointerSource
    {
        /// <summary>
        /// Stays in force until replaced, so stepping several frames repeats the same pointer
        /// state.
        /// </summary>
        public PointerSample Sample;
        public PointerSample Read(EngineHost host) => Sample;
    }

    private sealed class MouseLog : Behaviour
    {
        public List<string> Events { get; } = [];
        protected override void OnMouseEnter() => Events.Add("Enter");
        protected override void OnMouseExit() => Events.Add("Exit");
        protected override void OnMouseOver() => Events.Add("Over");
        protected override void OnMouseDown() => Events.Add("Down");
        protected override void OnMouseUp() => Events.Add("Up");
        protected override void OnMouseUpAsButton() => Events.Add("Click");
    }

    /// <summary>
    /// Leaves out the hover callbacks, so that the expected list holds nothing but press, drag and
    /// release.
    /// </summary>
    private sealed class DragLog : Behaviour
    {
        public List<string> Events { get; } = [];
        protected override void OnMouseDown() => Events.Add("Down");
        protected override void OnMouseDrag() => Events.Add("Drag");
        protected override void OnMouseUp() => Events.Add("Up");
    }

    /// <summary>
    /// Must follow creation of the host and come before the first step, so that no frame reads the
    /// real devices.
    /// </summary>
    private static (FakePointer Pointer, Camera Camera) Setup(TestHost t)
    {
        var cam = new GameObject("cam") { Tag = "MainCamera" };
        // Ten units in front of the plane z = 0, so a smaller z means nearer to the camera.
        cam.Transform.Position = new Vector3(0, 0, -10);
        var camera = cam.AddComponent<Camera>();
        var pointer = new FakePointer();
        PhysicsWorld2D.Of(t.Host).Pointer.Source = pointer;
        return (pointer, camera);
    }

    private static MouseLog Target(string name, Vector3 at, int order = 0)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.AddComponent<BoxCollider2D>();
        // The renderer supplies the sorting order that decides between colliders at equal depth.
        go.AddComponent<SpriteRenderer>().SortingOrder = order;
        return go.AddComponent<MouseLog>();
    }

    [Fact]
    public void Enter_over_down_up_and_click_pair_up_and_up_goes_to_the_pressed_collider()
    {
        using var t = new TestHost();
        var (pointer, camera) = Setup(t);
        var a = Target("a", Vector3.Zero);
        var onA = camera.WorldToScreen(Vector3.Zero);
        var away = camera.WorldToScreen(new Vector3(3, 3, 0));

        pointer.Sample = new(true, onA, false);
        t.Step(2);
        pointer.Sample = new(true, onA, true);
        t.Step(1);
        pointer.Sample = new(true, onA, false);
        t.Step(1);
        // The two hover frames give Enter, Over, Over; the press frame gives Over, Down; the
        // release frame gives Over, Up, Click. Over comes before the button events of its frame.
        Assert.Equal(["Enter", "Over", "Over", "Over", "Down", "Over", "Up", "Click"], a.Events);

        a.Events.Clear();
        pointer.Sample = new(true, onA, true);
        t.Step(1);
        pointer.Sample = new(true, away, true);
        t.Step(1);
        pointer.Sample = new(true, away, false);
        t.Step(1);
        // There is no Enter, as the pointer was still over the collider from before. Up goes to
        // the pressed collider although the pointer has left it, but Click does not.
        Assert.Equal(["Over", "Down", "Exit", "Up"], a.Events);
    }

    [Fact]
    public void A_held_press_drags_its_collider_every_later_frame_wherever_the_pointer_goes()
    {
        using var t = new TestHost();
        var (pointer, camera) = Setup(t);
        var go = new GameObject("d");
        go.AddComponent<BoxCollider2D>();
        var d = go.AddComponent<DragLog>();
        var other = Target("other", new Vector3(3, 3, 0));
        var on = camera.WorldToScreen(Vector3.Zero);
        var away = camera.WorldToScreen(new Vector3(3, 3, 0));

        // Starts over the other collider, so that the pointer has been there before the press
        // begins elsewhere.
        pointer.Sample = new(true, away, false);
        t.Step(1);
        pointer.Sample = new(true, on, true);
        t.Step(1);
        pointer.Sample = new(true, away, true);
        t.Step(2);
        pointer.Sample = new(true, away, false);
        t.Step(2);
        // Drag is sent in the two later held frames, but neither in the press frame nor in the
        // release frame; the idle frame after that adds nothing.
        Assert.Equal(["Down", "Drag", "Drag", "Up"], d.Events);
        // The pointer arrives here with the button already down, which must not count as a new
        // press.
        Assert.DoesNotContain("Down", other.Events);
    }

    [Fact]
    public void A_finger_lifted_over_the_collider_it_pressed_clicks_it_and_one_slid_off_does_not()
    {
        using var t = new TestHost();
        var (pointer, camera) = Setup(t);
        var a = Target("a", Vector3.Zero);
        var onA = camera.WorldToScreen(Vector3.Zero);
        var away = camera.WorldToScreen(new Vector3(3, 3, 0));

        // A lifted finger is no pointer at all: no position in the frame it lifts.
        pointer.Sample = new(true, onA, true);
        t.Step(1);
        pointer.Sample = new(false, default, false);
        t.Step(1);
        // The lift frame has no position, so Exit comes first, and the click depends on the
        // collider the finger was over in the frame before.
        Assert.Equal(["Enter", "Over", "Down", "Exit", "Up", "Click"], a.Events);

        a.Events.Clear();
        pointer.Sample = new(true, onA, true);
        t.Step(1);
        // The finger spends one frame off the collider, so Exit is sent here and the later lift
        // brings Up alone. This round began with Enter again because the first lift had ended the
        // hover.
        pointer.Sample = new(true, away, true);
        t.Step(1);
        pointer.Sample = new(false, default, false);
        t.Step(1);
        Assert.Equal(["Enter", "Over", "Down", "Exit", "Up"], a.Events);
    }

    [Fact]
    public void The_hit_is_the_collider_nearest_the_camera_then_the_higher_sorting_order()
    {
        using var t = new TestHost();
        var (pointer, camera) = Setup(t);
        // Lies 11 units from the camera against 10 for the other two, so it loses in spite of the
        // highest sorting order.
        var back = Target("back", new Vector3(0, 0, 1), order: 10);
        var front = Target("front", new Vector3(0, 0, 0));
        var frontHigh = Target("frontHigh", new Vector3(0.2f, 0, 0), order: 2);

        // At x = 0.1 the pointer is over all three boxes, leaving depth and then order 2 against 0
        // to pick the one hit.
        pointer.Sample = new(true, camera.WorldToScreen(new Vector3(0.1f, 0, 0)), false);
        t.Step(1);
        Assert.Empty(back.Events);
        Assert.Empty(front.Events);
        Assert.Equal(["Enter", "Over"], frontHigh.Events);
    }

    [Fact]
    public void The_device_pointer_is_the_mouse_or_else_the_first_finger()
    {
        using var t = new TestHost();
        // The raw device state is changed in place and read straight back, so no step is needed.
        var raw = t.Host.Input.Current;
        var source = new DevicePointerSource();
        raw.HasMouse = true;
        raw.MousePosition = new Vector2(5, 6);
        raw.MouseButtons[0] = true;
        Assert.Equal(new PointerSample(true, new Vector2(5, 6), true), source.Read(t.Host));

        // The mouse's position and pressed button are left as they were, so the result below shows
        // that they are ignored once HasMouse is false.
        raw.HasMouse = false;
        raw.HasTouchscreen = true;
        Assert.False(source.Read(t.Host).Present); // no finger down: no pointer
        raw.Touches[0] = new Engine.Input.RawTouch { Id = 1, Position = new Vector2(7, 8) };
        raw.TouchCount = 1;
        // A finger that is down counts as pressed; there is no hovering touch.
        Assert.Equal(new PointerSample(true, new Vector2(7, 8), true), source.Read(t.Host));
    }
}
