namespace Engine.UI;

/// <summary>Hears its object losing the selection.</summary>
public interface IDeselectHandler
{
    void OnDeselect(BaseEventData eventData);
}
