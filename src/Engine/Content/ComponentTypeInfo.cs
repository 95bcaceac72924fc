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

    /// <summary>The callable overload of <paramref name="name"/> that takes <paramref name="arguments"/> arguments.</summary>
    public CallableMethod? FindMethod(string name, int arguments) => _methods.Value.GetValueOrDefault(OverloadKey(name, arguments));

    private static string OverloadKey(string name, int arguments) => name + "`" + arguments;

    private static Dictionary<string, CallableMethod> CallableMethods(Type type)
    {
        var methods = new Dictionary<string, CallableMethod>(StringComparer.Ordinal);
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (!m.IsDefined(typeof(SceneCallableAttribute), true)) continue;
            var ps = m.GetParameters();
            if (!Array.TrueForAll(ps, p => CallableMethod.IsAllowedArgument(p.ParameterType))) continue;
            // Overloads: the first marked one wins, so a name always means one method; a call giving its
            // arguments as a list picks the overload by their count.
            var callable = new CallableMethod(m);
            methods.TryAdd(m.Name, callable);
            methods.TryAdd(OverloadKey(m.Name, ps.Length), callable);
        }
        return methods;
    }
}
