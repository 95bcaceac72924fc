using Engine.StateGraphs;

namespace StateGraphActions;

/// <summary>Waits for right (d-pad or stick) or the submit button to be released, then sends <see cref="eventName"/> to its own graph and finishes.</summary>
public class ConfirmEvent : StateGraphAction
{
    public string eventName = "";

    private readonly ReleaseWait _wait = new();

    public override void OnEnter() => _wait.Begin(Owner, static ui => (ui.DPadRight, ui.LeftStickRight), true, () =>
    {
        SendEvent(eventName);
        Finish();
    });

    public override void OnExit() => _wait.End();
}
