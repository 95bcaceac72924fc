using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Base of every interactive widget: interactable (also gated by the canvas groups above), the five visual
/// states with an overridable transition, selection, and navigation to neighbours by direction. Pointer
/// presses show Pressed but do not select; selection is the game's choice (<see cref="Select"/>).
/// </summary>
public partial class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    ISelectHandler, IDeselectHandler, IMoveHandler, ICanvasGroupChangedHandler
{
    private bool _interactable = true;
    private bool _pointerInside, _pointerDown, _hasSelection;
    private SelectionState _shown = (SelectionState)(-1);

    [SerializeField] public bool Interactable { get => _interactable; set { if (_interactable == value) return; _interactable = value; if (!value && _hasSelection) EventSystem.Current?.SetSelectedGameObject(null); Evaluate(false); } }

    /// <summary>The graphic a colour-tint transition tints (none: no tint).</summary>
    [SerializeField] public Graphic? TargetGraphic { get; set; }

    [SerializeField] public ColorBlock Colors { get; set; } = ColorBlock.Default;

    [SerializeField] public Navigation Navigation { get; set; } = Navigation.Default;

    /// <summary>The state as last shown.</summary>
    public SelectionState CurrentSelectionState => _shown;

    /// <summary>Interactable itself and under groups that all allow interaction.</summary>
    public bool IsInteractable() => _interactable && Owner is not null && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>Whether this is the event system's selection.</summary>
    public bool IsSelected => _hasSelection;

    protected override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected override void OnEnable()
    {
        UISystem.Current.Selectables.Add(this);
        // Selected while its panel was still being activated (before this ran), it missed the select notice.
        _hasSelection = EventSystem.Current is { } es && es.CurrentSelectedGameObject == GameObject;
        Evaluate(true);
    }

    protected override void OnDisable()
    {
        UISystem.Current.Selectables.Remove(this);
        _pointerInside = _pointerDown = false;
        if (_hasSelection) EventSystem.Current?.SetSelectedGameObject(null);
        _hasSelection = false;
        _shown = (SelectionState)(-1);
        if (TargetGraphic) TargetGraphic!.StateTint = Maths.Color.White;
    }

    /// <summary>
    /// Makes this the event system's selection (plays the Selected transition). It works while the element's
    /// panel is still being activated, as a panel that selects its first button when enabled needs.
    /// </summary>
    public virtual void Select()
    {
        var es = EventSystem.Current;
        if (es is null || !Enabled) return;
        es.SetSelectedGameObject(GameObject);
    }

    private SelectionState Compute()
    {
        if (!IsInteractable()) return SelectionState.Disabled;
        if (_pointerDown) return SelectionState.Pressed;
        if (_hasSelection) return SelectionState.Selected;
        return _pointerInside ? SelectionState.Highlighted : SelectionState.Normal;
    }

    /// <summary>Recomputes the state and transitions if it changed.</summary>
    protected void Evaluate(bool instant)
    {
        if (!IsActiveAndEnabled) return;
        var s = Compute();
        if (s == _shown) return;
        _shown = s;
        DoStateTransition(s, instant);
    }

    /// <summary>Shows a state; the default tints <see cref="TargetGraphic"/> with <see cref="Colors"/>.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        if (TargetGraphic) TargetGraphic!.StateTint = Colors.For(state);
    }

    public virtual void OnCanvasGroupChanged() => Evaluate(true);

    public virtual void OnPointerEnter(PointerEventData eventData) { _pointerInside = true; Evaluate(false); }

    public virtual void OnPointerExit(PointerEventData eventData) { _pointerInside = false; Evaluate(false); }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        _pointerDown = true;
        Evaluate(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        _pointerDown = false;
        Evaluate(false);
    }

    public virtual void OnSelect(BaseEventData eventData) { _hasSelection = true; Evaluate(false); }

    public virtual void OnDeselect(BaseEventData eventData) { _hasSelection = false; Evaluate(false); }

    /// <summary>Moves the selection to the neighbour in the move's direction, if there is one.</summary>
    public virtual void OnMove(AxisEventData eventData)
    {
        var next = eventData.MoveDir switch
        {
            MoveDirection.Left => FindSelectableOnLeft(),
            MoveDirection.Right => FindSelectableOnRight(),
            MoveDirection.Up => FindSelectableOnUp(),
            MoveDirection.Down => FindSelectableOnDown(),
            _ => null,
        };
        if (next is not null && next.IsActiveAndEnabled && next.IsInteractable()) next.Select();
    }
}
