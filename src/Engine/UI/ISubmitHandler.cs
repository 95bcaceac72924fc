namespace Engine.UI;

/// <summary>Hears submit while its object is selected.</summary>
public interface ISubmitHandler
{
    void OnSubmit(BaseEventData eventData);
}
