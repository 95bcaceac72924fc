/*
 * Checks that a TextLabel turns its text into a layout and then into tinted quads in screen space,
 * and that it rebuilds the layout only when something affecting it changes. The tests set up a
 * host with Scene, add labels, step the host to produce a frame, and then read BuildCount and
 * Layout from the label or the quads from FrameCapture. Changes to a label show up in BuildCount
 * only after a step.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Tests.Support;
using Engine.Text;

namespace Engine.Tests.Text;

public class TextLabelTests
{
    // Half the display height over 100 as orthographic size makes 100 screen pixels per world unit.
    private static (TestHost Host, FrameCapture Frame) Scene()
    {
        var t = ShippedFont.Host();
        var capture = new FrameCapture();
        t.Host.Renderer = capture;
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        // At a display height of 1080 this gives 5.4, so the view is 10.8 units tall and each unit
        // takes 100 pixels.
        cam.OrthographicSize = t.Host.Display.Height / 200f;
        return (t, capture);
    }

    private static TextLabel Label(string text, TextAlignment alignment = TextAlignment.Center)
    {
        var label = new GameObject("label").AddComponent<TextLabel>();
        label.Text = text;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>
    /// Corners are sums of floats, so they are compared within a hundredth of a pixel instead of
    /// exactly.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{expected} != {actual}");

    [Fact]
    public void The_layout_is_rebuilt_only_when_text_or_style_changes()
    {
        var (t, _) = Scene();
        using var host = t;
        var label = Label("提示 ↑");
        var other = Label("计时 00:00");
        t.Step(3);
        Assert.Equal((1, 1), (label.BuildCount, other.BuildCount));

        // An equal text, a new colour and a new sorting order leave the glyph positions as they
        // were, so none of them may cause a build.
        label.Text = "提示 ↑";
        label.Color = Color.Red.WithAlpha(0.5f);
        label.SortingOrder = 4;
        t.Step(2);
        Assert.Equal(1, label.BuildCount);

        // Two changes before one step must cost one build, and the other label must not be rebuilt
        // along with this one.
        label.Text = "新的提示";
        label.FontSize = 0.5f;
        t.Step();
        Assert.Equal((2, 1), (label.BuildCount, other.BuildCount));
        // Language, width, spacing and alignment all feed the layout, yet changing the four
        // together adds one build, from 2 to 3.
        label.Language = "jp";
        label.MaxWidth = 1f;
        label.LineSpacing = 1.5f;
        label.Alignment = TextAlignment.Left;
        t.Step();
        Assert.Equal(3, label.BuildCount);
    }

    [Fact]
    public void Quads_come_in_screen_pixels_centred_on_the_object_and_tinted()
    {
        var (t, frame) = Scene();
        using var host = t;
        var label = Label("中文 ↑");
        label.Color = Color.Yellow;
        label.Transform.Position = new Vector3(1f, 0f, 0f);
        t.Step();

        // Four characters give three quads because the space draws nothing.
        Assert.Equal(3, frame.Quads.Count);
        var layout = label.Layout;
        // The object stands one unit right of the camera's centre, which is 100 pixels; half the
        // box width then leads back to the text's left edge.
        float screenLeft = t.Host.Display.Width / 2f + 100f - layout.BoxWidth / 2f;
        float screenTop = t.Host.Display.Height / 2f - layout.Size.Height / 2f;
        for (int i = 0; i < frame.Quads.Count; i++)
        {
            var q = frame.Quads[i];
            // Quads are emitted in the layout's glyph order, so the same index names the same
            // glyph in both lists.
            var g = layout.Glyphs[i];
            Assert.Same(g.Texture, q.Texture);
            Assert.Equal(Color.Yellow, q.Color);
            // Corners go top-left, bottom-left, bottom-right, top-right with y down, one screen pixel per glyph pixel.
            Assert.Equal(screenLeft + g.Position.X, q.P0.X, 2);
            Assert.Equal(screenTop + g.Position.Y, q.P0.Y, 2);
            Near(q.P0 + new Vector2(0, g.Size.Y), q.P1);
            Near(q.P0 + g.Size, q.P2);
            Near(q.P0 + new Vector2(g.Size.X, 0), q.P3);
            Assert.Equal((g.Uv0, g.Uv1), (q.Uv0, q.Uv2));
        }
        Assert.Equal(new TextSize(label.Size.X * 100f, label.Size.Y * 100f, 1), label.Layout.Size);
    }

    [Theory]
    [InlineData(TextAlignment.Left)]
    [InlineData(TextAlignment.Right)]
    public void Left_and_right_alignment_hang_the_text_from_that_edge(TextAlignment alignment)
    {
        var (t, frame) = Scene();
        using var host = t;
        var label = Label("Hi", alignment);
        t.Step();
        // P0 is the top-left corner and P2 the bottom-right one; taking the extremes of both
        // glyphs gives the edges of the whole text.
        float left = Math.Min(frame.Quads[0].P0.X, frame.Quads[1].P0.X), right = Math.Max(frame.Quads[0].P2.X, frame.Quads[1].P2.X);
        float centre = t.Host.Display.Width / 2f;
        // The five pixels leave room for the blank margin between a glyph's ink and the edge the
        // text hangs from.
        if (alignment == TextAlignment.Left) Assert.InRange(left, centre, centre + 5f);
        else Assert.InRange(right, centre - 5f, centre);
    }

    [Fact]
    public void Empty_text_or_no_font_draws_nothing_quietly()
    {
        var (t, frame) = Scene();
        using var host = t;
        Label("");
        t.Step();
        Assert.Empty(frame.Quads);

        using var bare = new TestHost();
        var capture = new FrameCapture();
        bare.Host.Renderer = capture;
        // Objects are created without naming a host, so the camera and label must be made after
        // the bare host to be stepped by it.
        new GameObject("cam") { Tag = "MainCamera" }.AddComponent<Camera>();
        var label = Label("无字体");
        bare.Step(2);
        Assert.Empty(capture.Quads);
        // Two frames but one build: a missing font must not make the label try again each frame.
        Assert.Equal(1, label.BuildCount);
        Assert.True(bare.Host.Registry.IsRegistered(typeof(TextLabel)));
    }
}
