/*
 * Checks which interface objects a screen point hits, and in what order. Most tests build boxes
 * with UIFixture and call RaycastAll, which fills a list supplied by the caller; one also checks
 * that the event system's pointer-over answer agrees with it. The last test checks memory instead:
 * a canvas that was hit and then destroyed must become collectable.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class RaycastTests
{
    [Fact]
    public void Raycast_all_lists_hits_front_first_and_skips_what_cannot_be_hit()
    {
        using var ui = new UIFixture();
        var back = ui.Box("back", 0, 0, 200, 200);
        var mid = ui.Box("mid", 10, 10, 100, 100, back.Transform);
        var front = ui.Box("front", 20, 20, 50, 50);
        var noTarget = ui.Box("noTarget", 0, 0, 200, 200);
        noTarget.GetComponent<Image>()!.RaycastTarget = false;
        var blocked = ui.Box("blocked", 0, 0, 200, 200);
        blocked.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        // At (30, 30) all five boxes cover the point. The last two were made later than the others
        // but are left out, one for its RaycastTarget and one for its group. A child comes before
        // its parent, and the later sibling front before both.
        var results = new List<RaycastResult>();

        UISystem.Current.RaycastAll(ui.Screen(30, 30), results);

        Assert.Equal(["front", "mid", "back"], results.ConvertAll(r => r.GameObject!.Name));
        Assert.Equal(5, results[0].Layer);
        // A mask of 1 selects layer 0 while the boxes are on layer 5. The list still held three
        // hits, so this also shows that RaycastAll empties it first.
        UISystem.Current.RaycastAll(ui.Screen(30, 30), results, layerMask: 1);
        Assert.Empty(results);
    }

    /// <summary>
    /// The left half has alpha 200/255, about 0.78, so it passes 0.5 and fails 1. The clear half
    /// passes only at threshold 0.
    /// </summary>
    [Theory]
    [InlineData(0f, true, true)]
    [InlineData(0.5f, true, false)]
    [InlineData(1f, false, false)]
    public void Alpha_threshold_ignores_pixels_less_opaque_than_it(float threshold, bool hitsHalf, bool hitsClear)
    {
        using var ui = new UIFixture();
        // Two columns: the left mostly opaque (alpha 200/255), the right clear.
        var tex = new Engine.Rendering.Texture(2, 1);
        // Index 3 is the alpha byte of the left pixel.
        tex.Pixels[3] = 200;
        var go = ui.Box("pic", 0, 0, 100, 50);
        var image = go.GetComponent<Image>()!;
        image.Sprite = new Engine.Rendering.Sprite(tex);
        image.AlphaHitTestMinimumThreshold = threshold;
        var results = new List<RaycastResult>();

        UISystem.Current.RaycastAll(ui.Screen(25, 25), results);
        Assert.Equal(hitsHalf, results.Count == 1);
        UISystem.Current.RaycastAll(ui.Screen(75, 25), results);
        Assert.Equal(hitsClear, results.Count == 1);
    }

    [Fact]
    public void Mask_stops_hits_outside_it_and_pointer_over_ui_follows_the_hit()
    {
        using var ui = new UIFixture();
        var view = ui.Box("view", 0, 0, 100, 100, image: false);
        view.AddComponent<RectMask>();
        // Reaches x = 300 inside a view 100 wide, so a point at 150 is on the content but outside
        // the mask.
        ui.Box("content", 0, 0, 300, 100, view.Transform);
        var results = new List<RaycastResult>();

        UISystem.Current.RaycastAll(ui.Screen(150, 50), results);
        Assert.Empty(results);

        // The button is up in both calls; hovering alone updates the pointer-over state.
        ui.Events.ProcessPointer(0, ui.Screen(50, 50), false);
        Assert.True(ui.Events.IsPointerOverGameObject(0));
        ui.Events.ProcessPointer(0, ui.Screen(150, 50), false);
        Assert.False(ui.Events.IsPointerOverGameObject(0));
    }

    // A raycast sorts the live canvases into a cache and a destroy collects the tree into a scratch list; neither
    // may keep a destroyed interface (and through its objects, their unloaded scene) alive until the next use.
    [Fact]
    public void A_destroyed_canvas_that_was_hit_is_let_go_before_anything_sorts_or_destroys_again()
    {
        using var ui = new UIFixture();
        var gone = MakeHitAndDestroy(ui);
        ui.Test.Step();

        // The second collection picks up objects that the finalizers from the first one released.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.IsAlive);
    }

    /// <summary>
    /// Runs in its own frame, without inlining, so that no local of the caller keeps the panel
    /// reachable during the collection. Only the weak reference leaves this method.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference MakeHitAndDestroy(UIFixture ui)
    {
        var root = new Engine.Core.GameObject("Panel") { Layer = 5 };
        root.AddComponent<Canvas>();
        ui.Box("label", 0, 0, 100, 100, root.Transform);
        var results = new List<RaycastResult>();
        UISystem.Current.RaycastAll(ui.Screen(50, 50), results);
        Assert.Equal("label", Assert.Single(results).GameObject!.Name);
        Engine.Core.EngineObject.Destroy(root);
        return new WeakReference(root);
    }
}
