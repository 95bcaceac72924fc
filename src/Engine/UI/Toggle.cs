using Engine.Core;

namespace Engine.UI;

/// <summary>An on/off selectable: a click or submit flips <see cref="IsOn"/>; its check mark graphic shows while on.</summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private bool _isOn;

    /// <summary>Shown while on.</summary>
    [SerializeField] public Graphic? Graphic { get; set; }

    /// <summary>Raised with the new value whenever <see cref="IsOn"/> changes, except through <see cref="SetIsOnWithoutNotify"/>.</summary>
    [SerializeField] public EventList<bool> OnValueChanged { get; set; } = new();

    [SerializeField] public bool IsOn { get => _isOn; set => Set(value, true); }

    /// <summary>The group that keeps only one of its toggles on; none by default.</summary>
    [SerializeField]
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (ReferenceEquals(_group, value)) return;
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
        }
    }

    private ToggleGroup? _group;

    /// <summary>Sets the value and its look without raising <see cref="OnValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        ShowGraphic();
        if (value && _group is not null && _group) _group.NotifyOn(this);
        if (notify) OnValueChanged.Invoke(value);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowGraphic();
    }

    private void ShowGraphic()
    {
        if (Graphic) Graphic!.Enabled = _isOn;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left && IsActiveAndEnabled && IsInteractable()) Flip();
    }

    public void OnSubmit(BaseEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) Flip();
    }

    // The player's flip: a grouped toggle that is the only one on stays on unless the group allows switching off.
    private void Flip()
    {
        if (_isOn && _group is not null && _group && !_group.MayUserSwitchOff(this)) return;
        IsOn = !IsOn;
    }
}
