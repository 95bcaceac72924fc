using Engine.Core;
using Engine.UI;

/// <summary>A click on an interactable toggle runs <see cref="TurnOnEvents"/> or <see cref="TurnOffEvents"/> by how the toggle stands then.</summary>
public class CustomToggle : Behaviour, IPointerClickHandler
{
    public Toggle? m_Toggle;
    public EventList TurnOnEvents = new();
    public EventList TurnOffEvents = new();

    protected override void Start() => m_Toggle = GetComponent<Toggle>();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (m_Toggle is null || !m_Toggle.IsInteractable()) return;
        if (m_Toggle.IsOn) TurnOnEvents.Invoke();
        else TurnOffEvents.Invoke();
    }
}
