/*
 * Each pointer callback invokes its matching event list and drops the event data, so listeners
 * learn that something happened but not where or with which button.
 */
using Engine.Core;
using Engine.UI;

namespace OrvenaiUI;

/// <summary>Relays the pointer's enter, exit, click, press and release on its object to scene-wired event lists.</summary>
public class OnPointerUIEvents : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>
    /// Each list starts as an empty instance, so a callback has a list to invoke even when the
    /// scene wires nothing to it.
    /// </summary>
    public EventList mouseEnterEvents = new(), mouseExitEvents = new(), clickEvents = new(), mouseDownEvents = new(), mouseUpEvents = new();

    public void OnPointerEnter(PointerEventData eventData) => mouseEnterEvents.Invoke();

    public void OnPointerExit(PointerEventData eventData) => mouseExitEvents.Invoke();

    public void OnPointerClick(PointerEventData eventData) => clickEvents.Invoke();

    public void OnPointerDown(PointerEventData eventData) => mouseDownEvents.Invoke();

    public void OnPointerUp(PointerEventData eventData) => mouseUpEvents.Invoke();
}
