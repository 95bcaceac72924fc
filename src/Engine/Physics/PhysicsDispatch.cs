using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Physics;

/// <summary>Delivers physics and pointer callbacks to the live behaviours of an object that override them.</summary>
internal static class PhysicsDispatch
{
    /// <summary>
    /// Sends a trigger callback. For a stay, a receiver enabled after <paramref name="lastStamp"/> (or every
    /// receiver, when a collider was) gets an enter instead, since it never heard of the overlap.
    /// </summary>
    public static void SendTrigger(GameObject target, Collider2D other, PhysicsHooks hook, long lastStamp, long colliderStamp)
    {
        var comps = target._components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || !b.IsActiveAndEnabled) continue;
            var h = hook;
            if (h == PhysicsHooks.TriggerStay && Math.Max(b._enableStamp, colliderStamp) > lastStamp) h = PhysicsHooks.TriggerEnter;
            if ((b.PhysicsHooks & h) == 0) continue;
            Call(b, h, other, null);
        }
    }

    /// <summary>Sends a collision or pointer callback to every live receiver on <paramref name="target"/>.</summary>
    public static void Send(GameObject target, PhysicsHooks hook, Collision2D? collision)
    {
        var comps = target._components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour b && b.IsActiveAndEnabled && (b.PhysicsHooks & hook) != 0) Call(b, hook, null, collision);
        }
    }

    /// <summary>Sends to a collider's object and, when different, its rigid body's object.</summary>
    public static void SendToCollider(Collider2D c, PhysicsHooks hook, Collision2D? collision)
    {
        if (!c) return;
        Send(c.GameObject, hook, collision);
        var rb = c._attached;
        if (rb is not null && !ReferenceEquals(rb.GameObject, c.GameObject)) Send(rb.GameObject, hook, collision);
    }

    private static void Call(Behaviour b, PhysicsHooks hook, Collider2D? other, Collision2D? collision)
    {
        try
        {
            b.RunPhysicsHook(hook, other, collision);
        }
        catch (Exception e)
        {
            Log.Exception(e, b);
        }
    }
}
