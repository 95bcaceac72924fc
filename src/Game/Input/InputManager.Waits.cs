using Engine.Core;
using Engine.Input;
using Engine.Async;

namespace Tarnwick.BrenholtEngine;

public partial class InputManager
{
    /// <summary>Runs <paramref name="action"/> once an input manager is registered (checked once per frame), unless cancelled first.</summary>
    public static void WaitInputManager(Action action, CancellationToken token)
    {
        if (HasInstance)
        {
            if (!token.IsCancellationRequested) action();
            return;
        }
        WaitThen(static () => HasInstance, action, token).Forget();
    }

    /// <summary>
    /// Runs <paramref name="releaseAction"/> once <paramref name="inputAction"/> is not held: at once when it is
    /// not held now (even with a cancelled token), else in the update phase of the frame it comes up, unless cancelled.
    /// </summary>
    public static void WaitButtonRelease(InputAction inputAction, Action releaseAction, CancellationToken token)
    {
        if (!inputAction.IsPressed())
        {
            releaseAction();
            return;
        }
        // Not held also covers an action disabled while waiting (the confirm swap), which never reports a release.
        WaitThen(() => !inputAction.IsPressed(), releaseAction, token).Forget();
    }

    /// <summary>As <see cref="WaitButtonRelease"/> on <see cref="SubmitAction"/>.</summary>
    public void WaitSumbitButtonRelease(Action action, CancellationToken token) => WaitButtonRelease(SubmitAction, action, token);

    /// <summary>As <see cref="WaitButtonRelease"/> on <see cref="CancelAction"/>.</summary>
    public void WaitCancelButtonRelease(Action action, CancellationToken token) => WaitButtonRelease(CancelAction, action, token);

    // The continuation runs inline where the frame completes the wait (the update phase, on the main thread),
    // whatever context the caller had; a cancelled wait never runs the action.
    private static Task WaitThen(Func<bool> done, Action action, CancellationToken token)
        => EngineHost.Current.Tasks.WaitUntil(done, TaskPhase.Update, token).ContinueWith(t =>
        {
            if (t.IsCompletedSuccessfully && !token.IsCancellationRequested) action();
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
}
