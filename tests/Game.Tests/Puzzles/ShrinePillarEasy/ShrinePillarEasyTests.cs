/*
 * Runs the easy pillar shrine of PillarCourt through its forging rules, and both pillar shrines
 * through one shared table of plans. PillarCourt's constructor already waits until the scene is in
 * play, so the tests press forgers at once. Presses open a mask and restart the forger's wait;
 * when the wait ends the forge completes and its column joins playerPillarList. A verdict comes
 * only after a check, which UntilVerdict steps through.
 */
using Engine.Core;
using Game.Tests.Puzzles.ShrinePillar;
using ShrinePillarPuzzleEasy;
using Tarnwick.BrenholtEngine;
using GameLoop = ShrinePillarPuzzle.GameLoop;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Puzzles.ShrinePillarEasy;

public sealed class ShrinePillarEasyTests
{
    /// <summary>
    /// Forging plans by column order and blocks off the exact fill of each column (the shrines' columns hang
    /// different blocks), with their verdict: the same table for both pillar shrines.
    /// </summary>
    public static TheoryData<string, string, int[], int[], bool> Plans()
    {
        // The second array is indexed by column and not by place in the order. In "the first one
        // short", -1 belongs to column 0, which is pressed last: in the hall it needs 4 blocks and
        // gets 3.
        var plans = new (string, int[], int[], bool)[]
        {
            ("last to first, exact", [2, 1, 0], [0, 0, 0], true),
            ("list order, exact", [0, 1, 2], [0, 0, 0], false),
            ("last to first, the middle one block too many", [2, 1, 0], [0, 1, 0], false),
            ("last to first, the first one short", [2, 1, 0], [-1, 0, 0], false),
            ("middle first, exact", [1, 2, 0], [0, 0, 0], false),
        };
        var data = new TheoryData<string, string, int[], int[], bool>();
        // Five plans on two scenes give ten rows.
        foreach (var shrine in new[] { "ShrineHall", "PillarCourt" })
            foreach (var (name, order, off, wins) in plans) data.Add(shrine, name, order, off, wins);
        return data;
    }

    [Theory]
    [MemberData(nameof(Plans))]
    public void Each_pillar_shrine_gives_a_forging_plan_its_verdict(string scene, string plan, int[] order, int[] off, bool wins)
    {
        // The plan's name only labels the row; the verdict depends on the order and the offsets.
        _ = plan;
        if (scene == "ShrineHall")
        {
            using var hall = new PillarHall();
            hall.Start();
            // Presses are worked out from each scene's own columns, so one table fits both
            // although their hanging blocks differ.
            hall.Forge(order.Select(c => (c, hall.Needed(c) + off[c])).ToArray());
            hall.UntilVerdict();
            Assert.Equal(wins, hall.Shrine.gameStatus == ShrinePillarPuzzle.GameLoop.Victory);
            return;
        }
        using var court = new PillarCourt();
        court.Forge(order.Select(c => (c, court.Needed(c) + off[c])).ToArray());
        court.UntilVerdict();
        Assert.Equal((wins, wins ? 1 : 0), (court.Shrine.gameStatus == GameLoop.Victory, court.Victories));
        // The easy shrine leaves the game's state alone.
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
        if (wins) Assert.True(GameObject.Find("CourtDoor") is { ActiveInHierarchy: true }, "The win did not open the court's door.");
    }

    /// <summary>
    /// MaskScale follows the presses at once, 3 presses giving 6, while playerBlockCount is read
    /// after the forge has completed. Nine presses on the second forger exceed its blocks and must
    /// end at their number.
    /// </summary>
    [Fact]
    public void Presses_open_the_mask_two_a_block_and_the_count_is_capped_at_the_pillars_blocks()
    {
        using var court = new PillarCourt();
        var f = court.Forger(0);
        var mask = f.forgedPillar!.Find(GroundForger.MaskName);
        Assert.NotNull(mask);
        Assert.Same(f.groundPillarMaskObject!.Transform, mask);
        for (int k = 0; k < 3; k++) f.StartForging();
        Assert.Equal(6f, f.MaskScale);
        Assert.True(court.C.Host.StepUntil(() => f.isForged, 600));
        Assert.Equal(3, f.playerBlockCount);
        var g = court.Forger(1);
        for (int k = 0; k < 9; k++) g.StartForging();
        Assert.True(court.C.Host.StepUntil(() => g.isForged, 600));
        // The mask is one of the forged pillar's children; the others are its blocks.
        Assert.Equal(g.forgedPillar!.ChildCount - 1, g.playerBlockCount);
    }

