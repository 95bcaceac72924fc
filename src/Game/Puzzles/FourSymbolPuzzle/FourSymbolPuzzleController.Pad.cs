using Engine.Core;
using Engine.Input;
using Tarnwick.BrenholtEngine;

namespace FourSymbolPuzzle;

// A pad has no pointer over the tiles: it moves a selection from tile to tile (the same nearest-collider neighbours a
// click turns) with the d-pad or the stick, and submit turns the selected tile as a click would.
public partial class FourSymbolPuzzleController
{
    private PanelControls? _controls;

    /// <summary>The tile the pad has selected, showing the hover feedback; none until the pad first moves or submits.</summary>
    public SymbolData? selectedSymbol;

    protected override void Awake()
    {
        base.Awake();
        _controls = new PanelControls(this);
        var ui = _controls.Controls.UI;
        _controls.Bind(ui.DPadLeft, () => MoveSelection(0));
        _controls.Bind(ui.LeftStickLeft, () => MoveSelection(0));
        _controls.Bind(ui.DPadUp, () => MoveSelection(1));
        _controls.Bind(ui.LeftStickUp, () => MoveSelection(1));
        _controls.Bind(ui.DPadRight, () => MoveSelection(2));
        _controls.Bind(ui.LeftStickRight, () => MoveSelection(2));
        _controls.Bind(ui.DPadDown, () => MoveSelection(3));
        _controls.Bind(ui.LeftStickDown, () => MoveSelection(3));
        _controls.Bind(ui.Submit, ConfirmSelection);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        selectedSymbol = null;
        _controls?.Enable();
    }

    protected override void OnDisable()
    {
        _controls?.Disable();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        _controls?.Dispose();
        base.OnDestroy();
    }

    /// <summary>Moves the selection one tile towards a side (0 left, 1 up, 2 right, 3 down); the first move selects the first tile.</summary>
    public void MoveSelection(int side)
    {
        if (puzzleStatus == PuzzleStatus.Solve) return;
        var next = selectedSymbol is null || !selectedSymbol ? FirstTile() : selectedSymbol.NeighbourAt(side);
        if (next is null) return;
        Select(next);
    }

    /// <summary>Turns the selected tile as a click does (selecting the first tile when none is).</summary>
    public void ConfirmSelection()
    {
        if (puzzleStatus == PuzzleStatus.Solve) return;
        if (selectedSymbol is null || !selectedSymbol)
        {
            if (FirstTile() is { } first) Select(first);
            return;
        }
        selectedSymbol.ChangeType(true);
    }

    private void Select(SymbolData tile)
    {
        if (selectedSymbol is not null && selectedSymbol) selectedSymbol.PointerExit();
        selectedSymbol = tile;
        tile.PointerOver();
    }

    private SymbolData? FirstTile() => symbols.FirstOrDefault(s => s is not null && s && s.GameObject.ActiveInHierarchy);
}
