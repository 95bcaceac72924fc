namespace Engine.UI;

/// <summary>Hears a drag released over it.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEventData eventData);
}
