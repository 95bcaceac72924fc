using Engine.Core;
using Tarnwick.BrenholtEngine;

/// <summary>
/// A villager's walking flag: while it walks, its interaction zone (on it or among its children) ignores the
/// pointer, so clicks do not land on a moving figure. Its walking state's <see cref="npc_walk"/> calls it.
/// </summary>
public class NPC_Behaviour : Behaviour
{
    public bool isWalking;

    [SceneCallable]
    public void StartWalk()
    {
        isWalking = true;
        if (GetComponentInChildren<ItemZone>() is { } zone) zone.EnableMouseInteraction = false;
    }

    [SceneCallable]
    public void StopWalk()
    {
        isWalking = false;
        if (GetComponentInChildren<ItemZone>() is { } zone) zone.EnableMouseInteraction = true;
    }

    [SceneCallable]
    public void Flip()
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = s with { X = -s.X };
    }
}
