using Engine.Core;
using Engine.Input;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>
/// The wait of the confirm and cancel actions: two directions of a fresh copy of the controls, and the input
/// manager's shared button once it is not held, so a press that began before the state was entered never counts.
/// The first release of any of the three runs the callback once; ending the wait cancels every part of it.
/// </summary>
internal sealed class ReleaseWait
{
    private readonly Action<InputActionContext> _released;
    private Action? _then;
    private Controls? _controls;
    private InputAction? _shared;
    private CancellationTokenSource? _entry;

    public ReleaseWait() => _released = _ => Released();

    /// <summary>Starts waiting; <paramref name="then"/> runs on the first release.</summary>
    public void Begin(GameObject owner, Func<Controls.UIActions, (InputAction, InputAction)> directions, bool submit, Action then)
    {
        End();
        _then = then;
        _controls = new Controls();
        var (a, b) = directions(_controls.UI);
        a.Canceled += _released;
        b.Canceled += _released;
        a.Enable();
        b.Enable();
        if (InputManager.Instance is not { } input) return;
        _entry = CancellationTokenSource.CreateLinkedTokenSource(owner.DestroyCancellationToken);
        var shared = submit ? input.SubmitAction : input.CancelAction;
        Action listen = () =>
        {
            _shared = shared;
            shared.Canceled += _released;
        };
        if (submit) input.WaitSumbitButtonRelease(listen, _entry.Token);
        else input.WaitCancelButtonRelease(listen, _entry.Token);
    }

    private void Released()
    {
        var then = _then;
        _then = null;
        then?.Invoke();
    }

    /// <summary>Stops waiting: no release counts and no subscription is made afterwards.</summary>
    public void End()
    {
        _then = null;
        _entry?.Cancel();
        _entry?.Dispose();
        _entry = null;
        if (_shared is not null) _shared.Canceled -= _released;
        _shared = null;
        _controls?.Dispose();
        _controls = null;
    }
}
