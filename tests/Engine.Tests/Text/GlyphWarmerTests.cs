/*
 * Exercises rasterising glyphs before they are needed, and the limit on how many a frame may
 * rasterise. Scene gives each test a host with the shipped font, a main camera and a FrameCapture
 * as its renderer. The tests then compare two counts across steps: atlas.Placed for glyphs put on
 * a page, and frame.Quads for glyphs drawn.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Text;

namespace Engine.Tests.Text;

/// <summary>Glyphs rasterised ahead of the frame that shows them, and a frame's budget for the ones that were not.</summary>
public class GlyphWarmerTests
{
    /// <summary>
    /// Twelve different characters with no repeats. The expected counts below rely on that, so a
    /// replacement text must keep both properties.
    /// </summary>
    private const string Line = "渡口今日不开船请明天再来";

    private static (TestHost Host, GlyphAtlas Atlas, FrameCapture Frame) Scene()
    {
        var t = ShippedFont.Host();
        var capture = new FrameCapture();
        t.Host.Renderer = capture;
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        cam.OrthographicSize = t.Host.Display.Height / 200f;
        return (t, GlyphAtlas.Of(t.Host), capture);
    }

    private static TextLabel Label(string text = "")
    {
        var label = new GameObject("label").AddComponent<TextLabel>();
        label.Text = text;
        return label;
    }

    [Fact]
    public void A_text_warmed_at_load_draws_whole_in_its_first_frame_without_rasterising()
    {
        var (t, atlas, frame) = Scene();
        // A deconstructed variable cannot be declared with using, so this second name is what
        // disposes the host.
        using var host = t;
        // The label starts empty, so the only glyphs requested before the first frame come from
        // WarmGlyphs.
        var label = Label();
        label.WarmGlyphs(Line + " <b>" + Line + "</b>");
        int placed = atlas.Placed;
        Assert.Equal(Line.Length, GlyphWarmer.Of(t.Host).Rasterized); // tags, spaces and repeats cost nothing
        label.Text = Line;
        t.Step(1);
        Assert.Equal(placed, atlas.Placed);
        Assert.Equal(Line.Length, frame.Quads.Count);
    }

    [Fact]
    public void A_frame_rasterises_at_most_its_budget_and_the_rest_of_a_new_text_fills_in_on_the_next_frames()
    {
        var (t, atlas, frame) = Scene();
        using var host = t;
        GlyphWarmer.Of(t.Host).FrameGlyphBudget = 4;
        var label = Label(Line);
        var drawn = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            int before = atlas.Placed;
            t.Step(1);
            Assert.InRange(atlas.Placed - before, 0, 4);
            drawn.Add(frame.Quads.Count);
        }
        // Twelve glyphs at four a frame are complete after the third frame, and the fourth has
        // nothing left to add.
        Assert.Equal([4, 8, 12, 12], drawn);
        Assert.True(label.Size.X > 0f); // laid out in full from the first frame: only the bitmaps wait
    }

    [Fact]
    public void Queued_glyphs_are_done_within_half_the_budget_a_frame_and_are_not_done_twice()
    {
        var (t, atlas, _) = Scene();
        using var host = t;
        var warmer = GlyphWarmer.Of(t.Host);
        warmer.FrameGlyphBudget = 4;
        var label = Label();
        label.WarmGlyphs(Line, now: false);
        label.WarmGlyphs(Line, now: false);
        // Queueing the same text twice leaves 12 glyphs pending, not 24.
        Assert.Equal(Line.Length, warmer.Pending);
        int before = atlas.Placed;
        t.Step(1);
        // Half of the budget of 4 is 2, so 12 queued glyphs need about six frames, well inside the
        // limit of 20 below.
        Assert.Equal(2, atlas.Placed - before);
        Assert.True(t.Host.StepUntil(() => warmer.Pending == 0, 20));
        Assert.Equal(Line.Length, atlas.Placed - before);
    }
}
