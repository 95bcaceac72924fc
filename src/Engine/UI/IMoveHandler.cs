namespace Engine.UI;

/// <summary>Hears a navigation move while its object is selected.</summary>
public interface IMoveHandler
{
    void OnMove(AxisEventData eventData);
}
