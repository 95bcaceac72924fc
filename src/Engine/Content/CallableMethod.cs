using System.Reflection;

namespace Engine.Content;

/// <summary>A method that data may call by name: public, instance, marked callable, with no argument or one plain one.</summary>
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
    }

    public string Name => _method.Name;

    /// <summary>The one argument's type, or null for a method without arguments.</summary>
    public Type? ArgumentType { get; }

    internal static bool IsAllowedArgument(Type t)
        => t == typeof(bool) || t == typeof(int) || t == typeof(float) || t == typeof(string) || t.IsEnum
           || typeof(Core.EngineObject).IsAssignableFrom(t) || typeof(IAsset).IsAssignableFrom(t);

    /// <summary>Calls the method; exceptions propagate to the caller, which logs them.</summary>
    public void Invoke(object target, object? argument)
    {
        try
        {
            if (ArgumentType is null) _invoker.Invoke(target);
            else _invoker.Invoke(target, argument);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
        }
    }
}
