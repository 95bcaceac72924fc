/*
 * Checks the pouring bench by pressing its bottles, and in places by calling a bottle or the
 * controller directly. Each test builds a PourBench, opens it and, where it needs amounts of its
 * own, calls Layout after opening; the game's state is then read through static members. A pour
 * takes two choices, source then target, and runs as an animation, so results are read once it has
 * settled, unless a test wants to catch it half way. The last test replays a way found by
 * PourSearch.
 */
using Engine.Core;
using Engine.Dialogue;
using Engine.UI;
using Game.Tests.Playthrough;
using PourWaterPuzzle;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Puzzles.PourWaterPuzzle;

/// <summary>The pouring bench of the generated water hall, played through the pointer: what a pour moves, the
/// choices it cancels, the single win, the restart and a pour cut short by closing.</summary>
public sealed class PourWaterTests
{
    // (bottles as (start, capacity), target, amount, presses, contents after, source still chosen, won)
    public static TheoryData<string, (int, int)[], int, int, int[], int[], bool, bool> Presses => new()
    {
        { "5 into 3 leaves 2 and wins", [(0, 3), (5, 5)], 1, 2, [1, 0], [3, 2], false, true },
        { "an empty source is ignored", [(0, 3), (5, 5)], 1, 2, [0], [0, 5], false, false },
        { "an empty source, then a real one", [(0, 3), (5, 5)], 1, 2, [0, 1], [0, 5], true, false },
        { "choosing the source again cancels", [(0, 3), (5, 5)], 1, 2, [1, 1, 0], [0, 5], false, false },
        { "a full target cancels without a pour", [(3, 3), (2, 5)], 1, 4, [1, 0], [3, 2], false, false },
        { "after a full target the next press chooses anew", [(3, 3), (2, 5)], 1, 5, [1, 0, 0, 1], [0, 5], false, true },
        { "the amount in another bottle does not win", [(5, 5), (0, 3)], 0, 3, [0, 1], [2, 3], false, false },
        { "a pour that fits moves all of the source", [(2, 5), (1, 3)], 0, 3, [1, 0], [3, 0], false, true },
        { "a target that is no bottle never wins", [(0, 3), (5, 5)], 7, 2, [1, 0], [3, 2], false, false },
    };

    /// <summary>
    /// Rows list single presses, not pours. In the first, press 1 chooses the full 5 and press 0
    /// receives min(5, 3 - 0) = 3, leaving [3, 2]; target bottle 1 holds 2 and wins. In the row
    /// that chooses anew, presses 1, 0 end in a cancel on the full bottle, then 0, 1 pour 3 onto
    /// the 2 and reach 5.
    /// </summary>
    [Theory]
    [MemberData(nameof(Presses))]
    public void A_pour_moves_what_fits_and_only_the_target_bottle_wins(string what, (int, int)[] bottles, int target, int amount, int[] presses, int[] after, bool chosen, bool won)
    {
        using var bench = new PourBench();
        bench.Open();
        bench.Layout(target, amount, bottles);
        int wins = 0;
        PourBench.Pour.OnVictory.AddListener(() => wins++);
        foreach (var p in presses)
        {
            bench.Press(p);
            // The pour has to end before the next press, or that press would land during the
            // animation instead of on a bench waiting for a choice.
            bench.Settle();
        }
        Assert.True(after.SequenceEqual(PourBench.Contents), $"{what}: [{string.Join(", ", PourBench.Contents)}]");
        Assert.Equal((chosen, won ? 1 : 0), (PourBench.Bottles.Any(b => b.isSelected), wins));
        Assert.Equal(chosen ? SelectBottleState.To : SelectBottleState.From, PourBench.Pour.selectBottleState);
        Assert.Equal(won ? GameLoop.Victory : GameLoop.SelectBottle, PourBench.Pour.gameLoopState);
        Assert.Equal(won ? PuzzleBase.PuzzleStatus.Solve : PuzzleBase.PuzzleStatus.Unsolve, PourBench.Panel.puzzleStatus);
        // Every label shows what its bottle holds once the pour is over.
        Assert.All(PourBench.Bottles, b => Assert.Equal($"{b.CurrentAmount} / {b.MaxAmount}", b.percentText!.Text));
    }

