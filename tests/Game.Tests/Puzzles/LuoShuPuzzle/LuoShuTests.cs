/*
 * Plays the nine-cell number square in a running game by mouse, touch and pad, and checks placing,
 * winning, resetting and closing. A counter reaches a cell by a drag, by two pad submits, or
 * directly through PlaceIngredient where the input is not what is tested. CheckWin then either
 * moves the panel to Victory or shows a hint and leaves it in Placing. SquareTable.Layout gives
 * the board as three rows with a dot for an empty cell, and the tests compare boards through that
 * text. Cells are numbered from 0, row by row from the top left, while counters go by their
 * number.
 */
using Engine.Core;
using Engine.Dialogue;
using Engine.Input;
using Engine.UI;
using Game.Tests.Playthrough;
using LuoShuPuzzle;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Puzzles.LuoShuPuzzle;

public class LuoShuTests
{
    /// <summary>
    /// Looks among the panel's own children and also returns inactive ones, which the checks on
    /// "Ready" rely on.
    /// </summary>
    private static GameObject Child(string name) => SquareTable.Panel.Transform.Find(name)!.GameObject;

    private static Button BoardButton(string name) => SquareTable.Panel.Transform.Find("Board")!.Find(name)!.GameObject.GetComponent<Button>()!;

    // Lays every counter straight on its cell through the cells themselves (no pointer), as the solver found them.
    private static void LayAll(int[] solution)
    {
        // The index is the cell and the value is the number of the counter that goes on it.
        for (int i = 0; i < solution.Length; i++) SquareTable.Cell(i).PlaceIngredient(SquareTable.Token(solution[i]));
    }

    [Theory]
    [InlineData(Device.KeyboardMouse)]
    [InlineData(Device.Touch)]
    public void The_found_square_dragged_on_and_checked_wins_and_nothing_closes_or_resets_it_but_the_scene(Device device)
    {
        using var t = new SquareTable(device);
        t.Open();
        var panel = SquareTable.Panel;
        var solution = SquareTable.Solve(panel);
        for (int i = 0; i < solution.Length; i++)
        {
            // Checked before each counter is laid, so the ready sign must stay off through all
            // eight partly filled boards.
            Assert.False(Child("Ready").ActiveSelf);
            t.Lay(solution[i], i);
        }
        // Turns the flat solution into the layout's text: cells 0 to 2 holding 2, 7 and 6 become
        // "276", and commas join the rows.
        Assert.Equal(string.Join(",", solution.Chunk(3).Select(r => string.Concat(r))), SquareTable.Layout());
        Assert.True(Child("Ready").ActiveSelf, "Nine counters on nine cells did not say the board is ready.");
        // A counter that lies on the board cannot be chosen again until it goes home.
        Assert.All(panel.ingredientList, c => Assert.False(c.Interactable));

        // The check goes through the real button, by tap or by click, so both devices are covered
        // up to the verdict.
        Press(t, SquareTable.ScreenOf(BoardButton("Check")));
        Assert.Equal((GameLoop.Victory, PuzzleBase.PuzzleStatus.Solve), (panel.gameLoopStatus, panel.puzzleStatus));
        Assert.True(Child("Solved").ActiveSelf);

        // Solved, the board stays as it is: the close button, the reset key and a drag are all ignored.
        string layout = SquareTable.Layout();
        Press(t, Hands.CentreOf(Child("Leave").GetComponent<Button>()!));
        // The key stays down for two frames, so a reset that was still listening would have had
        // time to act.
        t.Input.Key(Key.R, true);
        t.Step(2);
        t.Input.Key(Key.R, false);
        t.Drag(SquareTable.ScreenOf(SquareTable.Cell(4)), SquareTable.ScreenOf(BoardButton("Clear")));
        Assert.True(panel.GameObject.ActiveSelf, "The close button closed a solved board.");
        Assert.Equal(layout, SquareTable.Layout());

        // The panel closes by itself some time after the solve, so the test waits up to 300 frames
        // for it instead of closing it.
        Assert.True(t.C.Host.StepUntil(() => !panel.GameObject.ActiveSelf, 300), "The solved panel never closed.");
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
        Assert.True(GameObject.Find("SquareSolvedSign") is { ActiveSelf: true }, "The hall does not show the solve.");
    }

    private static void Press(SquareTable t, System.Numerics.Vector2 at)
    {
        // Touch has no pointer to click with, so it taps the same point.
        if (t.Hands.Device == Device.Touch) t.Hands.TapAt(at);
        else t.Hands.Click(at);
    }

    /// <summary>
    /// The line's number is 15. 6 + 9 reaches it with two counters and still fails, 2 + 7 + 5 = 14
    /// is full but short, and 2 + 7 + 6 and 9 + 5 + 1 both hold.
    /// </summary>
    [Theory]
    [InlineData(new[] { 6, 9 }, false)]     // the sum with one counter short
    [InlineData(new[] { 2, 7, 6 }, true)]
    [InlineData(new[] { 2, 7, 5 }, false)]  // a full line a dot short
    [InlineData(new[] { 9, 5, 1 }, true)]
    public void A_line_holds_only_with_a_full_line_of_counters_making_the_number(int[] top, bool holds)
    {
        using var t = new SquareTable();
        t.Open();
        for (int i = 0; i < top.Length; i++) SquareTable.Cell(i).PlaceIngredient(SquareTable.Token(top[i]));
        // Only the top row is filled, so its line is picked by name and asked directly; the
        // verdict on the whole board plays no part.
        var row = SquareTable.Panel.countNumberList.First(l => l.GameObject.Name == "Row0");
        Assert.Equal(holds, row.Calculate());
    }

