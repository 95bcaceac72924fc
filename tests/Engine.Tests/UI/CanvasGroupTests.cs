/*
 * Checks how canvas groups on nested objects add up for a leaf below them, and when they notify
 * that leaf's components. The combined state is read through static CanvasGroup calls that take
 * the leaf, while notifications are counted by a small listener placed on it. UIFixture supplies
 * the interface tree.
 */
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public class CanvasGroupTests
{
    private sealed class GroupListener : Behaviour, ICanvasGroupChangedHandler
    {
        public int Calls;
        public void OnCanvasGroupChanged() => Calls++;
    }

    /// <summary>
    /// Alphas multiply, so two groups of 0.5 give 0.25, and one false flag on the outer group is
    /// enough to refuse. An inner group that ignores its parents leaves 0.5. In the third row the
    /// expected values are replaced in the body.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.25f, false, false)]
    [InlineData(true, false, 0.5f, true, true)]
    [InlineData(false, true, 0.25f, false, false)]
    public void Nested_groups_combine_until_a_group_ignores_its_parents(bool innerIgnores, bool outerDisabled, float expectedAlpha, bool expectInteractable, bool expectBlocks)
    {
        using var ui = new UIFixture();
        var outer = ui.Box("outer", 0, 0, 100, 100, image: false);
        var inner = ui.Box("inner", 0, 0, 50, 50, outer.Transform, image: false);
        var leaf = ui.Box("leaf", 0, 0, 10, 10, inner.Transform);
        var g1 = outer.AddComponent<CanvasGroup>();
        g1.Alpha = 0.5f;
        g1.Interactable = false;
        g1.BlocksRaycasts = false;
        var g2 = inner.AddComponent<CanvasGroup>();
        g2.Alpha = 0.5f;
        g2.IgnoreParentGroups = innerIgnores;
        if (outerDisabled)
        {
            // A disabled group counts for nothing; this row then sees the inner group alone.
            g1.Enabled = false;
            expectedAlpha = 0.5f;
            expectInteractable = expectBlocks = true;
        }

        Assert.Equal(expectedAlpha, CanvasGroup.EffectiveAlpha(leaf), 4);
        Assert.Equal(expectInteractable, CanvasGroup.AllowsInteraction(leaf));
        Assert.Equal(expectBlocks, CanvasGroup.AllowsRaycasts(leaf));
    }

    [Fact]
    public void Components_below_hear_each_change_but_not_a_repeated_value()
    {
        using var ui = new UIFixture();
        var outer = ui.Box("outer", 0, 0, 100, 100, image: false);
        var leaf = ui.Box("leaf", 0, 0, 10, 10, outer.Transform);
        var group = outer.AddComponent<CanvasGroup>();
        var listener = leaf.AddComponent<GroupListener>();
        // Clears calls received during setup, so the three counted are the first alpha change,
        // Interactable and Enabled.
        listener.Calls = 0;

        group.Alpha = 0.3f;
        group.Alpha = 0.3f;
        group.Interactable = false;
        group.Enabled = false;

        Assert.Equal(3, listener.Calls);
    }
}
