/*
 * Plays the spinning wheel panel with mouse and keyboard, pad and touch. WheelRoomPanel opens the
 * panel, and its Hands grab the knob, follow the turning zone and answer the thread prompts frame
 * by frame. Grabbing takes gameStatus from Init to WheelSpinning; from there a full bar leads to
 * Victory and a fault to Failed. The reset key, or closing and reopening the panel, returns it to
 * Init. A few tests at the end check speed, touch and picture rules without playing an attempt.
 */
using System.Numerics;
using Engine.Dialogue;
using Engine.Input;
using Game.Tests.Playthrough;
using SpinningThreadPuzzle;
using Tarnwick.BrenholtEngine;
using Direction = SpinningThreadPuzzle.ThreadProgressBar.PromoteDirection;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Puzzles;

/// <summary>
/// Panels are made per test and disposed with it; the shared GameManager and GUIManager instances
/// are read only while a panel is alive.
/// </summary>
public sealed class SpinningThreadTests
{
    /// <summary>
    /// The bar is set to fill in 9 seconds, and the attempt may take 720 frames, 12 seconds at 60
    /// frames a second.
    /// </summary>
    [Theory]
    [InlineData(Device.KeyboardMouse)]
    [InlineData(Device.Pad)]
    [InlineData(Device.Touch)]
    public void Holding_the_cue_and_answering_every_prompt_fills_the_bar_and_solves(Device device)
    {
        using var w = new WheelRoomPanel(device, fillSeconds: 9f);
        var p = w.Panel;
        int solved = 0;
        var asked = new HashSet<Direction>();
        p.solveEvent.AddListener(() => solved++);
        w.Hands.Grab();
        Assert.Equal(GameLoop.WheelSpinning, p.gameStatus);
        Assert.False(p.puzzleStartPromote!.ActiveSelf);
        var meter = Engine.Core.GameObject.FindObjectsByType<SpinnerProgressBar>(true)[0];
        Assert.Equal(meter.completeYPosition, meter.spinnerProgressPointer!.Transform.LocalPosition.Y); // the scene's start event fills the meter
        // The condition also collects the prompted directions, since a prompt is gone by the time
        // the attempt ends.
        Assert.True(w.Hands.PlayUntil(() =>
        {
            if (ThreadHands.Asked() is { } d) asked.Add(d);
            return p.gameStatus != GameLoop.WheelSpinning;
        }, 60 * 12), "The attempt never ended.");
        Assert.Equal((GameLoop.Victory, PuzzleBase.PuzzleStatus.Solve, 1, 1f), (p.gameStatus, p.puzzleStatus, solved, p.completionBar!.FillAmount));
        // Sorted because a set promises no order. Both directions must have come up, or the
        // attempt proved only half of the answering.
        Assert.Equal([Direction.Down, Direction.Up], asked.OrderByDescending(d => d));
        Assert.Single(w.Sound.Calls, c => c.Kind == Engine.Audio.AudioCallKind.Post && c.Name == p.completeSFXName);
        // The victory pictures run to the last one; the solved panel ignores the knob.
        w.Step(60);
        Assert.Equal(p.completionBarSprites[^1], p.completionBar.Sprite);
        // While the wheel is spinning, letting go of the mouse button or lifting the finger fails
        // the attempt; after the win it must change nothing.
        w.Hands.Release();
        Assert.Equal(GameLoop.Victory, p.gameStatus);
    }

    /// <summary>
    /// LetGo is tried with mouse and touch only, because releasing the stick is not a fault.
    /// </summary>
    public enum Fault { LetGo, LeaveTheZone, MissThePrompt, WrongWay }

