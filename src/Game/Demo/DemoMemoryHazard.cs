using Engine.Core;
using Engine.Physics;
using Tarnwick.BrenholtEngine;

namespace Game.Demo;

/// <summary>Demo: a hazard of the chapter's memory level; the hero dying in it sees the death screen's memory variant.</summary>
public sealed class DemoMemoryHazard : Behaviour
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Player")) GUIManager.Instance?.SetDeadPanelDLCMemoryLevel();
    }
}
