namespace Engine.Physics;

/// <summary>Two overlapping colliders, at least one a trigger; A has the lower creation id. Stamp is the enable clock at the pass that found it.</summary>
internal struct TriggerPair : IComparable<TriggerPair>
{
    public Collider2D A;
    public Collider2D B;
    public long Stamp;

    public readonly int CompareTo(TriggerPair other)
    {
        int c = A.InstanceId.CompareTo(other.A.InstanceId);
        return c != 0 ? c : B.InstanceId.CompareTo(other.B.InstanceId);
    }
}
