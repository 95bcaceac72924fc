namespace Engine.UI;

/// <summary>Hears the pointer arriving over its object.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
