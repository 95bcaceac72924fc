/*
 * Searches on cell numbers alone, so no plate in the scene moves. Solve reads the layout once,
 * then expands states from a queue; Occupied turns a state into covered cells, for the goal test
 * and for collisions, and Path follows the parent links back from the first state that leaves the
 * drawers uncovered. Its moves hold only from the layout the plates had at the call.
 */
using DrawerKlotskiPuzzle;
using Engine.Core;

namespace Game.Tests.Puzzles.DrawerKlotski;

/// <summary>
/// A breadth-first search over the plates' cells, read from the level as built: each plate's units relative to
/// its own cell, the border's plate-less cells, and the drawers' cells. It gives the fewest pushes that free
/// every drawer, as (plate index, dx, dy).
/// </summary>
internal static class DrawerSolver
{
    /// <summary>
    /// Gives an empty list if the drawers are free at the start, and null if the reachable states
    /// run out without a solution.
    /// </summary>
    public static List<(int Plate, int Dx, int Dy)>? Solve(DrawerKlotskiPuzzleController panel)
    {
        var grid = panel.grid!;
        (int, int) Cell(Transform t) => grid.WorldToCell(t.Position);
        var shapes = panel.coverBlocks.Select(b =>
        {
            var (px, py) = Cell(b.Transform);
            return b.blocks.Select(u => { var (x, y) = Cell(u); return (x - px, y - py); }).ToArray();
        }).ToArray();
        var walls = GameObject.FindObjectsByType<Cell>(true).Where(c => c.parentBlock is null).Select(c => Cell(c.Transform)).ToHashSet();
        var drawers = panel.drawers.Select(d => Cell(d.Transform)).ToHashSet();
        var start = panel.coverBlocks.Select(b => Cell(b.Transform)).ToArray();

        // Arrays compare by reference, so a state is keyed by its text, such as "(1, 3);(3, 0)".
        var key = (Func<(int, int)[], string>)(s => string.Join(";", s));
        var seen = new Dictionary<string, (string? From, (int, int, int) Move)> { [key(start)] = (null, default) };
        var queue = new Queue<(int, int)[]>([start]);
        var dirs = new[] { (1, 0), (-1, 0), (0, 1), (0, -1) };
        while (queue.Count > 0)
        {
            var s = queue.Dequeue();
            var taken = Occupied(s, shapes);
            if (!taken.Overlaps(drawers)) return Path(seen, key(s));
            for (int i = 0; i < s.Length; i++)
                foreach (var (dx, dy) in dirs)
                {
                    var next = ((int, int)[])s.Clone();
                    next[i] = (s[i].Item1 + dx, s[i].Item2 + dy);
                    var k = key(next);
                    if (seen.ContainsKey(k)) continue;
                    // Both filters drop the same index, because Occupied pairs cells with shapes
                    // by position.
                    var others = Occupied(next.Where((_, j) => j != i).ToArray(), shapes.Where((_, j) => j != i).ToArray());
                    if (shapes[i].Any(u => { var c = (next[i].Item1 + u.Item1, next[i].Item2 + u.Item2); return walls.Contains(c) || others.Contains(c); })) continue;
                    seen[k] = (key(s), (i, dx, dy));
                    queue.Enqueue(next);
                }
        }
        return null;
    }

    private static HashSet<(int, int)> Occupied((int, int)[] cells, (int, int)[][] shapes)
    {
        var set = new HashSet<(int, int)>();
        for (int i = 0; i < cells.Length; i++)
            foreach (var (ux, uy) in shapes[i]) set.Add((cells[i].Item1 + ux, cells[i].Item2 + uy));
        return set;
    }

    private static List<(int, int, int)> Path(Dictionary<string, (string? From, (int, int, int) Move)> seen, string end)
    {
        var moves = new List<(int, int, int)>();
        // The start has a null From, which ends the walk before its default move is added; the
        // moves come out last first, hence the reversal.
        for (var k = end; seen[k].From is { } from; k = from) moves.Add(seen[k].Move);
        moves.Reverse();
        return moves;
    }
}
