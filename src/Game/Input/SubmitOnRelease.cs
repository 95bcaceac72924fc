using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The release half of the buttons that confirm on submit's release: once submit is up it listens to the input
/// manager's submit release and then performs the button's own submit when submit went down on it.
/// </summary>
internal sealed class SubmitOnRelease(Button owner, Func<bool> pressed, Action<bool> setPressed, Action<BaseEventData> submit)
{
    private Action<InputActionContext>? _handler;

    public void Listen()
    {
        if (InputManager.Instance is not { } input) return;
        _handler ??= Released;
        input.WaitSumbitButtonRelease(() =>
        {
            input.SubmitAction.Canceled -= _handler;
            input.SubmitAction.Canceled += _handler;
        }, owner.DestroyCancellationToken);
    }

    public void Stop()
    {
        if (_handler is not null && InputManager.Instance is { } input) input.SubmitAction.Canceled -= _handler;
    }

    public void Released(InputActionContext context)
    {
        if (!owner.IsAlive)
        {
            Stop();
            return;
        }
        if (!pressed()) return;
        submit(new BaseEventData(EventSystem.Current));
        setPressed(false);
    }
}
