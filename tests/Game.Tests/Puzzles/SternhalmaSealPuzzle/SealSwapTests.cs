/*
 * Plays the seal swap panel through SealBoard, where a row of six characters gives the places and
 * 极 is the blank that pieces swap with. Rules of reach, the limit on tries, solving and resetting
 * are driven by Swap, which calls the piece's own Click and waits for the board to settle. The
 * input tests go through scripted mouse, finger, pad and keys instead, so there the panel's focus
 * and hover handling takes part. Each test opens its own board, and anything the opening reads,
 * such as totalTries or the input type, is set before Open.
 */
using System.Numerics;
using Engine.Dialogue;
using Engine.Input;
using Engine.UI;
using SternhalmaSealPuzzle;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Puzzles;

public sealed class SealSwapTests
{
    /// <summary>
    /// Places count from 0 at the left, so the blank starts at place 2, with 木 one before it and 水
    /// one after it.
    /// </summary>
    private const string Start = "金木极水火土";
    private const string OneSwap = "金极木水火土"; // 木 stepped up into the blank

    /// <summary>
    /// The rule follows from the distance to the blank. In 金木水极火土 the blank is at place 3: 木 at
    /// place 1 is two before it (高两位), 土 at place 5 is two after it (低两位), and 金 at place 0 is
    /// three away and gets None.
    /// </summary>
    [Theory]
    [InlineData("金木水极火土", '金', HalmaAvaiableType.None)] // three below the blank
    [InlineData("金木水极火土", '木', HalmaAvaiableType.高两位)]
    [InlineData("金木水极火土", '水', HalmaAvaiableType.高一位)]
    [InlineData("金木水极火土", '极', HalmaAvaiableType.None)]
    [InlineData("金木水极火土", '火', HalmaAvaiableType.低一位)]
    [InlineData("金木水极火土", '土', HalmaAvaiableType.低两位)]
    [InlineData("极金木水火土", '水', HalmaAvaiableType.None)] // three above
    public void A_talisman_moves_one_or_two_places_either_way_and_only_those_are_reachable(string start, char type, HalmaAvaiableType rule)
    {
        // The row holds a single 土, so an answer of six can never match and no swap here ends in a
        // solve.
        using var b = new SealBoard(start, "土土土土土土");
        b.Open();
        var piece = b.Piece(SealBoard.Type(type));
        Assert.Equal(rule, piece.availableType);
        if (piece.type != HalmaType.极) Assert.Equal(rule != HalmaAvaiableType.None, piece.selectable!.Interactable);

        // A jump of two swaps straight across the piece between; a move of three does nothing.
        b.Swap(SealBoard.Type(type));
        // The blank clicked on itself also has the rule None, so it too must leave the row as it
        // was.
        string expected = rule == HalmaAvaiableType.None ? start : SwapInRow(start, type);
        Assert.Equal(expected, b.Row);
    }

    /// <summary>
    /// Builds the expected row without the board's help: for 木 in 金木水极火土, i is 1 and j is 3, which
    /// gives 金极水木火土.
    /// </summary>
    private static string SwapInRow(string row, char type)
    {
        var c = row.ToCharArray();
        int i = row.IndexOf(type), j = row.IndexOf('极');
        (c[i], c[j]) = (c[j], c[i]);
        return new string(c);
    }

    [Theory]
    [InlineData("土土土土土土", false)]
    [InlineData("极金木水火土", true)]
    public void The_thirtieth_swap_locks_the_board_with_the_retry_hint_unless_it_solves(string answer, bool solves)
    {
        using var b = new SealBoard(Start, answer);
        int solved = 0;
        b.Board.solveEvent.AddListener(() => solved++);
        b.Open();
        // Each swap of 木 undoes the one before, so an odd count such as 29 leaves the row one swap
        // from the start, with the blank at place 1. The next swap, of 金 at place 0, makes 极金木水火土,
        // the answer of the solving case.
        for (int i = 0; i < 29; i++) b.Swap(HalmaType.木);
        Assert.Equal((OneSwap, TransitState.Available), (b.Row, b.Board.transitState));
        b.Swap(HalmaType.金);

        Assert.Equal(30, b.Board.tries);
        if (solves)
        {
            // A solved board stays InTransit, which is why Settle also accepts the Solve status as
            // an end.
            Assert.Equal((PuzzleBase.PuzzleStatus.Solve, TransitState.InTransit, 1, 1), (b.Board.puzzleStatus, b.Board.transitState, solved, b.Posts("Magic_success")));
            return;
        }
        // The same thirtieth swap without a match ends in Disabled rather than Available, and the
        // solve event is not raised.
        Assert.Equal((TransitState.Disabled, 0), (b.Board.transitState, solved));
        Assert.All(b.Board.allPieces.Where(p => p.type != HalmaType.极), p => Assert.False(p.selectable!.Interactable));
        Assert.Equal(DialogueSystem.Current.GetText("HalmaRetryHint"), b.Gui.HintText!.Text);
    }

