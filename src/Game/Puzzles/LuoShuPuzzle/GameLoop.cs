namespace LuoShuPuzzle;

/// <summary>The magic square's steps; tokens move only in <see cref="Placing"/>, and <see cref="Victory"/> is final.</summary>
public enum GameLoop
{
    Init = 1,
    Placing = 2,
    /// <summary>Kept for the scene data that names it; no step of the square enters it.</summary>
    KeyPlacing = 3,
    VictoryCheck = 4,
    Victory = 5,
}
