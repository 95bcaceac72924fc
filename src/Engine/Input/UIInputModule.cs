using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Input;

/// <summary>
/// Feeds the UI event system from input actions: point and the three clicks drive pointer −1 while a mouse
/// exists, scroll goes to it, each finger on the touch screen is a pointer of its slot number, and move,
/// submit and cancel go to the selection. The actions are found by name ("UI/Point"…) in
/// <see cref="ActionsAsset"/>; a module given none takes the host's <see cref="InputSystem.DefaultUIActions"/>,
/// or else a built-in set. Navigation repeats after
/// <see cref="MoveRepeatDelay"/> and then every <see cref="MoveRepeatRate"/> seconds of real time.
/// </summary>
public sealed partial class UIInputModule : Behaviour
{
    private enum Slot { Point, LeftClick, RightClick, MiddleClick, ScrollWheel, Move, Submit, Cancel, Count }

    private readonly InputAction?[] _actions = new InputAction?[(int)Slot.Count];
    private readonly bool[] _enabledByUs = new bool[(int)Slot.Count];
    private readonly bool[] _touchDriven = new bool[RawInputState.MaxTouches];
    private InputActionAsset? _asset;
    private bool _assetGiven;
    private InputSystem? _input;
    private EventSystem? _ownEventSystem;
    private bool _mouseDriven;
    private MoveDirection _moveDirection;
    private double _nextMoveTime;

    [SerializeField] public string PointActionName { get; set; } = "UI/Point";
    [SerializeField] public string LeftClickActionName { get; set; } = "UI/LeftClickForUI";
    [SerializeField] public string RightClickActionName { get; set; } = "UI/RightClickForUI";
    [SerializeField] public string MiddleClickActionName { get; set; } = "UI/MiddleClickForUI";
    [SerializeField] public string ScrollWheelActionName { get; set; } = "UI/ScrollWheel";
    [SerializeField] public string MoveActionName { get; set; } = "UI/LSDPadNavigate";
    [SerializeField] public string SubmitActionName { get; set; } = "UI/Submit";
    [SerializeField] public string CancelActionName { get; set; } = "UI/Cancel";

    /// <summary>Real seconds a held direction waits before it repeats.</summary>
    [SerializeField] public float MoveRepeatDelay { get; set; } = 0.5f;

    /// <summary>Real seconds between repeats after the first.</summary>
    [SerializeField] public float MoveRepeatRate { get; set; } = 0.1f;

    /// <summary>The asset the actions are looked up in; setting it while enabled switches to its actions at once.</summary>
    public InputActionAsset? ActionsAsset
    {
        get => _asset;
        set
        {
            _assetGiven = value is not null;
            if (value == _asset) return;
            _asset = value;
            if (_input is not null) BindAll();
        }
    }

    public InputAction? Point => _actions[(int)Slot.Point];
    public InputAction? LeftClick => _actions[(int)Slot.LeftClick];
    public InputAction? RightClick => _actions[(int)Slot.RightClick];
    public InputAction? MiddleClick => _actions[(int)Slot.MiddleClick];
    public InputAction? ScrollWheel => _actions[(int)Slot.ScrollWheel];

    /// <summary>The navigation action; replace it while a component needs its own and put the old one back after.</summary>
    public InputAction? Move
    {
        get => _actions[(int)Slot.Move];
        set => Assign(Slot.Move, value);
    }

    /// <summary>The submit action; its binding 0 is the pad button, so overrides at index 0 swap the pad's confirm.</summary>
    public InputAction? Submit => _actions[(int)Slot.Submit];

    /// <summary>The cancel action; binding 0 is the pad button.</summary>
    public InputAction? Cancel => _actions[(int)Slot.Cancel];

    protected override void OnEnable()
    {
        _input = InputSystem.Current;
        _ownEventSystem = GetComponent<EventSystem>();
        if (_ownEventSystem is not null) _ownEventSystem.CurrentInputModule = this;
        _input.UIModules.Add(this);
        BindAll();
    }

    protected override void OnDisable()
    {
        _input?.UIModules.Remove(this);
        ReleasePointers(Target());
        for (int i = 0; i < _actions.Length; i++) Assign((Slot)i, null);
        if (_ownEventSystem is not null && _ownEventSystem.CurrentInputModule == this) _ownEventSystem.CurrentInputModule = null;
        _input = null;
        _moveDirection = MoveDirection.None;
    }

    // The host's default set changed: a module on defaults takes the new one.
    internal void RebindDefaultActions()
    {
        if (_assetGiven || _input is null) return;
        _asset = null;
        BindAll();
    }

