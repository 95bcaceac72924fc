/*
 * Plays the sliding-plate puzzle with a simulated mouse, finger or pad and checks the grid cells
 * the plates end on, the sounds posted and the panel's status. Each test loads its own
 * MoneyCabinet, whose static helpers look the panel up in the loaded hall, and opens the panel.
 * TryMove is called directly where a plate only has to be put somewhere first. The solution test
 * gets its moves from DrawerSolver and replays them one at a time, by Drag or by PushWithPad.
 */
using System.Numerics;
using DrawerKlotskiPuzzle;
using Engine.Input;
using Engine.UI;
using Game.Tests.Playthrough;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Puzzles.DrawerKlotski;

// The cellar's start layout on its 4 × 4 grid (row 0 at the bottom): the bar on (1..3, 3), the post on (3, 0..1),
// the corner on (0..1, 1) and (0, 2), the tile on (2..3, 2); the drawers lie under (0, 2), (1, 1) and (2, 2).
public class DrawerKlotskiTests
{
    /// <summary>
    /// Posted once for each completed move, so its count shows both that a plate moved and that a
    /// refused push stayed silent.
    /// </summary>
    private const string Move = "DrawerKlotski_movePlateSFX";

    [Theory]
    [InlineData(Device.KeyboardMouse)]
    [InlineData(Device.Touch)]
    public void A_drag_moves_a_plate_one_free_cell_along_one_axis(Device device)
    {
        using var t = new MoneyCabinet(device);
        t.Open();
        t.Drag("Post", (2, 0), (1, 0)); // left once; the corner stands over (1, 1), so the second cell is shut
        // The post's own cell is its lower one, so (2, 0) means that it covers (2, 0) and (2, 1).
        Assert.Equal((2, 0), MoneyCabinet.CellOf("Post"));
        Assert.Equal(1, t.Posts(Move));

        t.Drag("Post", (3, 1)); // a diagonal cell is no move
        t.Drag("Post", (2, -1)); // the border
        t.Drag("Tile", (2, 3)); // the bar is above it
        Assert.Equal((2, 0), MoneyCabinet.CellOf("Post"));
        Assert.Equal((2, 2), MoneyCabinet.CellOf("Tile"));

        // A pointer two cells ahead leaves the plate until it comes back within one.
        t.Drag("Post", (2, 0), (3, 0)); // back right first
        Assert.Equal((3, 0), MoneyCabinet.CellOf("Post"));
        t.Drag("Tile", (0, 2), (1, 2));
        Assert.Equal((1, 2), MoneyCabinet.CellOf("Tile"));
        Assert.Equal(3, t.Posts(Move));
        // The corner still covers the drawers at (0, 2) and (1, 1), and the tile, now on (1..2,
        // 2), the one at (2, 2).
        Assert.Equal(PuzzleBase.PuzzleStatus.Unsolve, MoneyCabinet.Panel.puzzleStatus);
    }

    [Fact]
    public void The_opening_press_takes_nothing_then_submit_takes_and_lets_go_and_the_stick_pushes_by_whole_cells()
    {
        using var t = new MoneyCabinet(Device.Pad);
        var panel = MoneyCabinet.Panel;
        // Submit is already down when the panel opens and is let go only afterwards, so neither
        // that press nor its release may take the focused plate.
        t.Hands.Set(Press.Confirm, true);
        t.Step(2);
        t.Open();
        t.Hands.Set(Press.Confirm, false);
        t.Step(3);
        Assert.Null(panel.currentSelected);
        Assert.Same(panel.FirstSelected, EventSystem.Current!.CurrentSelectedGameObject);

        t.Hands.Tap(Press.Confirm);
        Assert.Same(MoneyCabinet.Plate("Bar"), panel.currentSelected);
        Assert.False(EventSystem.Current.SendNavigationEvents);
        Assert.True(panel.Hand!.GameObject.ActiveSelf);
        Assert.Same(panel.Grab, panel.Hand.Sprite);

        // (stick, where the bar's first unit ends): blocked, diagonal, a half on one axis (to even: none), a push.
        foreach (var (stick, cell) in new[] { (new Vector2(1f, 0f), (1, 3)), (new Vector2(0.75f, 0.75f), (1, 3)),
                                              (new Vector2(0.5f, 0f), (1, 3)), (new Vector2(-0.9f, 0.3f), (0, 3)) })
        {
            // Six frames are longer than the four-frame repeat, which leaves room for a second
            // push in the last case; the bar is then at (0, 3) against the border, so the count of
            // moves stays at 1.
            t.Stick(stick, 6);
            t.Stick(Vector2.Zero, 6);
            Assert.Equal(cell, MoneyCabinet.CellOf("Bar"));
        }
        Assert.Equal(1, t.Posts(Move));

        t.Hands.Tap(Press.Confirm); // a second submit lets go and gives the stick back to the focus
        Assert.Null(panel.currentSelected);
        Assert.True(EventSystem.Current.SendNavigationEvents);
        Assert.Same(panel.Pick, panel.Hand.Sprite);
    }

