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

    /// <summary>Registers a component type under its class name (or <paramref name="name"/>).</summary>
    public TypeRegistry Register<T>(string? name = null) where T : Component, new()
    {
        var info = new ComponentTypeInfo(name ?? typeof(T).Name, typeof(T), static () => new T());
        _byName[info.Name] = info;
        _byType[typeof(T)] = info;
        return this;
    }

    public bool IsRegistered(Type type) => _byType.ContainsKey(type);

    /// <summary>Every registered component type.</summary>
    internal IEnumerable<Type> ComponentTypes => _byType.Keys;

    private readonly HashSet<string> _omitted = new(StringComparer.Ordinal);

    /// <summary>Marks a type name as left out of this build: data naming it gets nothing, without a warning.</summary>
    public TypeRegistry Omit(string name)
    {
        _omitted.Add(name);
        return this;
    }

    /// <summary>The registered type of that name; logs once and gives null for an unknown one.</summary>
    public ComponentTypeInfo? Find(string name)
    {
        if (_byName.TryGetValue(name, out var info)) return info;
        if (_omitted.Contains(name)) return null;
        if (_reported.Add(name)) Log.Warning($"Unknown component type '{name}' in data; skipped.");
        return null;
    }

    public ComponentTypeInfo? Find(Type type) => _byType.GetValueOrDefault(type);

    /// <summary>A callable method of a component (or of the object itself when <paramref name="component"/> is "GameObject").</summary>
    public CallableMethod? FindMethod(string component, string method) => FindMethod(component, method, -1);

    /// <summary>As <see cref="FindMethod(string, string)"/>, the overload taking <paramref name="arguments"/> arguments (−1: the first marked).</summary>
    public CallableMethod? FindMethod(string component, string method, int arguments)
    {
        var info = component == "GameObject" ? null : Find(component);
        var found = component == "GameObject" ? GameObjectCalls.Find(method)
            : arguments < 0 ? info?.FindMethod(method) : info?.FindMethod(method, arguments);
        if (found is null && _reported.Add(component + "." + method))
            Log.Warning($"Method '{component}.{method}' is not callable from data; skipped.");
        return found;
    }

    private readonly List<Action<EngineHost>> _startupHooks = [];
    private readonly Dictionary<string, Func<StateGraphs.StateGraphAction>> _actions = new(StringComparer.Ordinal);

    /// <summary>Registers a state-graph action type under its class name (or <paramref name="name"/>).</summary>
    public TypeRegistry RegisterAction<T>(string? name = null) where T : StateGraphs.StateGraphAction, new()
    {
        _actions[name ?? typeof(T).Name] = static () => new T();
        return this;
    }

    /// <summary>The names of all registered state-graph action types.</summary>
    public IEnumerable<string> ActionNames => _actions.Keys;

    /// <summary>The action type registered under <paramref name="name"/>, or null.</summary>
    public Type? ActionType(string name) => _actions.TryGetValue(name, out var make) ? make().GetType() : null;

    /// <summary>A new instance of a registered action type; logs once and gives null for an unknown name.</summary>
    public StateGraphs.StateGraphAction? CreateAction(string name)
    {
        if (_actions.TryGetValue(name, out var make)) return make();
        if (_reported.Add("action:" + name)) Log.Warning($"Unknown state-graph action '{name}' in data; skipped.");
        return null;
    }

    private readonly List<Action<ValueReader>> _valueReaders = [];

    /// <summary>Adds a reader of one value type that scene and template data may hold; every host's scene files use it.</summary>
    public TypeRegistry RegisterValue<T>(Func<System.Text.Json.JsonElement, ReadContext, T?> read)
    {
        _valueReaders.Add(v => v.Register(read));
        return this;
    }

    internal void ApplyValueReaders(ValueReader values)
    {
        foreach (var add in _valueReaders) add(values);
    }

    /// <summary>Adds a hook that runs once, before the first scene is built (the game manager's creation).</summary>
    public TypeRegistry AddStartupHook(Action<EngineHost> hook)
    {
        _startupHooks.Add(hook);
        return this;
    }

    internal IReadOnlyList<Action<EngineHost>> StartupHooks => _startupHooks;

    private readonly Dictionary<string, Func<Animation.StateMachineBehaviour>> _stateBehaviours = new(StringComparer.Ordinal);

    /// <summary>Registers a state behaviour type (game code attached to animator states) under its class name (or <paramref name="name"/>).</summary>
    public TypeRegistry RegisterStateBehaviour<T>(string? name = null) where T : Animation.StateMachineBehaviour, new()
    {
        _stateBehaviours[name ?? typeof(T).Name] = static () => new T();
        return this;
    }

    /// <summary>A new instance of a registered state behaviour type; logs once and gives null for an unknown name.</summary>
    public Animation.StateMachineBehaviour? CreateStateBehaviour(string name)
    {
        if (_stateBehaviours.TryGetValue(name, out var make)) return make();
        if (_reported.Add("state behaviour:" + name)) Log.Warning($"Unknown state behaviour '{name}' in data; skipped.");
        return null;
    }

    /// <summary>The names of all registered component types.</summary>
    public IEnumerable<string> Names => _byName.Keys;
}
