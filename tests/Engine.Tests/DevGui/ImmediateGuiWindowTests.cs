/*
 * Tests a foldable tool window under mouse, keyboard, pad and touch, and checks that input the
 * window uses is hidden from the game. Host registers a Tool and runs two frames, so that the
 * window's area exists before Title looks it up. The helpers then spread a click or key press over
 * several frames, because input takes effect as frames are stepped. Widget positions come from
 * what the GUI last drew, so a button or list item must be on screen before it can be clicked.
 */
using System.Numerics;
using Engine.DevGui;
using Engine.Input;
using Engine.Maths;
using Engine.Tests.Text;
using TestSupport;

namespace Engine.Tests.DevGui;

[Collection(Support.SteadyStateCollection.Name)]
public class ImmediateGuiWindowTests
{
    private sealed class Tool : IGuiDrawer
    {
        public readonly Dictionary<string, int> Clicks = new() { ["One"] = 0, ["Two"] = 0 };
        public readonly GuiOptionList Choice = new();
        public int Number;
        public bool Open;

        public Tool()
        {
            foreach (var o in new[] { "a", "b", "c" }) Choice.Add(o);
            Choice.Index = 0;
        }

        public void OnGUI(ImmediateGui gui)
        {
            // BeginWindow reports whether the window is unfolded. Contents are drawn only then,
            // but EndWindow is called in both cases to match the begin.
            Open = gui.BeginWindow("Tools", new Vector2(20, 20), new Vector2(400, 300));
            if (Open)
            {
                foreach (var b in new[] { "One", "Two" })
                    if (gui.Button(b)) Clicks[b]++;
                gui.Combo("Pick", Choice);
                gui.IntField("Number", ref Number);
            }
            gui.EndWindow();
        }
    }

    private static (TestHost T, ScriptedInput Input, ImmediateGui Gui, Tool Tool) Host()
    {
        var input = new ScriptedInput();
        var t = new TestHost(input: input);
        t.Host.Renderer = new FrameCapture();
        var gui = ImmediateGui.Of(t.Host);
        Assert.True(gui.Enabled);
        var tool = new Tool();
        gui.Add(tool);
        t.Step(2);
        return (t, input, gui, tool);
    }

    /// <summary>
    /// Moves the pointer a frame before pressing, so the press lands on something already hovered.
    /// Press and release fall in separate frames, and the check between them runs while the button
    /// is down, when a leak to the game would show.
    /// </summary>
    private static void Click(TestHost t, ScriptedInput input, Vector2 at)
    {
        input.Next.MousePosition = at;
        t.Step();
        input.Next.MouseButtons[0] = true;
        t.Step();
        Assert.False(t.Host.Input.WasMousePressed(0), "The game saw a click on the GUI.");
        input.Next.MouseButtons[0] = false;
        t.Step(2);
    }

    /// <summary>
    /// Holds the key for one frame, then allows two more for the release to be handled and the GUI
    /// to redraw.
    /// </summary>
    private static void Press(TestHost t, Action<bool> key)
    {
        key(true);
        t.Step();
        key(false);
        t.Step(2);
    }

    /// <summary>
    /// Aims at a point just inside the top left corner of the first area, which is where the title
    /// bar lies.
    /// </summary>
    private static Vector2 Title(ImmediateGui gui) => gui.Areas[0].Min + new Vector2(60, 8);

    /// <summary>
    /// An item that was not drawn has no rectangle. Throwing with its name gives a clearer failure
    /// than a click in the wrong place.
    /// </summary>
    private static Vector2 Centre(ImmediateGui gui, string item) => gui.ItemRect(item) is Rect r ? r.Min + r.Size / 2 : throw new Xunit.Sdk.XunitException($"No item '{item}' was drawn.");

    [Fact]
    public void The_window_starts_folded_and_a_click_on_its_title_opens_it_then_a_click_on_a_button_presses_it()
    {
        var (t, input, gui, tool) = Host();
        using var __ = t;
        Assert.False(tool.Open);
        // A folded window draws no contents, so its button has no rectangle.
        Assert.Null(gui.ItemRect("One"));
        Click(t, input, Title(gui));
        Assert.True(tool.Open);
        Click(t, input, Centre(gui, "Two"));
        Assert.Equal(1, tool.Clicks["Two"]);
        Assert.Equal(0, tool.Clicks["One"]);
    }

