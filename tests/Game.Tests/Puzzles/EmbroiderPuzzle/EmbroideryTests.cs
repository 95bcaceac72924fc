/*
 * Checks the embroidery panel, a nonogram: its numbers, how cells are painted, the check for a win
 * and the reset. Cells are set by strokes through the input devices, or directly with ChangeStatus
 * where only the outcome matters; CheckNumber then colours the numbers and CheckWin sets the error
 * markers and the status. Layout strings start with the top row, while cells and the row lists
 * count from the bottom, so the helpers flip y. The numbers are made when the panel first opens,
 * so another pattern has to be set before Open.
 */
using EmbroiderPuzzle;
using Engine.Core;
using Engine.UI;
using Game.Tests.Playthrough;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Puzzles.EmbroiderPuzzle;

public class EmbroideryTests
{
    /// <summary>
    /// Written in the form EmbroideryFrame.Layout returns, so that the two compare as strings; the
    /// last group is the row at y = 0.
    /// </summary>
    private const string Lotus = "..#..,#.#.#,#####,.###.,#####";

    /// <summary>
    /// Gives the cells marked '#', with y counted from the bottom: the single stitch in the top row
    /// of Lotus becomes (2, 4).
    /// </summary>
    private static List<(int X, int Y)> Cells(string layout)
    {
        var rows = layout.Split(',');
        return [.. from r in Enumerable.Range(0, rows.Length) from x in Enumerable.Range(0, rows[r].Length)
                   where rows[r][x] == '#' select (x, rows.Length - 1 - r)];
    }

    // Lays a layout straight on the cells ('#' painted, 'x' crossed, anything else blank), as clicks would leave them.
    private static void Lay(string layout)
    {
        var rows = layout.Split(',');
        for (int r = 0; r < rows.Length; r++)
            for (int x = 0; x < rows[r].Length; x++)
                EmbroideryFrame.Cell(x, rows.Length - 1 - r).ChangeStatus(rows[r][x] switch { '#' => CellStatus.Painted, 'x' => CellStatus.Crossed, _ => CellStatus.Blank });
        EmbroideryFrame.Panel.CheckNumber();
    }

    /// <summary>
    /// Gives one character per marker in list order, so the rows read from the bottom up and the
    /// columns from the left: "....!" marks the top row.
    /// </summary>
    private static string Markers(List<Image> markers) => string.Concat(markers.Select(m => m.Enabled ? '!' : '.'));

    [Fact]
    public void The_numbers_are_made_once_from_the_pattern_in_the_nonogram_layout()
    {
        using var t = new EmbroideryFrame();
        t.Open();
        var panel = EmbroideryFrame.Panel;
        Assert.Equal(["2 1", "3", "5", "3", "2 1"], panel.allVerticalNumberList.Select(EmbroideryFrame.Numbers));
        Assert.Equal(["5", "3", "5", "1 1 1", "1"], panel.allHorizontalNumberList.Select(EmbroideryFrame.Numbers)); // from the bottom row up
        // Each line's first number sits nearest the grid, the next one a cell further out.
        foreach (var column in panel.allVerticalNumberList)
            Assert.Equal(column.Select(n => n.Transform.Position.Y).OrderBy(y => y), column.Select(n => n.Transform.Position.Y));
        foreach (var row in panel.allHorizontalNumberList)
            Assert.Equal(row.Select(n => n.Transform.Position.X).OrderByDescending(x => x), row.Select(n => n.Transform.Position.X));
        var top = EmbroideryFrame.ScreenOf(EmbroideryFrame.Cell(2, 4));
        // Window pixels grow downwards, unlike the world positions compared before, so a smaller Y
        // is higher up.
        Assert.True(EmbroideryFrame.ScreenOf(panel.allVerticalNumberList[2][0]).Y < top.Y, "The full column's number is not above the grid.");

        panel.GameObject.SetActive(false);
        t.Open();
        Assert.Equal(5, panel.allVerticalNumberList.Count); // built once
        var canvas = panel.puzzleCanvas!.Transform;
        // The columns have 2 + 1 + 1 + 1 + 2 numbers and the rows 1 + 1 + 1 + 3 + 1, 14 in all; a
        // second build on reopening would add more.
        Assert.Equal(14, Enumerable.Range(0, canvas.ChildCount).Count(i => canvas.GetChild(i).GameObject.GetComponent<TextGraphic>() is not null
                                                                           && canvas.GetChild(i).GameObject.Name.StartsWith("Number")));
    }

