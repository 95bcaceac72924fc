using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Engine.UI;

/// <summary>
/// One top-down layout pass over a canvas tree: each rect transform resolves inside its parent's rectangle;
/// a fitter first sizes its object to the preferred size; a layout group places its children in sibling order.
/// </summary>
internal static class UILayout
{
    public static void LayoutCanvas(Canvas canvas, int screenWidth, int screenHeight)
    {
        var rt = canvas.GameObject.GetComponent<RectTransform>();
        if (rt is null) return;
        canvas.PlaceRoot(rt, screenWidth, screenHeight);
        var t = canvas.Transform;
        var group = LayoutGroup.Find(canvas.GameObject);
        group?.Arrange(rt);
        for (int i = 0; i < t.ChildCount; i++) Resolve(t.GetChild(i), rt.CachedRect, group);
    }

    private static void Resolve(Transform t, Rect parentRect, LayoutGroup? parentGroup)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var rt = go.GetComponent<RectTransform>();
        var own = parentRect;
        if (rt is not null)
        {
            bool placed = parentGroup is not null && !IsIgnored(go);
            if (!placed)
            {
                Fit(go, rt);
                rt.ResolveIn(parentRect);
            }
            own = rt.CachedRect;
        }
        var group = rt is null ? null : LayoutGroup.Find(go);
        group?.Arrange(rt!);
        for (int i = 0; i < t.ChildCount; i++) Resolve(t.GetChild(i), own, group);
    }

    private static void Fit(GameObject go, RectTransform rt)
    {
        var fitter = go.GetComponent<ContentSizeFitter>();
        if (fitter is null || !fitter.IsActiveAndEnabled) return;
        var size = rt.SizeDelta;
        if (fitter.HorizontalFit == FitMode.PreferredSize) size.X = PreferredWidth(rt);
        if (fitter.VerticalFit == FitMode.PreferredSize)
        {
            float width = fitter.HorizontalFit == FitMode.PreferredSize ? size.X : rt.CachedRect.Width;
            size.Y = PreferredHeight(rt, width);
        }
        rt.SetSizeFromLayout(size);
    }

    /// <summary>Whether layout groups leave this object out.</summary>
    public static bool IsIgnored(GameObject go)
    {
        var e = go.GetComponent<LayoutElement>();
        return e is not null && e.IsActiveAndEnabled && e.IgnoreLayout;
    }

    /// <summary>Preferred width: a layout element's override, else the first size source on the object, else its current width.</summary>
    public static float PreferredWidth(RectTransform rt)
    {
        var go = rt.GameObject;
        var e = go.GetComponent<LayoutElement>();
        if (e is not null && e.IsActiveAndEnabled && e.PreferredWidth >= 0f) return e.PreferredWidth;
        var source = Source(go);
        return source is not null ? source.PreferredWidth : CurrentSize(rt).X;
    }

    /// <summary>Preferred height at a given width, with the same precedence as <see cref="PreferredWidth"/>.</summary>
    public static float PreferredHeight(RectTransform rt, float width)
    {
        var go = rt.GameObject;
        var e = go.GetComponent<LayoutElement>();
        if (e is not null && e.IsActiveAndEnabled && e.PreferredHeight >= 0f) return e.PreferredHeight;
        var source = Source(go);
        return source is not null ? source.GetPreferredHeight(width) : CurrentSize(rt).Y;
    }

    private static ILayoutElement? Source(GameObject go)
    {
        var list = go._components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is ILayoutElement s && list[i] is Behaviour { IsActiveAndEnabled: true }) return s;
        return null;
    }

    // Stretched objects have no size of their own until resolved; the last resolved size stands in.
    private static Vector2 CurrentSize(RectTransform rt) => rt.AnchorMin == rt.AnchorMax ? rt.SizeDelta : rt.CachedRect.Size;
}
