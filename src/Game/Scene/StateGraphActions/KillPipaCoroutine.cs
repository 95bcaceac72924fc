using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Stops the running pipa, if any (the cool-down stays as it is).</summary>
public class KillPipaCoroutine : StateGraphAction
{
    public override void OnEnter()
    {
        ActionNeeds.Have(this, SkillManager.Instance, "skill manager")?.KillPipaCoroutine();
        Finish();
    }
}
