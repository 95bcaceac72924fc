using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Queries and settings of the current host's physics world. Queries bring the world up to date with
/// transforms first, hit triggers, and take layer masks over all 32 layers.
/// </summary>
public static class Physics2D
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>Every layer but "Ignore Raycast" (2): what ray casts use when given no mask.</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    [ThreadStatic] private static List<Collider2D>? _scratch;

    private static List<Collider2D> Scratch => _scratch ??= [];

    private static PhysicsWorld2D World => PhysicsWorld2D.Of(EngineHost.Current);

    /// <summary>Acceleration of dynamic bodies, units per second squared (default from project settings).</summary>
    public static Vector2 Gravity { get => World.Gravity; set => World.Gravity = value; }

    /// <summary>Pushes transform changes to the physics world now (queries and steps already do this).</summary>
    public static void SyncTransforms() => World.PrepareQuery();

    /// <summary>The first collider on the layers of <paramref name="layerMask"/> along a ray of <paramref name="distance"/> units.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => World.Raycast(origin, direction, distance, ContactFilter2D.Layers(layerMask), Scratch);

    /// <summary>The first collider passing <paramref name="filter"/> along a ray.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, ContactFilter2D filter, float distance = float.PositiveInfinity)
        => World.Raycast(origin, direction, distance, filter, Scratch);

    /// <summary>The earliest-created collider within <paramref name="radius"/> of <paramref name="point"/>, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers)
    {
        var list = Scratch;
        var result = World.OverlapCircle(point, radius, ContactFilter2D.Layers(layerMask), list) > 0 ? list[0] : null;
        list.Clear();
        return result;
    }

    /// <summary>Every collider within <paramref name="radius"/> of <paramref name="point"/>, in creation order (a new array).</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers)
    {
        var list = Scratch;
        World.OverlapCircle(point, radius, ContactFilter2D.Layers(layerMask), list);
        var result = list.ToArray();
        list.Clear();
        return result;
    }

    /// <summary>Fills <paramref name="results"/> with the colliders within <paramref name="radius"/> of <paramref name="point"/>; returns how many. Allocates nothing.</summary>
    public static int OverlapCircle(Vector2 point, float radius, ContactFilter2D filter, List<Collider2D> results)
        => World.OverlapCircle(point, radius, filter, results);

    /// <summary>The earliest-created collider containing <paramref name="point"/>, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) => OverlapCircle(point, 0f, layerMask);

    /// <summary>Fills <paramref name="results"/> with the colliders overlapping <paramref name="collider"/> that pass <paramref name="filter"/>; returns how many.</summary>
    public static int OverlapCollider(Collider2D collider, ContactFilter2D filter, List<Collider2D> results)
        => World.OverlapCollider(collider, filter, results);

    /// <summary>Whether two colliders touch or overlap now (both enabled).</summary>
    public static bool IsTouching(Collider2D a, Collider2D b)
    {
        if (a is null || b is null || ReferenceEquals(a, b)) return false;
        World.PrepareQuery();
        return a.IsActiveAndEnabled && b.IsActiveAndEnabled && a._body is not null && b._body is not null
            && PhysicsWorld2D.Overlaps(a, b, PhysicsWorld2D.TouchSkin);
    }

    /// <summary>Whether a collider touches any collider passing <paramref name="filter"/>.</summary>
    public static bool IsTouching(Collider2D collider, ContactFilter2D filter)
    {
        var list = Scratch;
        bool any = World.OverlapCollider(collider, filter, list, PhysicsWorld2D.TouchSkin) > 0;
        list.Clear();
        return any;
    }

    /// <summary>Whether a collider touches any collider on the layers of <paramref name="layerMask"/>.</summary>
    public static bool IsTouchingLayers(Collider2D collider, int layerMask = AllLayers) => IsTouching(collider, ContactFilter2D.Layers(layerMask));

    /// <summary>Turns collisions and triggers between two layers off (or back on).</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.Matrix.Ignore(layer1, layer2, ignore);

    /// <summary>Whether collisions between two layers are off.</summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => !World.Matrix.Collides(layer1, layer2);

    /// <summary>The mask of layers that <paramref name="layer"/> collides with.</summary>
    public static int GetLayerCollisionMask(int layer) => World.Matrix.MaskOf(layer);
}
