namespace Engine.UI;

/// <summary>Hears its object becoming the selection.</summary>
public interface ISelectHandler
{
    void OnSelect(BaseEventData eventData);
}
