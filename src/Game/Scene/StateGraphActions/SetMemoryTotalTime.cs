using Engine.Diagnostics;
using Engine.StateGraphs;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Sets the memory's length. Zero or less would break the time bar's division, so it is refused with a log line.</summary>
public class SetMemoryTotalTime : StateGraphAction
{
    public float TotalTime;

    public override void OnEnter()
    {
        if (MemoryTimeManager.Instance is { } clock)
        {
            if (TotalTime > 0f) clock.total_time = TotalTime;
            else Log.Warning($"SetMemoryTotalTime: a memory lasts more than 0 s, not {TotalTime}; it stays {clock.total_time}.");
        }
        Finish();
    }
}