    [Theory]
    [InlineData(Device.KeyboardMouse, Fault.LetGo)]
    [InlineData(Device.Touch, Fault.LetGo)]
    [InlineData(Device.KeyboardMouse, Fault.LeaveTheZone)]
    [InlineData(Device.Pad, Fault.LeaveTheZone)]
    [InlineData(Device.KeyboardMouse, Fault.MissThePrompt)]
    [InlineData(Device.Pad, Fault.WrongWay)]
    [InlineData(Device.Touch, Fault.WrongWay)]
    public void Each_fault_fails_the_attempt_with_its_hint_and_stops_everything(Device device, Fault fault)
    {
        using var w = new WheelRoomPanel(device);
        var p = w.Panel;
        int failed = 0;
        p.failEvents.AddListener(() => failed++);
        w.Hands.Grab();
        // The condition stays false, so this simply plays 30 frames correctly and makes sure that
        // the fault hits a running attempt.
        w.Hands.PlayUntil(() => false, 30);
        Assert.Equal(GameLoop.WheelSpinning, p.gameStatus);
        switch (fault)
        {
            case Fault.LetGo:
                w.Hands.Release();
                break;
            case Fault.LeaveTheZone:
                // Aim at the far side of the wheel.
                var away = device == Device.Pad ? new Vector2(0f, -1f) : ThreadHands.KnobOnScreen + new Vector2(0f, 400f);
                w.Hands.PlayUntil(() => p.gameStatus != GameLoop.WheelSpinning, 240, aimAt: away);
                break;
            default:
                // Serves both prompt faults: the hands keep following the zone, and either answer
                // the wrong way or not at all, so the prompt is the only thing that can fail the
                // attempt.
                w.Hands.PlayUntil(() => p.gameStatus != GameLoop.WheelSpinning, 600, fault == Fault.WrongWay ? Answer.Wrong : Answer.None);
                break;
        }
        Assert.Equal((GameLoop.Failed, 1), (p.gameStatus, failed));
        Assert.Equal(DialogueSystem.Current.GetText("fangCheWrongWayText"), GUIManager.Instance!.HintText!.Text);
        Assert.Single(w.Sound.Calls, c => c.Kind == Engine.Audio.AudioCallKind.Post && c.Name == p.failSFXName);
        float fill = p.completionBar!.FillAmount, cue = p.speedCue!.Transform.EulerAngles.Z;
        var marker = p.progressPointer!.Transform.LocalPosition;
        w.Step(30);
        // The values noted at the failure must be unchanged 30 frames later, which shows that the
        // bar, the cue and the marker have stopped.
        Assert.Equal((fill, cue, marker), (p.completionBar.FillAmount, p.speedCue.Transform.EulerAngles.Z, p.progressPointer.Transform.LocalPosition));
        Assert.Null(ThreadHands.Asked());
        Assert.False(p.spinnerPointer!.dragging);
        var meter = Engine.Core.GameObject.FindObjectsByType<SpinnerProgressBar>(true)[0];
        Assert.Equal(meter.baseYPosition, meter.spinnerProgressPointer!.Transform.LocalPosition.Y);
    }

    /// <summary>
    /// The stick has no button to release, so letting go leaves the knob where it is and the
    /// attempt running. It fails only later, once the turning zone has left the knob behind.
    /// </summary>
    [Fact]
    public void Letting_go_of_the_stick_does_not_fail_and_a_short_push_neither_starts_nor_turns()
    {
        using var w = new WheelRoomPanel(Device.Pad);
        var p = w.Panel;
        var knob = p.spinnerPointer!.Transform.Position;
        w.Input.Next.Pads[0].RightStick = new Vector2(0.2f, 0f);
        w.Step(20);
        // A push of 0.2 is too short to count, so after 20 frames the attempt has not started and
        // the knob has not moved.
        Assert.Equal((GameLoop.Init, knob), (p.gameStatus, p.spinnerPointer.Transform.Position));
        w.Hands.Grab();
        w.Hands.PlayUntil(() => false, 20);
        w.Hands.Release();
        Assert.Equal(GameLoop.WheelSpinning, p.gameStatus);
        var held = p.spinnerPointer.Transform.Position;
        w.Step(10);
        Assert.Equal(held, p.spinnerPointer.Transform.Position);
        // The zone turns on without the knob and leaves it behind.
        Assert.True(w.C.Host.StepUntil(() => p.gameStatus == GameLoop.Failed, 60 * 4));
    }

