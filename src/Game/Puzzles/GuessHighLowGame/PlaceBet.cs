using Engine.Core;
using Engine.UI;

namespace GuessHighLowGame;

/// <summary>A bet target of the gamble: a press on it, or something dragged and dropped on it, bets its side.</summary>
public class PlaceBet : Behaviour, IPointerDownHandler, IDropHandler
{
    public GuessHighLowGameController? puzzleController;

    /// <summary>True for the small side.</summary>
    public bool betSmall;

    /// <summary>Bets this target's side, when it belongs to a panel.</summary>
    [SceneCallable]
    public void PlayerBet() => puzzleController?.PlayerBet(betSmall);

    public void OnPointerDown(PointerEventData eventData) => PlayerBet();

    public void OnDrop(PointerEventData eventData) => PlayerBet();
}
