using System.Numerics;

namespace Engine.Physics;

/// <summary>The first collider a ray met (none: <see cref="Collider"/> is null and the hit converts to false). Distance and point in world units.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    /// <summary>The hit collider's object's transform, or null.</summary>
    public Core.Transform? Transform => Collider?.Transform;

    /// <summary>The hit collider's rigid body, or null.</summary>
    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}
