using System.Globalization;
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Dialogue;

/// <summary>
/// A line command: <c>Name(arg)</c> calls a callable method of the system's command receiver (a component type
/// the game registers) found on the scene; <c>Object/Name(arg)</c> a callable method of a component of the scene
/// object named Object (or of the object itself). The argument is a constant of the method's type, or for an
/// object or component parameter the name of a scene object, found when the line runs. Methods are bound through
/// the type registry's allow-list; an unknown one is logged once and skipped, a throwing one is logged.
/// </summary>
public sealed class DialogueCommand
{
    private readonly List<Binding> _bindings = [];
    private bool _bound;
    private bool _reported;
    private GameObject? _object;
    private GameObject? _argumentObject;
    private object? _callTarget;
    private Action? _call;

    private sealed record Binding(Type? Component, CallableMethod Method, object? Constant);

    private DialogueCommand(string source, string where, string objectName, string method, string argument)
    {
        Source = source;
        Where = where;
        ObjectName = objectName;
        Method = method;
        Argument = argument;
    }

    public string Source { get; }

    /// <summary>Where the command comes from (database, conversation, entry), for the log.</summary>
    public string Where { get; }

    /// <summary>The scene object named before "/", or "" for the command receiver.</summary>
    public string ObjectName { get; }

    public string Method { get; }

    /// <summary>The argument text, quotes removed ("" for none).</summary>
    public string Argument { get; }

    /// <summary>Reads "Name(arg)", "Object/Name(arg)", "Name()" or "Name"; null (logged) for anything else.</summary>
    public static DialogueCommand? Parse(string text, string where)
    {
        var t = text.Trim();
        int open = t.IndexOf('(');
        string head = open < 0 ? t : t[..open];
        string arg = "";
        if (open >= 0)
        {
            if (!t.EndsWith(')'))
            {
                Log.Warning($"Dialogue command {where}: '{DialogueCondition.Shorten(text)}' does not end with ')'; skipped.");
                return null;
            }
            arg = t[(open + 1)..^1].Trim();
            if (arg.Length >= 2 && (arg[0] == '"' && arg[^1] == '"' || arg[0] == '\'' && arg[^1] == '\'')) arg = arg[1..^1];
        }
        int slash = head.IndexOf('/');
        var obj = slash < 0 ? "" : head[..slash].Trim();
        var name = (slash < 0 ? head : head[(slash + 1)..]).Trim();
        if (name.Length == 0 || !IsName(name) || slash >= 0 && obj.Length == 0)
        {
            Log.Warning($"Dialogue command {where}: '{DialogueCondition.Shorten(text)}' is not in the command form; skipped.");
            return null;
        }
        return new DialogueCommand(text, where, obj, name, arg);
    }

    private static bool IsName(string s)
    {
        foreach (char c in s)
            if (!char.IsLetterOrDigit(c) && c != '_') return false;
        return true;
    }

    /// <summary>Binds the method and its constant through <paramref name="registry"/>: the receiver type's, or for a named object every callable type's of that name.</summary>
    internal void Bind(TypeRegistry registry, string receiverType)
    {
        _bindings.Clear();
        _bound = true;
        _call = null;
        var where = Where;
        if (ObjectName.Length == 0)
        {
            if (receiverType.Length > 0 && registry.Find(receiverType) is { } info && info.FindMethod(Method) is { } m) Add(info.Type, m, where);
        }
        else
        {
            if (GameObjectCalls.Find(Method) is { } own) Add(null, own, where);
            foreach (var name in registry.Names)
                if (registry.Find(name) is { } info && info.FindMethod(Method) is { } m) Add(info.Type, m, where);
        }
        if (_bindings.Count == 0)
            Log.Warning($"Dialogue command {where}: '{Source}' names no callable method{(ObjectName.Length == 0 && receiverType.Length == 0 ? " (no command receiver is registered)" : "")}; skipped.");
    }

    private void Add(Type? component, CallableMethod m, string where)
    {
        var t = m.ArgumentType;
        if (t is not null && typeof(EngineObject).IsAssignableFrom(t))
        {
            _bindings.Add(new(component, m, null));
            return;
        }
        if (Convert(Argument, t, out var constant)) _bindings.Add(new(component, m, constant));
        else Log.Warning($"Dialogue command {where}: '{Argument}' is no {t?.Name ?? "empty"} argument of {m.Name}; skipped.");
    }

    private static bool Convert(string text, Type? t, out object? value)
    {
        var inv = CultureInfo.InvariantCulture;
        value = null;
        if (t is null) return text.Length == 0;
        if (t == typeof(string)) value = text;
        else if (t == typeof(bool) && bool.TryParse(text, out bool b)) value = b;
        else if (t == typeof(int) && int.TryParse(text, NumberStyles.Integer, inv, out int i)) value = i;
        else if (t == typeof(float) && float.TryParse(text, NumberStyles.Float, inv, out float f) && float.IsFinite(f)) value = f;
        else if (t.IsEnum && Enum.TryParse(t, text, false, out var e) && Enum.IsDefined(t, e)) value = e;
        return value is not null;
    }

    /// <summary>Drops the objects the last run found (a scene change); the next run looks them up again.</summary>
    internal void ForgetTargets()
    {
        _object = null;
        _argumentObject = null;
        _callTarget = null;
        _call = null;
    }

    /// <summary>Runs the command on the scene; a fault is logged and the conversation goes on.</summary>
    internal void Run(DialogueSystem system)
    {
        if (!_bound) system.BindCommand(this);
        if (_bindings.Count == 0) return;
        object? target = null;
        Binding? binding = null;
        if (ObjectName.Length == 0)
        {
            binding = _bindings[0];
            target = system.FindCommandReceiver(binding.Component!);
        }
        else
        {
            if (_object is null || !_object) _object = FindAny(ObjectName);
            if (_object is not null) (target, binding) = Match(_object);
        }
        if (target is null || binding is null)
        {
            if (!_reported) Log.Warning($"Dialogue command '{Source}': no {(ObjectName.Length == 0 ? "command receiver" : $"object '{ObjectName}' with {Method}")} in the scene; skipped.");
            _reported = true;
            return;
        }
        try
        {
            if (binding.Method.ArgumentType is { } at && typeof(EngineObject).IsAssignableFrom(at))
            {
                if (_argumentObject is null || !_argumentObject) _argumentObject = FindAny(Argument);
                binding.Method.Invoke(target, at == typeof(GameObject) ? _argumentObject : _argumentObject is null ? null : Component(_argumentObject, at));
            }
            else
            {
                // A constant argument: one delegate per receiver, so a line's command allocates nothing.
                if (!ReferenceEquals(target, _callTarget) || _call is null) (_callTarget, _call) = (target, binding.Method.Bind(target, binding.Constant));
                _call();
            }
        }
        catch (Exception e)
        {
            Log.Warning($"Dialogue command '{Source}' failed: {e.InnerException?.Message ?? e.Message}");
        }
    }

    // Inactive objects count: a command may switch an object on again.
    private static GameObject? FindAny(string name)
    {
        GameObject? found = null;
        EngineHost.Current.World.Walk(go =>
        {
            if (go.Name == name) found = go;
            return found is null;
        }, true);
        return found;
    }

    private (object?, Binding?) Match(GameObject go)
    {
        foreach (var b in _bindings)
        {
            if (b.Component is null) return (go, b);
            if (Component(go, b.Component) is { } c) return (c, b);
        }
        return (null, null);
    }

    private static Component? Component(GameObject go, Type type)
    {
        foreach (var c in go._components)
            if (type.IsInstanceOfType(c) && c.IsAlive) return c;
        return null;
    }
}
