using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.UI;

namespace DrawerKlotskiPuzzle;

/// <summary>
/// A cover plate of the drawer cabinet: unit squares (each with a collider and a <see cref="Cell"/>) that move
/// together one grid cell at a time, dragged by mouse or finger or pushed by a pad that holds it. Only units of
/// other plates (or the border's cells) block it.
/// </summary>
public class KlotskiCoverBlock : Behaviour
{
    private const float ProbeRadius = 0.01f;

    public DrawerKlotskiPuzzleController? puzzleController;

    /// <summary>The plate's position minus the pointer's world point at the press.</summary>
    public Vector3 offset;

    public bool canMoveUp, canMoveDown, canMoveLeft, canMoveRight;

    /// <summary>The unit squares of the plate.</summary>
    public List<Transform> blocks = [];

    /// <summary>Where the pad's hand stands while this plate has the focus.</summary>
    public Transform? HandPosition;

    private readonly List<Collider2D> _hits = new(8);

    protected override void Awake()
    {
        // Only the plate's opaque pixels take the pointer.
        if (GetComponent<Image>() is { } image) image.AlphaHitTestMinimumThreshold = 0.8f;
    }

    private bool Playing => puzzleController is { gameLoopState: GameLoop.MoveCoverBlock };

    /// <summary>A press on one of the plate's units: remembers where on the plate it took hold.</summary>
    public void MouseDown()
    {
        if (!Playing || !puzzleController!.PointerWorldPoint(out var at)) return;
        offset = Transform.Position - at;
        CheckDirection();
    }

    /// <summary>The held pointer moved: the plate follows it one cell along one axis, when that way is free.</summary>
    public void MouseDrag()
    {
        if (!Playing || puzzleController!.grid is not { } grid || !puzzleController.PointerWorldPoint(out var at)) return;
        var a = grid.WorldToCell(at + offset);
        var b = grid.WorldToCell(Transform.Position);
        CheckDirection();
        bool move = a.Y == b.Y
            ? (a.X == b.X + 1 && canMoveRight) || (a.X == b.X - 1 && canMoveLeft)
            : a.X == b.X && ((a.Y == b.Y + 1 && canMoveUp) || (a.Y == b.Y - 1 && canMoveDown));
        if (move) MoveTo(grid, a.X, a.Y);
    }

    /// <summary>The pointer let go: the drawers are checked.</summary>
    public void MouseUp()
    {
        if (Playing) puzzleController!.CheckVictory();
    }

    /// <summary>A push by one cell along <paramref name="direction"/> (a unit vector only), then the drawers are checked.</summary>
    public void TryMove(Vector3 direction)
    {
        if (puzzleController is not { } controller) return;
        CheckDirection();
        bool move = (direction.X, direction.Y) switch
        {
            (1f, 0f) => canMoveRight,
            (-1f, 0f) => canMoveLeft,
            (0f, 1f) => canMoveUp,
            (0f, -1f) => canMoveDown,
            _ => false,
        };
        if (move && controller.grid is { } grid)
        {
            var b = grid.WorldToCell(Transform.Position);
            MoveTo(grid, b.X + (int)direction.X, b.Y + (int)direction.Y);
        }
        controller.CheckVictory();
    }

    /// <summary>
    /// Which ways the plate may move: for each unit, the centres of the four neighbouring cells are probed, and a
    /// unit of anything else there (its own units are switched off meanwhile) closes that way.
    /// </summary>
    public void CheckDirection()
    {
        SwitchCollider(false);
        canMoveUp = canMoveDown = canMoveLeft = canMoveRight = true;
        if (puzzleController?.grid is { } grid)
            foreach (var unit in blocks)
            {
                if (unit is null || !unit) continue;
                var (x, y) = grid.WorldToCell(unit.Position);
                if (Taken(grid, x - 1, y)) canMoveLeft = false;
                if (Taken(grid, x + 1, y)) canMoveRight = false;
                if (Taken(grid, x, y + 1)) canMoveUp = false;
                if (Taken(grid, x, y - 1)) canMoveDown = false;
            }
        SwitchCollider(true);
    }

    private bool Taken(Grid grid, int x, int y)
    {
        var c = grid.GetCellCenterWorld(x, y);
        Physics2D.OverlapCircle(new Vector2(c.X, c.Y), ProbeRadius, ContactFilter2D.NoFilter, _hits);
        bool taken = false;
        foreach (var hit in _hits)
            if (hit.GetComponent<Cell>() is not null) taken = true;
        _hits.Clear();
        return taken;
    }

    /// <summary>The plate's unit colliders on or off.</summary>
    public void SwitchCollider(bool on)
    {
        foreach (var unit in blocks)
            if (unit is not null && unit && unit.GetComponent<Collider2D>() is { } c) c.Enabled = on;
    }

    /// <summary>Moves the plate so that its position stands at the centre of a cell.</summary>
    public void CoverMovePosition(Vector3 point) => Transform.Position = point;

    /// <summary>The won cabinet: the plate no longer takes the focus.</summary>
    public void Victory()
    {
        if (GetComponent<Selectable>() is { } s) s.Interactable = false;
    }

    private void MoveTo(Grid grid, int x, int y)
    {
        CoverMovePosition(grid.GetCellCenterWorld(x, y));
        AudioSystem.Current.PostEvent(puzzleController?.movePlateSFXName, GameObject);
    }
}
