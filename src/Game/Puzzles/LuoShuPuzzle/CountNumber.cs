using Engine.Core;
using Engine.Physics;

namespace LuoShuPuzzle;

/// <summary>
/// One line of the square (a row, a column or a diagonal): its collider lies over the line's cells, and the line
/// holds when exactly a line's worth of tokens overlaps it and their quantities reach the square's number.
/// </summary>
public class CountNumber : Behaviour
{
    public LuoShuPuzzleController? puzzleController;

    private readonly List<Collider2D> _overlaps = [];

    /// <summary>Whether the tokens on this line are a full line that adds up to the target.</summary>
    public bool Calculate()
    {
        if (puzzleController is null || !puzzleController || GetComponent<Collider2D>() is not { } line) return false;
        Physics2D.OverlapCollider(line, ContactFilter2D.NoFilter, _overlaps);
        int tokens = 0, sum = 0;
        foreach (var c in _overlaps)
            if (c.GetComponent<Ingredient>() is { } token)
            {
                tokens++;
                sum += token.quantity;
            }
        _overlaps.Clear();
        return tokens == puzzleController.LineLength && sum == puzzleController.correctNumber;
    }

    /// <summary>The line keeps no count between checks, so there is nothing to clear.</summary>
    public void ResetNumber() { }
}
