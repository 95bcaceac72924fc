/*
 * Weaves on the loom panel in a running game and checks its verdict, labels, bar and clearing. One
 * weave lays two lines of one colour, so the fifteen entries of LoomRoom.Pattern fill the thirty
 * lines and use up ten of each colour. A test picks a colour with SetStringColor, starts Weave and
 * steps frames until the weave button is back, which is how LoomRoom tells that a weave is over.
 * The loom compares its attempt with its answer at the last line only, then raises SolvedEvent or
 * FailEvent, and a solve also marks the surrounding shell as solved.
 */
using Engine.Core;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Puzzles.Loom;

public sealed class LoomTests
{
    /// <summary>
    /// Builds the object name from the colour, so "red" looks up "RedThread"; the colour must have
    /// at least one letter.
    /// </summary>
    private static Button ButtonOf(string colour) => GameObject.Find(char.ToUpperInvariant(colour[0]) + colour[1..] + "Thread")!.GetComponent<Button>()!;

    [Fact]
    public void The_sample_woven_weave_by_weave_solves_the_shell_at_the_thirtieth_line()
    {
        using var t = new LoomRoom();
        t.Open();
        var loom = LoomRoom.Loom;
        int solved = 0, failed = 0;
        loom.SolvedEvent.AddListener(() => solved++);
        loom.FailEvent.AddListener(() => failed++);
        // Fourteen of the fifteen weaves give 28 lines, so neither event may have fired yet.
        foreach (var colour in LoomRoom.Pattern[..^1]) t.Weave(colour);
        Assert.Equal((0, 0, PuzzleBase.PuzzleStatus.Unsolve), (solved, failed, LoomRoom.Shell.puzzleStatus));
        t.Weave("red");
        Assert.Equal((1, 0, PuzzleBase.PuzzleStatus.Solve), (solved, failed, LoomRoom.Shell.puzzleStatus));
        Assert.Equal(loom.anwser, loom.attempt);
        Assert.Equal((30, "0/0/0"), (LoomRoom.LinesLaid(), LoomRoom.Left()));
        Assert.True(GameObject.Find("Solved")!.ActiveSelf);
        // Every colour is spent: nothing more is woven until the loom is cleared.
        foreach (var colour in new[] { "red", "yellow", "blue" })
        {
            loom.SetStringColor(colour);
            loom.Weave();
            // A refused weave leaves the weave button in place, so Weaving is false straight after
            // the call, with no frame stepped.
            Assert.False(t.Weaving);
            Assert.False(ButtonOf(colour).Interactable);
        }
    }

    [Theory]
    [InlineData("red,red,red,red,red,yellow,yellow,yellow,yellow,yellow,blue,blue,blue,blue,blue")]
    [InlineData("red,red,yellow,blue,blue,blue,yellow,yellow,blue,red,red,blue,yellow,red,yellow")]
    public void The_right_totals_in_another_order_fail_once_at_the_thirtieth_line(string weaves)
    {
        using var t = new LoomRoom();
        t.Open();
        var loom = LoomRoom.Loom;
        var verdicts = new List<string>();
        loom.SolvedEvent.AddListener(() => verdicts.Add("solved"));
        loom.FailEvent.AddListener(() => verdicts.Add("failed"));
        var order = weaves.Split(',');
        foreach (var colour in order[..^1]) t.Weave(colour);
        Assert.Empty(verdicts);
        t.Weave(order[^1]);
        Assert.Equal(["failed"], verdicts);
        Assert.Equal(PuzzleBase.PuzzleStatus.Unsolve, LoomRoom.Shell.puzzleStatus);
        // The object is looked up before the reset and kept, so the same one can be seen to be
        // switched off afterwards.
        var mismatch = GameObject.Find("Mismatch")!;
        // Unpicking clears the cloth and the line; the sample then solves.
        t.Hands.ClickOn("Reset");
        t.Step(2);
        Assert.Equal((0, "10/10/10", false), (LoomRoom.LinesLaid(), LoomRoom.Left(), mismatch.ActiveSelf));
        foreach (var colour in LoomRoom.Pattern) t.Weave(colour);
        // The listeners stay attached through the reset, so the list shows one failure and then
        // one solve, with no verdict repeated.
        Assert.Equal(["failed", "solved"], verdicts);
    }

