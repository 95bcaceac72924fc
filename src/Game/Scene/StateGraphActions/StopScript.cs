using Engine.StateGraphs;
using OrvenaiLevelScriptSpace;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Stops every thread of the level script <see cref="scriptName"/>.</summary>
public class StopScript : StateGraphAction
{
    public string scriptName = "";

    public override void OnEnter()
    {
        OrvenaiLevelScript.StopScripting(scriptName);
        Finish();
    }
}
