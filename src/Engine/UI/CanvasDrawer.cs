/*
 * Draws one canvas by recursing from its transform, each object before its children and siblings
 * in child order. At each object, groups and masks first update the context, then its graphics are
 * emitted with it. Inactive objects end their branch.
 */
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Walks a canvas tree in draw order and emits its graphics, carrying group alpha and mask clips down.</summary>
internal static class CanvasDrawer
{
    public static void Draw(Canvas canvas, RenderFrame frame)
    {
        var ctx = new UIDrawContext { Frame = frame, Canvas = canvas, Alpha = 1f };
        Walk(canvas.Transform, ctx, true);
    }

    private static void Walk(Transform t, UIDrawContext ctx, bool isRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var list = go._components;
        for (int i = 0; i < list.Count; i++)
        {
            switch (list[i])
            {
                // The root is exempt because an overriding canvas would otherwise return here
                // before drawing its own tree.
                case Canvas nested when !isRoot && nested.IsActiveAndEnabled && nested.OverrideSorting:
                    return; // draws in its own sorting slot
                case CanvasGroup g when g.IsActiveAndEnabled:
                    // Alpha 0.5 under 0.5 gives 0.25, or 0.5 when parents are ignored.
                    ctx.Alpha = g.IgnoreParentGroups ? g.Alpha : ctx.Alpha * g.Alpha;
                    break;
                case RectMask m when m.IsActiveAndEnabled:
                    var rt = go.GetComponent<RectTransform>();
                    if (rt is null) break;
                    var bounds = Canvas.ScreenBounds(rt.CachedRect, t.LocalToWorldMatrix, ctx.Canvas);
                    ctx.Clip = ctx.HasClip ? Intersect(ctx.Clip, bounds) : bounds;
                    ctx.HasClip = true;
                    break;
            }
        }
        bool matrixSet = false;
        // A second pass, so a group or mask listed after a graphic still affects it.
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Graphic g || !g.IsActiveAndEnabled) continue;
            if (!matrixSet)
            {
                ctx.Matrix = t.LocalToWorldMatrix;
                matrixSet = true;
            }
            g.Emit(ctx);
        }
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), ctx, false);
    }

    internal static Rect Intersect(Rect a, Rect b)
    {
        float x0 = Math.Max(a.X, b.X), y0 = Math.Max(a.Y, b.Y);
        float x1 = Math.Min(a.XMax, b.XMax), y1 = Math.Min(a.YMax, b.YMax);
        // Disjoint spans 0–10 and 20–30 give x0 = 20, x1 = 10, so width clamps to 0.
        return new Rect(x0, y0, Math.Max(0f, x1 - x0), Math.Max(0f, y1 - y0));
    }
}
