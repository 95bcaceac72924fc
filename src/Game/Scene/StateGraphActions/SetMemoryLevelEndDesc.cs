using Engine.StateGraphs;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Sets the level-end panel's description to the text of the key <see cref="desc_en"/> (<see cref="desc_cn"/> is kept for old graphs).</summary>
public class SetMemoryLevelEndDesc : StateGraphAction
{
    public string desc_cn = "";
    public string desc_en = "";

    public override void OnEnter()
    {
        MemoryTimeManager.Instance?.SetDesc(ActionTexts.Of(desc_en));
        Finish();
    }
}