    [Fact]
    public void A_locked_board_reopened_hints_at_once_takes_no_move_and_the_reset_key_makes_it_playable_again()
    {
        using var b = new SealBoard(Start, "土土土土土土");
        // Lowered so that two swaps reach the limit. They cancel each other out, so the board
        // locks with its row equal to the start order.
        b.Board.totalTries = 2;
        b.Open();
        b.Swap(HalmaType.木);
        b.Swap(HalmaType.木);
        Assert.Equal(TransitState.Disabled, b.Board.transitState);

        b.Board.PuzzleExit();
        // Clears the hint left by the lock, so the text found after reopening must come from the
        // opening itself.
        b.Gui.StopHint();
        b.Open();
        Assert.Equal(TransitState.Disabled, b.Board.transitState);
        Assert.Equal(DialogueSystem.Current.GetText("HalmaRetryHint"), b.Gui.HintText!.Text);
        // Open runs just two frames, so a hint background still fading in slowly would fail here.
        Assert.True(b.Gui.HintBg!.GetComponent<CanvasGroup>()!.Alpha > 0.99f);
        // Swap calls Click directly and does not pass through the button, so the refusal has to
        // come from the click handling and not from Interactable.
        b.Swap(HalmaType.木);
        Assert.Equal(Start, b.Row);

        // X (the R key) resets: the start order, no tries, and play again once the routine ends.
        b.Swap(HalmaType.金); // refused while locked
        b.Input.Key(Key.R, true);
        b.T.Step(2);
        b.Input.Key(Key.R, false);
        // The reset runs over several frames, and moves are taken again when it leaves InTransit.
        b.Settle();
        Assert.Equal((Start, 0, TransitState.Available), (b.Row, b.Board.tries, b.Board.transitState));
        Assert.True(b.Piece(HalmaType.木).selectable!.Interactable);
        Assert.Equal(1, b.Posts("Magic_reset"));
        b.Swap(HalmaType.木);
        Assert.Equal(OneSwap, b.Row);
    }

    [Fact]
    public void A_solved_board_sounds_once_and_takes_no_swap_after_reopening_or_the_players_reset()
    {
        using var b = new SealBoard(Start, OneSwap);
        b.Open();
        b.Swap(HalmaType.木);
        Assert.Equal(PuzzleBase.PuzzleStatus.Solve, b.Board.puzzleStatus);
        // 金 stands next to the blank in the solved row, so distance alone would allow this move;
        // the solved status is what stops it.
        b.Swap(HalmaType.金);
        b.Board.PuzzleExit();
        b.Open();
        b.Swap(HalmaType.金);
        b.Swap(HalmaType.木);
        Assert.Equal(OneSwap, b.Row);

        // The reset still puts the pieces back in start order, but the status stays Solve and
        // every piece keeps None, so the puzzle cannot be played or solved a second time.
        b.Board.ResetAnimation();
        b.Settle();
        Assert.Equal((Start, PuzzleBase.PuzzleStatus.Solve), (b.Row, b.Board.puzzleStatus));
        Assert.All(b.Board.allPieces, p => Assert.Equal(HalmaAvaiableType.None, p.availableType));
        Assert.Equal(1, b.Posts("Magic_success"));
    }

    [Fact]
    public void A_short_answer_compares_only_its_own_places()
    {
        // After the swap the row begins 金极, which matches both places of the answer; the other
        // four are not looked at.
        using var b = new SealBoard(Start, "金极");
        b.Open();
        b.Swap(HalmaType.木);
        Assert.Equal(PuzzleBase.PuzzleStatus.Solve, b.Board.puzzleStatus);
    }

    [Fact]
    public void The_mouse_hovers_a_way_marker_and_a_click_swaps_while_a_click_on_an_immovable_piece_does_nothing()
    {
        using var b = new SealBoard(Start, "土土土土土土");
        b.Open();
        var hands = new Playthrough.Hands(Playthrough.Device.KeyboardMouse, b.Input, () => b.T.Host);
        hands.Point(b.ScreenOf(b.Piece(HalmaType.水)), false, false);
        b.T.Step(2);
        // 水 is one place after the blank, so rightOne shows, and the blank takes the hover state
        // together with the piece.
        Assert.Equal((true, FuState.Hover, FuState.Hover), (b.Board.rightOne!.GameObject.ActiveSelf, b.Piece(HalmaType.水).fuState, b.Board.balancePiece!.fuState));
        Assert.Equal(b.Board.hoveringPieces, b.Piece(HalmaType.水));
        Assert.Equal(1, b.Posts("Magic_hover") - 1); // the piece and the blank each sound once

        // A quick click: the swap takes a frame per step here, so the release comes while it runs.
        hands.Point(b.ScreenOf(b.Piece(HalmaType.水)), true, false);
        b.T.Step();
        hands.Point(b.ScreenOf(b.Piece(HalmaType.水)), false, false);
        b.Settle();
        Assert.Equal(("金木水极火土", 1), (b.Row, b.Board.tries));

        // 金 now stands three places from the blank.
        hands.Point(b.ScreenOf(b.Piece(HalmaType.金)), true, false);
        b.T.Step();
        hands.Point(b.ScreenOf(b.Piece(HalmaType.金)), false, false);
        b.Settle();
        // The refused click leaves the tries at 1 as well as the row unchanged.
        Assert.Equal(("金木水极火土", 1), (b.Row, b.Board.tries));
    }

