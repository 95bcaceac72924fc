/*
 * Checks the two seal panels, where a stroke linking numbered stones is compared with the answers
 * of the panel's stage. SealGateHall opens a panel and drives the mouse, whose Drag ends with the
 * button still held, so a test must call Release itself to see what letting go does. A pad links
 * stones one press at a time and keeps its line until a button erases it. The stroke is tested as
 * it grows, and a solve locks the panel before the stage's events put it away. The outer seal then
 * stays spent, while the inner one can be traced again.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Tests.Playthrough;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Puzzles.DrawLinePuzzle;

public sealed class SealLineTests
{
    /// <summary>
    /// Reads the lit stones from their animators' current state rather than from the stroke, and
    /// sorts them so that the order of lighting does not matter.
    /// </summary>
    private static int[] Lit(int stage) =>
        SealGateHall.Panel(stage).OwnNodes().Where(n => n.GetComponent<Animator>()!.GetCurrentStateInfo(0).IsName("Activate"))
            .Select(n => n.nodeIndex).Order().ToArray();

    /// <summary>
    /// Counts how often a sound was posted, so a test can tell one post from a repeated one.
    /// </summary>
    private static int Posts(SealGateHall t, string name) => t.Sound.OfKind(AudioCallKind.Post).Count(c => c.Name == name);

    // Each stage's two accepted strokes, and the nodes its solve lights: always its first answer.
    public static TheoryData<int, int[], int[]> Accepted => new()
    {
        { 1, [1, 2, 3, 4], [1, 2, 3, 4] },
        { 1, [5, 6, 2, 1], [1, 2, 3, 4] },
        { 2, [5, 6, 2, 1], [1, 2, 5, 6] },
        { 2, [3, 4, 5, 7], [1, 2, 5, 6] },
    };

    /// <summary>
    /// Follows a solve from stroke to closed panel. The lit stones need not be those drawn: on
    /// stage 1 the stroke 5 6 2 1 still lights 1 2 3 4.
    /// </summary>
    [Theory]
    [MemberData(nameof(Accepted))]
    public void A_stroke_of_either_answer_solves_lights_the_first_and_hands_over_to_the_stage_events(int stage, int[] stroke, int[] lit)
    {
        using var t = new SealGateHall();
        var panel = SealGateHall.Panel(stage);
        int solves = 0;
        panel.solveEvent.AddListener(() => solves++);
        t.Open(stage);
        Assert.Equal(State.InPuzzle, GameManager.Instance.GameState);
        t.Drag(stage, stroke);
        Assert.Equal(stroke, panel.passcode);
        // The button is still down here, so the solve comes from linking the fourth stone and not
        // from a release.
        Assert.Equal((PuzzleBase.PuzzleStatus.Solve, true, 1), (panel.puzzleStatus, panel.isUnlocking, solves));
        Assert.Equal(State.InTransit, GameManager.Instance.GameState);
        // Gives the animators frames to enter their new state before it is read.
        t.Step(2);
        Assert.Equal(lit, Lit(stage));
        Assert.All(lit, k => Assert.False(SealGateHall.Node(stage, k).Interactable));
        Assert.Equal(1, Posts(t, panel.solveSFXName));
        // One click per linked stone, so a stroke of four gives four.
        Assert.Equal(stroke.Length, Posts(t, panel.clickSFXName));

        t.Release(); // the release after a solve erases nothing
        Assert.Equal(stroke, panel.passcode);
        // The panel closes some time after the solve, through the stage's events, so the test
        // waits up to 300 frames for it.
        Assert.True(t.C.Host.StepUntil(() => !panel.GameObject.ActiveSelf, 300), "The stage's events never put the panel away.");
        Assert.False(panel.lineCanvas!.ActiveSelf);
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
        // Each stage leaves its own sign to be found: the inner seal's sign after stage 1, the
        // open seal's after stage 2.
        Assert.Equal(stage == 1 ? "InnerSealSign" : "SealOpenSign", stage == 1 ? GameObject.Find("InnerSealSign")?.Name : GameObject.Find("SealOpenSign")?.Name);
        Assert.Equal(stage == 2, !panel.isUnlocking); // only the inner seal is free again
        Assert.Equal(1, solves);
    }

    /// <summary>
    /// Drags on to a fifth stone with the button held. The stroke was complete at 1 2 3 4, so stone
    /// 5 is neither added nor marked as clicked.
    /// </summary>
    [Fact]
    public void The_check_runs_after_every_link_so_a_longer_stroke_has_already_solved_at_its_fourth_node()
    {
        using var t = new SealGateHall();
        var panel = SealGateHall.Panel(1);
        t.Open(1);
        t.Drag(1, 1, 2, 3, 4, 5);
        Assert.Equal([1, 2, 3, 4], panel.passcode);
        Assert.Equal(PuzzleBase.PuzzleStatus.Solve, panel.puzzleStatus);
        Assert.False(SealGateHall.Node(1, 5).clicked);
    }

    /// <summary>
    /// Draws a wrong stroke with the mouse and lets go off the stones, which must clear the
    /// passcode, the points, the lines and the marks on the stones.
    /// </summary>
    [Fact]
    public void A_release_between_nodes_erases_the_attempt_and_a_node_is_taken_once()
    {
        using var t = new SealGateHall();
        var panel = SealGateHall.Panel(1);
        t.Open(1);
        t.Drag(1, 2, 1, 2, 3); // back over 2 links nothing; 2 1 3 is no answer
        Assert.Equal([2, 1, 3], panel.passcode);
        Assert.Equal(2, SealGateHall.Lines(1)); // the line and the aiming segment
        // Halfway between two stones, so the aiming segment has an end that follows the pointer
        // and not a stone.
        var between = (SealGateHall.OnScreen(1, 3) + SealGateHall.OnScreen(1, 4)) / 2f;
        t.DragTo(between);
        var aim = panel.AimLineRenderer!;
        // Point 1 of the aiming segment is its free end, and it must lie where the panel maps the
        // pointer.
        Assert.Equal(panel.ToLineCanvas(between), new Vector2(aim.GetPosition(1).X, aim.GetPosition(1).Y));
        t.Release();
        Assert.Empty(panel.passcode);
        Assert.Empty(panel.positions);
        Assert.False(panel.Drawing);
        Assert.Equal(0, SealGateHall.Lines(1));
        Assert.All(panel.OwnNodes(), n => Assert.Equal((false, true), (n.clicked, n.Interactable)));
        Assert.Equal(PuzzleBase.PuzzleStatus.Unsolve, panel.puzzleStatus);

        // Passing over nodes before a press starts nothing.
        t.Hands.Point(SealGateHall.OnScreen(1, 1), left: false, right: false);
        t.Step();
        // DragTo holds the button from its first step, a sixth of the way along, so it is down on
        // arrival at stone 2 and up again at stone 3.
        t.DragTo(SealGateHall.OnScreen(1, 2));
        t.Hands.Point(SealGateHall.OnScreen(1, 3), left: false, right: false);
        t.Step(2);
        Assert.Empty(panel.passcode);
    }

    /// <summary>
    /// Checks the conversion from window pixels to the space of the lines, first by arithmetic and
    /// then against the stones themselves.
    /// </summary>
    [Fact]
    public void The_aim_maps_a_window_pixel_through_the_screen_middle_and_the_reference_resolution()
    {
        using var t = new SealGateHall();
        var panel = SealGateHall.Panel(1);
        t.Open(1);
        int w = GameManager.lastScreenWidth, h = GameManager.lastScreenHeight;
        var camera = panel.puzzleCanvas!.WorldCamera!;
        // Units of the 1600 by 900 reference per camera pixel: a camera of 800 by 450 gives 2 on
        // both axes.
        float sx = 1600f / camera.PixelWidth, sy = 900f / camera.PixelHeight;
        Assert.Equal(Vector2.Zero, panel.ToLineCanvas(new Vector2(w / 2, h / 2)));
        // Window y grows downwards and canvas y upwards, so 50 pixels above the middle come out
        // positive: at a factor of 2 the result is (200, 100).
        var mapped = panel.ToLineCanvas(new Vector2(w / 2 + 100, h / 2 - 50));
        Assert.Equal((100f * sx, 50f * sy), (mapped.X, mapped.Y), (a, b) => MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f);
        // The stone under the pointer maps to its own place: the nodes and the lines share one space.
        foreach (int k in new[] { 1, 4, 6 })
        {
            var at = panel.ToLineCanvas(SealGateHall.OnScreen(1, k));
            var node = SealGateHall.Node(1, k).Transform.LocalPosition;
            // Allows 2 units of difference, since the screen position has been through the camera
            // and back.
            Assert.True(Vector2.Distance(at, new Vector2(node.X, node.Y)) < 2f, $"Node {k} maps to {at}, stands at {node}.");
        }
    }

    /// <summary>
    /// Runs the pad's whole way of drawing: link, move the selection, link again, erase by button,
    /// then trace an answer.
    /// </summary>
    [Fact]
    public void A_pad_links_node_by_node_keeps_the_line_until_X_and_then_solves()
    {
        using var t = new SealGateHall(Device.Pad);
        var panel = SealGateHall.Panel(1);
        t.Open(1);
        t.Step(3);
        Assert.Same(SealGateHall.Node(1, 1).GameObject, EventSystem.Current!.CurrentSelectedGameObject);
        t.Hands.Tap(PadButton.East);
        t.Hands.Tap(PadButton.DpadRight);
        t.Hands.Tap(PadButton.East);
        Assert.Equal([1, 2], panel.passcode);
        // With the mouse, an unpressed button ends the attempt; half a second of idle frames shows
        // that this rule does not reach the pad.
        t.Step(30);
        Assert.Equal([1, 2], panel.passcode); // no release erases a pad's line
        Assert.Same(SealGateHall.Node(1, 2), panel.currentSelectedNode);
        // The last stone taken shows Current and the one before it Selected, so the player can see
        // where the line ends.
        Assert.True(SealGateHall.Node(1, 1).GetComponent<Animator>()!.GetCurrentStateInfo(0).IsName("Selected"));
        Assert.True(SealGateHall.Node(1, 2).GetComponent<Animator>()!.GetCurrentStateInfo(0).IsName("Current"));
        t.Hands.Tap(PadButton.East); // a taken node takes nothing
        Assert.Equal([1, 2], panel.passcode);

        // Erasing clears the line but does not move the selection, which the moves below start
        // from.
        t.Hands.Tap(PadButton.North);
        Assert.Empty(panel.passcode);
        Assert.Equal(0, SealGateHall.Lines(1));

        // From the second stone, where the selection stayed: back to the top, then round the ring.
        foreach (var move in new[] { PadButton.DpadLeft, PadButton.DpadRight, PadButton.DpadDown, PadButton.DpadDown })
        {
            // Moves before linking, so the stones are taken as 1, 2, 3 and 4, and the fourth
            // completes the first answer.
            t.Hands.Tap(move);
            t.Hands.Tap(PadButton.East);
        }
        Assert.Equal(PuzzleBase.PuzzleStatus.Solve, panel.puzzleStatus);
        Assert.Equal([1, 2, 3, 4], panel.passcode);
    }

    /// <summary>
    /// Leaves a panel with one stone linked and opens it again: the erase happens on opening, so
    /// nothing of the old attempt may show.
    /// </summary>
    [Fact]
    public void Reopening_erases_the_board_and_wakes_the_seal_and_cancel_closes_the_panel()
    {
        using var t = new SealGateHall(Device.Pad);
        var panel = SealGateHall.Panel(1);
        t.Open(1);
        var seal = panel.SealAnimator!;
        Assert.Equal(3, seal.GetInteger("stage"));
        // The animator needs frames to act on its stage value before its state can be read.
        t.Step(2);
        Assert.True(seal.GetCurrentStateInfo(0).IsName("Awake"));
        t.Hands.Tap(PadButton.East);
        Assert.Equal([1], panel.passcode);

        t.Hands.Tap(Press.Cancel);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
        Assert.Null(GameManager.Instance.CurrentPuzzleBase);
        t.Open(1);
        Assert.Empty(panel.passcode);
        Assert.True(0 == SealGateHall.Lines(1), SealGateHall.LineNames(1));
        Assert.All(panel.OwnNodes(), n => Assert.False(n.clicked));
        // One opening sound for each of the two openings.
        Assert.Equal(2, Posts(t, panel.openSFXName));
    }

    /// <summary>
    /// Keeps both panels active at once, the outer one with a line on it, so an erase that reached
    /// beyond its own panel would be seen.
    /// </summary>
    [Fact]
    public void An_erase_takes_only_its_own_panels_lines_and_nodes()
    {
        using var t = new SealGateHall(Device.Pad);
        var outer = SealGateHall.Panel(1);
        t.Open(1);
        t.Hands.Tap(PadButton.East);
        t.Hands.Tap(PadButton.DpadRight);
        t.Hands.Tap(PadButton.East);
        // A pad has no aiming segment, so two linked stones count as one line, where the mouse
        // would show two.
        Assert.Equal(1, SealGateHall.Lines(1));

        t.Open(2); // its opening erases its own board
        var inner = SealGateHall.Panel(2);
        // Creates a line without any input, just to give the inner panel something to erase.
        inner.CreateLine(5, 0f, 0f);
        Assert.Equal(1, SealGateHall.Lines(2));
        inner.Reset();
        t.Step();
        Assert.Equal([1, 2], outer.passcode);
        Assert.Equal(1, SealGateHall.Lines(1));
        Assert.True(SealGateHall.Node(1, 1).clicked && SealGateHall.Node(1, 2).clicked);
        Assert.Equal(0, SealGateHall.Lines(2));
    }

    /// <summary>
    /// Contrasts the two seals after a solve: the outer one refuses new lines and resets, the inner
    /// one goes through the same solve twice.
    /// </summary>
    [Fact]
    public void A_broken_outer_seal_is_spent_and_the_inner_one_can_be_traced_again()
    {
        using var t = new SealGateHall();
        var outer = SealGateHall.Panel(1);
        t.Open(1);
        t.Drag(1, 1, 2, 3, 4);
        t.Release();
        Assert.True(t.C.Host.StepUntil(() => !outer.GameObject.ActiveSelf, 300));
        t.Open(1);
        Assert.True(outer.isUnlocking);
        Assert.Equal([1, 2, 3, 4], outer.passcode); // the opening's erase is ignored
        // Stone 5 is not part of the solved stroke, so it is refused because the panel is spent
        // and not because the stone is taken.
        Assert.False(SealGateHall.Node(1, 5).BeginLine());
        outer.Reset();
        Assert.Equal(PuzzleBase.PuzzleStatus.Solve, outer.puzzleStatus);
        outer.GameObject.SetActive(false);

        var inner = SealGateHall.Panel(2);
        int solves = 0;
        inner.solveEvent.AddListener(() => solves++);
        for (int round = 1; round <= 2; round++)
        {
            t.Open(2);
            // The solve had switched the line canvas off, so opening must switch it on again or
            // the second round's line would be hidden.
            Assert.True(inner.lineCanvas!.ActiveSelf);
            Assert.Empty(inner.passcode);
            t.Drag(2, 3, 4, 5, 7);
            t.Release();
            // The count rises by exactly one per round, so a second trace fires the event again
            // and neither round fires it twice.
            Assert.Equal(round, solves);
            Assert.True(t.C.Host.StepUntil(() => !inner.GameObject.ActiveSelf, 300), $"Round {round} never put the inner panel away.");
            Assert.False(inner.isUnlocking);
        }
    }

    /// <summary>
    /// Uses the stroke that solves stage 1 and changes only the stage number, set before the panel
    /// opens, so a failed match can only come from the stage.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_panel_of_another_stage_matches_nothing(int stage)
    {
        using var t = new SealGateHall();
        var panel = SealGateHall.Panel(1);
        panel.SetStage(stage);
        t.Open(1);
        t.Drag(1, 1, 2, 3, 4);
        Assert.Equal((PuzzleBase.PuzzleStatus.Unsolve, stage), (panel.puzzleStatus, panel.GetStage()));
    }

    /// <summary>
    /// Every accepted stroke can be drawn straight from stone to stone in the generated panels: no leg passes over a
    /// third stone's rectangle (which a pointer would link on the way).
    /// </summary>
    [Fact]
    public void Every_accepted_stroke_runs_straight_from_stone_to_stone_past_the_others()
    {
        using var t = new SealGateHall();
        foreach (int stage in new[] { 1, 2 })
        {
            t.Open(stage);
            var panel = SealGateHall.Panel(stage);
            // The middle answer is shared: stage 1 accepts the first and second, stage 2 the
            // second and third.
            var answers = stage == 1 ? new[] { panel.answer1, panel.answer2 } : new[] { panel.answer2, panel.answer3 };
            foreach (var answer in answers)
                for (int i = 1; i < answer.Count; i++)
                {
                    var a = SealGateHall.Node(stage, answer[i - 1]).Transform.LocalPosition;
                    var b = SealGateHall.Node(stage, answer[i]).Transform.LocalPosition;
                    // The two stones at the ends of the leg are left out, since the leg must touch
                    // them.
                    foreach (var other in panel.OwnNodes().Where(n => n.nodeIndex != answer[i - 1] && n.nodeIndex != answer[i]))
                    {
                        var rt = other.GetComponent<RectTransform>()!;
                        var c = other.Transform.LocalPosition;
                        // Half the size on each axis, so the test below asks whether a point lies
                        // within the stone's rectangle around its centre, edges included.
                        var half = rt.SizeDelta / 2f;
                        // Samples 101 points from end to end, which is close enough to catch a
                        // stone lying across the leg.
                        for (int s = 0; s <= 100; s++)
                        {
                            var p = Vector3.Lerp(a, b, s / 100f);
                            Assert.False(MathF.Abs(p.X - c.X) <= half.X && MathF.Abs(p.Y - c.Y) <= half.Y,
                                $"Stage {stage}: the leg {answer[i - 1]} to {answer[i]} passes over stone {other.nodeIndex}.");
                        }
                    }
                }
            // Puts this panel away before the next stage's panel opens.
            panel.GameObject.SetActive(false);
        }
    }
}