    [Fact]
    public void A_colour_gives_five_weaves_its_label_counting_down_and_its_button_closing_after_the_tenth_line()
    {
        using var t = new LoomRoom();
        t.Open();
        var loom = LoomRoom.Loom;
        var labels = new List<string> { loom.RedLabel!.Text };
        for (int i = 0; i < 5; i++)
        {
            loom.SetStringColor("red");
            loom.Weave();
            while (t.Weaving)
            {
                // The label is noted only when it changes and only while a weave runs, so each
                // weave has to show both of its steps, such as 10 to 9 to 8, before it ends.
                if (loom.RedLabel.Text != labels[^1]) labels.Add(loom.RedLabel.Text);
                t.Step();
            }
            // After the fifth weave (i = 4) ten lines are used and the button closes; after the
            // fourth, two lines are left and it stays open.
            Assert.Equal(i < 4, ButtonOf("red").Interactable);
        }
        Assert.Equal(["10", "9", "8", "7", "6", "5", "4", "3", "2", "1", "0"], labels);
        Assert.Equal(string.Join(",", Enumerable.Repeat("red", 10).Concat(Enumerable.Repeat("", 20))), LoomRoom.Cloth());
        // A sixth red weave is refused; nine lines of a colour (a scene that starts there) are refused too.
        loom.Weave();
        Assert.False(t.Weaving);
        // A weave needs room for two lines under the limit of ten: 9 + 2 = 11 is refused, while 8
        // + 2 = 10 below is accepted.
        loom.line_count["blue"] = 9;
        loom.SetStringColor("blue");
        loom.Weave();
        Assert.False(t.Weaving);
        loom.line_count["blue"] = 8;
        loom.Weave();
        Assert.True(t.Weaving);
    }

    [Fact]
    public void A_weave_keeps_the_colour_chosen_at_its_start()
    {
        using var t = new LoomRoom();
        t.Open();
        var loom = LoomRoom.Loom;
        loom.SetStringColor("yellow");
        loom.Weave();
        // Forty frames are two thirds of a second, past the first half-second crossing but with
        // the second still to finish, so the colour is changed in the middle of the weave.
        t.Step(40);
        Assert.True(t.Weaving);
        loom.SetStringColor("blue");
        Assert.Equal("blue", loom.current_color);
        t.WaitForTheWeave();
        // Both lines count as yellow, although blue was chosen before the weave ended.
        Assert.Equal((2, 0, 0), (loom.line_count["yellow"], loom.line_count["blue"], loom.line_count["red"]));
        // The doubled comma at the end of the prefix means that the third line is still empty.
        Assert.StartsWith("yellow,yellow,,", LoomRoom.Cloth());
        // The newest line lies first, each showing the picture of its place among the colour's lines.
        var cloth = loom.cloth_object!.Transform;
        // Child 0 is the newest line, so the second yellow picture comes before the first.
        Assert.Equal([loom.cloth_yellow[1], loom.cloth_yellow[0]],
            Enumerable.Range(0, cloth.ChildCount).Select(i => cloth.GetChild(i).GameObject.GetComponent<Image>()!.Sprite));
        // An unknown colour changes nothing; the thread shows the chosen one.
        loom.SetStringColor("green");
        Assert.Equal(("blue", loom.Blue), (loom.current_color, loom.line!.GetComponent<Image>()!.Color));
    }

