using Engine.UI;

namespace Tarnwick.BrenholtEngine;

public partial class GameManager
{
    /// <summary>
    /// The game state. Every assignment is announced to the subscribers first (they still read the old value),
    /// then freezes the player, then reacts per value; <see cref="GameStateEnum.InBookReading"/> and
    /// <see cref="GameStateEnum.ItemCanvas"/> are stored only from <see cref="GameStateEnum.InGamePlay"/>.
    /// Only <see cref="GameStateEnum.InGamePlay"/> gives movement back, and not while a level is being left. Behind a pause the state decides the movement
    /// the resume gives back, so a level that hands over to play while paused is not left frozen after the resume.
    /// </summary>
    public GameStateEnum GameState
    {
        get => _gameState;
        set
        {
            // Leaving a level is one way: a hand-back to play from the scene being left (its start beat ending during
            // the fade-out, say) would let the hero walk into its zones while the next scene loads.
            if (value == GameStateEnum.InGamePlay && _gameState == GameStateEnum.InTransit && LevelManager.Instance is { IsLoading: true }) return;
            var old = _gameState;
            setStateCallBack?.Invoke(old, value);
            FreezeCharacter();
            if (Paused && Player) canMovePrev = false;
            switch (value)
            {
                case GameStateEnum.InDialogue or GameStateEnum.InPuzzle or GameStateEnum.InCutScene:
                    React(navigation: true, resetZone: true);
                    break;
                case GameStateEnum.InPickItem or GameStateEnum.InPanelOpen:
                    React(navigation: false, resetZone: false);
                    break;
                case GameStateEnum.InTransit or GameStateEnum.InFreezePlayer or GameStateEnum.InTransitWithHint:
                    React(navigation: false, resetZone: true);
                    break;
                case GameStateEnum.InGamePlay:
                    React(navigation: true, resetZone: old != GameStateEnum.ItemCanvas);
                    // The field directly: the input manager's automatic walk is left as it is.
                    _canMove = true;
                    if (Paused) canMovePrev = true;
                    break;
                case GameStateEnum.InBookReading:
                    React(navigation: true, resetZone: true);
                    if (old != GameStateEnum.InGamePlay) return;
                    break;
                case GameStateEnum.ItemCanvas:
                    React(navigation: true, resetZone: false);
                    if (old != GameStateEnum.InGamePlay) return;
                    break;
            }
            _gameState = value;
        }
    }

    private void React(bool navigation, bool resetZone)
    {
        if (EventSystem.Current is { } events) events.SendNavigationEvents = navigation;
        if (resetZone && Player) Player!.BehaviorState.ResetZone();
    }
}
