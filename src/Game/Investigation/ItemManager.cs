using Engine.Core;
using Game.Core;
using Tarnwick.BrenholtEngine;

/// <summary>The scene's bag manager. Only the bag array and its redraw, which the save code uses so far.</summary>
public class ItemManager : Behaviour
{
    /// <summary>The item id in each of the eight slots, -1 for an empty slot.</summary>
    public int[] itemIdList = GameData.EmptyBag();

    /// <summary>Raised with the bag array after every bag change, so that bag views redraw.</summary>
    public event Action<int[]>? UpdateBagEvent;

    /// <summary>The scene's bag manager, looked up on first use or after the previous one was destroyed; null without a bag.</summary>
    public static ItemManager? Instance => InstanceSlot<ItemManager>.Find();

    /// <summary>Moves empty slots to the end keeping the order of the others, sorts the held ids in a memory level, and raises <see cref="UpdateBagEvent"/>.</summary>
    public void UpdateBag()
    {
        int held = 0;
        for (int i = 0; i < itemIdList.Length; i++)
        {
            if (itemIdList[i] == -1) continue;
            itemIdList[held++] = itemIdList[i];
        }
        for (int i = held; i < itemIdList.Length; i++) itemIdList[i] = -1;
        if (LevelManager.Instance is { inMemory: true }) Array.Sort(itemIdList, 0, held);
        UpdateBagEvent?.Invoke(itemIdList);
    }
}
