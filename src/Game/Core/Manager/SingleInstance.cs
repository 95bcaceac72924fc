using Engine.Core;

namespace Game.Core;

/// <summary>
/// The one instance of a component type, kept in a <see cref="HostLocal{T}"/> slot (so each host, each test,
/// has its own) under a policy named where the slot is declared. The component claims the slot when it
/// wakes; a destroyed instance reads as none.
/// </summary>
public sealed class SingleInstance<T>(InstancePolicy policy) where T : Component
{
    private readonly HostLocal<T?> _slot = new();

    public InstancePolicy Policy { get; } = policy;

    /// <summary>The remembered instance while it lives; never searches.</summary>
    public T? Live => _slot.Value is { IsAlive: true } live ? live : null;

    /// <summary>The instance as the policy reads it: the live remembered one; under <see cref="InstancePolicy.RememberedOrFound"/>, else the first found.</summary>
    public T? Get() => Live ?? (Policy == InstancePolicy.RememberedOrFound ? Find() : null);

    /// <summary>Remembers and returns the first instance found among the loaded objects, or none.</summary>
    public T? Find(bool includeInactive = false) => _slot.Value = GameObject.FindFirstObjectByType<T>(includeInactive);

    /// <summary>
    /// Called when <paramref name="candidate"/> wakes: whether it now holds the slot. A candidate the policy
    /// refuses has its object destroyed and should stop waking.
    /// </summary>
    public bool Claim(T candidate)
    {
        if (Policy != InstancePolicy.LastToWakeWins && Live is { } other && other != candidate)
        {
            EngineObject.Destroy(candidate.GameObject);
            return false;
        }
        _slot.Value = candidate;
        if (Policy == InstancePolicy.FirstWinsAndPersists) EngineObject.DontDestroyOnLoad(candidate.GameObject);
        return true;
    }
}
