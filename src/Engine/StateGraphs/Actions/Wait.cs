/*
 * Entry fixes a deadline on the chosen clock, and each update compares that clock with it.
 */
namespace Engine.StateGraphs.Actions;

/// <summary>Waits <see cref="time"/> seconds (game time unless <see cref="realTime"/>), then finishes and sends <see cref="finishEvent"/>.</summary>
public sealed class Wait : StateGraphAction
{
    public float time = 1f;
    public string finishEvent = "";
    public bool realTime;

    /// <summary>
    /// Measured on the clock Now reads, so realTime must not change during a wait.
    /// </summary>
    private double _endsAt;

    public override void Reset()
    {
        time = 1f;
        finishEvent = "";
        realTime = false;
    }

    public override void OnEnter()
    {
        if (time <= 0f)
        {
            Done();
            return;
        }
        _endsAt = Now() + time;
    }

    public override void OnUpdate()
    {
        // The small tolerance keeps rounding in the clock from costing an extra frame.
        if (Now() >= _endsAt - 1e-6) Done();
    }

    private double Now() => realTime ? Graph.Host.Clock.UnscaledTime : Graph.Host.Clock.Time;

    private void Done()
    {
        Finish();
        SendEvent(finishEvent);
    }
}