    [Fact]
    public void The_bar_beats_at_most_eighty_a_tick_to_its_depth_which_rises_fifteen_a_line()
    {
        using var t = new LoomRoom();
        t.Open();
        var loom = LoomRoom.Loom;
        var bar = loom.BarTop!.Transform;
        float start = loom.bar_bottom_y_value;
        Assert.Equal(LoomMachine.ResetDepth, start); // the room sets the depth of a cleared loom, where its cloth starts
        var ys = new List<float> { bar.LocalPosition.Y };
        // No colour is chosen first: the loom weaves with the one it starts out with.
        loom.Weave();
        while (t.Weaving)
        {
            t.Step();
            ys.Add(bar.LocalPosition.Y);
        }
        // Each recorded height is paired with the next one, so a single frame that moves the bar
        // further than BarStep fails; the 0.001 absorbs float rounding.
        Assert.All(ys.Zip(ys.Skip(1)), p => Assert.True(MathF.Abs(p.Second - p.First) <= LoomMachine.BarStep + 0.001f, $"{p.First} -> {p.Second}"));
        // The depth rises with each line, so the lowest point of the whole weave is the beat of
        // its first line. The last argument is a tolerance of one unit.
        Assert.Equal(start, ys.Min(), 1f);
        Assert.Equal(LoomMachine.BarRest, ys[^1], 1f);
        // Two lines at fifteen each raise the depth by 30.
        Assert.Equal(start + 30f, loom.bar_bottom_y_value);
        Assert.Equal(30f, loom.Suozi!.Transform.LocalPosition.Y);
        // The component's own depth, before any scene sets it.
        var bare = new GameObject("Bare").AddComponent<LoomMachine>();
        Assert.Equal((88f, 30f, 30), (bare.bar_bottom_y_value, bare.SuoziIncrementVal, bare.attempt.Length));
    }

    [Fact]
    public void A_reset_mid_weave_lets_the_weave_finish_and_a_second_reset_clears_it()
    {
        using var t = new LoomRoom();
        t.Open();
        var loom = LoomRoom.Loom;
        t.Weave("blue");
        loom.SetStringColor("red");
        loom.Weave();
        // One red line is laid and the second is still to come, so the reset falls between the two
        // lines of a weave.
        Assert.True(t.C.Host.StepUntil(() => loom.line_count["red"] == 1, 240));
        loom.Reset();
        // The labels, the depth and Suozi are back at their starting values at once, although the
        // weave is still running.
        Assert.Equal(("10/10/10", LoomMachine.ResetDepth, 0f), (LoomRoom.Left(), loom.bar_bottom_y_value, loom.Suozi!.Transform.LocalPosition.Y));
        Assert.Equal(string.Join(",", Enumerable.Repeat("", 30)), LoomRoom.Cloth());
        t.WaitForTheWeave();
        // The weave went on: its second line was laid on the cleared cloth.
        Assert.Equal((1, 1), (loom.line_count["red"], LoomRoom.LinesLaid()));
        // A reset keeps the chosen colour.
        Assert.Equal("red", loom.current_color);
        loom.Reset();
        t.Step(2);
        Assert.Equal((0, 0, "10/10/10"), (loom.line_count["red"], LoomRoom.LinesLaid(), LoomRoom.Left()));
        // The whole sample must still solve, which shows that the second reset left nothing of the
        // interrupted weave behind.
        foreach (var colour in LoomRoom.Pattern) t.Weave(colour);
        Assert.Equal(PuzzleBase.PuzzleStatus.Solve, LoomRoom.Shell.puzzleStatus);
    }

    [Fact]
    public void The_shells_cancel_leaves_and_the_next_visit_finds_a_clear_loom()
    {
        using var t = new LoomRoom();
        t.Open();
        Assert.Equal((GameManager.GameStateEnum.InPuzzle, (PuzzleBase)LoomRoom.Shell), (GameManager.Instance.GameState, GameManager.Instance.CurrentPuzzleBase));
        LoomRoom.Loom.Weave();
        // Twenty frames are less than one half-second crossing, so the panel is left while a weave
        // is under way.
        t.Step(20);
        t.Hands.Tap(Game.Tests.Playthrough.Press.Cancel);
        Assert.True(t.C.Host.StepUntil(() => GameManager.Instance.GameState == GameManager.GameStateEnum.InGamePlay, 60));
        Assert.Null(GameManager.Instance.CurrentPuzzleBase);
        Assert.False(LoomRoom.Shell.GameObject.ActiveSelf);
        t.Open();
        t.Step(2);
        // The interrupted weave must not keep its button hidden on the next visit; no reset is
        // called here, so leaving and reopening alone give the clear loom.
        Assert.True(LoomRoom.Loom.WeaveBtn!.ActiveSelf);
        Assert.Equal("10/10/10", LoomRoom.Left());
    }
}
