namespace EmbroiderPuzzle;

/// <summary>
/// The embroidery's cells by column x and row y (row 0 at the bottom), kept flat as the scene stores them: cell
/// (x, y) at index x + y · width.
/// </summary>
public class GameCellMatrix
{
    public int x;
    public int y;
    public GameBoardCell?[] cells = [];

    public int Width => x;
    public int Height => y;
    public int Length => cells.Length;

    /// <summary>The cell at (x, y), or null outside the matrix.</summary>
    public GameBoardCell? Get(int cx, int cy) => Inside(cx, cy) ? cells[cx + cy * x] : null;

    public void Set(int cx, int cy, GameBoardCell? cell)
    {
        if (Inside(cx, cy)) cells[cx + cy * x] = cell;
    }

    /// <summary>The (x, y) of a cell of the matrix, as a two-element array.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The cell is not in the matrix.</exception>
    public int[] FindInIndex(GameBoardCell cell)
    {
        int i = x > 0 ? Array.IndexOf(cells, cell) : -1;
        if (i < 0) throw new ArgumentOutOfRangeException(nameof(cell), string.Format("{0} not in this array", cell));
        return [i % x, i / x];
    }

    private bool Inside(int cx, int cy) => cx >= 0 && cy >= 0 && cx < x && cy < y && cx + cy * x < cells.Length;
}
