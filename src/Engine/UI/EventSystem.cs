using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Routes pointer, navigation, submit and cancel input to UI objects and owns the selection. Nothing is
/// selected until the game selects something. It reads no device itself: an input module (the
/// <see cref="Engine.Input.UIInputModule"/> beside it) calls <see cref="ProcessPointer"/>,
/// <see cref="ProcessScroll"/>, <see cref="ProcessMove"/>, <see cref="ProcessSubmit"/> and
/// <see cref="ProcessCancel"/>, as tests may.
/// </summary>
public sealed partial class EventSystem : Behaviour
{
    private static readonly List<EventSystem> NoSystems = [];
    private GameObject? _selected;
    private bool _selecting;
    private BaseEventData? _baseData;
    private AxisEventData? _axisData;

    /// <summary>The first live event system of the current host, or null.</summary>
    public static EventSystem? Current
    {
        get
        {
            var host = EngineHost.TryCurrent;
            var list = host?.GetService<UISystem>()?.EventSystems ?? NoSystems;
            return list.Count > 0 ? list[0] : null;
        }
    }

    /// <summary>Whether move, submit and cancel reach the selection.</summary>
    [SerializeField] public bool SendNavigationEvents { get; set; } = true;

    /// <summary>Pixels the pointer must move while pressed before a drag begins.</summary>
    [SerializeField] public float DragThreshold { get; set; } = 10f;

    /// <summary>The input module on this object while it is enabled, or null.</summary>
    public Engine.Input.UIInputModule? CurrentInputModule { get; internal set; }

    /// <summary>The selected object, or null (a destroyed one reads as null).</summary>
    public GameObject? CurrentSelectedGameObject => _selected ? _selected : null;

    protected override void OnEnable() => UISystem.Current.EventSystems.Add(this);

    protected override void OnDisable()
    {
        UISystem.Current.EventSystems.Remove(this);
        ReleaseAllPointers();
    }

    private BaseEventData BaseData()
    {
        var d = _baseData ??= new BaseEventData(this);
        d.Reset();
        return d;
    }

    /// <summary>Makes <paramref name="selected"/> (or nothing) the selection: the old one hears deselect, the new one select.</summary>
    public void SetSelectedGameObject(GameObject? selected)
    {
        if (_selecting) return;
        if (!selected) selected = null;
        if (selected == _selected && _selected is not null) return;
        _selecting = true;
        try
        {
            var old = _selected;
            _selected = selected;
            if (old) ExecuteEvents.Execute(old, BaseData(), ExecuteEvents.DeselectHandler);
            if (selected) ExecuteEvents.Execute(selected, BaseData(), ExecuteEvents.SelectHandler);
        }
        finally
        {
            _selecting = false;
        }
    }

    /// <summary>Sends a move to the selection; false when navigation events are off or nothing is selected.</summary>
    public bool ProcessMove(MoveDirection direction, System.Numerics.Vector2 vector = default)
    {
        if (!SendNavigationEvents || !CurrentSelectedGameObject || direction == MoveDirection.None) return false;
        var d = _axisData ??= new AxisEventData(this);
        d.Reset();
        d.MoveDir = direction;
        d.MoveVector = vector;
        return ExecuteEvents.Execute(CurrentSelectedGameObject, d, ExecuteEvents.MoveHandler);
    }

    /// <summary>Sends submit to the selection; false when navigation events are off or nothing handled it.</summary>
    public bool ProcessSubmit()
        => SendNavigationEvents && ExecuteEvents.Execute(CurrentSelectedGameObject, BaseData(), ExecuteEvents.SubmitHandler);

    /// <summary>Sends cancel to the selection; false when navigation events are off or nothing handled it.</summary>
    public bool ProcessCancel()
        => SendNavigationEvents && ExecuteEvents.Execute(CurrentSelectedGameObject, BaseData(), ExecuteEvents.CancelHandler);

    /// <summary>Simulated events sent straight to one object, as a pointer or pad would (no raycast).</summary>
    public void SendPointerDown(GameObject target) => ExecuteEvents.Execute(target, SimulatedPointer(target), ExecuteEvents.PointerDownHandler);

    public void SendPointerUp(GameObject target) => ExecuteEvents.Execute(target, SimulatedPointer(target), ExecuteEvents.PointerUpHandler);

    public void SendPointerEnter(GameObject target) => ExecuteEvents.Execute(target, SimulatedPointer(target), ExecuteEvents.PointerEnterHandler);

    public void SendPointerExit(GameObject target) => ExecuteEvents.Execute(target, SimulatedPointer(target), ExecuteEvents.PointerExitHandler);

    public void SendSubmit(GameObject target) => ExecuteEvents.Execute(target, BaseData(), ExecuteEvents.SubmitHandler);

    public void SendDeselect(GameObject target) => ExecuteEvents.Execute(target, BaseData(), ExecuteEvents.DeselectHandler);

    private PointerEventData? _simulated;

    private PointerEventData SimulatedPointer(GameObject target)
    {
        var d = _simulated ??= new PointerEventData(this) { PointerId = int.MinValue };
        d.Reset();
        d.PointerPress = target;
        d.PointerEnter = target;
        d.EligibleForClick = true;
        return d;
    }
}
