/*
 * Plays whole forging plans on the pillar shrine and reads the shrine's state, the button
 * animators and the pillar heights after them. Each test owns a fresh PillarHall and disposes it,
 * because the shrine works through the shared GameManager instance. The usual path is Start, then
 * Forge with (column, presses) pairs, then frames stepped until gameStatus reaches VictoryCheck
 * and leaves it again for Victory or Forging. Settle comes after a failed verdict, before the next
 * plan or a look at the buttons. Time moves only when the host is stepped, so asserts placed
 * straight after a call see its immediate effect.
 */
using Engine.Tween;
using ShrinePillarPuzzle;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Puzzles.ShrinePillar;

/// <summary>
/// Expected values follow from the hall's hanging blocks: columns 0, 1 and 2 need 4, 3 and 5 forged
/// blocks, and a win also needs them forged in the order 2, 1, 0.
/// </summary>
public sealed class ShrinePillarTests
{
    // The hall's columns hang 2, 3 and 1 blocks of 6: forge 4, 3 and 5. Plans list (column, presses) in forging order.
    public static TheoryData<string, (int, int)[], bool, string> Plans => new()
    {
        { "last to first, exact", [(2, 5), (1, 3), (0, 4)], true, "appear appear appear" },
        { "list order, exact: only the middle is measured", [(0, 4), (1, 3), (2, 5)], false, "red appear red" },
        { "last to first, the middle one block too many", [(2, 5), (1, 4), (0, 4)], false, "appear red appear" },
        { "last to first, the first one short", [(2, 5), (1, 3), (0, 3)], false, "red appear appear" },
        { "middle first, exact", [(1, 3), (2, 5), (0, 4)], false, "appear red red" },
    };

    /// <summary>
    /// Each row runs one plan to its verdict. For example, (2, 5), (1, 4), (0, 4) has the winning
    /// order, but column 1 gets 4 blocks where 3 fit, so its star alone turns red and the shrine
    /// goes back to Forging with one failure.
    /// </summary>
    [Theory]
    [MemberData(nameof(Plans))]
    public void A_forging_plan_gets_its_verdict_when_the_shrine_plays_it_back(string plan, (int, int)[] steps, bool wins, string stars)
    {
        using var hall = new PillarHall();
        hall.Start();
        hall.Forge(steps);
        // Starts at the largest float so that the first sampled height replaces it.
        float lowest = float.MaxValue;
        Assert.True(hall.C.Host.StepUntil(() => hall.Shrine.gameStatus == GameLoop.VictoryCheck, 600), "The check never started.");
        // The condition doubles as a sampler: it notes column 1's height while the check is
        // running. The lowest point has to be caught on the way, since the pillar has left it
        // again once the verdict is in.
        Assert.True(hall.C.Host.StepUntil(() =>
        {
            lowest = MathF.Min(lowest, hall.Column(1).topPillar!.LocalPosition.Y);
            return hall.Shrine.gameStatus != GameLoop.VictoryCheck;
        }, 1200), "The check never ended.");
        // Stars are joined by column index, not in forging order. In the plan whose column 0 is
        // one short, that column is forged last, yet its red star comes first in the string.
        Assert.Equal(stars, string.Join(' ', Enumerable.Range(0, hall.Columns).Select(i => PillarHall.StateOf(hall.Column(i).star))));
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
        // A failed check leaves no status of its own: it returns to Forging, so failCount and the
        // victory counter are what tell a failure from a check that did not run.
        Assert.Equal((wins ? 1 : 0, wins ? 0 : 1, wins ? GameLoop.Victory : GameLoop.Forging),
                     (hall.Victories, hall.Shrine.failCount, hall.Shrine.gameStatus));
        // The row's name selects this extra check, so renaming that row would skip it without
        // failing the test. With a pillarCount of 6, the stop is at 6 * 2 + 1 = 13 block heights
        // plus the column's offset, one above the 12 of an exact fit.
        if (plan.Contains("too many"))
        {
            // The measured top pillar stops a block above the exact fit, then goes back up.
            Assert.Equal(hall.Shrine.blockPx * (hall.Shrine.pillarCount * 2 + 1) + hall.Column(1).offset, lowest, 3);
        }
        hall.Settle();
        // Read only after Settle: the status is back at Forging when the verdict falls, which by
        // itself does not show that the buttons can be pressed again.
        if (!wins) Assert.True(Enumerable.Range(0, hall.Columns).All(i => hall.Forger(i).buttonStatus == GroundForger.ButtonStatus.Idle));
    }