    [Fact]
    public void A_failed_check_shows_the_hint_and_leaves_the_counters_for_more_play()
    {
        using var t = new SquareTable();
        t.Open();
        var panel = SquareTable.Panel;
        // Every line holds but the last: the counters of the found square with two swapped.
        var wrong = SquareTable.Solve(panel);
        (wrong[0], wrong[1]) = (wrong[1], wrong[0]);
        // Swapping cells 0 and 1 leaves the sum of the top row as it was, so the check has to fail
        // on lines that contain just one of the two cells.
        LayAll(wrong);
        t.Step();
        string layout = SquareTable.Layout();
        panel.CheckWin();
        // The panel goes back to Placing after a failed check, which is what allows the two drags
        // below.
        Assert.Equal((GameLoop.Placing, PuzzleBase.PuzzleStatus.Unsolve), (panel.gameLoopStatus, panel.puzzleStatus));
        Assert.Equal(DialogueSystem.Current.GetText("IncorrectArrangement"), GUIManager.Instance!.HintText!.Text);
        Assert.Equal(layout, SquareTable.Layout());
        (wrong[0], wrong[1]) = (wrong[1], wrong[0]);
        t.Lay(wrong[0], 0); // the right counter dropped on a taken cell sends the other one home
        // The drop before this one moved a counter out of cell 1 and sent this one home, so cell 1
        // is free again.
        t.Lay(wrong[1], 1);
        panel.CheckWin();
        Assert.Equal(GameLoop.Victory, panel.gameLoopStatus);
    }

    [Fact]
    public void A_drop_on_a_taken_cell_sends_the_other_home_and_a_drop_off_the_board_goes_home_itself()
    {
        using var t = new SquareTable();
        int notReady = 0;
        SquareTable.Panel.notReadyEvent.AddListener(() => notReady++);
        t.Open();
        var five = SquareTable.Token(5);
        var nine = SquareTable.Token(9);
        // The home positions are read before anything moves, because a counter's position changes
        // as soon as it is laid.
        var (fiveHome, nineHome) = (SquareTable.ScreenOf(five), SquareTable.ScreenOf(nine));
        t.Lay(5, 4);
        t.Lay(9, 4);
        Assert.Equal("...,.9.,...", SquareTable.Layout());
        Assert.Equal(fiveHome, SquareTable.ScreenOf(five));
        // Sent home, the counter can be used again.
        Assert.True(five.Interactable);

        // Earlier drops may have raised the event too, so the count starts again and covers only
        // the drag off the board.
        notReady = 0;
        // The title is a point on the panel away from the cells, so the counter finds none to land
        // on.
        t.Drag(SquareTable.ScreenOf(SquareTable.Cell(4)), Hands.CentreOf(Child("Title").GetComponent<RectTransform>()!));
        Assert.Equal("...,...,...", SquareTable.Layout());
        Assert.Equal(nineHome, SquareTable.ScreenOf(nine));
        Assert.Equal(1, notReady);
        // The flag is static and so shared by all counters; left on, it would still report a drag
        // after this one has ended.
        Assert.False(Ingredient.dragging);
    }

    [Fact]
    public void A_pad_lays_a_counter_in_two_submits_either_way_round()
    {
        using var t = new SquareTable(Device.Pad);
        t.Open();
        var panel = SquareTable.Panel;
        var events = EventSystem.Current!;
        GameObject? Focus() => events.CurrentSelectedGameObject;
        // Moves the focus by hand and then presses East, the button that submits, so a test can
        // act on a control that the panel did not focus itself.
        void Submit(Component on)
        {
            events.SetSelectedGameObject(on.GameObject);
            t.Hands.Tap(PadButton.East);
        }
        Assert.Same(SquareTable.Token(1).GameObject, Focus()); // the panel opens on its first counter

        // The first submit only picks up counter 1: it is marked as selected and the focus jumps
        // to the first cell.
        t.Hands.Tap(PadButton.East);
        Assert.Same(SquareTable.Token(1), panel.currentSelectedIngredient);
        Assert.Same(panel.Selected, SquareTable.Token(1).selectImage!.Sprite);
        Assert.Same(SquareTable.Cell(0).GameObject, Focus());
        Submit(SquareTable.Token(1)); // the same counter again only moves the focus to the cells
        Assert.Same(SquareTable.Token(1), panel.currentSelectedIngredient);
        Assert.Same(SquareTable.Cell(0).GameObject, Focus());
        Submit(SquareTable.Cell(8));
        // The second submit completes the pair, laying the counter and clearing the selection.
        Assert.Equal("...,...,..1", SquareTable.Layout());
        Assert.Null(panel.currentSelectedIngredient);
        Assert.Same(panel.Unselected, SquareTable.Token(1).selectImage!.Sprite);
        Assert.Same(SquareTable.Token(2).GameObject, Focus()); // the first counter not on the board

        Submit(SquareTable.Cell(4)); // a cell first: it waits, and the focus goes to the counters
        Assert.Same(SquareTable.Cell(4), panel.currentSelectedLuoShuPlacement);
        Assert.Same(panel.PlaceSelected, SquareTable.Cell(4).SelectImage!.Sprite);
        Assert.Same(panel.PlaceHighlight, SquareTable.Cell(4).highlightImage!.Sprite);
        Assert.Same(SquareTable.Token(2).GameObject, Focus());
        // The focus is already on counter 2, so a plain tap submits it and it goes to the waiting
        // cell 4.
        t.Hands.Tap(PadButton.East);
        Assert.Equal("...,.2.,..1", SquareTable.Layout());
        Assert.Same(panel.None, SquareTable.Cell(4).SelectImage!.Sprite);
        Assert.Same(SquareTable.Cell(0).GameObject, Focus()); // a submit on a counter always moves on to the cells
    }

