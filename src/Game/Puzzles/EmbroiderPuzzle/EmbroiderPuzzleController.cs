using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace EmbroiderPuzzle;

/// <summary>
/// An embroidery pattern played as a nonogram: the player paints the cells of a grid so that each row and column
/// shows the runs of stitches its numbers give. The panel makes those numbers itself from the solution the first time
/// it opens, lights a line's numbers when its painted runs match them, and on the scene's check marks the rows and
/// columns of wrong stitches or solves. Played with the mouse's three buttons, or a finger as the left one.
/// </summary>
public partial class EmbroiderPuzzleController : PuzzleBase
{
    /// <summary>Where each grid coordinate lies; its cell size also sizes the drag's probe.</summary>
    public Grid? grid;
    /// <summary>Columns and rows of the pattern.</summary>
    public int[] gameGridSize = [5, 5];

    public Sprite? defaultSprite;
    public Color defaultColor = Color.White;
    public Sprite? paintedSprite;
    public Color paintedColor = new(0f, 0f, 1f, 1f);
    public Sprite? crossSprite;
    public Color crossColor = new(1f, 0f, 0f, 1f);

    /// <summary>The language whose shipped face the numbers are set in (empty: the player's).</summary>
    public string font = "";
    public float fontSize = 30f;
    public Color fontColor = Color.White;
    /// <summary>The colour of a line's numbers while its painted runs match them.</summary>
    public Color fontEffectColor = Color.Yellow;
    /// <summary>Extra room between the numbers and the grid, in the grid's own units (× 2.5).</summary>
    public float outlineWidth;

    public GameCellMatrix gameCellMatrix = new();
    public GameGridMatrix gameGridMatrix = new();
    /// <summary>The solution: the cells that must be painted.</summary>
    public List<GameBoardCell> correctCellList = [];
    /// <summary>A marker per row (index y) and per column (index x), shown by enabling it.</summary>
    public List<Image> horizontalErrorMakerList = [];
    public List<Image> verticalErrorMakerList = [];

    /// <summary>The numbers of each column (index x), bottom run first; built the first time the panel opens.</summary>
    public List<List<TextGraphic>> allVerticalNumberList = [];
    /// <summary>The numbers of each row (index y), rightmost run first.</summary>
    public List<List<TextGraphic>> allHorizontalNumberList = [];
    public float halfActualCellSize;
    public bool victory;

    public GameLoop gameLoopStatus = GameLoop.Init;

    private int Width => gameCellMatrix.Width;
    private int Height => gameCellMatrix.Height;

    protected override void Start()
    {
        allVerticalNumberList = [];
        allHorizontalNumberList = [];
        victory = false;
        halfActualCellSize = HalfCellSize();
        if (gameCellMatrix.Length != gameCellMatrix.Width * gameCellMatrix.Height || gameGridMatrix.Length != gameCellMatrix.Length)
            Log.Warning($"The embroidery \"{puzzleID}\" has {gameCellMatrix.Length} cells and {gameGridMatrix.Length} grid places for {gameCellMatrix.Width} x {gameCellMatrix.Height}: the missing ones are left out.");
        if (halfActualCellSize <= 0f) Log.Warning($"The embroidery \"{puzzleID}\" has no grid cell size: a drag paints only the cell it starts on.");
        UnmarkError();
        AddNumberHint();
    }

    [SceneCallable]
    public override void CheckWin()
    {
        base.CheckWin();
        CheckVictory();
    }

