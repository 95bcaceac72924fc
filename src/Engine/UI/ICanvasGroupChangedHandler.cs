namespace Engine.UI;

/// <summary>Implemented by components that react when a canvas group above them (or on their object) changes.</summary>
public interface ICanvasGroupChangedHandler
{
    /// <summary>Called after a group's alpha, interactable or blocks-raycasts value changed, or it was enabled or disabled.</summary>
    void OnCanvasGroupChanged();
}
