using System.Reflection;
using Engine.Core;

namespace Engine.Content;

/// <summary>A component type that data may name: its factory, serialised members and callable methods.</summary>
public sealed class ComponentTypeInfo
{
    private readonly Func<Component> _factory;
    // Worked out when data first names the type: start-up registers hundreds of types and the first scene uses few.
    private readonly Lazy<Dictionary<string, CallableMethod>> _methods;

    internal ComponentTypeInfo(string name, Type type, Func<Component> factory)
    {
        Name = name;
        Type = type;
        _factory = factory;
        _methods = new Lazy<Dictionary<string, CallableMethod>>(() => CallableMethods(type));
    }

    public string Name { get; }
    public Type Type { get; }
    public DataTypeInfo Data => DataTypeInfo.Of(Type);

    public Component Create() => _factory();

    public CallableMethod? FindMethod(string name) => _methods.Value.GetValueOrDefault(name);

    private static Dictionary<string, CallableMethod> CallableMethods(Type type)
    {
        var methods = new Dictionary<string, CallableMethod>(StringComparer.Ordinal);
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (!m.IsDefined(typeof(SceneCallableAttribute), true)) continue;
            var ps = m.GetParameters();
            if (ps.Length > 1 || (ps.Length == 1 && !CallableMethod.IsAllowedArgument(ps[0].ParameterType))) continue;
            // Overloads: the first marked one wins, so a name always means one method.
            methods.TryAdd(m.Name, new CallableMethod(m));
        }
        return methods;
    }
}
