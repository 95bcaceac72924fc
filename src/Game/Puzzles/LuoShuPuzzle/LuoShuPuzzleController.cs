using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Dialogue;
using Engine.Rendering;
using Engine.UI;
using Game.Puzzles;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace LuoShuPuzzle;

/// <summary>
/// The magic-square panel: tokens, each worth a quantity, are laid on the cells of a square grid (dragged by the
/// pointer, or placed with two submits by pad or keys) until every row, column and diagonal holds a full line
/// adding up to <see cref="correctNumber"/>; the scene's check button runs the test. After the win the panel
/// neither moves, resets nor closes itself: the scene closes it through the solve event.
/// </summary>
public partial class LuoShuPuzzleController : PuzzleBase
{
    /// <summary>The interface layer's mask: only cells on it take a dragged token.</summary>
    public const int UILayerMask = 32;

    public EventList readyEvent = new();
    public EventList notReadyEvent = new();
    public EventList resetEvent = new();

    /// <summary>The pick-up and drop radius around the pointer, in the token's own units (times its world x scale).</summary>
    public float catchRadius = 50f;
    /// <summary>The grid's size; its first entry is how many tokens make a full line.</summary>
    public int[] gameGridSize = [3, 3];
    public int correctNumber = 15;

    public List<Ingredient> ingredientList = [];
    public List<CountNumber> countNumberList = [];
    public List<LuoShuPlacement> placements = [];

    public GameLoop gameLoopStatus = GameLoop.Init;

    public Sprite? Selected;
    public Sprite? Unselected;
    public Sprite? Highlight;
    public Sprite? PlaceSelected;
    public Sprite? PlaceHighlight;
    public Sprite? None;

    public Ingredient? FirstSelected;
    public GameObject? Zixuesan;

    public Ingredient? currentSelectedIngredient;
    public LuoShuPlacement? currentSelectedLuoShuPlacement;

    /// <summary>The key of the hint a failed check shows.</summary>
    public string IncorrectArrangementKey = "IncorrectArrangement";

    private PanelControls? _controls;

    /// <summary>How many tokens a line must hold to count.</summary>
    public int LineLength => gameGridSize is { Length: > 0 } ? gameGridSize[0] : 0;

    /// <summary>The hint a failed check shows, in the player's language.</summary>
    public string IncorrectArrangement => DialogueSystem.Current.GetText(IncorrectArrangementKey);

    protected override void Awake()
    {
        base.Awake();
        _controls = new PanelControls(this);
        _controls.BindReset(Reset);
        gameLoopStatus = GameLoop.Init;
        foreach (var token in ingredientList)
            if (token is not null && token) token.puzzleController = this;
        foreach (var line in countNumberList)
            if (line is not null && line) line.puzzleController = this;
        gameLoopStatus = GameLoop.Placing;
        CheckPlacing();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventSystem.Current?.SetSelectedGameObject(null);
        _controls?.Enable();
    }

    protected override void OnDisable()
    {
        if (QuitUtil.isQuitting) return;
        base.OnDisable();
        _controls?.Disable();
        // Acts only while a puzzle state is left in place (an outer panel is open): a plain close keeps the layout.
        Reset();
    }

    protected override void OnDestroy()
    {
        _controls?.Dispose();
        base.OnDestroy();
    }

    protected override void Update() => EnsureUISelectedWithTouch();

    [SceneCallable]
    public override void CheckWin()
    {
        base.CheckWin();
        CheckVictory();
    }

    /// <summary>Every line tested in list order; all holding wins, else the hint and play goes on.</summary>
    public void CheckVictory()
    {
        if (gameLoopStatus is GameLoop.VictoryCheck or GameLoop.Victory) return;
        gameLoopStatus = GameLoop.VictoryCheck;
        bool all = countNumberList.Count > 0;
        foreach (var line in countNumberList)
            if (line is null || !line || !line.Calculate()) all = false;
        if (all)
        {
            gameLoopStatus = GameLoop.Victory;
            Solve();
            return;
        }
        gameLoopStatus = GameLoop.Placing;
        if (GUIManager.HasInstance) GUIManager.Instance!.SetHint(IncorrectArrangement);
    }

    public override void Solve()
    {
        base.Solve();
        gameLoopStatus = GameLoop.Victory;
        Log.Info($"The square \"{puzzleID}\" is laid: every line makes {correctNumber}.");
    }

    [SceneCallable]
    public override void PuzzleExit()
    {
        if (gameLoopStatus != GameLoop.Placing || !InPuzzleState) return;
        base.PuzzleExit();
    }

    /// <summary>Every token home and every cell empty; only while placing with the puzzle state on.</summary>
    [SceneCallable]
    public override void Reset()
    {
        if (gameLoopStatus != GameLoop.Placing || !InPuzzleState) return;
        base.Reset();
        CancelAllSelected();
        foreach (var token in ingredientList)
            if (token is not null && token) token.PuzzleReset();
        foreach (var cell in placements)
            if (cell is not null && cell) cell.PuzzleReset();
        resetEvent.Invoke();
        gameLoopStatus = GameLoop.Placing;
        CheckPlacing();
    }

    private static bool InPuzzleState => GameManager.HasInstance && GameManager.Instance.GameState == State.InPuzzle;

    /// <summary>Ready when every token overlaps exactly one cell, else not ready; one of the two lists fires.</summary>
    public void CheckPlacing()
    {
        bool ready = true;
        foreach (var token in ingredientList)
            if (token is null || !token || token.CellsOverlapped() != 1) ready = false;
        (ready ? readyEvent : notReadyEvent).Invoke();
    }

    /// <summary>
    /// Every counter's mark shown for the state it is in now: the marks hold still through a drag, so a counter the
    /// pointer crossed meanwhile would otherwise keep a stale ring.
    /// </summary>
    public void ShowMarks()
    {
        foreach (var token in ingredientList)
            if (token is not null && token) token.ShowMark(token.CurrentSelectionState);
    }

    /// <summary>The pointer's world point on the panel: the first finger, else the mouse, at the panel's depth.</summary>
    public Vector3 PointerWorld()
    {
        var screen = InputManager.GetPointerPosition();
        var canvas = puzzleCanvas is not null && puzzleCanvas ? puzzleCanvas : null;
        var world = canvas is not null ? canvas.ScreenToWorld(screen) : new Vector3(screen, 0f);
        return new Vector3(world.X, world.Y, Transform.Position.Z);
    }

    [SceneCallable]
    public void SetFirstSelected() => SetUISelectOnEnable.SetSelectedObjectIfNoMousePresent(FirstSelected?.GameObject);

    [SceneCallable]
    public void SelecteZixuesan() => SetUISelectOnEnable.SetSelectedObjectIfNoMousePresent(Zixuesan);
}
