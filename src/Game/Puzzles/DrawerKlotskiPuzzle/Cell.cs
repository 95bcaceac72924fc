using Engine.Core;

namespace DrawerKlotskiPuzzle;

/// <summary>
/// One unit square of a plate, with its own collider: a press, drag and release by mouse or finger on it go to the
/// plate. A cell without a plate still blocks the plates round it, which is how the board's border is closed.
/// </summary>
public class Cell : Behaviour
{
    public KlotskiCoverBlock? parentBlock;

    protected override void OnMouseDown() => parentBlock?.MouseDown();

    protected override void OnMouseDrag() => parentBlock?.MouseDrag();

    protected override void OnMouseUp() => parentBlock?.MouseUp();
}
