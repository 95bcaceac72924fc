/*
 * Records pointer events for the other UI tests. Each handler method passes its event name to Add,
 * which puts the object's name in front and appends the entry to Log.
 */
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Writes every pointer event it gets into a shared list as "name.Event".</summary>
internal sealed class HandlerLog : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    /// <summary>
    /// Starts as a private list. Tests assign the same list to several objects, so that the order
    /// of events between objects can be compared.
    /// </summary>
    public List<string> Log { get; set; } = [];

    private void Add(string e) => Log.Add(GameObject.Name + "." + e);

    public void OnPointerEnter(PointerEventData eventData) => Add("Enter");
    public void OnPointerExit(PointerEventData eventData) => Add("Exit");
    public void OnPointerDown(PointerEventData eventData) => Add("Down");
    public void OnPointerUp(PointerEventData eventData) => Add("Up");
    public void OnPointerClick(PointerEventData eventData) => Add("Click");
    public void OnBeginDrag(PointerEventData eventData) => Add("BeginDrag");
    public void OnDrag(PointerEventData eventData) => Add("Drag");
    public void OnEndDrag(PointerEventData eventData) => Add("EndDrag");
    public void OnDrop(PointerEventData eventData) => Add("Drop");
}