    /// <summary>The markers of the last check cleared, then a wrong stitch marks its row and column, and a full, clean pattern solves.</summary>
    public void CheckVictory()
    {
        UnmarkError();
        bool failed = false;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                if (gameCellMatrix.Get(x, y) is not { } cell || !cell) continue;
                bool wanted = correctCellList.Contains(cell);
                if (cell.cellStatus == CellStatus.Painted && !wanted)
                {
                    MarkError(x, y);
                    failed = true;
                }
                else if (wanted && cell.cellStatus != CellStatus.Painted) failed = true;
            }
        // Solved once, a pattern still painted right solves no more until a reset.
        if (!failed && puzzleStatus != PuzzleStatus.Solve) Solve();
    }

    [SceneCallable]
    public override void Solve()
    {
        base.Solve();
        Victory();
        Log.Info($"The embroidery \"{puzzleID}\" is finished.");
    }

    /// <summary>The crosses and any stitch outside the pattern taken out; the pattern stands finished.</summary>
    public void Victory()
    {
        for (int i = 0; i < gameCellMatrix.Length; i++)
            if (gameCellMatrix.cells[i] is { } cell && cell && !correctCellList.Contains(cell)) cell.ChangeStatus(CellStatus.Blank);
        victory = true;
        gameLoopStatus = GameLoop.Victory;
    }

    /// <summary>
    /// The close request, but not from the mouse's right button: over this panel it clears stitches, so its release
    /// (which the game's cancel also takes) does not close the frame. Escape, the pad's cancel and Leave do.
    /// </summary>
    [SceneCallable]
    public override void PuzzleExit()
    {
        if (Engine.Input.InputSystem.Current.Mouse is { } mouse && mouse.RightButton.WasReleasedThisFrame) return;
        base.PuzzleExit();
    }

    [SceneCallable]
    public override void Reset()
    {
        base.Reset();
        ClearPlayerSelection();
        gameLoopStatus = GameLoop.Painting;
    }

    /// <summary>Every cell blank and every number back to its plain colour; the markers stay as the last check left them.</summary>
    public void ClearPlayerSelection()
    {
        for (int i = 0; i < gameCellMatrix.Length; i++)
            if (gameCellMatrix.cells[i] is { } cell && cell) cell.ChangeStatus(CellStatus.Blank);
        foreach (var line in allVerticalNumberList.Concat(allHorizontalNumberList))
            Recolour(line, fontColor);
    }

    /// <summary>Shows the markers of row y and column x.</summary>
    public void MarkError(int x, int y)
    {
        Show(horizontalErrorMakerList, y, true);
        Show(verticalErrorMakerList, x, true);
    }

    public void UnmarkError()
    {
        for (int i = 0; i < horizontalErrorMakerList.Count; i++) Show(horizontalErrorMakerList, i, false);
        for (int i = 0; i < verticalErrorMakerList.Count; i++) Show(verticalErrorMakerList, i, false);
    }

    private static void Show(List<Image> markers, int i, bool on)
    {
        if (i >= 0 && i < markers.Count && markers[i] is { } marker && marker) marker.Enabled = on;
    }

    // Half a grid cell in the world: taken again at each use, as the canvas moves to the camera a frame after it wakes.
    private float HalfCellSize()
    {
        var canvasScale = puzzleCanvas is not null && puzzleCanvas ? puzzleCanvas.Transform.LossyScale.X : 1f;
        return (grid is not null && grid ? grid.CellSize.X : 0f) * canvasScale * 0.5f;
    }

    /// <summary>The first cell whose collider lies within half a cell of a screen point (y down), or null.</summary>
    public GameBoardCell? CellUnder(Vector2 screen, List<Collider2D> hits)
    {
        halfActualCellSize = HalfCellSize();
        if (halfActualCellSize <= 0f) return null;
        var canvas = puzzleCanvas is not null && puzzleCanvas ? puzzleCanvas : null;
        var world = canvas is not null ? canvas.ScreenToWorld(screen) : new Vector3(screen, 0f);
        Physics2D.OverlapCircle(new Vector2(world.X, world.Y), halfActualCellSize, ContactFilter2D.Layers(Physics2D.DefaultRaycastLayers), hits);
        GameBoardCell? found = null;
        foreach (var c in hits)
            if (c.GetComponent<GameBoardCell>() is { } cell)
            {
                found = cell;
                break;
            }
        hits.Clear();
        return found;
    }
}
