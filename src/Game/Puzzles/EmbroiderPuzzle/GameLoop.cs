namespace EmbroiderPuzzle;

/// <summary>The embroidery's steps: a reset starts painting, the solve ends in <see cref="Victory"/>; painting goes on in every step.</summary>
public enum GameLoop
{
    Init = 1,
    Painting = 2,
    MarkError = 3,
    VictoryCheck = 4,
    Victory = 5,
}
