using Engine.StateGraphs;

namespace StateGraphActions;

/// <summary>Waits for left (stick or d-pad) or the cancel button to be released, then sends <see cref="eventName"/> to its own graph and finishes.</summary>
public class CancelEvent : StateGraphAction
{
    public string eventName = "";

    private readonly ReleaseWait _wait = new();

    public override void OnEnter() => _wait.Begin(Owner, static ui => (ui.LeftStickLeft, ui.DPadLeft), false, () =>
    {
        SendEvent(eventName);
        Finish();
    });

    public override void OnExit() => _wait.End();
}
