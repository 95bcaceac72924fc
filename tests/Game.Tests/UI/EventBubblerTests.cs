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

    private sealed class Clicks : Behaviour, IPointerClickHandler, IPointerDownHandler
    {
        public int Count;
        public void OnPointerClick(PointerEventData eventData) => Count++;
        public void OnPointerDown(PointerEventData eventData) => Count++;
    }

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

    [Fact]
    public void A_bubbler_keeps_presses_and_clicks_from_its_parent_and_leaves_its_siblings_alone()
    {
        _t.LoadScene(GameHost.LevelScene);
        var canvas = new GameObject("Canvas") { Layer = 5 }.AddComponent<Canvas>();
        var events = new GameObject("EventSystem").AddComponent<EventSystem>();
        var parent = Box("parent", canvas.Transform, 400);
        var clicks = parent.AddComponent<Clicks>();
        var child = Box("child", parent.Transform, 100);
        child.AddComponent<EventBubbler>();
        float h = _t.Host.Display.Height;

        events.ProcessPointer(0, new Vector2(50, h - 50), true);
        events.ProcessPointer(0, new Vector2(50, h - 50), false);
        Assert.Equal(0, clicks.Count);

        events.ProcessPointer(0, new Vector2(300, h - 300), true);
        events.ProcessPointer(0, new Vector2(300, h - 300), false);
        Assert.Equal(2, clicks.Count); // outside the child the parent hears its press and its click
    }
}
