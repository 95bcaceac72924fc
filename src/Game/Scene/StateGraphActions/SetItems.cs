using Engine.Diagnostics;
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>
/// Makes <see cref="itemIds"/> the bag's contents. The ids are copied into the bag's own eight slots, so the
/// bag and a later save never share the graph's array: a short list leaves the other slots empty, a long one is
/// cut (logged). Then the bag is compacted and announced.
/// </summary>
public class SetItems : StateGraphAction
{
    public int[] itemIds = [];

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, ItemManager.Instance, "bag") is { } bag)
        {
            var slots = bag.itemIdList;
            var ids = itemIds ?? [];
            for (int i = 0; i < slots.Length; i++) slots[i] = i < ids.Length ? ids[i] : -1;
            if (ids.Length > slots.Length) Log.Warning($"SetItems: {ids.Length} ids for {slots.Length} slots; the ids past {slots.Length} were left out.");
            bag.UpdateBag();
        }
        Finish();
    }
}
