using Engine.Core;
using Engine.Physics;

namespace ShrineMusicalStringPuzzle;

/// <summary>The altar's trigger: the hero stepping in wakes the strings, stepping out puts them to rest.</summary>
public class ActivateZone : Behaviour
{
    public ShrineMusicalStringPuzzleController? puzzleController;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Player")) puzzleController?.PlayerEnter();
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.CompareTag("Player")) puzzleController?.PlayerLeave();
    }
}
