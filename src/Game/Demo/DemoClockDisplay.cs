using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace Game.Demo;

/// <summary>Demo: shows the memory clock's display when the level starts; the clock itself draws its time and fill.</summary>
// TODO(story): the memory-level commands show the time bar from a script line; this component goes then.
public sealed class DemoClockDisplay : Behaviour
{
    protected override void Start() => GUIManager.Instance?.SetTimerSplash(true);
}
