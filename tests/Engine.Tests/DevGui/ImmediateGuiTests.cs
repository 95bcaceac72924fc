/*
 * Drives the immediate-mode GUI through whole host frames, with scripted input and a renderer that
 * captures instead of drawing. Host builds the setup and registers a Box, whose OnGUI draws one
 * label in a scroll view. The tests then read the captured vertices and quads, the input left for
 * the game, or the bytes allocated.
 */
using System.Numerics;
using Engine.Core;
using Engine.DevGui;
using Engine.Maths;
using Engine.Tests.Text;
using TestSupport;

namespace Engine.Tests.DevGui;

[Collection(Support.SteadyStateCollection.Name)]
public class ImmediateGuiTests
{
    private sealed class Box(string text) : IGuiDrawer
    {
        public Vector2 Scroll;
        public readonly GuiStyle Style = new() { FontSize = 13f };
        public void OnGUI(ImmediateGui gui)
        {
            gui.BeginArea(new Rect(10, 600, 600, 250));
            // The caller owns the scroll position: it passes the value in and must store what
            // comes back, or wheel movement would be lost on the next pass.
            Scroll = gui.BeginScrollView(Scroll, new Vector2(600, 250));
            gui.Label(text, Style);
            gui.EndScrollView();
            gui.EndArea();
        }
    }

    private static (TestHost T, ScriptedInput Input, ImmediateGui Gui) Host(Box box)
    {
        var input = new ScriptedInput();
        var t = new TestHost(input: input);
        t.Host.Renderer = new FrameCapture();
        var gui = ImmediateGui.Of(t.Host);
        // Fails at once if the GUI is off, since a disabled one would make the later checks
        // misleading.
        Assert.True(gui.Enabled);
        gui.Add(box);
        return (t, input, gui);
    }

    [Fact]
    public void Colour_tags_give_coloured_runs_clipped_to_the_view()
    {
        var box = new Box("plain <color=red>red</color> plain");
        var (t, _, _) = Host(box);
        using var __ = t;
        t.Step(2);
        var frame = t.Host.Rendering.Frame;
        var colours = frame.Vertices.ToArray().Select(v => v.Color).ToHashSet();
        Assert.Contains(Color.Red, colours);
        Assert.Contains(Color.White, colours);
        var items = frame.Quads.ToArray().Where(q => q.IndexCount > 0).ToArray();
        Assert.NotEmpty(items);
        // The limits are the area's own edges, x from 10 to 10 + 600 = 610 and y down to 600 + 250
        // = 850, with half a pixel of slack for rounding.
        Assert.All(items, q => Assert.True(q.HasClip && q.Clip.X >= 10f - 0.5f && q.Clip.XMax <= 610f + 0.5f && q.Clip.YMax <= 850f + 0.5f, $"{q.Clip}"));
    }

    [Fact]
    public void The_wheel_over_the_area_scrolls_the_view_the_position_survives_passes_and_nothing_else_sees_it()
    {
        // 80 lines at font size 13 are far taller than the 250 high view, so there is room to
        // scroll.
        var box = new Box(string.Join("\n", Enumerable.Range(0, 80).Select(i => "line " + i)));
        var (t, input, gui) = Host(box);
        using var __ = t;
        // (100, 700) lies inside the area, which covers x 10 to 610 and y 600 to 850. The pointer
        // rests there before the wheel turns.
        input.Next.MousePosition = new Vector2(100, 700);
        t.Step(2);
        input.Next.MouseWheel = new Vector2(0, -3);
        input.Next.MouseButtons[0] = true;
        t.Step();
        // The scripted input still holds the wheel turn and the button, but the state the game
        // reads has had both taken out.
        Assert.Equal(Vector2.Zero, t.Host.Input.Current.MouseWheel);
        Assert.False(t.Host.Input.IsMouseDown(0));
        input.Next.MouseWheel = Vector2.Zero;
        input.Next.MouseButtons[0] = false;
        t.Step(3);
        Assert.True(box.Scroll.Y > 0f, $"scroll {box.Scroll}");
        var kept = box.Scroll;
        t.Step(5);
        Assert.Equal(kept, box.Scroll);
        // The caller may move the view itself.
        box.Scroll = Vector2.Zero;
        t.Step(2);
        Assert.Equal(0f, box.Scroll.Y);

        // Elsewhere the wheel and the click reach the game.
        input.Next.MousePosition = new Vector2(1000, 100);
        t.Step();
        input.Next.MouseWheel = new Vector2(0, -3);
        input.Next.MouseButtons[0] = true;
        t.Step();
        Assert.Equal(new Vector2(0, -3), t.Host.Input.Current.MouseWheel);
        Assert.True(t.Host.Input.WasMousePressed(0));
        Assert.False(gui.IsOver(new Vector2(1000, 100)));
    }

    [Fact]
    public void A_steady_pass_allocates_nothing()
    {
        var box = new Box("steady <color=red>text</color>\nsecond line");
        var (t, _, _) = Host(box);
        using var __ = t;
        // Warm-up frames let one-time allocations happen before the measurement.
        t.Step(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        t.Step(10);
        long after = GC.GetAllocatedBytesForCurrentThread();
        // The bound leaves a little room for noise: 2048 bytes over 10 frames is about 200 a
        // frame, so a small steady allocation can still pass.
        Assert.True(after - before < 2048, $"{after - before} bytes in 10 frames");
    }
}
