using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown by a fill rectangle stretched from
/// the left and a handle; pointer presses and drags set it from the pointer's x, moves left and right step it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    private float _value;

    [SerializeField] public float MinValue { get; set; }

    [SerializeField] public float MaxValue { get; set; } = 1f;

    [SerializeField] public bool WholeNumbers { get; set; }

    /// <summary>Stretched from the left edge of its parent to the value.</summary>
    [SerializeField] public RectTransform? FillRect { get; set; }

    /// <summary>Anchored at the value across its parent.</summary>
    [SerializeField] public RectTransform? HandleRect { get; set; }

    /// <summary>Raised with the new value when it changes, except through <see cref="SetValueWithoutNotify"/>.</summary>
    [SerializeField] public EventList<float> OnValueChanged { get; set; } = new();

    [SerializeField] public float Value { get => _value; set => Set(value, true); }

    /// <summary>The value as a share of the range, in [0, 1].</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0f : (_value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets the value and its look without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, false);

    private void Set(float value, bool notify)
    {
        float lo = Math.Min(MinValue, MaxValue), hi = Math.Max(MinValue, MaxValue);
        value = Math.Clamp(value, lo, hi);
        if (WholeNumbers) value = MathF.Round(value);
        if (_value == value) return;
        _value = value;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(value);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (FillRect is not null)
        {
            FillRect.AnchorMin = Vector2.Zero;
            FillRect.AnchorMax = new Vector2(t, 1f);
            FillRect.SizeDelta = Vector2.Zero;
            FillRect.AnchoredPosition = Vector2.Zero;
        }
        if (HandleRect is not null)
        {
            HandleRect.AnchorMin = new Vector2(t, 0f);
            HandleRect.AnchorMax = new Vector2(t, 1f);
            HandleRect.AnchoredPosition = Vector2.Zero;
        }
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable() && eventData.Button == PointerButton.Left) SetFromPointer(eventData);
    }

    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable() && eventData.Button == PointerButton.Left) SetFromPointer(eventData);
    }

    private void SetFromPointer(PointerEventData e)
    {
        var area = (FillRect?.ParentRect ?? HandleRect?.ParentRect) ?? GetComponent<RectTransform>();
        var canvas = GetComponentInParent<Canvas>();
        if (area is null || canvas is null) return;
        var local = area.WorldToLocal(canvas.ScreenToWorld(e.Position));
        var r = area.Rect;
        if (r.Width > 0f) NormalizedValue = (local.X - r.X) / r.Width;
    }

    public override void OnMove(AxisEventData eventData)
    {
        if (!IsInteractable() || (eventData.MoveDir != MoveDirection.Left && eventData.MoveDir != MoveDirection.Right))
        {
            base.OnMove(eventData);
            return;
        }
        float step = WholeNumbers ? 1f : (MaxValue - MinValue) * 0.1f;
        Value += eventData.MoveDir == MoveDirection.Right ? step : -step;
    }
}
