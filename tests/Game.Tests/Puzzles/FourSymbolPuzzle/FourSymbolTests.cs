/*
 * Checks the four-symbol board: how a press spreads, the six-place cycle of a tile, the win
 * routine, the reset, and input by mouse, touch and pad. Tiles are numbered 0 to 8 row by row from
 * the top left, and SymbolBoard.Places reads their places in the cycle in that order. Tests of the
 * rules call ChangeType directly, with true to turn the neighbours too and false for the tile
 * alone; tests of input script a device and step frames. The board must be opened before it is
 * used, and the input type is set before opening.
 */
using Engine.Input;
using FourSymbolPuzzle;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Puzzles;

public class FourSymbolTests
{
    // The plus around the centre one step short of 太阳, the corners at it: one press on the centre wins.
    private static readonly int[] OneShort = [3, 2, 3, 2, 2, 2, 3, 2, 3];

    /// <summary>
    /// Neighbours are those beside, above and below, never diagonal: tile 5 ends the middle row, so
    /// it reaches 2, 4 and 8 but has nothing to its right.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 1, 3 })]
    [InlineData(4, new[] { 1, 3, 4, 5, 7 })]
    [InlineData(5, new[] { 2, 4, 5, 8 })]
    public void A_press_turns_the_tile_and_its_nearest_neighbours_once(int pressed, int[] turned)
    {
        using var b = new SymbolBoard();
        b.Open();
        b.Tile(pressed).ChangeType(true);
        // The tiles start at place 0, so a tile turned twice by one press would show 2 and fail.
        Assert.Equal(Enumerable.Range(0, 9).Select(i => turned.Contains(i) ? 1 : 0), b.Places);
    }

    [Fact]
    public void The_cycle_climbs_to_太阳_and_falls_back_in_six_steps()
    {
        // Tile 0 starts at place 3, the top of the cycle, so the six steps run 4, 5, 0, 1, 2, 3
        // and cover the wrap from 5 to 0.
        using var b = new SymbolBoard(3);
        b.Open();
        var tile = b.Tile(0);
        var seen = new List<(int, 象)>();
        for (int i = 0; i < 6; i++)
        {
            tile.ChangeType(false);
            seen.Add((tile._index_, FourSymbolPuzzleController.象表[tile._index_]));
            // Six places share four pictures: the table gives the symbol for a place, and symbols
            // count from 1, hence the minus one. Places 1 and 5 show the same picture, as do 2 and
            // 4.
            Assert.Same(b.Plain[(int)FourSymbolPuzzleController.象表[tile._index_] - 1], tile.symbolImage!.Sprite);
            // The second lock picture belongs to place 3 alone, the place a tile needs for the
            // win.
            Assert.Same(b.Locks[tile._index_ == 3 ? 1 : 0], tile.locker!.Sprite);
        }
        Assert.Equal([(4, 象.少阳), (5, 象.少阴), (0, 象.太阴), (1, 象.少阴), (2, 象.少阳), (3, 象.太阳)], seen);
        Assert.Null(b.Board.GetSprite(6));
        Assert.Null(b.Board.GetSprite(-1));
    }

    [Fact]
    public void The_win_breaks_the_seal_then_solves_once_and_closes()
    {
        using var b = new SymbolBoard(OneShort);
        b.Open();
        Assert.Equal(State.InPuzzle, b.T.Gm.GameState);
        b.Board.CheckWin();
        Assert.Equal(PuzzleBase.PuzzleStatus.Unsolve, b.Board.puzzleStatus); // the plus is still short
        b.Tile(8).ChangeType(false);
        Assert.Equal(PuzzleBase.PuzzleStatus.Unsolve, b.Board.puzzleStatus); // a neighbour's turn checks nothing
        // With the turn above this makes six, a full cycle, so the corner is back at place 3
        // before the winning press.
        for (int i = 0; i < 5; i++) b.Tile(8).ChangeType(false);

        b.Tile(4).ChangeType(true);
        Assert.Equal(PuzzleBase.PuzzleStatus.Solve, b.Board.puzzleStatus);
        // The status changes at once, but the solve event waits for the seal routine, which takes
        // about a second.
        Assert.Equal(0, b.Solves);
        b.Step();
        Assert.Equal(State.InFreezePlayer, b.T.Gm.GameState);
        // Half a second falls inside the routine's wait; the 0.7 that follow bring the total to
        // 1.2 and past it.
        b.T.StepSeconds(0.5f);
        Assert.Equal(0, b.Solves);
        b.T.StepSeconds(0.7f);
        Assert.Equal(1, b.Solves);
        Assert.False(b.Board.GameObject.ActiveSelf);
        Assert.Equal(State.InGamePlay, b.T.Gm.GameState);
    }

