namespace EmbroiderPuzzle;

/// <summary>What a cell of the embroidery shows: nothing, a stitch, or the player's cross for "not here".</summary>
public enum CellStatus
{
    Blank = 0,
    Painted = 1,
    Crossed = 2,
}