    [Fact]
    public void A_row_reads_its_runs_from_the_right_and_a_column_ending_at_the_top_keeps_its_last_number()
    {
        using var t = new EmbroideryFrame();
        var panel = EmbroideryFrame.Panel;
        // Another pattern set before the panel first opens: the bottom row "#.###", the first column full to the top.
        panel.correctCellList = [.. Cells("#....,#....,#....,#....,#.###").Select(c => EmbroideryFrame.Cell(c.X, c.Y))];
        t.Open();
        var bottom = panel.allHorizontalNumberList[0];
        Assert.Equal(["3", "1"], bottom.Select(n => n.Text));
        Assert.True(bottom[1].Transform.Position.X < bottom[0].Transform.Position.X, "The 1 is not left of the 3.");
        Assert.Equal("1 3", EmbroideryFrame.Numbers(bottom));
        // This run reaches the last cell with no blank after it to end it, so it has to be
        // recorded when the line itself ends.
        Assert.Equal(["5"], panel.allVerticalNumberList[0].Select(n => n.Text));
        // A line without stitches gets no number at all, not a 0.
        Assert.Empty(panel.allVerticalNumberList[1]);
    }

    [Theory]
    [InlineData(Device.KeyboardMouse)]
    [InlineData(Device.Touch)]
    public void The_only_pattern_the_numbers_allow_stitched_by_hand_solves_once_until_a_reset(Device device)
    {
        using var t = new EmbroideryFrame(device);
        int solves = 0;
        EmbroideryFrame.Panel.solveEvent.AddListener(() => solves++);
        t.Open();
        var panel = EmbroideryFrame.Panel;
        var patterns = EmbroideryFrame.SolveFromNumbers(panel);
        Assert.Equal([Lotus], patterns); // the numbers leave one pattern: the lotus
        foreach (var (x, y) in Cells(patterns[0])) t.Press(0, x, y);
        Assert.Equal(Lotus, EmbroideryFrame.Layout());
        Assert.All(panel.allVerticalNumberList.Concat(panel.allHorizontalNumberList).SelectMany(l => l), n => Assert.Equal(panel.fontEffectColor, n.Color));

        panel.CheckWin();
        Assert.Equal((1, GameLoop.Victory, PuzzleBase.PuzzleStatus.Solve), (solves, panel.gameLoopStatus, panel.puzzleStatus));
        panel.CheckWin(); // still painted right, and already solved
        Assert.Equal(1, solves);
        t.Press(0, 0, 0); // painting goes on after the win
        // The cell at (0, 0) is a stitch of the lotus, and a left click turns a stitch into a
        // cross.
        Assert.Equal(CellStatus.Crossed, EmbroideryFrame.Cell(0, 0).cellStatus);

        // Leaving the solved state is what lets the same pattern raise the event again, for a
        // count of 2 below.
        panel.Reset();
        Assert.Equal((GameLoop.Painting, PuzzleBase.PuzzleStatus.Unsolve), (panel.gameLoopStatus, panel.puzzleStatus));
        Assert.Equal(".....,.....,.....,.....,.....", EmbroideryFrame.Layout());
        Lay(Lotus);
        panel.CheckWin();
        Assert.Equal(2, solves);
    }

    /// <summary>
    /// A line is marked only for a stitch outside the pattern. In the last case (0, 4) and (1, 4)
    /// are stray, which marks the top row and the first two columns, while the missing (2, 4) and
    /// (4, 0) mark nothing.
    /// </summary>
    [Theory]
    [InlineData("x.#.x,#x#x#,#####,x###x,#####", true, ".....", ".....")]   // crosses never count
    [InlineData(".##..,#.#.#,#####,.###.,#####", false, "....!", ".!...")] // a stray stitch marks its row and its column
    [InlineData("..#..,#.#.#,#####,.###.,####.", false, ".....", ".....")] // a missing one marks nothing
    [InlineData("##...,#.#.#,#####,.###.,####.", false, "....!", "!!...")]
    public void A_check_marks_the_lines_of_stray_stitches_and_solves_only_the_whole_pattern(string layout, bool solves, string rows, string columns)
    {
        using var t = new EmbroideryFrame();
        t.Open();
        var panel = EmbroideryFrame.Panel;
        Lay(layout);
        panel.CheckWin();
        Assert.Equal(solves ? PuzzleBase.PuzzleStatus.Solve : PuzzleBase.PuzzleStatus.Unsolve, panel.puzzleStatus);
        Assert.Equal((rows, columns), (Markers(panel.horizontalErrorMakerList), Markers(panel.verticalErrorMakerList)));
        if (solves) Assert.Equal(Lotus, EmbroideryFrame.Layout()); // the solve takes the crosses out
        else
        {
            panel.Reset(); // the markers stay as the check left them; cells and numbers start again
            Assert.Equal((rows, columns), (Markers(panel.horizontalErrorMakerList), Markers(panel.verticalErrorMakerList)));
            Assert.Equal("", string.Concat(EmbroideryFrame.Layout().Where(c => c != '.' && c != ',')));
            // In these cases the row at y = 2 was laid as "#####", which lights its 5, so the
            // plain colour shows that the reset turned it back.
            Assert.All(panel.allHorizontalNumberList.SelectMany(l => l), n => Assert.Equal(panel.fontColor, n.Color));
        }
    }

