namespace OneLinePuzzle;

/// <summary>Where the drawing stands: only <see cref="Lining"/> and <see cref="WrongWay"/> take a new stroke.</summary>
public enum GameLoop
{
    Init = 1,
    Lining = 2,
    VictoryCheck = 3,
    WrongWay = 4,
    Victory = 5,
}
