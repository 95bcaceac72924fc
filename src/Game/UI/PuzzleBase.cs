using Engine.Core;
using Engine.UI;
using Orvenai;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The base of every puzzle and panel that opens over play. A Canvas panel takes the interface focus and the
/// game state while its object is active, nests inside the panel that was current and gives both back when it
/// closes; a World puzzle, played in the level, only raises its open and close events.
/// </summary>
public partial class PuzzleBase : Behaviour
{
    /// <summary>Whether the panel is solved.</summary>
    public enum PuzzleStatus { Unsolve = 0, Solve = 1 }

    /// <summary>A screen overlay or a puzzle played in the level.</summary>
    public enum PuzzleType { Canvas = 0, World = 1 }

    /// <summary>The group that receives focus while the panel is open.</summary>
    public CanvasGroup? FocusCanvasGroup;

    /// <summary>The group that had focus before the panel opened.</summary>
    public CanvasGroup? previousCanvasGroup;

    /// <summary>Names the panel's hint conversation.</summary>
    public string puzzleID = "";

    /// <summary>The hint-talk button may show while the panel is open.</summary>
    public bool ShowMingXin = true;

    public PuzzleStatus puzzleStatus = PuzzleStatus.Unsolve;

    public PuzzleType puzzleType = PuzzleType.Canvas;

    /// <summary>The overlay's canvas; the component's own canvas when not set.</summary>
    public Canvas? puzzleCanvas;

    /// <summary>Closing the outermost panel returns the game to play.</summary>
    public bool enablePlayerWhenClose = true;

    /// <summary>Hide the HUD while open.</summary>
    public bool hideHUD;

    /// <summary>The HUD's visibility before opening.</summary>
    public bool HUDPreviousState;

    /// <summary>Render the canvas with the GUI facade's camera on opening.</summary>
    public bool assignUICamera = true;

    /// <summary>The item bag may be opened inside the panel.</summary>
    public bool AllowItemCanvas;

    /// <summary>With <see cref="AllowItemCanvas"/>: only while the input type is keyboard and mouse.</summary>
    public bool OnlyMouseCanvas;

    public EventList openEvent = new();
    public EventList disableEvent = new();
    public EventList solveEvent = new();

    public bool hasOpeningSound;
    public string openningSoundName = "PuzzleBase_openning";
    public bool hasClosingSoundName;
    public string closingSoundName = "PuzzleBase_openning";

    /// <summary>Closes the panel when clicked.</summary>
    public Button? CloseBtn;

    /// <summary>Toggles the translation panel when clicked.</summary>
    public Button? DetailBtn;

    /// <summary>The translation of the panel's texts.</summary>
    public GameObject? LocalizationPanel;

    /// <summary>The zone on which items are used inside the panel; the first zone among the children when not set.</summary>
    public ItemZone? PuzzleItemZone;

    public bool isLocalizePanelOn;

    /// <summary>The last selectable element that had the selection in the panel.</summary>
    public GameObject? focusCanvasPreviousSelected;

    /// <summary>The panel's prompt, hidden while the item bag covers the panel.</summary>
    public GameObject? PromptObject;

    // A private copy of the controls: its Y action toggles the translation while the panel is open.
    private Controls? _TranslateControls;

    /// <summary>The base's own input-action set, for the puzzles that read more of its actions.</summary>
    protected Controls? BaseControls => _TranslateControls;

    /// <summary>The panel that was current when this one opened.</summary>
    public PuzzleBase? previousPuzzleBase;

    /// <summary>Back to unsolved; derived panels restore their layout first.</summary>
    public virtual void Reset() => puzzleStatus = PuzzleStatus.Unsolve;

    /// <summary>Marks the panel solved and raises <see cref="solveEvent"/>, on every call.</summary>
    [SceneCallable]
    public virtual void Solve()
    {
        puzzleStatus = PuzzleStatus.Solve;
        solveEvent.Invoke();
    }

    /// <summary>The win rule; derived puzzles call <see cref="Solve"/> when it is met.</summary>
    public virtual void CheckWin() { }

    /// <summary>Activates <see cref="PromptObject"/> when set.</summary>
    public void ShowPromptObject() => PromptObject?.SetActive(true);

    /// <summary>Deactivates <see cref="PromptObject"/> when set.</summary>
    public void HidePromptObject() => PromptObject?.SetActive(false);

    /// <summary>Toggles the translation panel, when there is one.</summary>
    [SceneCallable]
    public void ShowLocalizationPanel()
    {
        if (LocalizationPanel is null || !LocalizationPanel) return;
        isLocalizePanelOn = !isLocalizePanelOn;
        LocalizationPanel.SetActive(isLocalizePanelOn);
    }

    /// <summary>The Y action's handler: toggles the translation panel.</summary>
    public void ShowLocalizationPanel(Engine.Input.InputActionContext context) => ShowLocalizationPanel();
}
