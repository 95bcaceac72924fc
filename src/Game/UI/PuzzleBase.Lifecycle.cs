/*
 * Opens and closes a panel as its object is switched on and off. Awake wires the Y action and the
 * buttons; OnEnable then runs OpenCanvas for a Canvas panel, which records the focus group, the
 * current panel and, with hideHUD, the HUD's visibility. CloseCanvas, reached from OnDisable,
 * reads those records to put things back, so they must stay untouched while the panel is open.
 * PuzzleExit restores no focus or game state itself: it deactivates an object, and the restoring
 * follows when the panel's own object goes inactive.
 */
using System.Collections;
using Engine.Core;
using Engine.Dialogue;
using Engine.Rendering;
using Engine.UI;
using Orvenai;

namespace Tarnwick.BrenholtEngine;

public partial class PuzzleBase
{
    protected override void Awake()
    {
        // Created for World puzzles too, because BaseControls hands the set to derived puzzles;
        // the Y handler is attached for Canvas panels alone.
        _TranslateControls = new Controls();
        if (puzzleType == PuzzleType.Canvas)
        {
            _TranslateControls.UI.Y.Performed += ShowLocalizationPanel;
            if (puzzleCanvas is null || !puzzleCanvas) puzzleCanvas = GetComponent<Canvas>();
            if (puzzleCanvas is not null) StartCoroutine(UseMainCameraNextFrame(puzzleCanvas));
        }
        CloseBtn?.OnClick.AddListener(PuzzleExit);
        DetailBtn?.OnClick.AddListener(ShowLocalizationPanel);
        if (PuzzleItemZone is null || !PuzzleItemZone) PuzzleItemZone = GetComponentInChildren<ItemZone>(true);
    }

    // The canvas is set up before any camera of the level may exist; a frame later the main one is there.
    private static IEnumerator UseMainCameraNextFrame(Canvas canvas)
    {
        yield return null;
        // The canvas may be gone after the waited frame, and without a main camera it keeps its
        // render mode.
        if (!canvas || Camera.Main is not { } main) yield break;
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = main;
        canvas.SortingLayerName = "UI";
    }

    protected override void OnEnable()
    {
        if (puzzleType == PuzzleType.Canvas) OpenCanvas();
        openEvent.Invoke();
    }

    private void OpenCanvas()
    {
        _TranslateControls?.UI.Y.Enable();
        previousCanvasGroup = GameManager.GetFocusCanvas();
        // When the group already has the focus nothing is switched, and the same comparison in
        // CloseCanvas skips the restoring.
        if (FocusCanvasGroup != previousCanvasGroup)
        {
            if (previousCanvasGroup) previousCanvasGroup!.Interactable = false;
            if (FocusCanvasGroup) FocusCanvasGroup!.Interactable = true;
            GameManager.SetFocusCanvas(FocusCanvasGroup);
        }
        var gm = GameManager.HasInstance ? GameManager.Instance : null;
        var gui = GUIManager.HasInstance ? GUIManager.Instance : null;
        if (gm is not null)
        {
            // If B opens over A, B keeps A here and becomes current; closing B makes A current
            // again and leaves the game state as it is.
            previousPuzzleBase = gm.CurrentPuzzleBase is { } current && current ? current : null;
            gm.CurrentPuzzleBase = this;
            if (gm.Player is { } player && player)
            {
                gm.GameState = GameManager.GameStateEnum.InPuzzle;
                gui?.SetMingxinBtn(ShowMingXin && LevelManager.Instance is { hasMingxin: true });
            }
        }
        if (hideHUD && gui is not null)
        {
            // Read before hiding: an inner panel that finds the HUD already hidden records false
            // and leaves it hidden when it closes.
            HUDPreviousState = gui.HUD is { ActiveSelf: true };
            gui.SetHUDActive(false);
        }
        if (puzzleCanvas is not null && puzzleCanvas && assignUICamera && gui?.GetComponent<Camera>() is { } uiCamera)
            puzzleCanvas.WorldCamera = uiCamera;
        if (hasOpeningSound) AudioSystemPost(openningSoundName);
    }

    /// <summary>The close request: ignored outside a puzzle or while a conversation runs.</summary>
    [SceneCallable]
    public virtual void PuzzleExit()
    {
        if (!GameManager.HasInstance || GameManager.Instance.GameState != GameManager.GameStateEnum.InPuzzle
            || DialogueSystem.Current.IsConversationActive)
            return;
        if (puzzleType == PuzzleType.Canvas)
        {
            // A canvas on another object is only hidden; the panel's own object closes the panel.
            var target = puzzleCanvas is not null && puzzleCanvas ? puzzleCanvas.GameObject : GameObject;
            target.SetActive(false);
            if (GUIManager.HasInstance) GUIManager.Instance!.HideItemCanvas();
        }
        LocalizationPanel?.SetActive(false);
        isLocalizePanelOn = false;
    }

    protected override void OnDisable()
    {
        if (QuitUtil.isQuitting) return;
        var gm = GameManager.HasInstance ? GameManager.Instance : null;
        // A panel that is no longer current leaves the current one alone; an outer panel destroyed
        // meanwhile is replaced by null.
        if (gm is not null && gm.CurrentPuzzleBase == this) gm.CurrentPuzzleBase = previousPuzzleBase is { } outer && outer ? outer : null;
        if (puzzleType == PuzzleType.Canvas) CloseCanvas(gm);
        disableEvent.Invoke();
    }

    private void CloseCanvas(GameManager? gm)
    {
        EventSystem.Current?.SetSelectedGameObject(null);
        _TranslateControls?.UI.Y.Disable();
        if (FocusCanvasGroup != previousCanvasGroup)
        {
            var previous = previousCanvasGroup is not null && previousCanvasGroup ? previousCanvasGroup : null;
            GameManager.SetFocusCanvas(previous);
            if (previous is not null) previous.Interactable = true;
            if (FocusCanvasGroup) FocusCanvasGroup!.Interactable = false;
        }
        if (enablePlayerWhenClose && (previousPuzzleBase is null || !previousPuzzleBase) && gm is not null)
            gm.GameState = GameManager.GameStateEnum.InGamePlay;
        // A scene that is unloading takes its panels down with it; the HUD then belongs to the next scene.
        if (hideHUD && GameObject.Scene is { IsLoaded: true } && GUIManager.HasInstance) GUIManager.Instance!.SetHUDActive(HUDPreviousState);
        if (hasClosingSoundName) AudioSystemPost(closingSoundName);
    }

    private void AudioSystemPost(string name) => Engine.Audio.AudioSystem.Current.PostEvent(name, GameObject);

    protected override void OnDestroy()
    {
        // Cleared after disposal, so a later BaseControls read gets null and not a disposed set.
        _TranslateControls?.Dispose();
        _TranslateControls = null;
    }
}
