using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Stops a running pipa and makes the skill usable again.</summary>
public class ResetPipaCD : StateGraphAction
{
    public override void OnEnter()
    {
        ActionNeeds.Have(this, SkillManager.Instance, "skill manager")?.ResetPipaCoolDown();
        Finish();
    }
}
