using Game.Tests.Puzzles.ShrinePillar;
using GameLoop = ShrinePillarPuzzle.GameLoop;

namespace Game.Tests.Puzzles.ShrinePillarEasy;

public sealed class ShrinePillarEasySolverTests
{
    /// <summary>
    /// Every order of completing the court's forges and every count of presses on each (one to the pillar's blocks),
    /// played on the generated level's easy shrine with moves of a frame or two: only the last-to-first plan, each exactly full, wins.
    /// </summary>
    [Fact]
    public void Only_forges_completed_from_the_last_column_to_the_first_with_exact_counts_win_the_court()
    {
        var court = new PillarCourt(riseTime: 0.02f, forgeTime: 0.01f);
        var wins = new HashSet<string>();
        int n = court.Columns, most = court.Forger(0).forgedPillar!.ChildCount - 1;
        try
        {
            foreach (var order in ShrinePillarSolverTests.Orders(Enumerable.Range(0, n).ToList()))
                foreach (var counts in ShrinePillarSolverTests.Counts(n, most))
                {
                    court.Forge(order.Select(c => (c, counts[c])).ToArray());
                    court.UntilVerdict();
                    if (court.Shrine.gameStatus != GameLoop.Victory) continue;
                    wins.Add(string.Join(">", order) + " " + string.Join(",", counts));
                    court.Dispose();
                    court = new PillarCourt(riseTime: 0.02f, forgeTime: 0.01f);
                }
        }
        finally { court.Dispose(); }
        var want = string.Join(">", Enumerable.Range(0, n).Reverse()) + " " + string.Join(",", Enumerable.Range(0, n).Select(court.Needed));
        Assert.Equal([want], wins);
    }
}
