using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>A vertical bar whose handle shows and sets a scroll position in [0, 1] (1 at the top); its size is the visible share.</summary>
public sealed class Scrollbar : Selectable, IDragHandler
{
    private float _value, _size = 0.2f;

    [SerializeField] public RectTransform? HandleRect { get; set; }

    /// <summary>Raised with the new value when it changes, except through <see cref="SetValueWithoutNotify"/>.</summary>
    public EventList<float> OnValueChanged { get; set; } = new();

    [SerializeField] public float Value { get => _value; set => Set(value, true); }

    /// <summary>The handle's share of the bar, in [0, 1].</summary>
    [SerializeField] public float Size { get => _size; set { _size = Math.Clamp(value, 0f, 1f); UpdateVisuals(); } }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    private void Set(float value, bool notify)
    {
        value = Math.Clamp(value, 0f, 1f);
        if (_value == value) return;
        _value = value;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        if (HandleRect is null) return;
        float lo = (1f - _size) * _value;
        HandleRect.AnchorMin = new Vector2(0f, lo);
        HandleRect.AnchorMax = new Vector2(1f, lo + _size);
        HandleRect.SizeDelta = Vector2.Zero;
        HandleRect.AnchoredPosition = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        var rt = GetComponent<RectTransform>();
        if (rt is null || !IsInteractable() || eventData.Button != PointerButton.Left) return;
        float travel = rt.Rect.Height * (1f - _size);
        if (travel > 0f) Value += -eventData.Delta.Y / travel; // screen y runs down
    }
}
