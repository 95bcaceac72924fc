/*
 * Checks the rotator gate: turning hubs, the colours its slots remember, the handing over of
 * pieces between hubs, and the win. Each test opens a RotatorHall and turns hubs either through
 * its buttons, where Turn waits for the end, or with RotateByDegree, which lets a test act while
 * the turn is still running. Slots hold the type of the last piece that passed them, or -1 for
 * none, so the result depends on the order of turns as well as on where the pieces end up.
 */
using Engine.Core;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Puzzles.Rotator;

public sealed class RotatorTests
{
    // The gate's way open: the upper link, the top wheel, the lower link, the middle wheel.
    private static readonly string[] Solution = ["V0", "H0", "V1", "H1"];

    /// <summary>
    /// Reads the angle back from a rotation about Z, where Z = sin(angle / 2) and W = cos(angle /
    /// 2): Z = 1, W = 0 gives 2 * 90 = 180. The same half turn can also be stored as Z = -1 and
    /// comes out as -180, which is why callers compare the absolute value.
    /// </summary>
    private static float TurnedDegrees(RotateCenter hub)
    {
        var q = hub.Transform.LocalRotation;
        return MathF.Round(2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI) % 360f;
    }

    [Fact]
    public void The_code_opens_the_gate_only_once_the_last_turn_is_over()
    {
        using var t = new RotatorHall();
        t.Open();
        var gate = RotatorHall.Gate;
        Assert.Equal([-1, -1, -1, -1, -1, -1, -1, -1], RotatorHall.Slots);
        Assert.Equal([1, 2, 0, 1, -1, -1, 0, 0], gate.CorrectPwd); // two slots want no piece at all
        float? solvedAt = null;
        // The angle is taken inside the event, so it shows where the hub stood when the win was
        // announced, not later; it stays null if the event is not raised.
        gate.solveEvent.AddListener(() => solvedAt = TurnedDegrees(RotatorHall.Hub("H1")));
        foreach (var hub in Solution[..^1]) t.Turn(hub);
        Assert.Equal(PuzzleBase.PuzzleStatus.Unsolve, gate.puzzleStatus);

        // Clicked directly because Turn would wait for the end, and the next check needs the wheel
        // still moving.
        t.Hands.ClickOn("TurnRow1");
        t.Step(10);
        Assert.Equal((State.InTransit, PuzzleBase.PuzzleStatus.Unsolve), (GameManager.Instance.GameState, gate.puzzleStatus));
        Assert.True(t.C.Host.StepUntil(() => gate.puzzleStatus == PuzzleBase.PuzzleStatus.Solve, 120));
        Assert.Equal(180f, MathF.Abs(solvedAt!.Value)); // read with the final rotation set
        Assert.Equal(gate.CorrectPwd, gate.PwdAttemped);
        Assert.All(gate.buttons, b => Assert.False(b.Interactable));
        Assert.Equal(State.InTransit, GameManager.Instance.GameState);
        Assert.True(t.C.Host.StepUntil(() => !gate.GameObject.ActiveSelf, 300), "The panel never closed itself.");
        // This holds whether the lookup finds nothing or finds the gate switched off; the sign
        // below must be both found and active.
        Assert.False(GameObject.Find("RotatorGate") is { ActiveSelf: true });
        Assert.True(GameObject.Find("RotatorOpenSign") is { ActiveSelf: true });
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
        Assert.Equal(1, t.Sound.OfKind(Engine.Audio.AudioCallKind.Post).Count(c => c.Name == gate.gateOpenSFXName));
    }

