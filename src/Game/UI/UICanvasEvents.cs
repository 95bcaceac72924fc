using Engine.Core;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>Forwards pointer enter, exit and click on its UI element to scene-wired lists.</summary>
public class UICanvasEvents : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    public EventList EnterEvents = new(), ExitEvents = new(), ClickEvents = new();

    public void OnPointerEnter(PointerEventData eventData) => EnterEvents.Invoke();

    public void OnPointerExit(PointerEventData eventData) => ExitEvents.Invoke();

    public void OnPointerClick(PointerEventData eventData) => ClickEvents.Invoke();
}
