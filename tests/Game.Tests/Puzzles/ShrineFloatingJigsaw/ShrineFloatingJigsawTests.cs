/*
 * Plays the floating jigsaw shrine of a generated level and checks its countdown, its flights, its
 * verdict and its reset. Each test builds its own StoneShrine, which loads the level, sets short
 * times and counts wins. Use turns the stones, the host's stepping lets the countdown, turns and
 * flights run, and UntilChecked or StepUntil brings the shrine to the state to be checked. A bar
 * shares its stone's index, so Block(i) is the bar that Stone(i) turns.
 */
using System.Numerics;
using Engine.Core;
using ShrineFloatingJigsawPuzzle;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Puzzles.ShrineFloatingJigsaw;

public sealed class ShrineFloatingJigsawTests
{
    /// <summary>
    /// Allows a gap of just under 0.02, since a flight ends on floats that need not match exactly;
    /// depth is not compared.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual, string what)
        => Assert.True(Vector2.Distance(expected, actual) < 0.02f, $"{what}: expected {expected}, got {actual}.");

    /// <summary>
    /// Folds an angle into 0 up to 360. The % operator keeps the sign, so -90 needs the added 360
    /// to become 270, while a full 360 becomes 0.
    /// </summary>
    private static float Turned(float degrees) => ((degrees % 360f) + 360f) % 360f;

    [Fact]
    public void Turning_the_right_stones_covers_both_slots_and_the_shrine_takes_no_more_uses()
    {
        using var s = new StoneShrine();
        s.C.Host.StepSeconds(2f);
        Assert.False(s.Shrine.puzzleStarted);   // no use, no countdown
        s.Use(1, 3, 3);
        Assert.Equal(["1", "2"], new[] { s.Stone(1).number!.Text, s.Stone(3).number!.Text });
        Assert.True(s.Shrine.puzzleStarted);
        s.UntilChecked();
        // A win leaves the status at VictoryCheck, where a failed check goes back to Turning, so
        // the counter is what tells a win.
        Assert.Equal((1, GameLoop.VictoryCheck, State.InGamePlay), (s.Victories, s.Shrine.gameStatus, GameManager.Instance.GameState));
        Near(s.Block(1).checkPoint, StoneShrine.At(s.Block(1)), "stone 1's bar");
        Near(s.Block(3).checkPoint, StoneShrine.At(s.Block(3)), "stone 3's bar");
        Near(new Vector2(s.Block(0).originPostion.X, s.Block(0).originPostion.Y), StoneShrine.At(s.Block(0)), "the unused bar");
        Assert.True(GameObject.Find("StoneDoor") is { ActiveInHierarchy: true }, "The win did not open the door.");
        // Stone 0 was not used before, so its count would rise to 1 if the shrine still took uses.
        s.Stone(0).RotateTopBlock();
        Assert.Equal(0, s.Stone(0).count);
    }

    [Fact]
    public void A_failed_check_flies_the_bars_back_untwisted_and_the_shrine_starts_over()
    {
        using var s = new StoneShrine();
        s.Use(0, 2);
        s.UntilChecked();
        Assert.Equal(0, s.Victories);
        Assert.True(s.C.Host.StepUntil(() => !s.Shrine.puzzleStarted, 600));
        for (int i = 0; i < 4; i++)
        {
            Near(new Vector2(s.Block(i).originPostion.X, s.Block(i).originPostion.Y), StoneShrine.At(s.Block(i)), $"bar {i}");
            Assert.Equal((0f, 0f, 0, ""), (Turned(StoneShrine.Angle(s.Block(i))), s.Block(i).endAngle, s.Stone(i).count, s.Stone(i).number!.Text));
        }
        Assert.Equal(GameLoop.Turning, s.Shrine.gameStatus);
        Assert.Empty(s.Shrine.playerChoiceList);
        // It plays again from the start.
        s.Use(1, 3, 3);
        s.UntilChecked();
        Assert.Equal(1, s.Victories);
    }

    [Fact]
    public void A_stone_turns_again_only_while_it_is_the_one_used_last()
    {
        using var s = new StoneShrine(puzzleTime: 5f);
        s.Use(0, 1, 0);
        // The third use is refused because stone 1 was used in between, and the choice list holds
        // the newest stone first.
        Assert.Equal((1, 1), (s.Stone(0).count, s.Stone(1).count));
        Assert.Equal([s.Stone(1), s.Stone(0)], s.Shrine.playerChoiceList);
        // Stone 1 is now the last one used and takes all three: 1 + 3 = 4 turns of 90 degrees,
        // which reads as 0.
        s.Use(1, 1, 1);
        s.C.Host.StepSeconds(0.5f);
        Assert.Equal(4, s.Stone(1).count);
        Assert.Equal(0f, Turned(StoneShrine.Angle(s.Block(1))), 1);
    }

    [Fact]
    public void A_bar_turned_four_times_still_flies_and_one_still_turning_flies_when_its_turn_ends()
    {
        // The last turn ends a little after the time is up, well within the two pauses the still-turning bar costs.
        using var s = new StoneShrine(puzzleTime: 0.5f, rotateTime: 0.8f, moveTime: 0.6f);
        // Four turns leave the angle an unused bar has, so the flight cannot be decided by the
        // angle.
        s.Use(0, 0, 0, 0);
        Assert.True(s.C.Host.StepUntil(() => s.Shrine.gameStatus == GameLoop.VictoryCheck, 600));
        Assert.True(s.Block(0).Turning);
        var start = StoneShrine.At(s.Block(0));
        s.C.Host.StepSeconds(0.15f);
        Near(start, StoneShrine.At(s.Block(0)), "the bar still turning");
        Assert.True(s.C.Host.StepUntil(() => Vector2.Distance(StoneShrine.At(s.Block(0)), s.Block(0).checkPoint) < 0.02f, 600), "The bar never flew.");
        Assert.Equal(0f, Turned(StoneShrine.Angle(s.Block(0))), 1);
    }

    [Fact]
    public void Reset_snaps_every_bar_home_even_in_flight()
    {
        using var s = new StoneShrine(moveTime: 2f);
        s.Use(1, 3);
        Assert.True(s.C.Host.StepUntil(() => s.Shrine.gameStatus == GameLoop.VictoryCheck, 600));
        s.C.Host.StepSeconds(0.5f);
        s.Shrine.Reset();
        // Three seconds outlast the rest of the 2-second flight, so a flight still running after
        // the reset would show as a bar away from home.
        s.C.Host.StepSeconds(3f);
        for (int i = 0; i < 4; i++)
            Near(new Vector2(s.Block(i).originPostion.X, s.Block(i).originPostion.Y), StoneShrine.At(s.Block(i)), $"bar {i}");
        Assert.Equal((GameLoop.Turning, false, 0), (s.Shrine.gameStatus, s.Shrine.puzzleStarted, s.Victories));
    }
}
