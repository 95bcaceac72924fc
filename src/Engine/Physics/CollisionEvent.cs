using System.Numerics;

namespace Engine.Physics;

/// <summary>A contact that began during a step, kept until the step's callbacks go out. A has the lower creation id; the normal points from A to B.</summary>
internal struct CollisionEvent : IComparable<CollisionEvent>
{
    public Collider2D A;
    public Collider2D B;
    public Vector2 Normal;
    public Vector2 P0;
    public Vector2 P1;
    public int Count;

    public readonly int CompareTo(CollisionEvent other)
    {
        int c = A.InstanceId.CompareTo(other.A.InstanceId);
        return c != 0 ? c : B.InstanceId.CompareTo(other.B.InstanceId);
    }
}
