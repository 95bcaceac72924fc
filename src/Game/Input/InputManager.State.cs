namespace Tarnwick.BrenholtEngine;

public partial class InputManager
{
    // Run by the game manager's notice before the new state is stored. Time-scale writes go through the game
    // manager so that, behind the pause screen, they change the value the resume restores, never live time.
    private void SetGameStateCallBack(GameManager.GameStateEnum oldState, GameManager.GameStateEnum newState)
    {
        HideTouchUI();
        var gm = GameManager.Instance;
        bool inMemory = LevelManager.Instance is { inMemory: true };
        switch (newState)
        {
            case GameManager.GameStateEnum.InDialogue or GameManager.GameStateEnum.InPickItem or GameManager.GameStateEnum.InPanelOpen
                or GameManager.GameStateEnum.InTransit or GameManager.GameStateEnum.InCutScene or GameManager.GameStateEnum.InTransitWithHint:
                gm.WriteTimeScale(1f);
                canPauseMemory = false;
                break;
            case GameManager.GameStateEnum.InPuzzle:
                gm.WriteTimeScale(1f);
                if (inMemory) canPauseMemory = false;
                break;
            case GameManager.GameStateEnum.InGamePlay:
                IsInputDisabled = false;
                if (inMemory) canPauseMemory = true;
                break;
            default:
                gm.WriteTimeScale(1f);
                break;
        }
    }

    /// <summary>Resets the touch and pointer state: point-and-walk stops following the pointer.</summary>
    public void HideTouchUI()
    {
        AutoMoving = false;
        TouchCancellation?.Cancel();
        if (lastItemZonePointer is { IsAlive: true } last) last.Deselect();
        if (currentItemZonePointer is { IsAlive: true } current) current.Deselect();
        lastItemZonePointer = null;
        currentItemZonePointer = null;
        HideSymbol();
    }
}
