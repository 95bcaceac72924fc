using System.Reflection;
using Engine.Core;

namespace Engine.Content;

/// <summary>A component type that data may name: its factory, serialised members and callable methods.</summary>
public sealed class ComponentTypeInfo
{
    private readonly Func<Component> _factory;
    private readonly Dictionary<string, CallableMethod> _methods = new(StringComparer.Ordinal);

    internal ComponentTypeInfo(string name, Type type, Func<Component> factory)
    {
        Name = name;
        Type = type;
        _factory = factory;
        Data = DataTypeInfo.Of(type);
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (!m.IsDefined(typeof(SceneCallableAttribute), true)) continue;
            var ps = m.GetParameters();
            if (ps.Length > 1 || (ps.Length == 1 && !CallableMethod.IsAllowedArgument(ps[0].ParameterType))) continue;
            // Overloads: the first marked one wins, so a name always means one method.
            _methods.TryAdd(m.Name, new CallableMethod(m));
        }
    }

    public string Name { get; }
    public Type Type { get; }
    public DataTypeInfo Data { get; }

    public Component Create() => _factory();

    public CallableMethod? FindMethod(string name) => _methods.GetValueOrDefault(name);
}
