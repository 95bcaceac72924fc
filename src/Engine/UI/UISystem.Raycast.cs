using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public sealed partial class UISystem
{
    /// <summary>
    /// Every graphic under a screen point (pixels, y down) into <paramref name="results"/> (cleared first), front
    /// first: canvases from the front, and within one the later-drawn first. Graphics that are not raycast
    /// targets, under a group that blocks no raycasts, outside a mask or under their alpha threshold are
    /// skipped, as are objects whose layer is not in <paramref name="layerMask"/>.
    /// </summary>
    public void RaycastAll(Vector2 screen, List<RaycastResult> results, int layerMask = -1)
    {
        results.Clear();
        EnsureLayout();
        var list = SortedCanvases();
        // Overlay canvases draw after everything, so they are hit first.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = list.Count - 1; i >= 0; i--)
            {
                var c = list[i];
                if (c.DrawsAsOverlay != (pass == 0)) continue;
                if (!c.DrawsAsOverlay && !c.ProjectionCamera) continue;
                var world = c.ScreenToWorld(screen);
                var parent = c.Transform.Parent;
                var inParent = parent is null ? world : parent.InverseTransformPoint(world);
                Walk(c.Transform, c, screen, world, inParent, true, true, layerMask, results);
            }
        }
    }

    // The point travels down in each object's local space, so no matrix is inverted per object.
    private static void Walk(Transform t, Canvas canvas, Vector2 screen, Vector3 world, Vector3 inParent, bool blocks, bool isRoot, int layerMask, List<RaycastResult> results)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var p = inParent - t.LocalPosition;
        var rot = t.LocalRotation;
        if (!rot.IsIdentity) p = Vector3.Transform(p, Quaternion.Conjugate(rot));
        var s = t.LocalScale;
        p = new Vector3(Div(p.X, s.X), Div(p.Y, s.Y), Div(p.Z, s.Z));
        var local = new Vector2(p.X, p.Y);
        var list = go._components;
        RectTransform? rt = null;
        for (int i = 0; i < list.Count; i++)
        {
            switch (list[i])
            {
                case Canvas nested when !isRoot && nested.IsActiveAndEnabled && nested.OverrideSorting:
                    return;
                case CanvasGroup g when g.IsActiveAndEnabled:
                    blocks = g.IgnoreParentGroups ? g.BlocksRaycasts : blocks && g.BlocksRaycasts;
                    break;
                case RectTransform r:
                    rt = r;
                    break;
                case RectMask m when m.IsActiveAndEnabled:
                    var mr = go.GetComponent<RectTransform>();
                    if (mr is not null && !mr.CachedRect.Contains(local)) return;
                    break;
            }
        }
        for (int i = t.ChildCount - 1; i >= 0; i--) Walk(t.GetChild(i), canvas, screen, world, p, blocks, false, layerMask, results);
        if (!blocks || rt is null || (layerMask & (1 << go.Layer)) == 0 || !rt.CachedRect.Contains(local)) return;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is not Graphic g || !g.IsActiveAndEnabled || !g.RaycastTarget || !g.HitTest(local)) continue;
            results.Add(new RaycastResult(go, g, canvas, screen, rt.LocalToWorld(local), canvas.EffectiveLayer, canvas.EffectiveOrder, results.Count));
        }
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
