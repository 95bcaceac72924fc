using Engine.StateGraphs;

namespace StateGraphActions;

/// <summary>Empties the bag and drops the active item.</summary>
public class ClearPlayerBag : StateGraphAction
{
    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, ItemManager.Instance, "bag") is not null) ItemManager.ClearBag();
        Finish();
    }
}

/// <summary>The same as <see cref="ClearPlayerBag"/>, under the name older graphs use.</summary>
public class RemoveItems : ClearPlayerBag;