    [Fact]
    public void A_held_stick_pushes_once_every_four_frames()
    {
        using var t = new MoneyCabinet(Device.Pad);
        var panel = MoneyCabinet.Panel;
        t.Open();
        // The tile and the bar aside first, so the post has two free cells above it.
        panel.coverBlocks.Single(b => b.GameObject.Name == "Tile").TryMove(new Vector3(-1f, 0f, 0f));
        MoneyCabinet.Plate("Bar").TryMove(new Vector3(-1f, 0f, 0f));
        EventSystem.Current!.SetSelectedGameObject(MoneyCabinet.Plate("Post").GameObject);
        t.Hands.Tap(Press.Confirm);
        Assert.Same(MoneyCabinet.Plate("Post"), panel.currentSelected);

        t.Hands.Stick(new Vector2(0f, 1f));
        var moves = new List<int>();
        var last = MoneyCabinet.CellOf("Post");
        for (int frame = 0; frame < 12; frame++)
        {
            t.Step();
            if (MoneyCabinet.CellOf("Post") != last) moves.Add(frame);
            last = MoneyCabinet.CellOf("Post");
        }
        // The post goes from (3, 0) to (3, 1) and (3, 2); there its upper unit is on (3, 3), so
        // the border stops a third push within the twelve frames.
        Assert.Equal(2, moves.Count);
        Assert.Equal(4, moves[1] - moves[0]);
        Assert.Equal((3, 2), MoneyCabinet.CellOf("Post"));
    }

    public static TheoryData<Device> Devices => [Device.KeyboardMouse, Device.Touch, Device.Pad];

    [Theory]
    [MemberData(nameof(Devices))]
    public void The_searched_solution_frees_the_drawers_for_good_and_the_ingots_are_pressed_a_second_later(Device device)
    {
        using var t = new MoneyCabinet(device);
        var panel = MoneyCabinet.Panel;
        t.Open();
        var moves = DrawerSolver.Solve(panel);
        Assert.NotNull(moves);
        // Seven is the length of a shortest solution from the start layout, so a change to the
        // plates, the drawers or the border can change it.
        Assert.Equal(7, moves.Count);
        for (int i = 0; i < moves.Count; i++)
        {
            // As the list is a shortest one, no state before its last push can have the drawers
            // free.
            Assert.Equal(PuzzleBase.PuzzleStatus.Unsolve, panel.puzzleStatus); // some plate still lies partly over a drawer
            var (p, dx, dy) = moves[i];
            var plate = panel.coverBlocks[p];
            var (x, y) = MoneyCabinet.CellOf(plate.Transform);
            if (device is Device.Pad) PushWithPad(t, plate, new Vector2(dx, dy));
            else t.Drag(plate.GameObject.Name, (x + dx, y + dy));
            Assert.Equal((x + dx, y + dy), MoneyCabinet.CellOf(plate.Transform));
        }
        Assert.Equal((PuzzleBase.PuzzleStatus.Solve, GameLoop.Victory), (panel.puzzleStatus, panel.gameLoopState));
        Assert.All(panel.coverBlocks, b => Assert.False(b.GetComponent<Selectable>()!.Interactable));
        Assert.Null(EventSystem.Current!.CurrentSelectedGameObject);
        Assert.True(Engine.Core.GameObject.Find("Freed")!.ActiveSelf);

        t.Step(30);
        Assert.False(panel.Ingots!.Interactable);
        Assert.True(t.C.Host.StepUntil(() => Engine.Core.GameObject.Find("Taken") is { ActiveSelf: true }, 60), "The ingots were never pressed.");
        Assert.True(panel.Ingots.Interactable);

        // The win is final: a reset, the X action and pushes change nothing.
        var layout = panel.coverBlocks.Select(b => MoneyCabinet.CellOf(b.Transform)).ToList();
        panel.Reset();
        t.Hands.Tap(PadButton.North);
        panel.coverBlocks[0].MouseDown();
        panel.PickBlock();
        // The earlier layout was made a list before these calls; a lazy query would be read only
        // here and match itself.
        Assert.Equal(layout, panel.coverBlocks.Select(b => MoneyCabinet.CellOf(b.Transform)));
        Assert.Equal(GameLoop.Victory, panel.gameLoopState);
    }

    /// <summary>
    /// Makes the plate the held one, then pushes it one cell. A second submit lets go of the held
    /// plate, so another plate must be released before this one can be focused and taken.
    /// </summary>
    private static void PushWithPad(MoneyCabinet t, KlotskiCoverBlock plate, Vector2 push)
    {
        if (!ReferenceEquals(MoneyCabinet.Panel.currentSelected, plate))
        {
            if (MoneyCabinet.Panel.currentSelected is not null) t.Hands.Tap(Press.Confirm);
            EventSystem.Current!.SetSelectedGameObject(plate.GameObject);
            t.Hands.Tap(Press.Confirm);
        }
        // Two frames stay under the four-frame repeat, so one push is made; five frames at rest
        // outlast it before the next move.
        t.Stick(push, 2);
        t.Stick(Vector2.Zero, 5);
    }

    [Fact]
    public void Closing_keeps_the_layout_and_the_X_action_resets_it_only_while_the_panel_has_the_focus()
    {
        using var t = new MoneyCabinet(Device.Pad);
        var panel = MoneyCabinet.Panel;
        t.Open();
        MoneyCabinet.Plate("Post").TryMove(new Vector3(-1f, 0f, 0f));
        t.Hands.Tap(Press.Cancel);
        Assert.False(panel.GameObject.ActiveSelf);
        t.Open();
        Assert.Equal((2, 0), MoneyCabinet.CellOf("Post"));

        // With the group not interactable the press is ignored and the post stays at (2, 0); the
        // same press resets it to (3, 0) once the group is on again.
        panel.FocusCanvasGroup!.Interactable = false;
        t.Hands.Tap(PadButton.North);
        Assert.Equal((2, 0), MoneyCabinet.CellOf("Post"));
        panel.FocusCanvasGroup.Interactable = true;
        t.Hands.Tap(PadButton.North);
        Assert.Equal((3, 0), MoneyCabinet.CellOf("Post"));
        Assert.Equal(1, t.Posts("DrawerKlotski_resetSFX"));
    }
}
