using ShrinePillarPuzzle;

namespace Game.Tests.Puzzles.ShrinePillar;

public sealed class ShrinePillarSolverTests
{
    /// <summary>
    /// Every forging order of the hall's columns and every count of presses on each, played on the generated
    /// level's shrine: the only plan that wins forges from the last column to the first, each exactly full. Steps
    /// are made instant (a rise time of 0, which the shrine says once in the log) so the search runs in frames.
    /// </summary>
    [Fact]
    public void Only_forging_from_the_last_column_to_the_first_with_exact_counts_wins_the_hall()
    {
        var hall = new PillarHall(riseTime: 0f, forgeTime: 0.02f);
        var wins = new HashSet<string>();
        int n = hall.Columns, total = hall.Forger(0).totalBlockCount;
        try
        {
            hall.Start();
            foreach (var order in Orders(Enumerable.Range(0, n).ToList()))
                foreach (var counts in Counts(n, total))
                {
                    hall.Forge(order.Select(c => (c, counts[c])).ToArray());
                    hall.UntilVerdict();
                    var forged = string.Join(",", Enumerable.Range(0, n).Select(i => hall.Forger(i).playerBlockCount));
                    if (hall.Shrine.gameStatus == GameLoop.Victory)
                    {
                        wins.Add(string.Join(">", order) + " " + forged);
                        hall.Dispose();
                        hall = new PillarHall(riseTime: 0f, forgeTime: 0.02f);
                        hall.Start();
                    }
                    else hall.Settle();
                }
            Assert.Single(hall.C.Logs, m => m.Text.Contains("riseTime"));
        }
        finally { hall.Dispose(); }
        var want = string.Join(">", Enumerable.Range(0, n).Reverse()) + " " + string.Join(",", Enumerable.Range(0, n).Select(hall.Needed));
        Assert.Equal([want], wins);
    }

    internal static IEnumerable<List<int>> Orders(List<int> items)
    {
        if (items.Count == 0) { yield return []; yield break; }
        foreach (var first in items)
            foreach (var rest in Orders(items.Where(i => i != first).ToList()))
                yield return [first, .. rest];
    }

    internal static IEnumerable<int[]> Counts(int n, int most)
    {
        var counts = Enumerable.Repeat(1, n).ToArray();
        while (true)
        {
            yield return (int[])counts.Clone();
            int i = 0;
            while (i < n && ++counts[i] > most) counts[i++] = 1;
            if (i == n) yield break;
        }
    }
}