    [Fact]
    public void The_reset_key_and_closing_the_panel_each_bring_back_the_start()
    {
        using var w = new WheelRoomPanel(Device.KeyboardMouse);
        var p = w.Panel;
        // Noted before the first grab, to have the knob's starting place for each comparison
        // below.
        var knob = p.spinnerPointer!.Transform.LocalPosition;
        var spool = p.threadSpinner!.GetComponent<Engine.UI.Image>()!;
        void PlayAWhile()
        {
            w.Hands.Grab();
            w.Hands.PlayUntil(() => false, 120);
            // Some progress must exist, otherwise a reset that did nothing could pass the checks
            // of the start.
            Assert.True(p.completionBar!.FillAmount > 0f);
        }
        // The start has the bar empty, the cue at angle 0, the start prompt showing and the spool
        // on its middle picture. The knob is compared with a small tolerance, as it may come back
        // with a rounding difference.
        void AtTheStart()
        {
            Assert.Equal((GameLoop.Init, PuzzleBase.PuzzleStatus.Unsolve, 0f, 0f), (p.gameStatus, p.puzzleStatus, p.completionBar!.FillAmount, p.progressPointer!.Transform.LocalPosition.Y));
            Assert.Equal(0f, p.speedCue!.Transform.LocalEulerAngles.Z, 3);
            Assert.True(Vector3.Distance(knob, p.spinnerPointer.Transform.LocalPosition) < 1e-3f);
            Assert.True(p.puzzleStartPromote!.ActiveSelf);
            Assert.Equal(p.threadSprites[p.threadSprites.Count / 2], spool.Sprite);
            Assert.Null(ThreadHands.Asked());
        }

        PlayAWhile();
        w.Hands.Release();
        Assert.Equal(GameLoop.Failed, p.gameStatus);
        w.Raw.Tap(Key.R);
        AtTheStart();

        // A solve, then the leave: the reopened panel is unsolved and waiting.
        PlayAWhile();
        // Solve wins without filling the bar, which gives the closing of the panel a solved state
        // to clear.
        p.Solve();
        Assert.Equal(GameLoop.Victory, p.gameStatus);
        w.Hands.Release();
        w.Raw.Tap(Key.Escape);
        Assert.Equal((State.InGamePlay, false), (GameManager.Instance.GameState, p.GameObject.ActiveSelf));
        w.Open();
        Assert.Equal((State.InPuzzle, p), (GameManager.Instance.GameState, GameManager.Instance.CurrentPuzzleBase));
        AtTheStart();
        PlayAWhile();
        // Looking unsolved is not enough: the reopened panel must also accept a new attempt.
        Assert.Equal(GameLoop.WheelSpinning, p.gameStatus);
    }

    /// <summary>
    /// 10 * 22.5 gives 225 within the limits. 0.2 gives 4.5 and is raised to 10, and -0.2 gives
    /// -4.5 and becomes -10. -40 would give -900 and is held at -360. An angle of 0 counts as
    /// positive, so the result is 10 and not 0.
    /// </summary>
    [Theory]
    [InlineData(10f, 225f)]
    [InlineData(0.2f, 10f)] // at least the least rate
    [InlineData(0f, 10f)] // no angle still turns counter-clockwise
    [InlineData(-0.2f, -10f)]
    [InlineData(-40f, -360f)] // at most the greatest
    public void The_turning_speed_is_the_angle_times_22_5_clamped_by_sign(float angle, float speed)
    {
        using var w = new WheelRoomPanel(Device.KeyboardMouse);
        var pointer = w.Panel.spinnerPointer!;
        pointer.rotateAngle = angle;
        Assert.Equal(speed, pointer.ClampSpeed(), 3);
    }

    /// <summary>
    /// Heights are measured from the top, so 0.9 is near the lower edge, which answers Up, and 0.1
    /// is near the upper edge, which answers Down. At x 0.75 neither height answers.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.9f, Direction.Up, true)] // bottom of the left half
    [InlineData(0.25f, 0.1f, Direction.Up, false)]
    [InlineData(0.25f, 0.1f, Direction.Down, true)] // top of the left half
    [InlineData(0.75f, 0.9f, Direction.Up, false)] // the right half never answers
    [InlineData(0.75f, 0.1f, Direction.Down, false)]
    public void A_finger_answers_by_the_quarter_of_the_left_half_it_is_on(float x, float yFromTop, Direction way, bool answers)
    {
        using var w = new WheelRoomPanel(Device.Touch);
        int width = Engine.Platform.Screen.Width, height = Engine.Platform.Screen.Height;
        w.Raw.Finger(new Vector2(width * x, height * yFromTop));
        w.Step(2);
        Assert.Equal(answers, w.Panel.threadProgressBar!.KeyPushed(way));
    }

    [Fact]
    public void The_downward_thread_pictures_stop_at_the_second()
    {
        using var w = new WheelRoomPanel(Device.KeyboardMouse);
        var bar = w.Panel.threadProgressBar!;
        // The routine is drained by hand, without the host, so what it yields is not waited for
        // and only its final index matters.
        var run = bar.ThreadMovingDown(0f);
        while (run.MoveNext()) { }
        // Downward ends at index 1 and not at 0, while upward goes on to the last picture.
        Assert.Equal(1, bar.threadSpriteIndex);
        run = bar.ThreadMovingUp(0f);
        while (run.MoveNext()) { }
        Assert.Equal(w.Panel.threadSprites.Count - 1, bar.threadSpriteIndex);
    }
}