    /// <summary>
    /// Follows one winning plan through its check. It is forged in two parts, so that the game's
    /// state can be read with two columns done and again once the third has started the check.
    /// </summary>
    [Fact]
    public void The_check_runs_in_transit_and_a_win_keeps_the_shrine_whole_and_ignores_leaving()
    {
        using var hall = new PillarHall();
        hall.Start();
        hall.Forge((2, 5), (1, 3));
        // Two finished columns of three do not start the check, so the player still has control
        // here.
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
        hall.Forge((0, 4));
        Assert.True(hall.C.Host.StepUntil(() => hall.Shrine.gameStatus == GameLoop.VictoryCheck, 600));
        Assert.Equal(State.InTransit, GameManager.Instance.GameState);
        Assert.True(hall.Shrine.shrineParticle!.isReversing);
        // The motes run backwards: each physics step takes their clock two steps back, re-simulated from the same seed.
        var motes = hall.Shrine.shrineParticle.GetComponent<Engine.Particles.ParticleSystem>()!;
        float before = motes.Time;
        hall.C.Host.StepFrames(10);
        // The range holds both ends: the clock must have gone back by at least 0.1 over the ten
        // frames, and it must not drop below zero.
        Assert.InRange(motes.Time, 0f, before - 0.1f);
        // Each unwinding re-runs the motes from their seed: two runs to one time give the same motes.
        float at = motes.Time;
        var runs = new List<System.Numerics.Vector3[]>();
        for (int run = 0; run < 2; run++)
        {
            motes.Simulate(at, true, true);
            var buffer = new Engine.Particles.Particle[motes.MaxParticles];
            // GetParticles fills the buffer and returns how many entries are live. Take cuts off
            // the rest, which would otherwise add unused default particles to the comparison.
            runs.Add(buffer.Take(motes.GetParticles(buffer)).Select(p => p.Position).ToArray());
        }
        // Two empty runs would be equal too, so the comparison below only means something once
        // there are motes to compare.
        Assert.NotEmpty(runs[0]);
        Assert.Equal(runs[0], runs[1]);
        hall.UntilVerdict();
        Assert.False(hall.Shrine.shrineParticle.isReversing);
        Assert.True(Engine.Core.GameObject.Find("HallDoor") is { ActiveInHierarchy: true }, "The win did not open the door.");
        // Taken after the win and before leaving. Before a win, ExitPuzzle followed by the same
        // two seconds moves the pillars, so an unchanged height shows that the solved shrine
        // ignored the call.
        float top = hall.Column(0).topPillar!.LocalPosition.Y;
        hall.Shrine.ExitPuzzle();
        hall.C.Host.StepSeconds(2f);
        Assert.Equal((GameLoop.Victory, top), (hall.Shrine.gameStatus, hall.Column(0).topPillar!.LocalPosition.Y));
    }

    /// <summary>
    /// Covers both ways a forger gets locked: by a press on another one, and by its own wait
    /// running out. In either case moving on to another forger counts as a move.
    /// </summary>
    [Fact]
    public void Pressing_another_forger_locks_the_selected_one_at_once_even_when_it_had_locked_itself()
    {
        using var hall = new PillarHall();
        hall.Start();
        hall.Forge((2, 1), (1, 1));
        var a = hall.Forger(2);
        // Two forgers have been pressed and clickCount is 1: it goes up when the selection
        // changes, not with the first press of a run. The third forger below brings it to 2.
        Assert.Equal((true, false, 1, 1), (a.isForged, a.buttonObject!.EnableMouseInteraction, a.playerBlockCount, hall.Shrine.clickCount));
        Assert.Equal(GroundForger.ButtonStatus.Disabled, a.buttonStatus);
        // A press on a locked forger must leave its block count at 1.
        a.StartForging();
        Assert.Equal(1, a.playerBlockCount);
        // The second forger's own wait runs out: it locks itself; pressing the third still counts a move.
        hall.C.Host.StepSeconds(hall.Shrine.forgeTime + 0.2f);
        Assert.True(hall.Forger(1).isForged);
        hall.Forger(0).StartForging();
        Assert.Equal((2, hall.Forger(0)), (hall.Shrine.clickCount, hall.Shrine.currentSelection));
    }

    /// <summary>
    /// With a forgeTime of 0 there is no wait in which to add blocks, so each forger closes with
    /// the single block of its first press. Two forgers are pressed and Single still expects one
    /// log entry, so the message must not repeat.
    /// </summary>
    [Fact]
    public void A_forge_time_that_is_not_positive_locks_each_forger_at_its_press_and_says_so_once()
    {
        using var hall = new PillarHall(forgeTime: 0f);
        hall.Start();
        hall.Forge((2, 1), (1, 1));
        Assert.Equal((true, true, 1, 1), (hall.Forger(2).isForged, hall.Forger(1).isForged, hall.Forger(2).playerBlockCount, hall.Forger(1).playerBlockCount));
        Assert.Single(hall.C.Logs, m => m.Text.Contains("forgeTime"));
    }

