namespace ParalaxingPuzzle;

public partial class ParalaxingPuzzleController
{
    /// <summary>Where the lanterns stand in their play.</summary>
    public enum ParalaxingPuzzleStatus
    {
        Init = 1,
        Detecting = 2,
        Lining = 3,
        Victory = 4,
    }
}