    [Fact]
    public void Reset_puts_the_tiles_back_where_the_scene_set_them()
    {
        using var b = new SymbolBoard(OneShort);
        b.Open();
        // Moves tiles 0, 1 and 3 to places 4, 3 and 3, so the reset has something to undo.
        b.Tile(0).ChangeType(true);
        b.Board.Reset();
        Assert.Equal(OneShort, b.Places);
        Assert.Equal(PuzzleBase.PuzzleStatus.Unsolve, b.Board.puzzleStatus);
    }

    [Fact]
    public void The_mouse_hovers_links_the_neighbours_and_clicks_a_tile()
    {
        using var b = new SymbolBoard();
        b.Open();
        b.Mouse(0, down: false);
        var corner = b.Tile(0);
        Assert.True(corner.mouseOver);
        // Frames come in three kinds: 2 under the pointer, 1 on the neighbours a press would turn,
        // 0 on the rest, such as the diagonal tile 4.
        Assert.Same(b.Slots[2], corner.slotImage!.Sprite);
        Assert.Same(b.Highlight[0], corner.symbolImage!.Sprite);
        Assert.Same(b.Slots[1], b.Tile(1).slotImage!.Sprite);
        Assert.Same(b.Slots[1], b.Tile(3).slotImage!.Sprite);
        Assert.Same(b.Slots[0], b.Tile(4).slotImage!.Sprite);
        Assert.True(corner.chainV!.GameObject.ActiveSelf);

        // A click takes two frames, one with the button held and one with it released.
        b.Mouse(0, down: true);
        b.Mouse(0, down: false);
        Assert.Equal([1, 1, 0, 1, 0, 0, 0, 0, 0], b.Places);
        // No highlight again until the pointer leaves and comes back.
        Assert.Same(b.Plain[1], corner.symbolImage.Sprite);
        b.Step();
        Assert.Same(b.Plain[1], corner.symbolImage.Sprite);

        // Leaving clears the hover, which lets the next visit light the tile again, now with the
        // picture for place 1.
        b.MouseAway();
        Assert.False(corner.mouseOver);
        Assert.Same(b.Slots[0], b.Tile(1).slotImage!.Sprite);
        Assert.False(corner.chainV.GameObject.ActiveSelf);
        b.Mouse(0, down: false);
        Assert.Same(b.Highlight[1], corner.symbolImage.Sprite);
    }

    [Fact]
    public void A_tap_turns_the_tile_under_the_first_finger()
    {
        using var b = new SymbolBoard();
        b.Input.Next.HasMouse = false;
        b.T.Input.目前输入类型 = 输入类型.触摸;
        b.Open();
        var at = b.Camera.WorldToScreen(b.Tile(8).Transform.Position);
        // The touch only marks the tile as hovered; the turn is checked after the finger lifts.
        b.Input.Fingers((1, at.X, at.Y));
        b.Step();
        Assert.True(b.Tile(8).mouseOver);
        b.Input.Fingers();
        b.Step();
        Assert.Equal([0, 0, 0, 0, 0, 1, 0, 1, 1], b.Places);
        Assert.False(b.Tile(8).mouseOver);
    }

    [Fact]
    public void A_pad_moves_a_selection_over_the_tiles_and_submits_it()
    {
        using var b = new SymbolBoard();
        b.Input.Pad();
        b.T.Input.目前输入类型 = 输入类型.Xbox手柄;
        b.Open();
        // Holds the button for one frame and releases it for one, so repeated calls count as
        // separate presses.
        void Press(PadButton button)
        {
            b.Input.Button(button, true);
            b.Step();
            b.Input.Button(button, false);
            b.Step();
        }
        Press(PadButton.DpadRight); // the first move selects the first tile
        Assert.Same(b.Tile(0), b.Board.selectedSymbol);
        Assert.True(b.Tile(0).mouseOver);
        Press(PadButton.DpadRight);
        Press(PadButton.DpadDown);
        Assert.Same(b.Tile(4), b.Board.selectedSymbol);
        Assert.False(b.Tile(0).mouseOver);
        Press(PadButton.DpadUp);
        Press(PadButton.DpadUp); // at the edge the selection stays
        Assert.Same(b.Tile(1), b.Board.selectedSymbol);
        // Submits tile 1, which turns 0, 1, 2 and 4.
        Press(PadButton.East); // the pad's submit
        Assert.Equal([1, 1, 1, 0, 1, 0, 0, 0, 0], b.Places);
    }
}
