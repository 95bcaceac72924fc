using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Sets the game state (the setter announces the change first), then finishes.</summary>
public class ChangeGameState : StateGraphAction
{
    public GameManager.GameStateEnum state;

    public override void OnEnter()
    {
        if (ActionNeeds.Game(this) is { } gm) gm.GameState = state;
        Finish();
    }
}
