/*
 * Finds by reflection which callbacks of Behaviour a type overrides and packs them into one
 * PhysicsHooks mask. Of answers from a shared cache and on a miss calls Compute, which matches the
 * type's methods against the names in Hooks.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;

namespace Engine.Physics;

/// <summary>Which physics hooks each behaviour type overrides, worked out once per type.</summary>
internal static class PhysicsHookTable
{
    private static readonly ConcurrentDictionary<Type, PhysicsHooks> Cache = new();

    private static readonly (string Name, PhysicsHooks Hook)[] Hooks =
    [
        ("OnTriggerEnter2D", PhysicsHooks.TriggerEnter),
        ("OnTriggerStay2D", PhysicsHooks.TriggerStay),
        ("OnTriggerExit2D", PhysicsHooks.TriggerExit),
        ("OnCollisionEnter2D", PhysicsHooks.CollisionEnter),
        ("OnMouseEnter", PhysicsHooks.MouseEnter),
        ("OnMouseExit", PhysicsHooks.MouseExit),
        ("OnMouseOver", PhysicsHooks.MouseOver),
        ("OnMouseDown", PhysicsHooks.MouseDown),
        ("OnMouseUp", PhysicsHooks.MouseUp),
        ("OnMouseUpAsButton", PhysicsHooks.MouseUpAsButton),
        ("OnMouseDrag", PhysicsHooks.MouseDrag),
    ];

    /// <summary>
    /// Threads that miss at the same moment may each run Compute; they get the same mask, since it
    /// depends on the type alone.
    /// </summary>
    public static PhysicsHooks Of(Type type) => Cache.GetOrAdd(type, static t => Compute(t));

    private static PhysicsHooks Compute(Type type)
    {
        var result = PhysicsHooks.None;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        foreach (var (name, hook) in Hooks)
        {
            foreach (var m in type.GetMethods(flags))
            {
                if (m.Name != name || m.DeclaringType == typeof(Behaviour)) continue;
                // A matching name is not enough: tracing back to the base definition leaves out
                // overloads and methods that hide the callback with new. A type overriding
                // OnTriggerEnter2D and OnMouseDown gets 1 | 128 = 129.
                if (m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) result |= hook;
            }
        }
        return result;
    }
}
