/*
 * Checks the ease table from two sides. Names, numbers, resolving and curve values are tested by
 * static calls on Eases, which need no host. The default ease and a custom curve are tested
 * through a live tween, so those two tests create a TestHost first and step it by 0.125 seconds.
 */
using Engine.Tests.Support;
using Engine.Tween;

namespace Engine.Tests.Tween;

public class EaseTests
{
    [Theory]
    [InlineData("Unset", 0)]
    [InlineData("Linear", 1)]
    [InlineData("OutQuad", 6)]
    [InlineData("InOutCubic", 10)]
    [InlineData("OutBack", 27)]
    [InlineData("OutBounce", 30)]
    [InlineData("InOutFlash", 35)]
    public void Names_and_numbers_match(string name, int number)
    {
        Assert.True(Eases.TryParse(name, out var byName));
        Assert.True(Eases.TryParse(number.ToString(), out var byNumber));
        Assert.Equal(number, (int)byName);
        Assert.Equal(byName, byNumber);
    }

    /// <summary>
    /// Matching is by exact case, and 36 is one past InOutFlash at 35. A refused text still leaves
    /// Unset in the out value.
    /// </summary>
    [Theory]
    [InlineData("outquad")]
    [InlineData("36")]
    [InlineData("-1")]
    [InlineData("")]
    [InlineData("Out Quad")]
    public void Unknown_names_and_out_of_range_numbers_are_refused(string text)
    {
        Assert.False(Eases.TryParse(text, out var ease));
        Assert.Equal(Ease.Unset, ease);
    }

    [Fact]
    public void Unset_means_out_quad_in_a_running_tween()
    {
        using var t = new TestHost();
        float v = 0f;
        // Four steps reach 0.5 of the one-second run, where OutQuad gives 1 - 0.5 * 0.5 = 0.75.
        Tweens.To(() => v, x => v = x, 1f, 1f);
        t.Step(4, 0.125f);
        Assert.Equal(Eases.Evaluate(Ease.OutQuad, 0.5f), v, 5);
        Assert.Equal(0.75f, v, 5);
        Assert.Equal(Ease.OutQuad, Eases.Resolve(Ease.Unset));
    }

    [Fact]
    public void Every_ease_starts_at_zero_and_ends_at_one()
    {
        // An odd flash count ends on the end value; 3 also keeps the back eases' shape.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.True(MathF.Abs(Eases.Evaluate(ease, 0f, 3f)) < 1e-4f, $"{ease} at 0");
            Assert.True(MathF.Abs(Eases.Evaluate(ease, 1f, 3f) - 1f) < 1e-4f, $"{ease} at 1");
        }
        Assert.Equal(0f, Eases.Evaluate(Ease.Flash, 1f, 2f));
        Assert.True(Eases.Evaluate(Ease.OutBack, 0.7f) > 1f);
    }

    [Fact]
    public void Custom_curve_replaces_the_ease()
    {
        using var t = new TestHost();
        float v = 0f;
        // The later SetEase wins. Progress is 0.375 after three steps, giving 0, and 0.625 after
        // five, giving the full 10.
        Tweens.To(() => v, x => v = x, 10f, 1f).SetEase(Ease.InQuad).SetEase(static p => p < 0.5f ? 0f : 1f);
        t.Step(3, 0.125f);
        Assert.Equal(0f, v);
        t.Step(2, 0.125f);
        Assert.Equal(10f, v);
    }
}
