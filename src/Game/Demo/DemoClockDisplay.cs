using Engine.Core;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace Game.Demo;

/// <summary>Demo: shows the memory clock's time on the facade's time text and bar every frame.</summary>
public sealed class DemoClockDisplay : Behaviour
{
    protected override void Update()
    {
        if (MemoryTimeManager.Instance is not { } clock || GUIManager.Instance is not { } gui) return;
        gui.SetTimeText(clock.timer);
        gui.SetTimeBar(clock.timer, clock.total_time);
    }
}
