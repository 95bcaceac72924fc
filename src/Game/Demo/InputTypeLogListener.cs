/*
 * Waits for the input manager from enable to disable, then logs each input type it announces.
 */
using Engine.Core;
using Engine.Diagnostics;
using Tarnwick.BrenholtEngine;

namespace Game.Demo;

/// <summary>Demo: writes the input type to the log each time the input manager announces it.</summary>
public sealed class InputTypeLogListener : Behaviour
{
    private InputManager? _input;
    private CancellationTokenSource? _wait;

    protected override void OnEnable()
    {
        _wait = new CancellationTokenSource();
        InputManager.WaitInputManager(Subscribe, _wait.Token);
    }

    protected override void OnDisable()
    {
        // Ends a wait still pending, so that a disabled listener is not subscribed late.
        _wait?.Cancel();
        _wait = null;
        // Unsubscribes from the instance stored by Subscribe, not from whatever Instance returns
        // now; null means Subscribe never got one.
        if (_input is not null) _input.输入类型有变化 -= 输入类型变化;
        _input = null;
    }

    private void Subscribe()
    {
        _input = InputManager.Instance;
        if (_input is not null) _input.输入类型有变化 += 输入类型变化;
    }

    private void 输入类型变化(输入类型 type) => Log.Info($"Input type: {type}");
}
