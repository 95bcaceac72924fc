namespace Engine.Physics;

/// <summary>Which colliders a query accepts: the default accepts every layer and triggers too.</summary>
public readonly record struct ContactFilter2D
{
    /// <summary>When set, only colliders on the layers of <see cref="LayerMask"/> pass.</summary>
    public bool UseLayerMask { get; init; }

    /// <summary>Layer bits (bit n = layer n, all 32 usable).</summary>
    public int LayerMask { get; init; }

    /// <summary>When set, triggers are left out.</summary>
    public bool IgnoreTriggers { get; init; }

    /// <summary>A filter that accepts everything.</summary>
    public static ContactFilter2D NoFilter => default;

    /// <summary>A filter for the layers of <paramref name="mask"/>.</summary>
    public static ContactFilter2D Layers(int mask) => new() { UseLayerMask = true, LayerMask = mask };

    /// <summary>Whether <paramref name="c"/> passes this filter.</summary>
    public bool Accepts(Collider2D c)
    {
        if (IgnoreTriggers && c.IsTrigger) return false;
        return !UseLayerMask || (LayerMask & (1 << c.GameObject.Layer)) != 0;
    }
}
