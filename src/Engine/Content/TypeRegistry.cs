using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Content;

/// <summary>
/// The allow-list of every name data may use: component types by name, with their serialised members and
/// callable methods. Built at start-up from code; a name that is not here is skipped with one log line.
/// </summary>
public sealed class TypeRegistry
{
    private readonly Dictionary<string, ComponentTypeInfo> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, ComponentTypeInfo> _byType = [];
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly Dictionary<(Type, string), Func<object>> _named = [];

    /// <summary>Registers a component type under its class name (or <paramref name="name"/>).</summary>
    public TypeRegistry Register<T>(string? name = null) where T : Component, new()
    {
        var info = new ComponentTypeInfo(name ?? typeof(T).Name, typeof(T), static () => new T());
        _byName[info.Name] = info;
        _byType[typeof(T)] = info;
        return this;
    }

    public bool IsRegistered(Type type) => _byType.ContainsKey(type);

    /// <summary>The registered type of that name; logs once and gives null for an unknown one.</summary>
    public ComponentTypeInfo? Find(string name)
    {
        if (_byName.TryGetValue(name, out var info)) return info;
        if (_reported.Add(name)) Log.Warning($"Unknown component type '{name}' in data; skipped.");
        return null;
    }

    public ComponentTypeInfo? Find(Type type) => _byType.GetValueOrDefault(type);

    /// <summary>A callable method of a component (or of the object itself when <paramref name="component"/> is "GameObject").</summary>
    public CallableMethod? FindMethod(string component, string method)
    {
        var info = component == "GameObject" ? null : Find(component);
        var found = component == "GameObject" ? GameObjectCalls.Find(method) : info?.FindMethod(method);
        if (found is null && _reported.Add(component + "." + method))
            Log.Warning($"Method '{component}.{method}' is not callable from data; skipped.");
        return found;
    }

    /// <summary>
    /// Registers a plain class that data may name in a slot of kind <typeparamref name="TBase"/> (state
    /// behaviours attached to animator states), under its class name or <paramref name="name"/>.
    /// </summary>
    public TypeRegistry RegisterNamed<TBase, T>(string? name = null) where TBase : class where T : TBase, new()
    {
        _named[(typeof(TBase), name ?? typeof(T).Name)] = static () => new T();
        return this;
    }

    /// <summary>A new instance of the <typeparamref name="TBase"/> registered under <paramref name="name"/>; logs once and gives null for an unknown one.</summary>
    public TBase? CreateNamed<TBase>(string name) where TBase : class
    {
        if (_named.TryGetValue((typeof(TBase), name), out var make)) return (TBase)make();
        if (_reported.Add(typeof(TBase).Name + ":" + name)) Log.Warning($"Unknown {typeof(TBase).Name} '{name}' in data; skipped.");
        return null;
    }

    /// <summary>The names of all registered component types.</summary>
    public IEnumerable<string> Names => _byName.Keys;
}
