namespace PourWaterPuzzle;

/// <summary>The pouring panel's phase.</summary>
public enum GameLoop
{
    Init = 1,
    SelectBottle = 2,
    PourWaterAnimation = 3,
    VictoryCheck = 4,
    Victory = 5,
}
