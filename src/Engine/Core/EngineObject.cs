namespace Engine.Core;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null and converts to false,
/// so game code can keep references to things that may be gone and test them cheaply.
/// </summary>
public abstract class EngineObject
{
    private static long _nextId;

    internal bool _destroyed;
    internal bool _destroyQueued;

    /// <summary>Process-unique creation number; also the tie-breaker for stable orders.</summary>
    public long InstanceId { get; } = Interlocked.Increment(ref _nextId);

    /// <summary>False once the object has been destroyed at the end of a frame.</summary>
    public bool IsAlive => !_destroyed;

    /// <summary>The object's name (a component answers with its object's name).</summary>
    public abstract string Name { get; set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNone = a is null || a._destroyed;
        bool bNone = b is null || b._destroyed;
        if (aNone || bNone) return aNone && bNone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <summary>True for a live object, false for null or a destroyed one.</summary>
    public static implicit operator bool(EngineObject? o) => o is not null && !o._destroyed;

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && _destroyed;

    public override int GetHashCode() => InstanceId.GetHashCode();

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Destroys an object or component at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f) => EngineHost.Current.World.Destroy(target, delay);

    /// <summary>Copies an object tree (template or live) into the active scene; the copy is named "Name(Clone)".</summary>
    public static GameObject Instantiate(GameObject original) => EngineHost.Current.World.Instantiate(original, null, false, null);

    /// <summary>Copies an object tree under <paramref name="parent"/>; local values are kept unless <paramref name="worldPositionStays"/>.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent, bool worldPositionStays = false)
        => EngineHost.Current.World.Instantiate(original, parent, worldPositionStays, null);

    /// <summary>Copies an object tree at a world position and rotation, optionally under a parent.</summary>
    public static GameObject Instantiate(GameObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
        => EngineHost.Current.World.Instantiate(original, parent, true, (position, rotation));

    /// <summary>Copies the object that holds <paramref name="original"/> and returns the matching component of the copy.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copy = EngineHost.Current.World.Instantiate(original.GameObject, parent, false, null);
        return (T)copy.ComponentAtSameIndex(original);
    }

    /// <summary>Keeps a root object (and its tree) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target) => EngineHost.Current.Scenes.MakePersistent(target);
}
