using Engine.Core;

namespace Engine.UI;

/// <summary>A selectable that raises <see cref="OnClick"/> on a click or a submit while interactable.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>Raised on click and submit.</summary>
    [SerializeField] public EventList OnClick { get; set; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        if (IsActiveAndEnabled && IsInteractable()) OnClick.Invoke();
    }

    public virtual void OnSubmit(BaseEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
        DoStateTransition(SelectionState.Pressed, false);
        Evaluate(false);
    }
}