    private void BindAll()
    {
        var asset = _asset ??= _input?.DefaultUIActions?.Invoke() ?? CreateDefaultActions();
        Assign(Slot.Point, asset.FindAction(PointActionName));
        Assign(Slot.LeftClick, asset.FindAction(LeftClickActionName));
        Assign(Slot.RightClick, asset.FindAction(RightClickActionName));
        Assign(Slot.MiddleClick, asset.FindAction(MiddleClickActionName));
        Assign(Slot.ScrollWheel, asset.FindAction(ScrollWheelActionName));
        Assign(Slot.Move, asset.FindAction(MoveActionName));
        Assign(Slot.Submit, asset.FindAction(SubmitActionName));
        Assign(Slot.Cancel, asset.FindAction(CancelActionName));
        _input?.RaiseUIModuleBound(this);
    }

    // The module enables what it reads and disables on the way out only what it enabled itself.
    private void Assign(Slot slot, InputAction? action)
    {
        int i = (int)slot;
        var old = _actions[i];
        if (old == action) return;
        if (old is not null && _enabledByUs[i] && !UsedElsewhere(old, i)) old.Disable();
        _actions[i] = action;
        _enabledByUs[i] = false;
        if (action is null || _input is null) return;
        if (!action.Enabled)
        {
            action.Enable();
            _enabledByUs[i] = true;
        }
        if (slot == Slot.Move) _moveDirection = MoveDirection.None;
    }

    private bool UsedElsewhere(InputAction action, int except)
    {
        for (int i = 0; i < _actions.Length; i++)
            if (i != except && _actions[i] == action) return true;
        return false;
    }

    private EventSystem? Target()
        => _ownEventSystem is not null && _ownEventSystem.IsActiveAndEnabled ? _ownEventSystem : EventSystem.Current;

    /// <summary>One frame of UI input; runs in the input phase after the actions.</summary>
    internal void Process()
    {
        var events = Target();
        if (events is null || _input is null) return;
        ProcessMouse(events, _input);
        ProcessTouches(events, _input.Touchscreen);
        ProcessNavigation(events);
    }

    private void ProcessMouse(EventSystem events, InputSystem input)
    {
        var point = Point;
        if (input.Mouse is null || point is null || !point.Enabled)
        {
            if (_mouseDriven) events.RemovePointer(-1);
            _mouseDriven = false;
            return;
        }
        _mouseDriven = true;
        // A pass-through point reports changes only: until the mouse first moves after the module was enabled
        // (in a new scene), the pointer is where the mouse is.
        var at = point.ActiveControl is null ? input.Mouse.Position : point.ReadValue<Vector2>();
        events.ProcessPointer(-1, at, LeftClick?.IsPressed() ?? false);
        events.ProcessPointerButton(-1, PointerButton.Right, RightClick?.IsPressed() ?? false);
        events.ProcessPointerButton(-1, PointerButton.Middle, MiddleClick?.IsPressed() ?? false);
        var scroll = ScrollWheel?.ReadValue<Vector2>() ?? default;
        if (scroll != Vector2.Zero) events.ProcessScroll(-1, scroll);
    }

    private void ProcessTouches(EventSystem events, Touchscreen? screen)
    {
        for (int i = 0; i < _touchDriven.Length; i++)
        {
            bool down = screen is not null && screen.IsDown(i);
            if (down)
            {
                events.ProcessPointer(i, screen!.Position(i), true);
                _touchDriven[i] = true;
            }
            else if (_touchDriven[i])
            {
                if (screen is not null) events.ProcessPointer(i, screen.Position(i), false);
                events.RemovePointer(i);
                _touchDriven[i] = false;
            }
        }
    }

    private void ProcessNavigation(EventSystem events)
    {
        var move = Move;
        var vector = move is { Enabled: true } ? move.ReadValue<Vector2>() : default;
        var direction = DirectionOf(vector);
        double now = _input!.UnscaledTime;
        if (direction == MoveDirection.None) _moveDirection = MoveDirection.None;
        else if (direction != _moveDirection)
        {
            _moveDirection = direction;
            _nextMoveTime = now + MoveRepeatDelay;
            events.ProcessMove(direction, vector);
        }
        // A tiny allowance so a repeat due exactly on a frame boundary is not pushed a frame late by rounding.
        else if (now + 1e-6 >= _nextMoveTime)
        {
            _nextMoveTime = now + MoveRepeatRate;
            events.ProcessMove(direction, vector);
        }
        if (Submit?.WasPressedThisFrame() == true) events.ProcessSubmit();
        if (Cancel?.WasPressedThisFrame() == true) events.ProcessCancel();
    }

    private static MoveDirection DirectionOf(Vector2 v)
    {
        if (v == Vector2.Zero) return MoveDirection.None;
        if (MathF.Abs(v.X) > MathF.Abs(v.Y)) return v.X > 0f ? MoveDirection.Right : MoveDirection.Left;
        return v.Y > 0f ? MoveDirection.Up : MoveDirection.Down;
    }

    private void ReleasePointers(EventSystem? events)
    {
        if (events is null) return;
        if (_mouseDriven) events.RemovePointer(-1);
        _mouseDriven = false;
        for (int i = 0; i < _touchDriven.Length; i++)
        {
            if (_touchDriven[i]) events.RemovePointer(i);
            _touchDriven[i] = false;
        }
    }
}
