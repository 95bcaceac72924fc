using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace MyUI;

/// <summary>
/// Takes the pointer notices addressed to its object and does nothing with them, so the event system stops
/// here instead of passing them on to handlers of its parents.
/// </summary>
public sealed class EventBubbler : Behaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Kept as scene data; nothing reads it.</summary>
    public Camera? UICamera;

    public void OnPointerClick(PointerEventData eventData) { }
    public void OnPointerDown(PointerEventData eventData) { }
    public void OnPointerUp(PointerEventData eventData) { }
    public void OnBeginDrag(PointerEventData eventData) { }
    public void OnDrag(PointerEventData eventData) { }
    public void OnEndDrag(PointerEventData eventData) { }
}
