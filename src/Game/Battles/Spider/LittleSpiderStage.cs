using Engine.Core;
using Tarnwick.BrenholtEngine;

/// <summary>The little spiders' stretch: a death there takes back what was picked up in it.</summary>
public class LittleSpiderStage : Behaviour
{
    private const int Taken = 278, Found = 277;

    /// <summary>Removes items 278 and 277 from the bag, silently, where held (the death screen's open calls it).</summary>
    [SceneCallable]
    public void RemoveAfterDead()
    {
        if (ItemManager.Instance is not { } bag) return;
        if (bag.HasItem(Taken)) bag.RemoveItemByID(Taken, false);
        if (bag.HasItem(Found)) bag.RemoveItemByID(Found, false);
    }
}
