using Engine.Core;
using Engine.Dialogue;
using Engine.Input;
using Game.Tests.Playthrough;
using OneLinePuzzle;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Puzzles.OneLinePuzzle;

public sealed class OneLineTests
{
    private const string Hall = "hall";

    // The hall's house (0 1 floor, 2 3 eaves, 4 ridge) or a small figure, a stroke pressed and dragged through its dots
    // without letting go, and what the board says then: the drawn segments, the status, and whether it was solved.
    public static TheoryData<string, int[], string, GameLoop, bool, Device> Strokes => new()
    {
        // One segment: dot 1 has nothing left, the drawing is judged and wins.
        { "0-1", [0, 1], "0-1", GameLoop.Victory, true, Device.KeyboardMouse },
        // The triangle closes on its first dot; going back along the segment just drawn is ignored.
        { "0-1,1-2,0-2", [0, 1, 2, 0], "0-1,1-2,0-2", GameLoop.Victory, true, Device.Touch },
        { "0-1,1-2,0-2", [0, 1, 0], "0-1", GameLoop.Lining, false, Device.KeyboardMouse },
        // Stuck at 2 with 1-3 undrawn: the board clears and waits for a new start.
        { "0-1,1-2,1-3", [0, 1, 2], "", GameLoop.WrongWay, false, Device.Touch },
        // A dot the figure does not join to the current one (0 to 2 across the triangle's missing side) is passed over.
        { "0-1,1-2", [0, 2, 1], "0-1", GameLoop.Lining, false, Device.KeyboardMouse },
        // The house from one floor dot to the other, crossing the diagonals.
        { Hall, [0, 1, 2, 4, 3, 2, 0, 3, 1], "0-1,1-2,2-4,3-4,2-3,0-2,0-3,1-3", GameLoop.Victory, true, Device.KeyboardMouse },
        { Hall, [1, 0, 3, 4, 2, 3, 1, 2, 0], "0-1,0-3,3-4,2-4,2-3,1-3,1-2,0-2", GameLoop.Victory, true, Device.Touch },
        // Started on an eave, the line runs out at the other floor dot with the diagonal 0-2 undrawn.
        { Hall, [2, 4, 3, 2, 1, 0, 3, 1], "", GameLoop.WrongWay, false, Device.KeyboardMouse },
    };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void A_stroke_is_judged_when_no_undrawn_segment_leaves_its_dot(string figure, int[] dots, string drawn, GameLoop status, bool solved, Device device)
    {
        using var t = new ScribeDesk(device);
        if (figure != Hall) ScribeDesk.Figure(figure);
        int solves = 0;
        ScribeDesk.Panel.solveEvent.AddListener(() => solves++);
        t.Press(dots);
        var p = ScribeDesk.Panel;
        Assert.Equal((drawn, status, solved ? 1 : 0), (ScribeDesk.Drawn, p.gameLoopStatus, solves));
        Assert.Equal(solved, p.puzzleStatus == PuzzleBase.PuzzleStatus.Solve);
        Assert.Equal(solved, GameObject.Find("Solved") is { ActiveSelf: true });
        if (status == GameLoop.WrongWay)
        {
            Assert.Equal(DialogueSystem.Current.GetText(OneLinePuzzleController.WrongWayKey), GUIManager.Instance!.HintText!.Text);
            Assert.Null(p.currentLine);
            // Every dot is off the stroke; the one under the pointer shows where a new stroke may start.
            Assert.All(p.allDotList, d => Assert.Equal((HitStatus.idle, d.index == dots[^1] ? "Highlight" : "Idle"), (d.hitStatus, ScribeDesk.Look(d.index))));
        }
        else Assert.Equal(drawn.Split(',', StringSplitOptions.RemoveEmptyEntries).Length + 1, p.currentLineRenderer!.PositionCount);
    }

    [Fact]
    public void The_line_runs_through_the_dots_in_the_panels_space_and_the_aim_line_follows_the_pointer()
    {
        using var t = new ScribeDesk();
        var p = ScribeDesk.Panel;
        t.Press(0, 1);
        t.Move(ScribeDesk.ScreenOf(2), true); // onto dot 2, drawing 1-2
        var half = (ScribeDesk.ScreenOf(2) + ScribeDesk.ScreenOf(4)) / 2;
        t.Move(half, true);
        var line = p.currentLineRenderer!;
        Assert.Equal((OneLinePuzzleController.PlayerLineName, false, "UI", -8), (line.GameObject.Name, line.UseWorldSpace, line.SortingLayerName, line.SortingOrder));
        Assert.Equal(("UI", p.Transform), (EngineHost.Current.Layers.LayerToName(line.GameObject.Layer), line.Transform.Parent));
        Assert.Equal((p.playerLineWidth, p.playerLineColor), (line.StartWidth, line.StartColor));
        for (int i = 0; i < 3; i++) Assert.Equal(p.LocalPositionOf(ScribeDesk.Dot(i)), line.GetPosition(i));
        var aim = p.currentAimLineRenderer!;
        Assert.Equal((OneLinePuzzleController.AimLineName, 2), (aim.GameObject.Name, aim.PositionCount));
        Assert.Equal(line.GetPosition(2), aim.GetPosition(0));
        var mid = (p.LocalPositionOf(ScribeDesk.Dot(2)) + p.LocalPositionOf(ScribeDesk.Dot(4))) / 2;
        Assert.Equal(mid.X, aim.GetPosition(1).X, 0);
        Assert.Equal(mid.Y, aim.GetPosition(1).Y, 0);
        // The dots show the stroke: drawn, where it stands, and (under the pointer) where it may go.
        Assert.Equal(["Lit", "Lit", "Current", "Idle", "Idle"], Enumerable.Range(0, 5).Select(ScribeDesk.Look));
    }

