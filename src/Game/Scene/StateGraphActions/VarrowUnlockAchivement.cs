using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Records the achievement of that member name (an unknown name records nothing).</summary>
public class VarrowUnlockAchivement : StateGraphAction
{
    public string AchivementName = "";

    public override void OnEnter()
    {
        VarrowLevelScript.UnlockAchievementAsync(AchivementName);
        Finish();
    }
}