    [Fact]
    public void A_pick_from_the_list_is_announced_and_an_index_set_by_code_is_not()
    {
        var (t, input, gui, tool) = Host();
        using var __ = t;
        var picks = new List<int>();
        tool.Choice.Picked += picks.Add;
        Click(t, input, Title(gui));
        Click(t, input, Centre(gui, "Pick"));
        // List entries are addressed as "combo/entry" and exist once the combo has been opened,
        // hence the click on "Pick" first.
        Click(t, input, Centre(gui, "Pick/c"));
        Assert.Equal([2], picks);
        Assert.Equal("c", tool.Choice.Caption);
        // Assigning Index changes the choice without raising Picked, so the list of picks stays at
        // the one made by the user.
        tool.Choice.Index = 1;
        t.Step(2);
        Assert.Equal([2], picks);
    }

    [Fact]
    public void Opened_by_code_the_window_takes_the_keys_until_cancel_folds_it_and_gives_them_back()
    {
        var (t, input, gui, tool) = Host();
        using var __ = t;
        // The request is served when the next window begins, so frames must run before Open
        // changes.
        gui.OpenNextWindow();
        t.Step(2);
        Assert.True(tool.Open);
        Press(t, d => input.Key(Key.DownArrow, d));
        Assert.True(gui.HasNavigationFocus);
        // The key is held by hand here instead of through Press, so that the game's view can be
        // read while it is down.
        input.Key(Key.DownArrow, true);
        t.Step();
        Assert.False(t.Host.Input.IsDown(Key.DownArrow), "The game saw a key the window had.");
        input.Key(Key.DownArrow, false);
        t.Step(2);
        Press(t, d => input.Key(Key.Space, d));
        // The sum is checked because the test cares that exactly one button was pressed, not which
        // one the arrows had reached.
        Assert.Equal(1, tool.Clicks["One"] + tool.Clicks["Two"]);

        Press(t, d => input.Key(Key.Escape, d));
        Assert.False(tool.Open);
        t.Step(2);
        Assert.False(gui.HasNavigationFocus);
        // The same key as before now reaches the game, which shows that folding the window
        // released the keyboard.
        input.Key(Key.DownArrow, true);
        t.Step();
        Assert.True(t.Host.Input.IsDown(Key.DownArrow));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pad_moves_and_activates_with_the_games_submit_and_cancel_by_position(bool swapped)
    {
        var (t, input, gui, tool) = Host();
        using var __ = t;
        // Submit and cancel trade places in the swapped case, so a GUI with fixed button positions
        // would fail one of the two runs.
        var submit = swapped ? PadButton.East : PadButton.South;
        var cancel = swapped ? PadButton.South : PadButton.East;
        gui.SubmitButton = submit;
        gui.CancelButton = cancel;
        input.Pad();
        gui.OpenNextWindow();
        t.Step(2);
        Press(t, d => input.Button(PadButton.DpadDown, d));
        input.Button(submit, true);
        t.Step();
        // Reads the raw pad state given to the game in the frame where submit is held.
        Assert.False(t.Host.Input.Current.Pads[0].Buttons[(int)submit], "The game saw a pad button the window had.");
        input.Button(submit, false);
        t.Step(2);
        Assert.Equal(1, tool.Clicks["One"] + tool.Clicks["Two"]);
        Press(t, d => input.Button(cancel, d));
        Assert.False(tool.Open);
    }

    [Fact]
    public void Under_touch_the_first_finger_is_the_pointer_and_fingers_on_the_window_are_its_own()
    {
        var (t, input, gui, tool) = Host();
        using var __ = t;
        // With no mouse present, the pointer has to come from the first finger.
        input.Next.HasMouse = false;
        var title = Title(gui);
        input.Fingers((1, title.X, title.Y));
        t.Step();
        // One finger is down on the title, yet the game counts none.
        Assert.Equal(0, t.Host.Input.Current.TouchCount);
        // An empty call lifts all fingers, and the window opens from the completed tap.
        input.Fingers();
        t.Step(2);
        Assert.True(tool.Open);
        var two = Centre(gui, "Two");
        input.Fingers((2, two.X, two.Y));
        t.Step(2);
        input.Fingers();
        t.Step(2);
        Assert.Equal(1, tool.Clicks["Two"]);
        // Away from the window a finger is the game's.
        input.Fingers((3, 1200, 700));
        t.Step();
        Assert.Equal(1, t.Host.Input.Current.TouchCount);
    }
}
