namespace Engine.UI;

/// <summary>Takes a press on its object or a descendant without a handler of its own.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
