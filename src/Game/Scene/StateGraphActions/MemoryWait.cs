using Engine.StateGraphs;
using Engine.Timing;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>
/// Waits <see cref="time"/> seconds of memory time (frame time × the clock's time scale, so nothing passes while
/// memory time is paused), or of real time with <see cref="realTime"/> or outside a memory level; then finishes
/// and raises <see cref="finishEvent"/>. A time of 0 or less raises it in the entry frame.
/// </summary>
public class MemoryWait : StateGraphAction
{
    public float time = 1f;
    public string finishEvent = "";
    public bool realTime;

    private float _startedAt;
    private float _elapsed;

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
            SendEvent(finishEvent);
            Finish();
            return;
        }
        if (MemoryTimeManager.Instance is null) realTime = true;
        _startedAt = GameTime.RealtimeSinceStartup;
        _elapsed = 0f;
    }

    public override void OnUpdate()
    {
        if (realTime) _elapsed = GameTime.RealtimeSinceStartup - _startedAt;
        else _elapsed += GameTime.DeltaTime * (MemoryTimeManager.Instance?.TimeScale ?? 1f);
        if (_elapsed < time) return;
        Finish();
        SendEvent(finishEvent);
    }
}
