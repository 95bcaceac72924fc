using Engine.Core;

namespace FlipNeighborCardsPuzzle;

/// <summary>
/// A grid of two-sided cards: a click turns a card and then its direct neighbours, and the puzzle is solved when
/// every card shows its back. A plain scene component: the scene shows it, and the result leaves through
/// <see cref="victoryEvents"/>.
/// </summary>
public class FlipNeighborCardsPuzzleController : Behaviour
{
    /// <summary>What holds the cards; its local x scale sizes the neighbour probes.</summary>
    public Transform? canvas;

    /// <summary>The distance between neighbouring card centres in <see cref="canvas"/>'s local units.</summary>
    public float gameGridCellSize = 1f;

    public FlipNeighborCardsPuzzleEvent flipEvents = new();
    public FlipNeighborCardsPuzzleEvent neighborFlipEvents = new();
    public FlipNeighborCardsPuzzleEvent victoryEvents = new();

    public GameLoop gameLoopState = GameLoop.Init;

    public List<FlippyCard> cardsList = [];

    /// <summary>The cards on their back in the start layout, noted when the puzzle first starts.</summary>
    public List<FlippyCard> startOnBackCardsList = [];

    private bool _started;

    protected override void Awake() => Begin();

    private void Begin()
    {
        if (_started) return;
        _started = true;
        gameLoopState = GameLoop.Init;
        startOnBackCardsList = [];
        foreach (var card in cardsList)
        {
            if (card is null) continue;
            card.puzzleController = this;
            if (card.cardShowingBack) startOnBackCardsList.Add(card);
        }
        gameLoopState = GameLoop.ShowingCards;
    }

    internal void CardClicked(FlippyCard card)
    {
        if (gameLoopState != GameLoop.ShowingCards) return;
        gameLoopState = GameLoop.FlippingCardAnimation;
        card.selfFlipping = true;
        card.FlipAnimation();
    }

    /// <summary>Whether every card shows its back.</summary>
    public bool AllShowBack()
    {
        foreach (var card in cardsList)
            if (card is not null && !card.cardShowingBack) return false;
        return true;
    }

    /// <summary>The win test of the clicked card's own turn: a win ends the step at once.</summary>
    public void CheckVictory()
    {
        gameLoopState = GameLoop.VictoryCheck;
        if (AllShowBack()) Win();
        else gameLoopState = GameLoop.NeighborCardAnimation;
    }

    // At the middle of every card's turn. Only the clicked card's turn wins at once; during the other turns of a
    // step a win counts when the step's last turn is over (SideTurnEnded), so a later neighbour cannot undo it.
    internal void CheckVictory(FlippyCard card)
    {
        if (card.selfFlipping) CheckVictory();
        else
        {
            gameLoopState = GameLoop.VictoryCheck;
            gameLoopState = GameLoop.NeighborCardAnimation;
        }
    }

    // A neighbour's (or a reset's) turn is over; the last one ends the step.
    internal void SideTurnEnded()
    {
        foreach (var c in cardsList)
            if (c is not null && c.sideTurning) return;
        if (gameLoopState > GameLoop.NeighborCardAnimation) return;
        if (AllShowBack()) Win();
        else gameLoopState = GameLoop.ShowingCards;
    }

    private void Win()
    {
        gameLoopState = GameLoop.Victory;
        victoryEvents.Invoke();
    }

    /// <summary>Turns the cards back to the start layout, animated; only between steps.</summary>
    [SceneCallable]
    public void PlayerReset()
    {
        if (gameLoopState > GameLoop.ShowingCards) return;
        foreach (var card in cardsList)
            if (card is not null && card.cardShowingBack && !startOnBackCardsList.Contains(card)) card.FlipAnimation();
        foreach (var card in startOnBackCardsList)
            if (card is not null && !card.cardShowingBack) card.FlipAnimation();
        gameLoopState = GameLoop.ShowingCards;
    }

    /// <summary>
    /// Turns every card that shows its back and did not start so to its front at once, in any state; the cards
    /// that started on their back are left as they are.
    /// </summary>
    [SceneCallable]
    public void Reset()
    {
        foreach (var card in cardsList)
            if (card is not null && card.cardShowingBack && !startOnBackCardsList.Contains(card)) card.Reset();
        gameLoopState = GameLoop.ShowingCards;
    }

    [SceneCallable]
    public void WaitSingleFlipAnimation() => gameLoopState = GameLoop.FlippingCardAnimation;

    [SceneCallable]
    public void WaitNeighborFlipAnimation() => gameLoopState = GameLoop.NeighborCardAnimation;

    [SceneCallable]
    public void FinishAnimation()
    {
        if (gameLoopState <= GameLoop.NeighborCardAnimation) gameLoopState = GameLoop.ShowingCards;
    }

    [SceneCallable]
    public void InvokeFlipEvents() => flipEvents.Invoke();

    [SceneCallable]
    public void InvokeNeighborFlipEvents() => neighborFlipEvents.Invoke();

    /// <summary>The cell size in world units: the probe distance to a neighbour.</summary>
    internal float CellWorldSize() => gameGridCellSize * (canvas?.LocalScale.X ?? 1f) * Transform.LocalScale.X;
}
