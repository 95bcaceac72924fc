/*
 * Turns three pointer callbacks into scene-bound lists and drops the event data; the handlers are
 * virtual, so an override that skips the base call leaves its list unrun.
 */
using Engine.Core;
using Engine.UI;

/// <summary>A UI element's pointer entering, leaving and clicking, as event lists.</summary>
public class CustomizedButton : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    public EventList HoverEvents = new();
    public EventList ExitEvents = new();
    public EventList ClickEvents = new();

    public virtual void OnPointerEnter(PointerEventData eventData) => HoverEvents.Invoke();
    public virtual void OnPointerExit(PointerEventData eventData) => ExitEvents.Invoke();
    public virtual void OnPointerClick(PointerEventData eventData) => ClickEvents.Invoke();
}
