namespace DrawerKlotskiPuzzle;

/// <summary>The drawer cabinet's steps: plates move only in <see cref="MoveCoverBlock"/>; <see cref="Victory"/> is final.</summary>
public enum GameLoop
{
    Init = 1,
    MoveCoverBlock = 2,
    VictoryCheck = 3,
    Victory = 4,
}
