using System.Reflection;

namespace Engine.Content;

/// <summary>A method that data may call by name: public, instance, marked callable, with no argument or plain ones.</summary>
public sealed class CallableMethod
{
    private readonly MethodInfo _method;

    // Invokes without an argument array, so calls from per-frame paths (animation events) allocate nothing.
    private readonly MethodInvoker _invoker;

    internal CallableMethod(MethodInfo method)
    {
        _method = method;
        _invoker = MethodInvoker.Create(method);
        var ps = method.GetParameters();
        ArgumentType = ps.Length == 1 ? ps[0].ParameterType : null;
        ArgumentTypes = Array.ConvertAll(ps, p => p.ParameterType);
    }

    public string Name => _method.Name;

    /// <summary>The one argument's type, or null for a method without arguments.</summary>
    public Type? ArgumentType { get; }

    /// <summary>Every argument's type in order; a call with more than one passes them as an object array.</summary>
    public Type[] ArgumentTypes { get; }

    internal static bool IsAllowedArgument(Type t)
        => t == typeof(bool) || t == typeof(int) || t == typeof(float) || t == typeof(string) || t.IsEnum
           || typeof(Core.EngineObject).IsAssignableFrom(t) || typeof(IAsset).IsAssignableFrom(t);

    /// <summary>
    /// The call on <paramref name="target"/> with a fixed argument as one delegate, made once: calling it allocates
    /// nothing (no boxing) for no argument and for bool, int, float and string ones. Exceptions propagate.
    /// </summary>
    public Action Bind(object target, object? argument)
    {
        switch (argument)
        {
            case null when ArgumentType is null: return _method.CreateDelegate<Action>(target);
            case bool b when ArgumentType == typeof(bool): { var d = _method.CreateDelegate<Action<bool>>(target); return () => d(b); }
            case int i when ArgumentType == typeof(int): { var d = _method.CreateDelegate<Action<int>>(target); return () => d(i); }
            case float f when ArgumentType == typeof(float): { var d = _method.CreateDelegate<Action<float>>(target); return () => d(f); }
            case string s when ArgumentType == typeof(string): { var d = _method.CreateDelegate<Action<string>>(target); return () => d(s); }
            default: return () => Invoke(target, argument);
        }
    }

    /// <summary>Calls the method; exceptions propagate to the caller, which logs them.</summary>
    public void Invoke(object target, object? argument)
    {
        try
        {
            if (ArgumentTypes.Length > 1 && argument is object?[] args) _invoker.Invoke(target, new Span<object?>(args));
            else if (ArgumentType is null) _invoker.Invoke(target);
            else _invoker.Invoke(target, argument);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
        }
    }
}
