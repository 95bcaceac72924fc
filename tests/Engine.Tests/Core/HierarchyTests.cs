/*
 * Exercises parenting, sibling order, name and tag lookup, and destruction on real GameObjects. A
 * test opens a TestHost before it makes objects, because the GameObject constructor is given no
 * host or scene. Trees are built with Child, which attaches with local values kept, and
 * destruction is observed after a Step. Position checks that involve scale arithmetic go through
 * AssertNear.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class HierarchyTests
{
    private sealed class Marker : Behaviour
    {
        public int Value;
    }

    [Fact]
    public void SetParent_keeps_world_position_when_asked_and_local_values_otherwise()
    {
        using var t = new TestHost();
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(-2, 2, 1);
        var a = new GameObject("a");
        a.Transform.Position = new Vector3(4, 2, 0);
        // World scale must stay 1 under a parent scaled −2 in x, so the local x scale becomes 1 /
        // −2 = −0.5. Local x likewise becomes (4 − 10) / −2 = 3.
        a.Transform.SetParent(parent.Transform, true);
        AssertNear(new Vector3(4, 2, 0), a.Transform.Position);
        Assert.Equal(1f, a.Transform.LossyScale.X, 3);
        Assert.Equal(-0.5f, a.Transform.LocalScale.X, 3);

        var b = new GameObject("b");
        b.Transform.LocalPosition = new Vector3(1, 0, 0);
        // Without the keep flag the local (1, 0, 0) is reread in the parent's space: 10 + 1 × −2 =
        // 8.
        b.Transform.SetParent(parent.Transform, false);
        Assert.Equal(new Vector3(1, 0, 0), b.Transform.LocalPosition);
        AssertNear(new Vector3(8, 0, 0), b.Transform.Position); // mirrored by the parent's −2 x scale
        Assert.Same(parent.Scene, b.Scene);
    }

    [Fact]
    public void Sibling_index_and_lookup_in_children_follow_preorder_and_include_inactive_only_when_asked()
    {
        using var t = new TestHost();
        var root = new GameObject("root");
        var a = Child(root, "a");
        var b = Child(root, "b");
        var a1 = Child(a, "a1");
        a1.AddComponent<Marker>().Value = 1;
        b.AddComponent<Marker>().Value = 2;
        // Preorder visits root, a, a1, b, so the deeper a1 (1) wins over b (2). A breadth-first
        // search would return 2 here.
        Assert.Equal(1, root.GetComponentInChildren<Marker>()!.Value);
        a.SetActive(false);
        Assert.Equal(2, root.GetComponentInChildren<Marker>()!.Value);
        Assert.Equal(1, root.GetComponentInChildren<Marker>(includeInactive: true)!.Value);
        b.Transform.SetSiblingIndex(0);
        Assert.Same(b.Transform, root.Transform.GetChild(0));
        // Puts the order back to a, b, so the preorder search below meets a1's marker first again.
        b.Transform.SetAsLastSibling();
        Assert.Equal(1, b.Transform.GetSiblingIndex());
        // The upward search starts at a1 itself, so both calls end at the same marker.
        Assert.Same(root.GetComponentInChildren<Marker>(true), a1.GetComponentInParent<Marker>(true));
        Assert.Null(a1.GetComponentInParent<Marker>()); // a1 is inactive through its parent
    }

    [Fact]
    public void Find_is_literal_about_slashes_and_follows_search_order()
    {
        using var t = new TestHost();
        var first = new GameObject("引导/default") { Tag = "ghost" };
        var second = new GameObject("other") { Tag = "ghost" };
        // The slash is part of the name, not a path separator, so the last segment alone finds
        // nothing.
        Assert.Same(first, GameObject.Find("引导/default"));
        Assert.Null(GameObject.Find("default"));
        Assert.Equal([first, second], GameObject.FindGameObjectsWithTag("ghost"));
        var persistent = new GameObject("kept") { Tag = "ghost" };
        EngineObject.DontDestroyOnLoad(persistent);
        Assert.Same(persistent, GameObject.FindGameObjectsWithTag("ghost")[^1]);
        first.SetActive(false);
        Assert.Null(GameObject.Find("引导/default"));
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_subtree_and_a_component_alone_can_be_removed()
    {
        using var t = new TestHost();
        var root = new GameObject("root");
        var child = Child(root, "c");
        var m = root.AddComponent<Marker>();
        // Destroying a component leaves its object alive. Both destructions need a Step before
        // they show.
        EngineObject.Destroy(m);
        t.Step();
        Assert.Null(root.GetComponent<Marker>());
        Assert.True(root);
        EngineObject.Destroy(root);
        t.Step();
        // The child was never destroyed directly; it goes with its root.
        Assert.False(child);
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    /// <summary>
    /// Allows 0.0001 units of rounding, since world positions are recomputed through the parent's
    /// scale.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
