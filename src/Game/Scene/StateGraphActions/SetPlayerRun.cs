using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Lets the hero run and starts the run, or stops it and takes the run away.</summary>
public class SetPlayerRun : StateGraphAction
{
    public bool RunState;

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, ActionNeeds.Game(this)?.Player, "hero") is { } hero) {
            if (RunState)
            {
                hero.Permissions.RunEnabled = true;
                hero.RunStart();
            }
            else
            {
                hero.RunStop();
                hero.Permissions.RunEnabled = false;
            }
        }
        Finish();
    }
}