    /// <summary>
    /// Rows count from the bottom: row 0 wants 5, row 3 wants 1 1 1 and row 4 wants 1. A line
    /// lights as a whole or not at all, so "#.#.." with its two runs leaves all three numbers of
    /// row 3 plain.
    /// </summary>
    [Theory]
    [InlineData(0, "#####", true)]
    [InlineData(0, "##x##", false)]    // a cross ends a run as a blank does
    [InlineData(3, "#.#.#", true)]
    [InlineData(3, "#.#x#", true)]     // a cross ends nothing that was not ended already
    [InlineData(3, "###.#", false)]    // the right count, the wrong runs
    [InlineData(3, "#.#..", false)]
    [InlineData(4, "..#..", true)]
    [InlineData(4, "#.#..", false)]    // one run too many turns the number back
    public void A_lines_numbers_light_only_while_its_painted_runs_match_them_in_number_and_order(int row, string line, bool lit)
    {
        using var t = new EmbroideryFrame();
        t.Open();
        var panel = EmbroideryFrame.Panel;
        for (int x = 0; x < 5; x++)
            EmbroideryFrame.Cell(x, row).ChangeStatus(x < line.Length && line[x] == '#' ? CellStatus.Painted : x < line.Length && line[x] == 'x' ? CellStatus.Crossed : CellStatus.Blank);
        panel.CheckNumber();
        Assert.All(panel.allHorizontalNumberList[row], n => Assert.Equal(lit ? panel.fontEffectColor : panel.fontColor, n.Color));
    }

    [Fact]
    public void The_mouse_buttons_cycle_clear_and_cross_and_a_drag_paints_what_its_first_cell_became()
    {
        using var t = new EmbroideryFrame();
        t.Open();
        // Layout puts the top row first, so y = 0 is the last of its five parts.
        string Row(int y) => EmbroideryFrame.Layout().Split(',')[4 - y];
        // Left clicks go from blank to stitch to cross and back to blank, so two on (1, 0) leave a
        // cross and the third, further down, clears it; the middle button crosses (2, 0) in one
        // click.
        t.Press(0, 0, 0);
        t.Press(0, 1, 0);
        t.Press(0, 1, 0);
        t.Press(2, 2, 0);
        Assert.Equal("#xx..", Row(0));
        t.Press(1, 2, 0);
        t.Press(0, 1, 0);
        Assert.Equal("#....", Row(0));

        t.Stroke(0, (0, 2), (4, 2)); // a left drag from a blank cell stitches every cell it passes
        Assert.Equal("#####", Row(2));
        Assert.All(EmbroideryFrame.Panel.allHorizontalNumberList[2], n => Assert.Equal(EmbroideryFrame.Panel.fontEffectColor, n.Color));
        // The drag stops at (1, 2), so the stitch at (0, 2) stays.
        t.Stroke(1, (4, 2), (1, 2)); // a right drag clears every cell it passes
        Assert.Equal("#....", Row(2));
        t.Stroke(2, (0, 4), (0, 1)); // a middle drag crosses
        Assert.Equal(["x....", "x....", "x...."], new[] { Row(4), Row(3), Row(1) });
        // The first cell turns from stitch to cross and the blanks after it take that same state;
        // clicked one by one they would have become stitches.
        t.Stroke(0, (0, 0), (3, 0)); // started on a stitch, a left drag crosses what it passes
        Assert.Equal("xxxx.", Row(0));
        Assert.True(EmbroideryFrame.Panel.GameObject.ActiveSelf, "A right click over the frame closed it.");
    }

    [Fact]
    public void A_cell_is_found_by_its_place_and_a_cell_from_elsewhere_is_refused_by_name()
    {
        using var t = new EmbroideryFrame();
        // The panel has not been opened here, so the matrix has to be filled before the first
        // opening.
        var matrix = EmbroideryFrame.Panel.gameCellMatrix;
        Assert.Equal((5, 5, 25), (matrix.Width, matrix.Height, matrix.Length));
        Assert.Equal([3, 1], matrix.FindInIndex(EmbroideryFrame.Cell(3, 1)));
        var stranger = new GameObject("Stranger").AddComponent<GameBoardCell>();
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => matrix.FindInIndex(stranger));
        Assert.Equal("cell", e.ParamName);
        Assert.StartsWith($"{stranger} not in this array", e.Message);
        // One step past the last column, or below the first row, gives null and does not throw,
        // unlike the search for a strange cell.
        Assert.Null(matrix.Get(5, 0));
        Assert.Null(EmbroideryFrame.Panel.gameGridMatrix.Get(0, -1));
    }
}
