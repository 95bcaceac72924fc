namespace PourWaterPuzzle;

/// <summary>Whether the next bottle chosen is the one poured from or the one poured into.</summary>
public enum SelectBottleState
{
    From = 1,
    To = 2,
}
