/*
 * Hands each pointer callback on this object straight to its own list, keeping no state and
 * testing nothing in between, so the order in which the press, release and click lists run is the
 * engine's.
 */
using Engine.Core;

/// <summary>The pointer over this object's collider, one list per happening.</summary>
public class ComponentMouseEvent : Behaviour
{
    public EventList OnMouseDownEvent = new();
    public EventList OnMouseUpEvent = new();
    public EventList OnMouseUpAsButtonEvent = new();
    public EventList OnMouseEnterEvent = new();
    public EventList OnMouseExitEvent = new();

    protected override void OnMouseDown() => OnMouseDownEvent.Invoke();
    protected override void OnMouseUp() => OnMouseUpEvent.Invoke();
    protected override void OnMouseUpAsButton() => OnMouseUpAsButtonEvent.Invoke();
    protected override void OnMouseEnter() => OnMouseEnterEvent.Invoke();
    protected override void OnMouseExit() => OnMouseExitEvent.Invoke();
}
