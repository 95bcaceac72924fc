using Engine.Content;

namespace Engine.Core;

/// <summary>
/// What a host needs that needs no window: the content folder's index and the type registry, made on a worker
/// thread while the window opens; the type tables of every registered component (serialised members, frame
/// hooks) are worked out after them on the same thread. The host takes what is ready and waits for the rest.
/// </summary>
public sealed class HostPreparation
{
    private readonly Task<ContentRoot> _content;
    private readonly Task<TypeRegistry> _registry;

    private HostPreparation(string contentRoot, Action<TypeRegistry>? registerTypes)
    {
        ContentRoot = contentRoot;
        RegisterTypes = registerTypes;
        _content = Task.Run(() => new ContentRoot(contentRoot));
        var registered = Task.Run(() =>
        {
            var registry = BuildRegistry(registerTypes);
            return (registry, Types: registry.ComponentTypes.ToArray());
        });
        _registry = registered.ContinueWith(static t => t.GetAwaiter().GetResult().registry, TaskContinuationOptions.ExecuteSynchronously);
        registered.ContinueWith(static t => WarmTypeTables(t.Result.Types), TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    /// <summary>The content folder it indexes.</summary>
    public string ContentRoot { get; }

    /// <summary>The registration it runs.</summary>
    public Action<TypeRegistry>? RegisterTypes { get; }

    /// <summary>Starts the preparation of a host over <paramref name="contentRoot"/> with the types <paramref name="registerTypes"/> registers.</summary>
    public static HostPreparation Begin(string contentRoot, Action<TypeRegistry>? registerTypes) => new(contentRoot, registerTypes);

    internal ContentRoot Content => _content.GetAwaiter().GetResult();

    internal TypeRegistry Registry => _registry.GetAwaiter().GetResult();

    internal static TypeRegistry BuildRegistry(Action<TypeRegistry>? registerTypes)
    {
        var registry = new TypeRegistry();
        EngineTypes.Register(registry);
        registerTypes?.Invoke(registry);
        return registry;
    }

    // Both tables are kept once per type for the whole process, whichever thread works them out first.
    private static void WarmTypeTables(Type[] types)
    {
        foreach (var type in types)
        {
            _ = DataTypeInfo.Of(type);
            if (type.IsSubclassOf(typeof(Behaviour))) _ = BehaviourType.Of(type);
        }
    }
}