    [Fact]
    public void A_finger_sliding_over_pieces_only_moves_the_markers_and_lifting_it_swaps_the_last_one()
    {
        using var b = new SealBoard(Start, "土土土土土土");
        // The mouse is taken away before opening, so its pointer cannot hover a piece beside the
        // finger.
        b.Input.Next.HasMouse = false;
        b.T.Input.目前输入类型 = 输入类型.触摸;
        b.Open();
        b.Input.Fingers((1, b.ScreenOf(b.Piece(HalmaType.木)).X, b.ScreenOf(b.Piece(HalmaType.木)).Y));
        b.T.Step(2);
        Assert.True(b.Board.leftOne!.GameObject.ActiveSelf);
        var to = b.ScreenOf(b.Piece(HalmaType.火));
        b.Input.Fingers((1, to.X, to.Y));
        b.T.Step(2);
        // The finger went from 木, one before the blank, to 火, two after it: leftOne gives way to
        // rightTwo, and no swap happens while it is still down.
        Assert.Equal((false, true, Start), (b.Board.leftOne.GameObject.ActiveSelf, b.Board.rightTwo!.GameObject.ActiveSelf, b.Row));

        // An empty list of fingers is the lift. 火 at place 4 then trades with the blank at place
        // 2.
        b.Input.Fingers();
        b.Settle();
        Assert.Equal("金木火水极土", b.Row);
    }

    [Fact]
    public void A_pad_selects_only_movable_talismans_and_submit_swaps_the_selected_one()
    {
        using var b = new SealBoard("金木水极火土", "土土土土土土");
        b.Input.Next.HasMouse = false;
        b.Input.Next.HasKeyboard = false;
        b.Input.Pad();
        b.T.Input.目前输入类型 = 输入类型.Xbox手柄;
        b.Open();
        var hands = new Playthrough.Hands(Playthrough.Device.Pad, b.Input, () => b.T.Host);
        var seen = new HashSet<HalmaType>();
        for (int i = 0; i < 6; i++)
        {
            hands.Tap(PadButton.DpadRight);
            if (EventSystem.Current!.CurrentSelectedGameObject?.GetComponent<HalmaPiece>() is { } selected) seen.Add(selected.type);
        }
        // Order sorts by enum value, so the order in which the pad visited the pieces does not
        // matter. 金, three places away, must be missing.
        Assert.Equal([HalmaType.木, HalmaType.水, HalmaType.火, HalmaType.土], seen.Order());

        // More taps than there are movable pieces, so the focus ends at the leftmost of them, 木,
        // whatever it started on.
        for (int i = 0; i < 6; i++) hands.Tap(PadButton.DpadLeft);
        Assert.Equal(HalmaType.木, EventSystem.Current!.CurrentSelectedGameObject!.GetComponent<HalmaPiece>()!.type);
        hands.Tap(PadButton.East);
        b.Settle();
        Assert.Equal("金极水木火土", b.Row);
    }

    [Theory]
    [InlineData(Playthrough.Device.KeyboardMouse, Playthrough.Press.Pause)]
    [InlineData(Playthrough.Device.KeyboardMouse, Playthrough.Press.Cancel)]
    [InlineData(Playthrough.Device.Pad, Playthrough.Press.Cancel)]
    public void Escape_and_cancel_close_the_panel_back_to_play(Playthrough.Device device, Playthrough.Press press)
    {
        using var b = new SealBoard(Start, "土土土土土土");
        var hands = new Playthrough.Hands(device, b.Input, () => b.T.Host);
        hands.Connect();
        b.Open();
        Assert.Equal(State.InPuzzle, b.T.Gm.GameState);
        Assert.True(hands.Set(press, true));
        b.T.Step(3);
        hands.Set(press, false);
        b.T.Step(3);
        // The press that closes the panel must not open the pause as well, hence the check of
        // Paused after the release.
        Assert.Equal((false, State.InGamePlay, false), (b.Board.GameObject.ActiveSelf, b.T.Gm.GameState, b.T.Gm.Paused));
    }
}
