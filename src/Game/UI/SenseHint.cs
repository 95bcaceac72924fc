using Engine.Core;

namespace Tarnwick.BrenholtEngine;

/// <summary>The mouse over its collider: the enter list in play only, the exit list always.</summary>
public class SenseHint : Behaviour
{
    public EventList OnMouseEnterEvent = new(), OnMouseExitEvent = new();

    protected override void OnMouseEnter()
    {
        if (GameManager.HasInstance && GameManager.Instance.GameState == GameManager.GameStateEnum.InGamePlay) OnMouseEnterEvent.Invoke();
    }

    protected override void OnMouseExit() => OnMouseExitEvent.Invoke();
}
