using Engine.Core;
using Engine.Diagnostics;
using Game.Core;

namespace Tarnwick.Tools;

/// <summary>
/// A service that lives for the whole game: the first instance to wake keeps the slot and survives scene
/// loads, a later copy destroys its own object. The instance is made from its template at start-up; none is
/// made here, so a build that lacks the template says so instead of running with a bare object.
/// </summary>
public abstract class PersistentSingleton<T> : Behaviour where T : PersistentSingleton<T>
{
    private static readonly SingleInstance<T> Slot = new(InstancePolicy.FirstWinsAndPersists);
    private static readonly HostLocal<bool> s_missingLogged = new();

    /// <summary>
    /// The instance: the remembered one, else one found among the loaded objects (remembered). Null only when
    /// no instance exists at all, which is logged once per host.
    /// </summary>
    public static T Instance
    {
        get
        {
            if ((Slot.Live ?? Slot.Find(includeInactive: true)) is { } found) return found;
            if (!s_missingLogged.Value)
            {
                s_missingLogged.Value = true;
                Log.Error($"No {typeof(T).Name} exists: its template was not instantiated at start-up.");
            }
            return null!;
        }
    }

    /// <summary>Whether an instance is remembered and alive.</summary>
    public static bool HasInstance => Slot.Live is not null;

    protected override void Awake() => Slot.Claim((T)this);
}