    /// <summary>
    /// Column 0 is forged last and needs 4 blocks, but gets 9 presses. With lastPillarFixedCorrect
    /// it stops at 4 and the plan wins; without it the count runs on to totalBlockCount, which is
    /// more than fits, and the check fails.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_last_forger_stops_at_the_exact_count_unless_told_not_to_and_never_takes_more_than_five(bool fixedCorrect)
    {
        using var hall = new PillarHall();
        hall.Shrine.lastPillarFixedCorrect = fixedCorrect;
        hall.Start();
        hall.Forge((2, 5), (1, 3), (0, 9));
        Assert.Equal(fixedCorrect ? hall.Needed(0) : hall.Forger(0).totalBlockCount, hall.Forger(0).playerBlockCount);
        hall.UntilVerdict();
        Assert.Equal(fixedCorrect ? GameLoop.Victory : GameLoop.Forging, hall.Shrine.gameStatus);
    }

    /// <summary>
    /// The same losing plan is played four times. After the second failure the shrine is reset,
    /// left and entered again, so a hint on the third attempt is possible only if failCount
    /// outlives those steps.
    /// </summary>
    [Fact]
    public void Failures_are_counted_for_good_and_the_hint_fires_from_the_third_on()
    {
        using var hall = new PillarHall();
        hall.Start();
        var hints = new List<int>();
        for (int attempt = 1; attempt <= 4; attempt++)
        {
            hall.Forge((0, 4), (1, 3), (2, 5));
            hall.UntilVerdict();
            // Hints is a running total, so 0, 0, 1, 2 means none for the first two failures and
            // one each for the third and fourth.
            hints.Add(hall.Hints);
            hall.Settle();
            if (attempt == 2)
            {
                hall.Shrine.Reset();
                hall.Shrine.ExitPuzzle();
                hall.Shrine.PuzzleStart();
                hall.Settle();
            }
        }
        Assert.Equal([0, 0, 1, 2], hints);
        Assert.Equal(4, hall.Shrine.failCount);
    }

    /// <summary>
    /// A first failed plan leaves a failure on record, then a second plan is cut off five frames
    /// into its check. No frame is stepped between Reset and the asserts on the shrine, so whatever
    /// Reset restores has to be in place when it returns.
    /// </summary>
    [Fact]
    public void Reset_puts_the_pillars_back_at_once_and_keeps_the_moves_the_start_and_the_failures()
    {
        using var hall = new PillarHall();
        hall.Start();
        hall.Forge((0, 4), (1, 3), (2, 5));
        hall.UntilVerdict();
        hall.Settle();
        hall.Forge((2, 2), (1, 2), (0, 1));
        Assert.True(hall.C.Host.StepUntil(() => hall.Shrine.gameStatus == GameLoop.VictoryCheck, 600));
        hall.C.Host.StepFrames(5);
        var other = 0f;
        Tweens.To(() => other, v => other = v, 1f, 0.5f); // not the shrine's: the reset leaves it running
        hall.Shrine.Reset();
        Assert.Equal((GameLoop.Forging, State.InGamePlay, 0), (hall.Shrine.gameStatus, GameManager.Instance.GameState, hall.Shrine.playerPillarList.Count));
        Assert.Equal((2, true, 1), (hall.Shrine.clickCount, hall.Shrine.started, hall.Shrine.failCount));
        for (int i = 0; i < hall.Columns; i++)
        {
            // Compared without a tolerance: Reset must set the stored height itself, not leave the
            // pillar close to it.
            Assert.Equal(hall.Column(i).originalPillarY, hall.Column(i).topPillar!.LocalPosition.Y);
            Assert.Equal((0, false, GroundForger.ButtonStatus.Idle), (hall.Forger(i).playerBlockCount, hall.Forger(i).isForged, hall.Forger(i).buttonStatus));
        }
        // One second outlasts the unrelated half-second tween. Had Reset stopped tweens that are
        // not the shrine's, the value would have stayed below 1.
        hall.C.Host.StepSeconds(1f);
        Assert.Equal(1f, other);
    }