    [Fact]
    public void The_reset_key_acts_only_while_placing_in_the_puzzle_state()
    {
        using var t = new SquareTable();
        int resets = 0;
        SquareTable.Panel.resetEvent.AddListener(() => resets++);
        t.Open();
        t.Lay(5, 4);
        t.Lay(1, 0);
        // The key is held for two frames and let go for two, so the next call is a new press. One
        // hold must give one reset, as the count of 1 below shows.
        void PressR()
        {
            t.Input.Key(Key.R, true);
            t.Step(2);
            t.Input.Key(Key.R, false);
            t.Step(2);
        }
        // The panel is still open with counters on it; only the game state differs, and that alone
        // must stop the key.
        GameManager.Instance.GameState = State.InCutScene;
        PressR();
        Assert.Equal(("1..,.5.,...", 0), (SquareTable.Layout(), resets));
        GameManager.Instance.GameState = State.InPuzzle;
        PressR();
        Assert.Equal(("...,...,...", 1), (SquareTable.Layout(), resets));
        Assert.All(SquareTable.Panel.ingredientList, c => Assert.True(c.Interactable));
        Assert.False(Child("Ready").ActiveSelf);
    }

    [Theory]
    [InlineData(true, "...,.5.,...")]  // back to play: the counters stay where they were left
    [InlineData(false, "...,...,...")] // the puzzle state kept (as under an outer panel): the close puts them back
    public void Closing_resets_the_board_only_when_the_puzzle_state_outlives_the_close(bool enablePlayerWhenClose, string after)
    {
        using var t = new SquareTable();
        var panel = SquareTable.Panel;
        // Set before the panel opens; it decides whether closing returns the game to play or
        // leaves the puzzle state in place.
        panel.enablePlayerWhenClose = enablePlayerWhenClose;
        t.Open();
        t.Lay(5, 4);
        t.Hands.Click(Hands.CentreOf(Child("Leave").GetComponent<Button>()!));
        Assert.False(panel.GameObject.ActiveSelf);
        // The layout is read while the panel is closed, so the reset, where there is one, belongs
        // to the close and not to the next opening.
        Assert.Equal(after, SquareTable.Layout());
        t.Open();
        Assert.Equal(after, SquareTable.Layout());
    }

    [Fact]
    public void A_counter_closed_away_mid_drag_goes_home_and_no_catch_radius_takes_no_cell()
    {
        using var t = new SquareTable();
        t.Open();
        var panel = SquareTable.Panel;
        var five = SquareTable.Token(5);
        var home = SquareTable.ScreenOf(five);
        t.Lay(1, 0); // a counter on the board, closed with the panel before the carried one
        // Taken up and carried over the board, then the panel closes under it.
        t.Hands.Point(home, left: false, right: false);
        t.Step();
        t.Hands.Point(home, left: true, right: false);
        t.Step(2);
        // The button stays down during the move, which keeps the counter carried and not yet
        // dropped.
        t.Hands.Point(SquareTable.ScreenOf(SquareTable.Cell(4)), left: true, right: false);
        t.Step(2);
        Assert.True(Ingredient.dragging);
        // The panel is switched off directly, with no release first, so the drag has to be ended
        // by the closing itself or by what follows it.
        panel.GameObject.SetActive(false);
        t.Hands.Point(home, left: false, right: false);
        t.Step();
        Assert.False(Ingredient.dragging);
        t.Open();
        Assert.Equal(home, SquareTable.ScreenOf(five));
        // Only the carried counter went home; the one already laid on cell 0 kept its place.
        Assert.Equal("1..,...,...", SquareTable.Layout());

        // With a radius of zero even a drop aimed at an empty cell catches nothing, and the
        // counter goes home.
        panel.catchRadius = 0f;
        t.Lay(5, 4);
        Assert.Equal(("1..,...,...", home), (SquareTable.Layout(), SquareTable.ScreenOf(five)));
    }
}