    [Fact]
    public void Only_the_target_bottle_shows_the_amount_in_the_players_language()
    {
        using var bench = new PourBench();
        bench.Open();
        var labels = PourBench.Bottles.Select(b => b.VictoryValue!.GameObject.ActiveSelf).ToArray();
        Assert.Equal([true, false, false], labels);
        var format = DialogueSystem.Current.GetText(Bottle.VictoryValueKey);
        // If the lookup handed back the key itself, the label could hold the same untranslated
        // text and the next comparison would still pass; this check rules that out.
        Assert.NotEqual(Bottle.VictoryValueKey, format);
        Assert.Equal(string.Format(format, 4), PourBench.Bottles[0].VictoryValue!.Text);
        Assert.Equal(["8 / 8", "0 / 5", "0 / 3"], PourBench.Bottles.Select(b => b.percentText!.Text));
        Assert.Equal([1f, 0f, 0f], PourBench.Bottles.Select(b => b.bottleWater!.FillAmount));
    }

    [Fact]
    public void After_the_win_the_bench_takes_no_clicks_until_it_opens_again()
    {
        using var bench = new PourBench();
        bench.Open();
        bench.Layout(1, 2, (0, 3), (5, 5));
        int wins = 0;
        PourBench.Pour.OnVictory.AddListener(() => wins++);
        bench.PourBy(1, 0);
        Assert.Equal((1, true), (wins, PourBench.Animation.GuardUp));
        Assert.Equal(1f, PourBench.Animation.victoryTextGui!.Color.A, 0.01f);
        // The guard swallows the pointer, and a pad's submit on a bottle is held off the same way.
        bench.PourBy(0, 1);
        // Calling the handler directly goes round the pointer guard, so the handler itself must
        // refuse. Had the pour been taken, the 3 would have gone back into bottle 1 and given [0,
        // 5].
        PourBench.Pour.OnClickBottle(PourBench.Bottles[0]);
        PourBench.Pour.OnClickBottle(PourBench.Bottles[1]);
        bench.Settle();
        Assert.Equal([3, 2], PourBench.Contents);
        Assert.False(PourBench.Bottles[0].isSelected);
        Assert.Equal(1, wins);

        bench.Hands.Tap(Press.Cancel);
        Assert.True(bench.C.Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Cancel did not leave the bench.");
        Assert.Equal(0f, PourBench.Animation.victoryTextGui!.Color.A);
        bench.Open();
        // Reopening brings back the starting amounts given to Layout, and the listener added
        // earlier is still attached, so the second win takes the count to 2.
        Assert.Equal([0, 5], PourBench.Contents);
        bench.PourBy(1, 0);
        Assert.Equal(2, wins);
    }

    [Fact]
    public void Refill_rebuilds_every_bottle_from_its_record()
    {
        using var bench = new PourBench();
        bench.Open();
        // 8 into 5 gives [3, 5, 0], then 5 into 3 gives [3, 2, 3], so no bottle holds its starting
        // amount when the refill comes.
        bench.PourBy(0, 1);
        bench.PourBy(1, 2);
        Assert.Equal([3, 2, 3], PourBench.Contents);
        var before = PourBench.Bottles.ToList();
        bench.Hands.ClickOn("Refill");
        bench.Step(2);
        Assert.Equal([8, 0, 0], PourBench.Contents);
        Assert.Empty(before.Intersect(PourBench.Bottles));
        Assert.Equal(3, PourBench.Bottles.Count(b => b.GameObject.ActiveInHierarchy));
        Assert.Equal([true, false, false], PourBench.Bottles.Select(b => b.VictoryValue!.GameObject.ActiveSelf));
        bench.PourBy(0, 2);
        Assert.Equal([5, 0, 3], PourBench.Contents);
    }

    [Fact]
    public void Leaving_mid_pour_completes_it()
    {
        using var bench = new PourBench();
        bench.Open();
        var source = PourBench.Bottles[0];
        var home = source.RorateCenter!.Transform.Position;
        bench.Press(0);
        bench.Press(1);
        bench.Step(40); // over the other bottle, tilted
        // A tilt other than zero proves that Cancel comes in the middle of the pour; without this
        // the test could pass on a pour that had already ended.
        Assert.NotEqual(0f, source.RorateCenter.Transform.EulerAngles.Z);
        bench.Hands.Tap(Press.Cancel);
        Assert.True(bench.C.Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Cancel did not leave the bench.");
        Assert.Null(PourBench.Animation.playingPourWaterSequence);
        Assert.False(PourBench.Animation.GuardUp);
        // The interrupted pour counts in full: min(8, 5) = 5 has moved, and the contents do not go
        // back to [8, 0, 0].
        Assert.Equal([3, 5, 0], PourBench.Contents);
        Assert.Equal(["3 / 8", "5 / 5"], PourBench.Bottles.Take(2).Select(b => b.percentText!.Text));
        Assert.Equal(home, source.RorateCenter.Transform.Position);
        Assert.Equal(0f, source.RorateCenter.Transform.EulerAngles.Z);
        Assert.Equal(GameLoop.SelectBottle, PourBench.Pour.gameLoopState);
        Assert.Equal(0f, PourBench.Animation.canvasGroup!.Alpha);
    }

    [Fact]
    public void A_bottle_keeps_its_water_between_empty_and_full()
    {
        using var bench = new PourBench();
        bench.Open();
        var b = PourBench.Bottles[1];
        // (content, amount added) -> (content after, change remembered), in a bottle of 5.
        (int start, int add, int after, int change)[] cases = [(3, 1, 4, 1), (3, 4, 5, 2), (3, -5, 0, -3), (0, 0, 0, 0), (5, -5, 0, -5)];
        foreach (var (start, add, after, change) in cases)
        {
            b.CurrentAmount = start;
            b.ChangeWaterAmount(add);
            // The remembered change is what the bottle really took, not what was asked: 3 + 4
            // would be 7, so it stops at 5 and remembers 2, while 3 - 5 stops at 0 and remembers
            // -3.
            Assert.Equal((after, change), (b.CurrentAmount, b.ChangeAmount));
        }
        // While counting, whole amounts are shown; amounts outside the bottle are ignored.
        b.SetWaterAmountUI(2.6f);
        Assert.Equal(("3 / 5", 2.6f / 5), (b.percentText!.Text, b.bottleWater!.FillAmount));
        b.SetWaterAmountUI(6f);
        b.SetWaterAmountUI(-1f);
        Assert.Equal("3 / 5", b.percentText.Text);
    }

    [Theory]
    [InlineData(Device.KeyboardMouse)]
    [InlineData(Device.Touch)]
    public void The_fewest_pours_found_by_search_solve_the_generated_bench(Device device)
    {
        using var bench = new PourBench(device);
        bench.Open();
        // One way of seven pours runs [3, 5, 0], [3, 2, 3], [6, 2, 0], [6, 0, 2], [1, 5, 2], [1,
        // 4, 3], [4, 4, 0]. The 4 in the middle bottle one step earlier does not count, because
        // bottle 0 is the target.
        var pours = PourSearch.Shortest(PourBench.Settor);
        Assert.NotNull(pours);
        Assert.Equal(7, pours!.Count); // 8, 5 and 3 to 4 in the 8: no shorter way
        int wins = 0;
        PourBench.Pour.OnVictory.AddListener(() => wins++);
        foreach (var (from, to) in pours)
        {
            // A shortest way cannot have the wanted amount in the target before its last pour, so
            // an earlier win would mean that the bench judges differently from the search.
            Assert.Equal(0, wins);
            bench.PourBy(from, to);
        }
        Assert.Equal(4, PourBench.Contents[PourBench.Settor.VictoryTarget]);
        Assert.Equal((1, PuzzleBase.PuzzleStatus.Solve), (wins, PourBench.Panel.puzzleStatus));
    }
}