    [Theory]
    [InlineData(Device.KeyboardMouse)]
    [InlineData(Device.Touch)]
    public void Letting_go_clears_the_board_with_the_reset_sound_even_after_a_win_or_with_nothing_drawn(Device device)
    {
        using var t = new ScribeDesk(device);
        var p = ScribeDesk.Panel;
        int before = t.Posted(p.resetSFXName);
        t.Press(0, 1, 2);
        Assert.Equal(3, t.Posted(p.dotSFXName) - 0);
        t.Release();
        Assert.Equal(("", GameLoop.Lining, false, before + 1), (ScribeDesk.Drawn, p.gameLoopStatus, p.liningStarted, t.Posted(p.resetSFXName)));
        Assert.Null(p.currentLine);
        Assert.Null(p.currentAimLine);
        Assert.Equal(OneLinePuzzleController.NoDot, p.GetCurrentIndex());

        // A press on the plate, off every dot, and its release: nothing drawn, still cleared.
        t.Move(ScribeDesk.ScreenOf(4) + new System.Numerics.Vector2(0, -400), true);
        t.Release();
        Assert.Equal(before + 2, t.Posted(p.resetSFXName));

        ScribeDesk.Figure("0-1");
        t.Press(0, 1);
        Assert.Equal(GameLoop.Victory, p.gameLoopStatus);
        t.Release();
        Assert.Equal((GameLoop.Lining, PuzzleBase.PuzzleStatus.Solve, before + 3), (p.gameLoopStatus, p.puzzleStatus, t.Posted(p.resetSFXName)));
    }

    [Fact]
    public void A_start_dot_with_no_segment_can_be_pressed_but_goes_nowhere()
    {
        using var t = new ScribeDesk();
        ScribeDesk.Figure("0-1");
        t.Press(2, 0, 1);
        var p = ScribeDesk.Panel;
        Assert.Equal((2, "", true), (p.GetCurrentIndex(), ScribeDesk.Drawn, p.liningStarted));
        t.Release();
        Assert.False(p.liningStarted);
    }

    [Fact]
    public void A_win_solves_once_until_reset_rearms_it()
    {
        using var t = new ScribeDesk();
        ScribeDesk.Figure("0-1");
        var p = ScribeDesk.Panel;
        int solves = 0;
        p.solveEvent.AddListener(() => solves++);
        t.Press(0, 1);
        t.Release();
        t.Press(1, 0); // drawn again after the win: judged a win, not solved again
        Assert.Equal((GameLoop.Victory, true, 1), (p.gameLoopStatus, p.victory, solves));
        t.Release();
        p.Reset();
        Assert.Equal(PuzzleBase.PuzzleStatus.Unsolve, p.puzzleStatus);
        t.Press(0, 1);
        Assert.Equal(2, solves);
    }

    [Fact]
    public void A_pad_draws_dot_by_dot_keeps_its_stroke_between_submits_and_clears_with_X()
    {
        using var t = new ScribeDesk(Device.Pad);
        var p = ScribeDesk.Panel;
        // Opened for a pad: its first dot is selected and the marker stands on it.
        Assert.Same(ScribeDesk.Dot(0).GameObject, Engine.UI.EventSystem.Current!.CurrentSelectedGameObject);
        Assert.True(p.SelectICON!.ActiveSelf);
        Assert.True(System.Numerics.Vector3.Distance(ScribeDesk.Dot(0).Transform.Position, p.SelectICON.Transform.Position) < 1e-3f);
        t.Submit(0);
        t.Submit(1);
        t.Submit(2);
        t.Step(30);
        Assert.Equal(("0-1,1-2", true, "Current"), (ScribeDesk.Drawn, p.liningStarted, ScribeDesk.Look(2)));
        t.Submit(0); // 0-2 and the stroke has nothing left at 0: but 0-3 is undrawn
        Assert.Equal("0-1,1-2,0-2", ScribeDesk.Drawn);
        int resets = t.Posted(p.resetSFXName);
        t.Hands.Tap(PadButton.North);
        Assert.Equal(("", false, resets + 1), (ScribeDesk.Drawn, p.liningStarted, t.Posted(p.resetSFXName)));
        foreach (int d in new[] { 0, 1, 2, 4, 3, 2, 0, 3 }) t.Submit(d);
        Assert.Equal(PuzzleBase.PuzzleStatus.Unsolve, p.puzzleStatus);
        t.Submit(1);
        Assert.Equal((GameLoop.Victory, PuzzleBase.PuzzleStatus.Solve), (p.gameLoopStatus, p.puzzleStatus));
    }

