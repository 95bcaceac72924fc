namespace Engine.UI;

/// <summary>Hears cancel while its object is selected.</summary>
public interface ICancelHandler
{
    void OnCancel(BaseEventData eventData);
}