    /// <summary>
    /// With a wait of w, column 0 is pressed at 0 and again at 0.9w, column 1 at 0.6w. At 1.7w
    /// column 1 is done, being due at 1.6w, and column 0 is not, being due at 1.9w. Had the second
    /// press not restarted the wait, column 0 would have completed first, at w.
    /// </summary>
    [Fact]
    public void A_press_restarts_the_wait_and_forges_complete_in_the_order_of_their_last_presses()
    {
        using var court = new PillarCourt();
        float wait = court.Shrine.forgeTime;
        court.Forger(0).StartForging();
        court.C.Host.StepSeconds(wait * 0.6f);
        court.Forger(1).StartForging();
        court.C.Host.StepSeconds(wait * 0.3f);
        court.Forger(0).StartForging();          // its wait starts again, now after column 1's
        court.C.Host.StepSeconds(wait * 0.8f);
        Assert.False(court.Forger(0).isForged);
        Assert.True(court.Forger(1).isForged);
        Assert.True(court.C.Host.StepUntil(() => court.Shrine.playerPillarList.Count == 2, 600));
        Assert.Equal([court.Column(0), court.Column(1)], court.Shrine.playerPillarList);
        // Two of the three columns are in the list, so the check has not begun.
        Assert.Equal(GameLoop.Forging, court.Shrine.gameStatus);
    }

    /// <summary>
    /// Reset is called with one forge complete and another only just pressed, so it has to undo
    /// finished work and cancel a wait that is still running.
    /// </summary>
    [Fact]
    public void Reset_closes_every_mask_at_once_and_drops_a_pending_forge()
    {
        using var court = new PillarCourt();
        court.Forge((2, 2), (1, 4));
        Assert.True(court.C.Host.StepUntil(() => court.Forger(2).isForged, 600));
        court.Forger(0).StartForging();
        court.Shrine.Reset();
        Assert.Equal((GameLoop.Forging, 0), (court.Shrine.gameStatus, court.Shrine.playerPillarList.Count));
        for (int i = 0; i < court.Columns; i++)
        {
            Assert.Equal((0f, 0, false), (court.Forger(i).MaskScale, court.Forger(i).playerBlockCount, court.Forger(i).isForged));
            Assert.Equal(court.Column(i).originalPillarY, court.Column(i).topPillar!.LocalPosition.Y);
        }
        // Twice the wait is enough for a forge that Reset had left pending to complete and be
        // noticed.
        court.C.Host.StepSeconds(court.Shrine.forgeTime * 2f);
        Assert.False(court.Forger(0).isForged, "A forge pressed before the reset completed after it.");
        // The forger's own reset does its part alone.
        court.Forger(1).StartForging();
        court.Forger(1).Reset();
        Assert.Equal((0f, 0), (court.Forger(1).MaskScale, court.Forger(1).playerBlockCount));
    }

    /// <summary>
    /// Two steps show in the numbers: 5.5 rounds to 6 and stays, while 7 is whole already and
    /// clearing its lowest bit gives 6. For -1 the same step goes down to -2. Infinities and NaN
    /// are expected as int.MinValue, which is even and so passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3f, 2)]
    [InlineData(5.5f, 6)]
    [InlineData(7f, 6)]
    [InlineData(-1f, -2)]
    [InlineData(float.PositiveInfinity, int.MinValue)]
    [InlineData(float.NegativeInfinity, int.MinValue)]
    [InlineData(float.NaN, int.MinValue)]
    public void RoundToEven_rounds_halves_to_even_then_clears_the_lowest_bit(float x, int expected)
        => Assert.Equal(expected, GroundForger.RoundToEven(x));
}
