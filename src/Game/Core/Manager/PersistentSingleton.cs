using Engine.Core;

namespace Tarnwick.Tools;

/// <summary>
/// A service that lives for the whole game: the first instance to wake keeps the slot and survives scene
/// loads, a later copy destroys its own object. The slot belongs to the current host.
/// </summary>
public abstract class PersistentSingleton<T> : Behaviour where T : PersistentSingleton<T>, new()
{
#pragma warning disable IDE1006 // the slot's name in the game's vocabulary
    private static readonly HostLocal<T?> _instance = new();
#pragma warning restore IDE1006

    /// <summary>The instance: the remembered one, else one found among the loaded objects, else a new object carrying one.</summary>
    public static T Instance
    {
        get
        {
            var current = _instance.Value;
            if (current) return current!;
            current = GameObject.FindFirstObjectByType<T>(includeInactive: true);
            if (current is null)
            {
                var go = new GameObject(typeof(T).Name);
                current = go.AddComponent<T>();
            }
            _instance.Value = current;
            return current;
        }
    }

    /// <summary>Whether an instance is remembered and alive.</summary>
    public static bool HasInstance => _instance.Value;

    protected override void Awake()
    {
        var current = _instance.Value;
        if (current && current != this)
        {
            Destroy(GameObject);
            return;
        }
        _instance.Value = (T)this;
        DontDestroyOnLoad(GameObject);
    }
}
