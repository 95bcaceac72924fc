/*
 * Checks the order in which sprites are drawn and which ones are culled. MakeSprite gives each
 * sprite a texture of its own and notes its name in _names. Drawn then collects a frame and turns
 * its quads back into names through that table. Tests change sprites or the camera between calls
 * to Drawn, so they also cover whether an order or visibility worked out earlier is brought up to
 * date. Names come out in drawing order, the first lying furthest back.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class DrawOrderTests
{
    private const int Width = 1280, Height = 720;

    // Five world units tall at 16:9: the window shows x in ±8.89 and y in ±5 around the camera.
    private static Camera MakeCamera(Vector3 position = default)
    {
        var go = new GameObject("cam");
        go.Transform.Position = position;
        return go.AddComponent<Camera>();
    }

    // Each sprite has its own texture, so a quad names the renderer that made it.
    private SpriteRenderer MakeSprite(string name, Vector3 position, string layer = "Default", int order = 0)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(Texture.Solid(32, 32, Color.White), name: name);
        // Drawn looks names up by texture, so a sprite made without this entry would make it
        // throw.
        _names[r.Sprite.Texture] = name;
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    private readonly Dictionary<Texture, string> _names = [];

    private List<string> Drawn(TestHost t)
    {
        // Collect builds the frame without a step of the host, so nothing but the test's own
        // changes can alter the order between two calls.
        t.Host.Rendering.Collect(Width, Height);
        var frame = t.Host.Rendering.Frame;
        var names = new List<string>();
        foreach (ref readonly var q in frame.Quads) names.Add(_names[q.Texture]);
        return names;
    }

    [Fact]
    public void Layer_then_order_then_farther_first_then_creation()
    {
        using var t = new TestHost();
        // Added layers go between Default and UI. That is why "ui-low" is expected last even with
        // order -5: the layer outranks the order.
        t.Host.Rendering.SortingLayers.Add("Between"); // as a game's project settings add them
        t.Host.Rendering.SortingLayers.Add("Foreground");
        MakeCamera();
        MakeSprite("ui-low", Vector3.Zero, "UI", -5);
        MakeSprite("default-high", Vector3.Zero, "Default", 100);
        MakeSprite("fg", Vector3.Zero, "Foreground");
        MakeSprite("near", new Vector3(0, 0, 0), "Between", 1);
        MakeSprite("far", new Vector3(0, 0, 5), "Between", 1);
        MakeSprite("first", Vector3.Zero, "Between", 3);
        MakeSprite("second", Vector3.Zero, "Between", 3);
        // An unknown layer name sorts as Default. Order 101 then puts this sprite just after
        // "default-high" with 100, and before all of "Between".
        MakeSprite("unknown-layer", Vector3.Zero, "NoSuchLayer", 101);
        Assert.Equal(["default-high", "unknown-layer", "far", "near", "first", "second", "fg", "ui-low"], Drawn(t));
    }

    [Fact]
    public void Changed_keys_resort_on_the_next_frame()
    {
        using var t = new TestHost();
        MakeCamera();
        var a = MakeSprite("a", Vector3.Zero);
        var b = MakeSprite("b", Vector3.Zero);
        var c = MakeSprite("c", Vector3.Zero);
        Assert.Equal(["a", "b", "c"], Drawn(t));
        // Order 2 moves it behind the two sprites that still have 0.
        a.SortingOrder = 2;
        Assert.Equal(["b", "c", "a"], Drawn(t));
        // At equal layer and order the larger z is drawn first, so c passes b; a stays last
        // because its order is higher.
        c.Transform.Position = new Vector3(0, 0, 1);
        Assert.Equal(["c", "b", "a"], Drawn(t));
        b.SortingLayerName = "Late";
        t.Host.Rendering.SortingLayers.Add("Late"); // added after the name was first resolved
        Assert.Equal(["c", "a", "b"], Drawn(t));
        c.Enabled = false;
        c.Enabled = true; // re-joins at the end of the list with its key unchanged and must move back to its place
        Assert.Equal(["c", "a", "b"], Drawn(t));
    }

    [Theory]
    [InlineData(6, 3)]
    [InlineData(200, 150)]
    public void After_random_changes_the_order_matches_a_fresh_sort(int count, int changes)
    {
        using var t = new TestHost();
        MakeCamera();
        // Seeded with the count, so each row repeats the same changes on every run.
        var rng = new Random(count);
        var layers = new[] { "Default", "Between", "Foreground", "UI" };
        var all = new List<SpriteRenderer>();
        // The small ranges force ties: 4 layers, 4 orders and 3 depths give at most 48 different
        // keys, so among 200 sprites some must fall back to creation order.
        for (int i = 0; i < count; i++)
            all.Add(MakeSprite("s" + i, new Vector3(0, 0, rng.Next(3)), layers[rng.Next(4)], rng.Next(4)));
        // Settles a first order, so that the changes below act on a list that is already sorted.
        Drawn(t);
        for (int k = 0; k < changes; k++)
        {
            var r = all[rng.Next(count)];
            switch (rng.Next(3))
            {
                case 0: r.SortingOrder = rng.Next(4); break;
                case 1: r.SortingLayerName = layers[rng.Next(4)]; break;
                default: r.Transform.Position = new Vector3(0, 0, rng.Next(3)); break;
            }
        }
        // States the sorting rule independently of the renderer. Layer ranks come from
        // SortingLayers itself, and InstanceId stands for creation order as the last key.
        var expected = all
            .OrderBy(r => t.Host.Rendering.SortingLayers.IndexOf(r.SortingLayerName))
            .ThenBy(r => r.SortingOrder)
            .ThenByDescending(r => r.Transform.Position.Z)
            .ThenBy(r => r.InstanceId)
            .Select(r => r.Sprite!.Name);
        Assert.Equal(expected, Drawn(t));
    }

    [Fact]
    public void Only_renderers_outside_the_window_are_culled()
    {
        using var t = new TestHost();
        MakeCamera(new Vector3(0, 0, -10));
        MakeSprite("centre", Vector3.Zero);
        // At 16:9 and size 5 the view ends at x = 8.89, so this one is far outside.
        MakeSprite("far-right", new Vector3(30, 0, 0));
        MakeSprite("below", new Vector3(0, -5.1f, 0)); // mostly past the bottom edge: still shows its top
        MakeSprite("above", new Vector3(0, 5.1f, 0));
        // Just inside the left edge at -8.89. Negative scale and FlipX together must not turn its
        // bounds inside out and get it culled.
        var flipped = MakeSprite("flipped", new Vector3(-8.8f, 0, 0));
        flipped.Transform.LocalScale = new Vector3(-1, 1, 1);
        flipped.FlipX = true;
        // Its centre is about 3.1 units past the left edge. The 20-fold width brings it into view
        // only if the extent ignores the sign of the scale.
        var big = MakeSprite("scaled-in", new Vector3(-12, 0, 0));
        big.Transform.LocalScale = new Vector3(-20, 1, 1); // mirrored and wide enough to reach on screen
        Assert.Equal(["centre", "below", "above", "flipped", "scaled-in"], Drawn(t));
    }

    [Fact]
    public void Culling_follows_the_camera_and_moves_of_a_parent()
    {
        using var t = new TestHost();
        var cam = MakeCamera(new Vector3(0, 0, -10));
        MakeSprite("centre", Vector3.Zero);
        MakeSprite("far-right", new Vector3(30, 0, 0));
        var child = MakeSprite("child", Vector3.Zero);
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(0, 40, 0);
        // Passing false keeps the local position, so the child jumps to the parent's (0, 40),
        // outside the view. Later only the parent moves, and the child's visibility must follow.
        child.Transform.SetParent(parent.Transform, false);
        Assert.Equal(["centre"], Drawn(t));
        parent.Transform.Position = new Vector3(1, 1, 0);
        Assert.Equal(["centre", "child"], Drawn(t));
        // The view now spans x from about 21.1 to 38.9, which leaves out the sprites near the
        // origin.
        cam.Transform.Position = new Vector3(30, 0, -10);
        Assert.Equal(["far-right"], Drawn(t));
        // The half height of 40 gives a half width of about 71, so the view reaches from x = -41
        // to 101.
        cam.OrthographicSize = 40f; // zoomed out far enough to hold all three
        Assert.Equal(["centre", "far-right", "child"], Drawn(t));
    }
}
