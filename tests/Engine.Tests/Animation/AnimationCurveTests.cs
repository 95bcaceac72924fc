/*
 * Checks how animation curves are evaluated in code and read from JSON. Four shared curves feed
 * one table of cases, in which a name picks the curve and the result must match to five decimals.
 * The reading tests pass parsed JSON through a test host's value reader, which reports success
 * through an out flag and problems through the host's log.
 */
using System.Text.Json;
using Engine.Animation;
using Engine.Content;
using Engine.Tests.Support;

namespace Engine.Tests.Animation;

public class AnimationCurveTests
{
    private static readonly AnimationCurve Ease = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    private static readonly AnimationCurve Line = AnimationCurve.Linear(0f, 0f, 2f, 4f);
    /// <summary>
    /// Keys are given out of time order; the expected 5 at both 0.5 and 1.5 needs them evaluated by
    /// time.
    /// </summary>
    private static readonly AnimationCurve ThreeKeys = new(new Keyframe(1f, 10f), new Keyframe(0f, 0f, 0f, 0f), new Keyframe(2f, 0f));
    /// <summary>
    /// The infinite out tangent holds 1 right up to the next key, so 0.99 gives 1 and 1 gives 5.
    /// </summary>
    private static readonly AnimationCurve Step = new(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));

    /// <summary>
    /// Eased at 0.25: 3 × 0.0625 − 2 × 0.015625 = 0.15625. Times outside the keys, -3 and 9, take
    /// the nearest end's value.
    /// </summary>
    public static TheoryData<string, float, float> Cases => new()
    {
        { "ease", 0f, 0f }, { "ease", 1f, 1f }, { "ease", 0.5f, 0.5f }, { "ease", 0.25f, 0.15625f },
        { "ease", -3f, 0f }, { "ease", 9f, 1f },
        { "line", 1f, 2f }, { "line", 0.5f, 1f },
        { "three", 1f, 10f }, { "three", 0.5f, 5f }, { "three", 1.5f, 5f }, { "three", 0f, 0f },
        { "step", 0.99f, 1f }, { "step", 1f, 5f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Evaluate_hits_keys_and_interpolates_between_them(string curve, float t, float expected)
    {
        var c = curve switch { "ease" => Ease, "line" => Line, "three" => ThreeKeys, _ => Step };
        Assert.Equal(expected, c.Evaluate(t), 5);
    }

    [Fact]
    public void An_empty_curve_is_zero_and_one_key_is_constant()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
        Assert.Equal(7f, new AnimationCurve(new Keyframe(1f, 7f)).Evaluate(-1f));
    }

    [Theory]
    [InlineData("""[[0, 0, 0, 2], [1, 2, 2, 0]]""")]
    [InlineData("""{ "keys": [ { "time": 0, "value": 0, "outTangent": 2 }, { "time": 1, "value": 2, "inTangent": 2 } ] }""")]
    public void Curves_read_from_data_in_either_form(string json)
    {
        using var t = new TestHost();
        using var doc = JsonDocument.Parse(json);
        var curve = (AnimationCurve)t.Host.SceneFiles.Values.Read(doc.RootElement, typeof(AnimationCurve), new ReadContext(t.Host, "test"), out bool ok)!;
        Assert.True(ok);
        Assert.Equal(1f, curve.Evaluate(0.5f), 5);
    }

    [Fact]
    public void A_malformed_curve_is_skipped_with_a_warning()
    {
        using var t = new TestHost();
        // The key has a time but no value.
        using var doc = JsonDocument.Parse("""[[0]]""");
        t.Host.SceneFiles.Values.Read(doc.RootElement, typeof(AnimationCurve), new ReadContext(t.Host, "test"), out bool ok);
        Assert.False(ok);
        Assert.Contains(t.Logs, m => m.Text.Contains("AnimationCurve", StringComparison.Ordinal));
    }
}
