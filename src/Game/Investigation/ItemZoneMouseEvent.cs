using Engine.Core;
using Engine.Physics;

/// <summary>Scene events raised while the pointer's zone detector passes over this object.</summary>
public class ItemZoneMouseEvent : Behaviour
{
    private const string PointerDetector = "MouseDetector";

    /// <summary>Raised when the pointer detector leaves.</summary>
    public EventList OnMouseExitEvent = new();

    /// <summary>Raised when the pointer detector enters.</summary>
    public EventList OnMouseOverEvent = new();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsPointer(other)) OnMouseOverEvent.Invoke();
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (IsPointer(other)) OnMouseExitEvent.Invoke();
    }

    // The detector's collider sits on its cursor, a child of the object named "MouseDetector".
    internal static bool IsPointer(Collider2D other)
    {
        for (var t = other.Transform; t is not null; t = t.Parent)
            if (t.GameObject.Name == PointerDetector) return true;
        return false;
    }
}
