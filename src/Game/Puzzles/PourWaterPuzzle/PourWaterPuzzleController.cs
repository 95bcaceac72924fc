using Engine.Core;

namespace PourWaterPuzzle;

/// <summary>
/// A measuring panel: bottles of fixed capacities poured into each other until the named bottle holds the target
/// amount. A pour empties the source or fills the target, whichever comes first. The panel itself sets no game
/// state and plays no sounds; scene data shows it, and <see cref="OnVictory"/> is what it reports.
/// </summary>
public class PourWaterPuzzleController : Behaviour
{
    public PourWaterAnimation? PuzzleAnimationRef;
    public BottlesSettor? bottlesSettor;

    /// <summary>Raised when the target bottle holds the target amount; once per opening.</summary>
    public EventList OnVictory = new();

    public GameLoop gameLoopState = GameLoop.Init;
    public SelectBottleState selectBottleState = SelectBottleState.From;

    public int selectedFromBottleId { get; set; }
    public int selectedToBottleId { get; set; }

    public List<Bottle> BottleList => bottlesSettor?.BottleList ?? [];

    protected override void OnEnable()
    {
        gameLoopState = GameLoop.Init;
        selectBottleState = SelectBottleState.From;
        if (PuzzleAnimationRef is null || !PuzzleAnimationRef) gameLoopState = GameLoop.SelectBottle;
        else PuzzleAnimationRef.PlayGameStartAnimation(() => gameLoopState = GameLoop.SelectBottle);
    }

    /// <summary>A bottle's button: the first choice is the source, the second the target.</summary>
    public void OnClickBottle(Bottle bottle)
    {
        // The guard holds clicks off during the animations and after the win; a pad's submit passes under it, so
        // the same rule is kept here.
        if (PuzzleAnimationRef is not null && PuzzleAnimationRef && PuzzleAnimationRef.GuardUp) return;
        int index = BottleList.IndexOf(bottle);
        if (index < 0) return;
        if (selectBottleState == SelectBottleState.From)
        {
            if (bottle.CurrentAmount == 0) return;
            bottle.SetSelected(true);
            selectedFromBottleId = index;
            selectBottleState = SelectBottleState.To;
            return;
        }
        var source = Named(selectedFromBottleId);
        if (index == selectedFromBottleId)
        {
            bottle.SetSelected(false);
            selectBottleState = SelectBottleState.From;
            return;
        }
        selectedToBottleId = index;
        selectBottleState = SelectBottleState.From;
        source?.SetSelected(false);
        if (bottle.CurrentAmount == bottle.MaxAmount) return;
        pourWater();
        gameLoopState = GameLoop.PourWaterAnimation;
        if (PuzzleAnimationRef is null || !PuzzleAnimationRef) AfterPour();
        else PuzzleAnimationRef.PlayBottlePourWaterAnimation(selectedFromBottleId, selectedToBottleId, AfterPour);
    }

    private void AfterPour()
    {
        gameLoopState = GameLoop.VictoryCheck;
        victoryCheck();
    }

    /// <summary>Moves min(source, room in the target) from the chosen source to the chosen target.</summary>
    public void pourWater()
    {
        if (Named(selectedFromBottleId) is not { } source || Named(selectedToBottleId) is not { } target) return;
        target.ChangeWaterAmount(source.CurrentAmount);
        source.ChangeWaterAmount(-target.ChangeAmount);
    }

    /// <summary>Wins when the target bottle holds exactly the target amount; otherwise play goes on.</summary>
    public void victoryCheck()
    {
        var settor = bottlesSettor;
        if (settor is not null && settor && Named(settor.VictoryTarget) is { } target && target.CurrentAmount == settor.VictoryAmount)
        {
            if (PuzzleAnimationRef is null || !PuzzleAnimationRef) Win();
            else PuzzleAnimationRef.PlayVictoryAnimationAnimation(Win);
            return;
        }
        gameLoopState = GameLoop.SelectBottle;
    }

    private void Win()
    {
        gameLoopState = GameLoop.Victory;
        OnVictory.Invoke();
    }

    /// <summary>The bottle with id <paramref name="id"/>, or none.</summary>
    public Bottle? Named(int id) => id >= 0 && id < BottleList.Count && BottleList[id] is { } b && b ? b : null;
}
