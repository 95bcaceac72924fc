using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Sets the game state (the setter announces the change first), then finishes.</summary>
public class ChangeGameState : StateGraphAction
{
#pragma warning disable IDE1006 // parameter names as graph files write them
    public GameManager.GameStateEnum state;
#pragma warning restore IDE1006

    public override void OnEnter()
    {
        GameManager.Instance.GameState = state;
        Finish();
    }
}
