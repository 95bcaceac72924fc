using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Uses the pipa skill as its button does (refused unless owned, allowed here and the hero in play).</summary>
public class Pipa : StateGraphAction
{
    public override void OnEnter()
    {
        ActionNeeds.Have(this, GUIManager.Instance, "interface")?.Pipa();
        Finish();
    }
}
