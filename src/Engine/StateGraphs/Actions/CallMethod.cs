/*
 * Looks the method up in the host's registry, picks a receiver on the resolved object, converts
 * the text argument and invokes it. A missing target or component, or an exception from the
 * invoked method, still lets OnEnter go on to Finish.
 */
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.StateGraphs.Actions;

/// <summary>
/// Calls an allow-listed method of a component on a referenced object, with an optional text argument
/// read as the method's argument type, then finishes.
/// </summary>
public sealed class CallMethod : StateGraphAction
{
    public int target = -1;
    public string component = "";
    public string method = "";
    public string argument = "";

    public override void OnEnter()
    {
        Call();
        Finish();
    }

    private void Call()
    {
        var go = Graph.Resolve(target);
        var registry = Graph.Host.Registry;
        var m = registry.FindMethod(component, method);
        // An unresolved slot or unknown method ends here without a log line.
        if (go is null || m is null) return;
        object? receiver = component == "GameObject" ? go : null;
        // The first component that is of the registered type or derives from it receives the call;
        // later matches are ignored.
        if (receiver is null && registry.Find(component) is { } info)
            foreach (var c in go.GetComponents<Component>())
                if (info.Type.IsInstanceOfType(c)) { receiver = c; break; }
        if (receiver is null)
        {
            Log.Warning($"CallMethod: '{go.Name}' has no {component}.");
            return;
        }
        try
        {
            // Conversion runs inside the try as well; a method without an argument type gets null.
            m.Invoke(receiver, m.ArgumentType is { } t ? Convert(argument, t) : null);
        }
        catch (Exception e)
        {
            Log.Exception(e, Owner);
        }
    }

    /// <summary>
    /// Unreadable text becomes the type's default: "1.5" as int gives 0. Enum names are
    /// case-sensitive.
    /// </summary>
    private static object? Convert(string text, Type t)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        if (t == typeof(string)) return text;
        if (t == typeof(bool)) return bool.TryParse(text, out bool b) && b;
        if (t == typeof(int)) return int.TryParse(text, System.Globalization.NumberStyles.Integer, inv, out int i) ? i : 0;
        if (t == typeof(float)) return float.TryParse(text, System.Globalization.NumberStyles.Float, inv, out float f) && float.IsFinite(f) ? f : 0f;
        if (t.IsEnum) return Enum.TryParse(t, text, false, out var e) ? e : Activator.CreateInstance(t);
        return null;
    }
}
