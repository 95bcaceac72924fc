using PourWaterPuzzle;

namespace Game.Tests.Puzzles.PourWaterPuzzle;

/// <summary>A breadth-first search over the bottles' contents, by the bench's own rule (a pour empties the source or
/// fills the target), for the fewest pours that leave the amount in the target bottle.</summary>
internal static class PourSearch
{
    /// <summary>The shortest list of (from, to) pours, or none when the amount cannot be reached.</summary>
    public static List<(int from, int to)>? Shortest(BottlesSettor settor)
    {
        var data = settor.BottleDatas.Take(settor.MaxBottleAmount).ToArray();
        int[] capacity = data.Select(d => d.MaxAmount).ToArray();
        var start = string.Join(",", data.Select(d => d.CurrentAmount));
        var back = new Dictionary<string, (string before, int from, int to)> { [start] = ("", -1, -1) };
        var queue = new Queue<string>([start]);
        while (queue.Count > 0)
        {
            var key = queue.Dequeue();
            int[] c = key.Split(',').Select(int.Parse).ToArray();
            if (c[settor.VictoryTarget] == settor.VictoryAmount) return Path(back, key);
            for (int i = 0; i < c.Length; i++)
                for (int j = 0; j < c.Length; j++)
                {
                    if (i == j || c[i] == 0 || c[j] == capacity[j]) continue;
                    int moved = Math.Min(c[i], capacity[j] - c[j]);
                    var next = (int[])c.Clone();
                    next[i] -= moved;
                    next[j] += moved;
                    var nextKey = string.Join(",", next);
                    if (back.TryAdd(nextKey, (key, i, j))) queue.Enqueue(nextKey);
                }
        }
        return null;
    }

    private static List<(int, int)> Path(Dictionary<string, (string before, int from, int to)> back, string end)
    {
        var pours = new List<(int, int)>();
        for (var key = end; back[key].from >= 0; key = back[key].before) pours.Add((back[key].from, back[key].to));
        pours.Reverse();
        return pours;
    }
}
