/*
 * Checks that a child with an EventBubbler keeps pointer notices from the parent around it. Stage
 * builds a canvas, an event system, a listening parent and a smaller child; Click and Drag then
 * feed pointer positions to the event system, and the parent's notices are compared as one string.
 * The rows without a bubbler show what the parent would hear otherwise.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Tests.Support;
using MyUI;

namespace Game.Tests.UI;

public sealed class EventBubblerTests : IDisposable
{
    private readonly GameHost _t = new();

    public void Dispose() => _t.Dispose();

    // Hears all six pointer notices the bubbler takes, in the order they come.
    private sealed class Heard : Behaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Notices = [];
        public void OnPointerClick(PointerEventData eventData) => Notices.Add("click");
        public void OnPointerDown(PointerEventData eventData) => Notices.Add("down");
        public void OnPointerUp(PointerEventData eventData) => Notices.Add("up");
        public void OnBeginDrag(PointerEventData eventData) => Notices.Add("begin");
        public void OnDrag(PointerEventData eventData) => Notices.Add("drag");
        public void OnEndDrag(PointerEventData eventData) => Notices.Add("end");
    }

    /// <summary>
    /// Zero anchors and pivot put the box's lower left corner on its parent's. With a 400 parent
    /// and a 100 child, the point (50, 50) lies in both and (300, 300) in the parent only.
    /// </summary>
    private static GameObject Box(string name, Transform parent, float size)
    {
        var go = new GameObject(name) { Layer = 5 };
        go.Transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(size, size);
        go.AddComponent<Image>();
        return go;
    }

    // A parent that hears pointer notices, with a 100-pixel child in its corner (a bubbler or not).
    private (EventSystem events, Heard parent, float height) Stage(bool bubbler)
    {
        _t.LoadScene(GameHost.LevelScene);
        var canvas = new GameObject("Canvas") { Layer = 5 }.AddComponent<Canvas>();
        var events = new GameObject("EventSystem").AddComponent<EventSystem>();
        var parent = Box("parent", canvas.Transform, 400);
        var heard = parent.AddComponent<Heard>();
        var child = Box("child", parent.Transform, 100);
        if (bubbler) child.AddComponent<EventBubbler>();
        // The display height goes back to the caller because Click and Drag need it to flip their
        // points.
        return (events, heard, _t.Host.Display.Height);
    }

    /// <summary>
    /// Points are given from the bottom, while ProcessPointer is handed y measured from the top: on
    /// a 1080-pixel display, (50, 50) becomes (50, 1030).
    /// </summary>
    private static void Click(EventSystem events, float h, Vector2 at)
    {
        events.ProcessPointer(0, new Vector2(at.X, h - at.Y), true);
        events.ProcessPointer(0, new Vector2(at.X, h - at.Y), false);
    }

    /// <summary>
    /// Four calls make the drag: press, held move to the midpoint, held move to the end, release
    /// there. The two moves give one "begin" and two "drag" notices.
    /// </summary>
    private static void Drag(EventSystem events, float h, Vector2 from, Vector2 to)
    {
        events.ProcessPointer(0, new Vector2(from.X, h - from.Y), true);
        events.ProcessPointer(0, new Vector2((from.X + to.X) / 2, h - (from.Y + to.Y) / 2), true);
        events.ProcessPointer(0, new Vector2(to.X, h - to.Y), true);
        events.ProcessPointer(0, new Vector2(to.X, h - to.Y), false);
    }

    [Theory]
    [InlineData(false, "down up click")]
    [InlineData(true, "")]
    public void A_bubbler_keeps_presses_releases_and_clicks_from_its_parent(bool bubbler, string parentHears)
    {
        var (events, parent, h) = Stage(bubbler);
        Click(events, h, new Vector2(50, 50));
        Assert.Equal(parentHears, string.Join(" ", parent.Notices));
    }

    [Theory]
    [InlineData(false, "down begin drag drag up click end")]
    [InlineData(true, "")]
    public void A_drag_that_starts_on_a_bubbler_never_reaches_its_parent_even_when_it_ends_outside(bool bubbler, string parentHears)
    {
        var (events, parent, h) = Stage(bubbler);
        // The midpoint (175, 175) is already off the child, yet the bubbler must hold on to the
        // whole drag. Without a bubbler the release still falls inside the parent, hence the click
        // between "up" and "end".
        Drag(events, h, new Vector2(50, 50), new Vector2(300, 300));
        Assert.Equal(parentHears, string.Join(" ", parent.Notices));
    }

    [Fact]
    public void Beside_the_bubbler_the_parent_hears_its_clicks_and_drags()
    {
        var (events, parent, h) = Stage(bubbler: true);
        Click(events, h, new Vector2(300, 300));
        // The path passes (250, 325) and ends at (200, 350), so it stays clear of the 100-pixel
        // child throughout.
        Drag(events, h, new Vector2(300, 300), new Vector2(200, 350));
        Assert.Equal("down up click down begin drag drag up click end", string.Join(" ", parent.Notices));
    }
}
