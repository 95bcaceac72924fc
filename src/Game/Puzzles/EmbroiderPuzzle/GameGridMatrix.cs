namespace EmbroiderPuzzle;

/// <summary>
/// For each cell (x, y) of the embroidery, the integer coordinate (x, y, z) of its place on the panel's grid, kept
/// flat as the scene stores it: entry (x, y) at index x + y · width.
/// </summary>
public class GameGridMatrix
{
    public int x;
    public int y;
    public int[][] cells = [];

    public int Width => x;
    public int Height => y;
    public int Length => cells.Length;

    /// <summary>The grid coordinate of cell (x, y); null outside the matrix or where the entry has no x and y.</summary>
    public int[]? Get(int cx, int cy)
    {
        if (cx < 0 || cy < 0 || cx >= x || cy >= y || cx + cy * x >= cells.Length) return null;
        var c = cells[cx + cy * x];
        return c is { Length: >= 2 } ? c : null;
    }

    public void Set(int cx, int cy, int[] coordinate)
    {
        if (cx >= 0 && cy >= 0 && cx < x && cy < y && cx + cy * x < cells.Length) cells[cx + cy * x] = coordinate;
    }
}
