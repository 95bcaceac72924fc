using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public sealed partial class UiSystem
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
                Walk(c.Transform, c, screen, world, true, true, layerMask, results);
            }
        }
    }

    private static void Walk(Transform t, Canvas canvas, Vector2 screen, Vector3 world, bool blocks, bool isRoot, int layerMask, List<RaycastResult> results)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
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
                    if (mr is not null && !mr.CachedRect.Contains(mr.WorldToLocal(world))) return;
                    break;
            }
        }
        for (int i = t.ChildCount - 1; i >= 0; i--) Walk(t.GetChild(i), canvas, screen, world, blocks, false, layerMask, results);
        if (!blocks || rt is null || (layerMask & (1 << go.Layer)) == 0) return;
        Vector2 local = default;
        bool localDone = false;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is not Graphic g || !g.IsActiveAndEnabled || !g.RaycastTarget) continue;
            if (!localDone)
            {
                local = rt.WorldToLocal(world);
                localDone = true;
            }
            if (!rt.CachedRect.Contains(local) || !g.HitTest(local)) continue;
            results.Add(new RaycastResult(go, g, canvas, screen, rt.LocalToWorld(local), canvas.EffectiveLayer, canvas.EffectiveOrder, results.Count));
        }
    }
}