    /// <summary>
    /// Assembled means that the top pillars are at movementY, the forged ones stand at blockPx
    /// times the blocks needed, and the buttons are Used. The test takes the shrine apart by the
    /// demonstration, reassembles it by leaving, and takes it apart again by PuzzleStart.
    /// </summary>
    [Fact]
    public void The_shrine_stands_assembled_until_the_demonstration_or_the_hero_takes_it_apart()
    {
        using var hall = new PillarHall();
        var shrine = hall.Shrine;
        float Top(int i) => hall.Column(i).topPillar!.LocalPosition.Y;
        for (int i = 0; i < hall.Columns; i++)
        {
            Assert.Equal(hall.Column(i).movementY, Top(i), 3);
            Assert.Equal(shrine.blockPx * hall.Needed(i), hall.Forger(i).forgedPillar!.LocalPosition.Y, 3);
            Assert.Equal(GroundForger.ButtonStatus.Used, hall.Forger(i).buttonStatus);
            Assert.Equal("disabled", PillarHall.StateOf(hall.Forger(i).button));
        }
        shrine.PuzzleDemo();
        Assert.True(shrine.started);
        Assert.True(hall.C.Host.StepUntil(() => hall.Demos == 1, 900), "The demonstration never ended.");
        Assert.True(Enumerable.Range(0, hall.Columns).All(i => Math.Abs(Top(i) - hall.Column(i).originalPillarY) < 1e-3f));
        shrine.PuzzleStart();
        Assert.Equal("RewindZoneIdle", PillarHall.StateOf(shrine.OrvenaiZone));

        // Leaving reassembles the shrine, clears the walk target and dims the buttons; coming back takes it apart again.
        GameManager.Instance.TargetLoc = new System.Numerics.Vector2(3f, 0f);
        shrine.ExitPuzzle();
        // The target was set to (3, 0) just before, so reading (-1, -1) here shows that ExitPuzzle
        // wrote it.
        Assert.Equal(new System.Numerics.Vector2(-1f, -1f), GameManager.Instance.TargetLoc);
        Assert.Equal("RewindZoneDisable", PillarHall.StateOf(shrine.OrvenaiZone));
        hall.C.Host.StepSeconds(2f);
        Assert.Equal(hall.Column(0).movementY, Top(0), 3);
        Assert.Equal(GroundForger.ButtonStatus.Used, hall.Forger(0).buttonStatus);
        shrine.PuzzleStart();
        hall.Settle();
        Assert.Equal(hall.Column(0).originalPillarY, Top(0), 3);
        // The demonstration count is still 1: coming back takes the shrine apart without playing
        // it again.
        Assert.Equal((0, GroundForger.ButtonStatus.Idle), (hall.Demos - 1, hall.Forger(0).buttonStatus));
    }
}

/// <summary>
/// Checks the buttons' looks as the pointer moves over them, by calling the forgers' hover
/// operations directly.
/// </summary>
public sealed class ShrinePillarHoverTests
{
    /// <summary>
    /// Joined by column index, so "Used,Used,Hover" means that column 2 is the one pointed at.
    /// </summary>
    private static string Looks(PillarHall hall) => string.Join(",", Enumerable.Range(0, hall.Columns).Select(i => hall.Forger(i).buttonStatus));

    [Fact]
    public void Pointing_lights_one_button_and_dims_the_others_and_leaving_wakes_them()
    {
        using var hall = new PillarHall();
        hall.Start();
        hall.Forger(2).ButtonHover();
        Assert.Equal("Used,Used,Hover", Looks(hall));
        Assert.True(hall.Forger(2).buttonArrows.TrueForAll(a => a.GameObject.ActiveSelf), "The hovered button's arrows are hidden.");
        hall.Forger(2).ButtonExitHover();
        Assert.Equal("Idle,Idle,Idle", Looks(hall));
        // The first arrow is skipped because no block has been forged yet and only the arrows
        // after it have to be hidden.
        Assert.True(hall.Forger(2).buttonArrows.Skip(1).All(a => !a.GameObject.ActiveSelf), "Arrows past the count still show.");
    }

    // The pointer's events do not always come in the order of its moves: the next hover may be heard before the last
    // one's end, or the end not at all (a forger locking under the pointer, a press resetting the cursor).
    [Theory]
    [InlineData("enter B, exit A")]
    [InlineData("exit A unheard")]
    [InlineData("A locks while hovered")]
    public void A_button_pointed_at_lights_whatever_the_order_the_pointers_events_come_in(string order)
    {
        using var hall = new PillarHall();
        hall.Start();
        GroundForger a = hall.Forger(2), b = hall.Forger(1);
        a.ButtonHover();
        // The press makes A the selected forger and starts its wait, which the last case needs in
        // order to have it lock under the pointer.
        a.StartForging();
        switch (order)
        {
            case "enter B, exit A":
                // B is entered before A's end is heard. That late end must not put B back to Idle.
                b.ButtonHover();
                a.ButtonExitHover();
                break;
            case "exit A unheard":
                b.ButtonHover();
                break;
            case "A locks while hovered":
                hall.C.Host.StepSeconds(hall.Shrine.forgeTime + 0.2f);
                // A's lock has to release the other buttons although no end of hover was reported;
                // only A itself stays Disabled.
                Assert.Equal("Idle,Idle,Disabled", Looks(hall));
                b.ButtonHover();
                break;
        }
        Assert.Equal(GroundForger.ButtonStatus.Hover, b.buttonStatus);
        Assert.Equal("hover", PillarHall.StateOf(b.button));
    }
}
