/*
 * Brings the HUD, item bag, cursor, cut-scene bars and prompt strip into line with a new game
 * state. Start subscribes the handler to the game manager's state callback and OnDisable removes
 * it. A case sets only the parts it names, so the rest keep what the previous state left; a state
 * with no case, such as ItemCanvas, just fades the prompts out.
 */
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Tarnwick.BrenholtEngine;

public partial class GUIManager
{
    /// <summary>
    /// The state-change handler. It runs before the game manager stores <paramref name="newState"/>, so the
    /// game state still reads the old value here; hiding the bag while it reads ItemCanvas therefore runs a
    /// nested change to InGamePlay first.
    /// </summary>
    public void SetGameStateCallBack(State lastState, State newState)
    {
        HidePrompts();
        switch (newState)
        {
            case State.InDialogue:
                ResetCursor();
                HideItemCanvas();
                SetHUDActive(false);
                break;
            case State.InPickItem or State.InPanelOpen:
                HideItemCanvas();
                break;
            case State.InTransit:
                ResetCursor();
                HideItemCanvas();
                SetCutSceneFader(false);
                SetHUDActive(false);
                SetMobileCanvas(false);
                break;
            case State.InPuzzle:
                ResetCursor();
                HideItemCanvas();
                // InTransit hid the HUD, so it is shown again here; from other states its
                // visibility is left alone.
                if (lastState == State.InTransit) SetHUDActive(true);
                // Reads the current puzzle now, so the puzzle must be set before the state
                // changes.
                if (LevelManager.Instance is { hasMingxin: true } && GameManager.Instance.CurrentPuzzleBase is { ShowMingXin: true }) SetMingxinBtn(true);
                SetSkillCanvas(false);
                SetMobileCanvas(false);
                break;
            case State.InGamePlay:
                // The game state still reads ItemCanvas here, so HideItemCanvas would set
                // InGamePlay again and re-enter this case.
                if (lastState != State.ItemCanvas)
                {
                    ResetCursor();
                    HideItemCanvas();
                }
                SetCutSceneFader(false);
                // With no level manager the pattern also matches, so the HUD shows.
                SetHUDActive(LevelManager.Instance is not { DisableHUD: true });
                SetMobileCanvas(true);
                SetSkillCanvas(true);
                SetMingxinBtn(false);
                if (newBookUpdate)
                {
                    UpdateNotebook();
                    newBookUpdate = false;
                }
                // Must follow HidePrompts above: it stops that fade-out and fades in from zero
                // opacity.
                ShowPrompts();
                break;
            case State.InCutScene:
                ResetCursor();
                HideItemCanvas();
                SetCutSceneFader(true);
                SetHUDActive(false);
                SetMobileCanvas(false);
                break;
            case State.InFreezePlayer:
                ResetCursor();
                HideItemCanvas();
                SetSkillCanvas(true);
                break;
            case State.InTransitWithHint:
                ResetCursor();
                HideItemCanvas();
                SetCutSceneFader(false);
                SetHUDActive(false);
                SetMobileCanvas(false);
                SetHintPanelActive(true);
                break;
            case State.InBookReading:
                ResetCursor();
                HideItemCanvas();
                break;
        }
    }
}
