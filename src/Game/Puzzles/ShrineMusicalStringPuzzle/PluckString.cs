using Engine.Core;
using Engine.Physics;

namespace ShrineMusicalStringPuzzle;

/// <summary>The collider beside a string that hears the pointer: the mouse over it, or the pointer's zone detector passing.</summary>
public class PluckString : Behaviour
{
    public ShrineString? shrineString;

    protected override void OnMouseEnter() => shrineString?.HoverEnter();

    protected override void OnMouseExit() => shrineString?.HoverExit();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (ItemZoneMouseEvent.IsPointer(other)) shrineString?.HoverEnter();
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (ItemZoneMouseEvent.IsPointer(other)) shrineString?.HoverExit();
    }
}
