namespace Engine.UI;

/// <summary>Hears the wheel over it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