    [Fact]
    public void Strokes_are_refused_in_a_conversation_its_ending_before_the_first_frame_and_on_a_dot_not_allowed()
    {
        using var t = new ScribeDesk();
        var p = ScribeDesk.Panel;
        var dot = ScribeDesk.Dot(0);
        Assert.True(DialogueSystem.Current.StartConversation("引导/minigame/OneLine提示"));
        Assert.False(p.StartLining(dot));
        DialogueSystem.Current.StopConversation();
        GameManager.Instance.dialogueEnding = true;
        Assert.False(p.StartLining(dot));
        GameManager.Instance.dialogueEnding = false;
        p.allowedDotList.Remove(0);
        Assert.False(p.StartLining(dot));
        p.allowedDotList.Add(0);
        p.gameLoopStatus = GameLoop.Init;
        Assert.False(p.StartLining(dot));
        p.gameLoopStatus = GameLoop.WrongWay;
        Assert.True(p.StartLining(dot));
        Assert.Equal(GameLoop.Lining, p.gameLoopStatus);
        Assert.False(p.StartLining(ScribeDesk.Dot(1))); // one stroke at a time
        Assert.False(p.ConductLining(dot)); // the dot it stands on
        Assert.True(DialogueSystem.Current.StartConversation("引导/minigame/OneLine提示"));
        Assert.False(p.ConductLining(ScribeDesk.Dot(1)));
        Assert.Equal("", ScribeDesk.Drawn);
        // A dot without its looks takes no input at all.
        Assert.False(new GameObject("Bare").AddComponent<Dot>().Interactable);
    }

    [Fact]
    public void Leaving_with_cancel_takes_the_lines_down_and_gives_the_focus_back()
    {
        using var t = new ScribeDesk();
        var p = ScribeDesk.Panel;
        Assert.Same(p, GameManager.Instance.CurrentPuzzleBase);
        Assert.Equal(GameManager.GameStateEnum.InPuzzle, GameManager.Instance.GameState);
        t.Press(0, 1, 2);
        var line = p.currentLine!;
        t.Hands.Tap(Press.Cancel);
        t.Step(2);
        Assert.False(p.GameObject.ActiveSelf);
        Assert.Null(GameManager.Instance.CurrentPuzzleBase);
        Assert.Equal(GameManager.GameStateEnum.InGamePlay, GameManager.Instance.GameState);
        Assert.False(line);
        Assert.False(p.SelectICON!.ActiveSelf);
        // Reopened, the board is clear (with the reset sound) and ready.
        int resets = t.Posted(p.resetSFXName);
        t.Open();
        Assert.Equal(("", GameLoop.Lining, resets + 1), (ScribeDesk.Drawn, p.gameLoopStatus, t.Posted(p.resetSFXName)));
    }

    [Theory]
    [InlineData(Device.KeyboardMouse)]
    [InlineData(Device.Pad)]
    public void A_searched_one_stroke_path_over_the_halls_figure_replays_to_a_win(Device device)
    {
        using var t = new ScribeDesk(device);
        var p = ScribeDesk.Panel;
        var path = OneStroke(p);
        Assert.True(path is not null, "No one-stroke path over the figure from an allowed dot.");
        if (device == Device.Pad)
            foreach (int d in path!) t.Submit(d);
        else t.Press(path!);
        Assert.Equal((GameLoop.Victory, PuzzleBase.PuzzleStatus.Solve), (p.gameLoopStatus, p.puzzleStatus));
    }

    /// <summary>A depth-first search for a path over every segment once, starting from an allowed dot.</summary>
    public static int[]? OneStroke(OneLinePuzzleController p)
    {
        var pairs = p.correctDotPairList.Select(x => (x.dotPair[0], x.dotPair[1])).ToList();
        var used = new bool[pairs.Count];
        var path = new List<int>();
        bool Walk(int at)
        {
            path.Add(at);
            if (path.Count == pairs.Count + 1) return true;
            for (int i = 0; i < pairs.Count; i++)
            {
                if (used[i] || (pairs[i].Item1 != at && pairs[i].Item2 != at)) continue;
                int next = pairs[i].Item1 == at ? pairs[i].Item2 : pairs[i].Item1;
                if (!p.allowedDotList.Contains(next)) continue;
                used[i] = true;
                if (Walk(next)) return true;
                used[i] = false;
            }
            path.RemoveAt(path.Count - 1);
            return false;
        }
        foreach (int start in p.allowedDotList)
            if (Walk(start)) return [.. path];
        return null;
    }
}