    [Fact]
    public void A_turn_asked_for_during_another_is_dropped()
    {
        using var t = new RotatorHall();
        t.Open();
        RotatorHall.Hub("V0").RotateByDegree(180f);
        t.Step(5);
        RotatorHall.Hub("H0").RotateByDegree(180f);
        RotatorHall.Hub("V0").RotateByDegree(180f);
        Assert.True(t.C.Host.StepUntil(() => !RotatorHall.Gate.isRotating, 120));
        // Extra frames after the turn give a request that was queued instead of dropped time to
        // show itself: a second turn of V0 would bring it back to 0.
        t.Step(60);
        Assert.Equal((180f, 0f), (MathF.Abs(TurnedDegrees(RotatorHall.Hub("V0"))), TurnedDegrees(RotatorHall.Hub("H0"))));
        Assert.Equal(State.InPuzzle, GameManager.Instance.GameState);
        Assert.Equal(1, t.Sound.OfKind(Engine.Audio.AudioCallKind.Post).Count(c => c.Name == RotatorHall.Gate.turnSFXName));
    }

    [Fact]
    public void Slots_keep_the_last_colour_and_pieces_pass_to_the_hub_that_turns_next()
    {
        using var t = new RotatorHall();
        t.Open();
        var (h0, h1) = (RotatorHall.Hub("H0"), RotatorHall.Hub("H1"));
        t.Turn("V0"); // the top row's left piece (0) goes round the left, the middle row's (2) comes up
        Assert.Equal([-1, -1, -1, -1, -1, -1, 0, -1], RotatorHall.Slots);
        Assert.Equal((2, 0), (RotatorHall.TypeOf(h0.leftChild), RotatorHall.TypeOf(h1.leftChild)));
        Assert.Same(h0.Transform, h0.leftChild!.Transform.Parent);
        Assert.Null(RotatorHall.Hub("V0").topChild);

        t.Turn("H0");
        t.Turn("H0"); // the second turn sends each piece back the other way: the slots now know the other colours
        // One turn of H0 leaves 1 and 2 in the first two slots; the second overwrites them with 2
        // and 1. Slot 6 keeps its 0 from the link's turn, as H0 does not reach it.
        Assert.Equal([2, 1, -1, -1, -1, -1, 0, -1], RotatorHall.Slots);
        Assert.Equal((2, 1), (RotatorHall.TypeOf(h0.leftChild), RotatorHall.TypeOf(h0.rightChild)));
    }

    [Fact]
    public void A_hand_over_to_a_missing_hub_leaves_the_piece_on_the_turned_hub()
    {
        using var t = new RotatorHall();
        t.Open();
        var link = RotatorHall.Hub("V1");
        link.RotateByDegree(180f);
        t.Step(5);
        link.botRightCenter = null; // gone while the link turns with both its pieces
        Assert.True(t.C.Host.StepUntil(() => !RotatorHall.Gate.isRotating, 120));
        Assert.Equal(2, RotatorHall.TypeOf(link.topChild)); // the middle row's left piece, now at the bottom, stays
        // The piece keeps both its parent and its place in topChild although it now stands at the
        // bottom, so the link still owns it and it is not lost.
        Assert.Same(link.Transform, link.topChild!.Transform.Parent);
        Assert.Null(link.botChild);
        Assert.Equal(1, RotatorHall.TypeOf(RotatorHall.Hub("H1").leftChild)); // the bottom row's piece went up as usual
        Assert.Contains(t.C.Logs, m => m.Level == Engine.Diagnostics.LogLevel.Warning && m.Text.Contains("V1"));
        Assert.Equal(State.InPuzzle, GameManager.Instance.GameState);
    }

    [Fact]
    public void Cancel_closes_the_panel_before_the_win_and_a_reset_moves_nothing()
    {
        using var t = new RotatorHall();
        t.Open();
        t.Turn("V0");
        var piece = RotatorHall.Hub("H0").leftChild!;
        var at = piece.Transform.Position;
        RotatorHall.Gate.Reset();
        Assert.Equal(at, piece.Transform.Position);
        // The reset also leaves the slot's memory alone: the 0 marked by the turn of V0 is still
        // there.
        Assert.Equal(0, RotatorHall.Slots[6]);
        t.Hands.Tap(Game.Tests.Playthrough.Press.Cancel);
        Assert.False(RotatorHall.Gate.GameObject.ActiveSelf);
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
        Assert.True(GameObject.Find("RotatorGate") is { ActiveSelf: true });
    }
}
