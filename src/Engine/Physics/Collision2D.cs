using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// What a collision-enter callback receives. The instance is reused for the next callback, so read it
/// inside the callback and keep only the values.
/// </summary>
public sealed class Collision2D
{
    private readonly ContactPoint2D[] _contacts = new ContactPoint2D[2];

    /// <summary>The other collider.</summary>
    public Collider2D Collider { get; private set; } = null!;

    /// <summary>The receiver's own collider.</summary>
    public Collider2D OtherCollider { get; private set; } = null!;

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other collider's rigid body, if any.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>Number of contact points (1 or 2).</summary>
    public int ContactCount { get; private set; }

    /// <summary>A contact point by index (0 to <see cref="ContactCount"/> − 1).</summary>
    public ContactPoint2D GetContact(int index) => _contacts[index];

    internal void Set(Collider2D self, Collider2D other, in CollisionEvent e, bool flipNormal)
    {
        OtherCollider = self;
        Collider = other;
        ContactCount = e.Count;
        var n = flipNormal ? -e.Normal : e.Normal;
        _contacts[0] = new ContactPoint2D(e.P0, n);
        _contacts[1] = new ContactPoint2D(e.P1, n);
    }
}
