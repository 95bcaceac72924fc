using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless host with one overlay canvas covering the screen and an event system no input module drives.</summary>
internal sealed class UIFixture : IDisposable
{
    public TestHost Test { get; }
    public Canvas Canvas { get; }
    public EventSystem Events { get; }

    public UIFixture(TestHost? test = null)
    {
        Test = test ?? new TestHost();
        var root = new GameObject("Canvas") { Layer = 5 };
        Canvas = root.AddComponent<Canvas>();
        var es = new GameObject("EventSystem");
        Events = es.AddComponent<EventSystem>();
    }

    public int ScreenHeight => Test.Host.Display.Height;

    /// <summary>An object under <paramref name="parent"/> (the canvas by default) whose rectangle is a box in bottom-left screen pixels.</summary>
    public GameObject Box(string name, float x, float y, float w, float h, Transform? parent = null, bool image = true)
    {
        var go = new GameObject(name) { Layer = 5 };
        go.Transform.SetParent(parent ?? Canvas.Transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        var parentRect = (parent ?? Canvas.Transform).GameObject.GetComponent<RectTransform>()!;
        // Boxes are given in screen pixels; nested ones are placed relative to their parent's corner.
        var origin = parent is null ? Vector2.Zero : ScreenOrigin(parentRect);
        rt.AnchoredPosition = new Vector2(x, y) - origin;
        rt.SizeDelta = new Vector2(w, h);
        if (image) go.AddComponent<Image>();
        return go;
    }

    private static Vector2 ScreenOrigin(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        return new Vector2(c[0].X, c[0].Y);
    }

    /// <summary>A screen point (y down) for a point given in bottom-left pixels.</summary>
    public Vector2 Screen(float x, float y) => new(x, ScreenHeight - y);

    public void Dispose() => Test.Dispose();
}
