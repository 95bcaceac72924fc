namespace Engine.UI;

/// <summary>Hears each pointer move of a drag it owns.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
