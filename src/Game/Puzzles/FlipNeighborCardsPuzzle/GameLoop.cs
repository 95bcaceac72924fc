namespace FlipNeighborCardsPuzzle;

/// <summary>The flip-card puzzle's steps; clicks are taken only in <see cref="ShowingCards"/>.</summary>
public enum GameLoop
{
    Init = 1,
    ShowingCards = 2,
    FlippingCardAnimation = 3,
    NeighborCardAnimation = 4,
    VictoryCheck = 5,
    Victory = 6,
}
