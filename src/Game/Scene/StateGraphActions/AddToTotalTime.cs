using Engine.StateGraphs;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Leaves <see cref="AddTime"/> seconds of memory from now: the total becomes the clock's time plus it.</summary>
public class AddToTotalTime : StateGraphAction
{
    public float AddTime;

    public override void OnEnter()
    {
        if (MemoryTimeManager.Instance is { } clock) clock.total_time = clock.timer + AddTime;
        Finish();
    }
}
