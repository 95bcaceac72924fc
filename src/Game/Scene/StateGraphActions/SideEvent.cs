using Engine.Input;
using Engine.StateGraphs;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>
/// Waits for the stick or d-pad to be pushed past <see cref="ButtonInputThreshold"/> to one side (strictly), or for
/// any finger to touch the screen, then sends <see cref="eventName"/> to its own graph and finishes. Each visit of
/// its state has its own controls and finger listener, both let go when the state is left.
/// </summary>
public abstract class SideEvent : StateGraphAction
{
    public const float ButtonInputThreshold = 0.6f;

    public string eventName = "";

    private readonly Action<Finger> _fingerDown;
    private Controls? _controls;
    private bool _touched, _listening;

    protected SideEvent() => _fingerDown = _ => Touched();

    /// <summary>Whether an x of <paramref name="x"/> (the navigation action's value, after its dead zone) is a push to this action's side.</summary>
    public abstract bool Pushed(float x);

    public override void OnEnter()
    {
        _touched = false;
        InputSystem.Current.EnhancedTouch.FingerDown += _fingerDown;
        _listening = true;
        _controls = new Controls();
        _controls.UI.LSDPadNavigate.Enable();
    }

    public override void OnUpdate()
    {
        if (!_touched && (_controls is null || !Pushed(_controls.UI.LSDPadNavigate.ReadValue<System.Numerics.Vector2>().X))) return;
        SendEvent(eventName);
        Finish();
    }

    public override void OnExit()
    {
        StopListening();
        _controls?.Dispose();
        _controls = null;
    }

    private void Touched()
    {
        _touched = true;
        StopListening();
    }

    private void StopListening()
    {
        if (!_listening) return;
        _listening = false;
        InputSystem.Current.EnhancedTouch.FingerDown -= _fingerDown;
    }
}
