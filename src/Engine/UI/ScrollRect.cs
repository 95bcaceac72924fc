using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Engine.UI;

/// <summary>
/// Moves its <see cref="Content"/> inside its <see cref="Viewport"/> by dragging and the wheel. Normalised
/// positions run 0 (left, bottom) to 1 (right, top). Elastic content springs back after a drag on real time;
/// clamped content never leaves the bounds. The content's parent is expected to be the viewport.
/// </summary>
public class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private bool _dragging;
    private Vector2 _lastNormalized = new(float.NaN);

    [SerializeField] public RectTransform? Content { get; set; }

    /// <summary>The visible area; its own rect transform when unset.</summary>
    [SerializeField] public RectTransform? Viewport { get; set; }

    [SerializeField] public bool Horizontal { get; set; } = true;

    [SerializeField] public bool Vertical { get; set; } = true;

    [SerializeField] public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds-scale stiffness of the elastic spring-back.</summary>
    [SerializeField] public float Elasticity { get; set; } = 0.1f;

    /// <summary>Canvas units moved per wheel step.</summary>
    [SerializeField] public float ScrollSensitivity { get; set; } = 20f;

    [SerializeField] public Scrollbar? VerticalScrollbar { get; set; }

    /// <summary>Raised with the normalised position whenever it changes.</summary>
    public EventList<Vector2> OnValueChanged { get; set; } = new();

    private RectTransform? ViewRect => Viewport ?? GetComponent<RectTransform>();

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalizedPosition(value, 0); }

    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalizedPosition(value, 1); }

    protected override void OnEnable()
    {
        if (VerticalScrollbar is not null) VerticalScrollbar.OnValueChanged.AddListenerOnce(SetVerticalFromBar);
    }

    protected override void OnDisable() => VerticalScrollbar?.OnValueChanged.RemoveListener(SetVerticalFromBar);

    private void SetVerticalFromBar(float v) => SetNormalizedPosition(v, 1);

    // Content and view extents along an axis, in the viewport's space.
    private bool Extents(int axis, out float contentMin, out float contentSize, out float viewMin, out float viewSize)
    {
        contentMin = contentSize = viewMin = viewSize = 0f;
        var view = ViewRect;
        if (Content is null || view is null) return false;
        var vr = view.Rect;
        var cr = Content.Rect;
        var pos = Content.Transform.LocalPosition;
        contentMin = axis == 0 ? pos.X + cr.X : pos.Y + cr.Y;
        contentSize = axis == 0 ? cr.Width : cr.Height;
        viewMin = axis == 0 ? vr.X : vr.Y;
        viewSize = axis == 0 ? vr.Width : vr.Height;
        return true;
    }

    private float GetNormalized(int axis)
    {
        if (!Extents(axis, out float cMin, out float cSize, out float vMin, out float vSize)) return 0f;
        float range = cSize - vSize;
        if (range <= 0f) return cMin > vMin ? 1f : 0f;
        return (vMin - cMin) / range;
    }

    /// <summary>Moves the content so the given axis (0 x, 1 y) sits at a normalised position; overridable.</summary>
    protected virtual void SetNormalizedPosition(float value, int axis)
    {
        if (!Extents(axis, out float cMin, out float cSize, out float vMin, out float vSize)) return;
        float range = cSize - vSize;
        float target = vMin - value * Math.Max(range, 0f);
        var p = Content!.AnchoredPosition;
        if (axis == 0) p.X += target - cMin;
        else p.Y += target - cMin;
        SetContentAnchoredPosition(p);
    }

    /// <summary>Sets the content's anchored position (axes this view does not scroll keep theirs); overridable.</summary>
    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        if (Content is null) return;
        var old = Content.AnchoredPosition;
        if (!Horizontal) position.X = old.X;
        if (!Vertical) position.Y = old.Y;
        if (position == old) return;
        Content.AnchoredPosition = position;
        NotifyIfMoved();
    }

    private void NotifyIfMoved()
    {
        var n = NormalizedPosition;
        if (n == _lastNormalized) return;
        _lastNormalized = n;
        VerticalScrollbar?.SetValueWithoutNotify(n.Y);
        OnValueChanged.Invoke(n);
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) _dragging = true;
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) _dragging = false;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (Content is null || eventData.Button != PointerButton.Left) return;
        var canvas = GetComponentInParent<Canvas>();
        float scale = canvas is null ? 1f : canvas.ScaleFactor;
        // Screen y runs down, canvas y up.
        MoveBy(new Vector2(eventData.Delta.X, -eventData.Delta.Y) / scale);
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        var d = eventData.ScrollDelta;
        // A wheel over a view that only scrolls sideways scrolls sideways.
        if (!Vertical && Horizontal) d = new Vector2(d.Y, 0f);
        MoveBy(new Vector2(-d.X, -d.Y) * ScrollSensitivity);
    }

    private void MoveBy(Vector2 delta)
    {
        var p = Content!.AnchoredPosition;
        if (Horizontal) p.X += delta.X;
        if (Vertical) p.Y += delta.Y;
        Content.AnchoredPosition = p;
        if (MovementType == MovementType.Clamped) Clamp(1f);
        else NotifyIfMoved();
    }

    protected override void LateUpdate()
    {
        if (Content is null || _dragging || MovementType == MovementType.Unrestricted) return;
        if (MovementType == MovementType.Elastic)
        {
            float dt = EngineHost.Current.Clock.UnscaledDeltaTime;
            Clamp(Elasticity <= 0f ? 1f : 1f - MathF.Exp(-dt / Elasticity));
        }
        else Clamp(1f);
    }

    // Pulls the content back inside the bounds by a share of the overshoot.
    private void Clamp(float share)
    {
        var p = Content!.AnchoredPosition;
        var start = p;
        for (int axis = 0; axis < 2; axis++)
        {
            if (!Extents(axis, out float cMin, out float cSize, out float vMin, out float vSize)) return;
            float lo = vMin + Math.Min(0f, vSize - cSize), hi = vMin;
            // Content smaller than the view rests at the top (y) or the left (x).
            if (cSize < vSize) lo = hi = axis == 0 ? vMin : vMin + vSize - cSize;
            float over = cMin < lo ? lo - cMin : cMin > hi ? hi - cMin : 0f;
            if (axis == 0) p.X += over * share;
            else p.Y += over * share;
        }
        if (p != start) Content.AnchoredPosition = p;
        NotifyIfMoved();
    }
}
