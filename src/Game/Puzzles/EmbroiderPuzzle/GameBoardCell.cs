using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.UI;

namespace EmbroiderPuzzle;

/// <summary>
/// One cell of the embroidery. A left click steps it Blank → Painted → Crossed → Blank, a right click clears it, a
/// middle click crosses it; a drag started on it paints every cell it passes with what its start made (a left drag
/// the start cell's new look, a right drag blank, a middle drag a cross). A finger acts as the left button.
/// </summary>
public class GameBoardCell : Behaviour, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public EmbroiderPuzzleController? puzzleController;
    public CellStatus cellStatus;
    /// <summary>What the drag that started on this cell paints.</summary>
    public CellStatus changeToStatus;

    private bool _painting;
    private readonly List<Collider2D> _hits = [];

    protected override void Start() => ChangeStatus(CellStatus.Blank);

    /// <summary>Shows and stores a status: its sprite and colour from the panel.</summary>
    public void ChangeStatus(CellStatus status)
    {
        cellStatus = status;
        var image = GetComponent<Image>();
        var p = puzzleController;
        if (image is null || p is null || !p) return;
        (image.Sprite, image.Color) = status switch
        {
            CellStatus.Painted => (p.paintedSprite, p.paintedColor),
            CellStatus.Crossed => (p.crossSprite, p.crossColor),
            _ => (p.defaultSprite, p.defaultColor),
        };
    }

    /// <summary>One step round Blank → Painted → Crossed → Blank; returns the new status.</summary>
    public CellStatus NextStatus()
    {
        ChangeStatus(cellStatus switch
        {
            CellStatus.Blank => CellStatus.Painted,
            CellStatus.Painted => CellStatus.Crossed,
            _ => CellStatus.Blank,
        });
        return cellStatus;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        // The release of a drag that began and ended here is the drag's, not a click.
        if (eventData.Dragging) return;
        switch (eventData.Button)
        {
            case PointerButton.Left: NextStatus(); break;
            case PointerButton.Right: ChangeStatus(CellStatus.Blank); break;
            case PointerButton.Middle: ChangeStatus(CellStatus.Crossed); break;
        }
        puzzleController?.CheckNumber();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _painting = true;
        switch (eventData.Button)
        {
            case PointerButton.Left: changeToStatus = NextStatus(); break;
            case PointerButton.Right: changeToStatus = CellStatus.Blank; break;
            case PointerButton.Middle: changeToStatus = CellStatus.Crossed; break;
            default: _painting = false; break;
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_painting || puzzleController is not { } p || !p) return;
        if (p.CellUnder(eventData.Position, _hits) is { } cell) cell.ChangeStatus(changeToStatus);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        _painting = false;
        puzzleController?.CheckNumber();
    }
}
