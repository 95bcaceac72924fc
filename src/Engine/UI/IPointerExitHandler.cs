namespace Engine.UI;

/// <summary>Hears the pointer leaving its object.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
