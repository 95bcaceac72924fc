/*
 * Reading goes round between Apply and Read: Apply matches the properties of a JSON object to the
 * members of a target, Assign has Read convert each value, and Read calls Apply again for nested
 * plain objects. Read tries the registered readers first and then built-in rules for enums,
 * references, arrays, lists and assets. Members that refer to objects, and event lists, are not
 * set at once but queued on the context's Deferred list, so whoever calls Apply must run that list
 * once the context's Objects are filled. A value of the wrong shape makes a helper throw, and Read
 * turns that into one log line and ok = false.
 */
using System.Collections;
using System.Numerics;
using System.Text.Json;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Rendering;

namespace Engine.Content;

/// <summary>
/// Turns JSON values of scene, template and data files into field values of a code-given type. Modules add
/// readers for their own value types through <see cref="Register{T}"/>. Unreadable values are skipped and logged.
/// </summary>
public sealed class ValueReader
{
    /// <summary>
    /// Keyed by the exact type, so a reader for a base type does not serve its subclasses. One type
    /// has one reader; registering again replaces it.
    /// </summary>
    private readonly Dictionary<Type, Func<JsonElement, ReadContext, object?>> _readers = [];

    /// <summary>
    /// The type each reader serves is inferred from what its lambda returns, so changing a return
    /// type here silently moves the reader to another key.
    /// </summary>
    internal ValueReader()
    {
        // Numbers are accepted too: 0 is false and anything else true. A string makes GetInt32
        // throw, which Read reports as a bad value.
        Register((e, _) => e.ValueKind is JsonValueKind.True or JsonValueKind.False ? e.GetBoolean() : e.GetInt32() != 0);
        // A layer mask may be written as the names of its layers: ["Platforms", "Player"].
        Register((e, c) => e.ValueKind == JsonValueKind.Array ? LayerMask(e, c) : e.GetInt32());
        Register((e, _) => e.GetByte());
        Register((e, _) => e.GetInt64());
        Register((e, _) => Finite(e.GetSingle()));
        Register((e, _) => double.IsFinite(e.GetDouble()) ? e.GetDouble() : throw new FormatException("the number is too large"));
        // Numbers and other non-string values become text, so 5 reads as "5" instead of failing.
        Register((e, _) => e.ValueKind == JsonValueKind.String ? e.GetString() : e.ToString());
        // Vec returns an array of exactly the length asked for, so "is var v" only names the
        // result and the indexing needs no checks.
        Register((e, _) => Vec(e, 2) is var v ? new Vector2(v[0], v[1]) : default);
        Register((e, _) => Vec(e, 3) is var v ? new Vector3(v[0], v[1], v[2]) : default);
        Register((e, _) => Vec(e, 4) is var v ? new Vector4(v[0], v[1], v[2], v[3]) : default);
        // Takes Euler angles; a lone number fills the last slot, so 90 is read as (0, 0, 90).
        Register((e, _) => Vec(e, 3) is var v ? Rotations.FromEuler(v[0], v[1], v[2]) : default);
        Register((e, _) => ReadColor(e));
        Register((e, _) => Vec(e, 4) is var v ? new Rect(v[0], v[1], v[2], v[3]) : default);
        // A box as {"center": [x, y, z], "extents": [x, y, z]}.
        Register((e, _) => new Bounds(Vec3(e, "center"), Vec3(e, "extents")));
        Register((e, c) => c.Host.Resources.LoadSprite(e.GetString()!));
        Register((e, c) => c.Host.Resources.LoadTexture(e.GetString()!));
        Register((e, c) => c.Host.Resources.LoadText(e.GetString()!));
    }

    /// <summary>Adds or replaces the reader of one value type.</summary>
    public void Register<T>(Func<JsonElement, ReadContext, T?> read) => _readers[typeof(T)] = (e, c) => read(e, c);

    /// <summary>Reads a value of <paramref name="type"/>; <paramref name="ok"/> is false when it could not.</summary>
    public object? Read(JsonElement e, Type type, ReadContext ctx, out bool ok)
    {
        ok = true;
        try
        {
            // JSON null counts as read (ok stays true), so Assign passes null to the member
            // instead of leaving it as it was.
            if (e.ValueKind == JsonValueKind.Null) return null;
            // Comes before the type rules below, so a registered reader can override how an enum,
            // an asset or a component type is read.
            if (_readers.TryGetValue(type, out var reader)) return reader(e, ctx);
            if (type.IsEnum) return ReadEnum(e, type);
            if (type == typeof(GameObject)) return ReadObjectRef(e, ctx);
            if (typeof(Component).IsAssignableFrom(type)) return ReadComponentRef(e, type, ctx);
            if (type.IsArray) return ReadArray(e, type.GetElementType()!, ctx);
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ReadList(e, type, ctx);
            if (typeof(IAsset).IsAssignableFrom(type) && e.ValueKind == JsonValueKind.String) return ctx.Host.Resources.LoadAssetOfType(type, e.GetString()!);
            // Limited to classes because Apply may queue assignments that run after this returns;
            // they must reach the same instance the caller now holds, which a copied struct would
            // not allow.
            if (e.ValueKind == JsonValueKind.Object && type.IsClass && type.GetConstructor(Type.EmptyTypes) is not null)
            {
                var obj = Activator.CreateInstance(type)!;
                Apply(obj, e, ctx);
                return obj;
            }
        }
        catch (Exception ex) when (IsBadValue(ex))
        {
            Log.Warning($"{ctx.Source}: value {Short(e)} is not a {type.Name}: {ex.Message}");
            ok = false;
            return null;
        }
        // Reached when no rule fits the pair of type and JSON kind, such as a number given for a
        // plain class without a reader.
        Log.Warning($"{ctx.Source}: no reader for values of type {type.Name}; skipped.");
        ok = false;
        return null;
    }

    /// <summary>Sets the serialised members of <paramref name="target"/> named in a JSON object; other names are logged.</summary>
    public void Apply(object target, JsonElement obj, ReadContext ctx, ICollection<string>? reserved = null)
    {
        if (obj.ValueKind != JsonValueKind.Object)
        {
            Log.Warning($"{ctx.Source}: the values of a {target.GetType().Name} are {Short(obj)}, not an object; skipped.");
            return;
        }
        var info = DataTypeInfo.Of(target.GetType());
        foreach (var p in obj.EnumerateObject())
        {
            if (reserved is not null && reserved.Contains(p.Name)) continue;
            var member = info.Find(p.Name);
            if (member is null)
            {
                Log.Warning($"{ctx.Source}: {target.GetType().Name} has no field '{p.Name}'; skipped.");
                continue;
            }
            // The clone does not depend on the JsonDocument, so a deferred action can still read
            // it after the document is disposed.
            var value = p.Value.Clone();
            if (IsEventList(member.Type))
            {
                // Event lists go past Read, which has no rule for them and would treat one as a
                // plain object with fields.
                ctx.Deferred.Add(() => ReadEventList(member, target, value, ctx));
                continue;
            }
            // A reference may name an object that is not in ctx.Objects yet, so it is looked up
            // only when the deferred actions run.
            if (NeedsObjects(member.Type)) ctx.Deferred.Add(() => Assign(member, target, value, ctx));
            else Assign(member, target, value, ctx);
        }
    }

    private void Assign(SerializedMember member, object target, JsonElement value, ReadContext ctx)
    {
        var v = Read(value, member.Type, ctx, out bool ok);
        // Read has already logged the reason; the member keeps the value it had.
        if (!ok) return;
        try
        {
            member.Set(target, v);
        }
        catch (Exception e) when (e is System.Reflection.TargetInvocationException or ArgumentException)
        {
            // A setter that refuses the value: the field keeps its default.
            Log.Warning($"{ctx.Source}: {target.GetType().Name}.{member.Name} refused {Short(value)}: {(e.InnerException ?? e).Message}");
        }
    }

    // Exceptions that mean "this JSON value is not of that shape"; anything else is a fault of ours and goes on.
    private static bool IsBadValue(Exception e)
        => e is InvalidOperationException or FormatException or ArgumentException or OverflowException or KeyNotFoundException or IndexOutOfRangeException;

    /// <summary>
    /// A number beyond the float range, such as 1e39, can parse to infinity without an error;
    /// throwing here rejects the whole value, not just one component.
    /// </summary>
    private static float Finite(float v) => float.IsFinite(v) ? v : throw new FormatException("the number is too large");

    // A number or name outside the enum's members reads as not a value, so the field keeps its default.
    private static object ReadEnum(JsonElement e, Type type)
    {
        // Names are case-sensitive. Enum.Parse also takes digits and comma-separated names in a
        // string, which is why its result goes through the same check as a number.
        var v = e.ValueKind == JsonValueKind.String ? Enum.Parse(type, e.GetString()!, false) : Enum.ToObject(type, e.GetInt64());
        // A combination of flags is usually not a defined member: with members 1 and 2, the value
        // 3 fails IsDefined but is valid for a flags enum.
        if (Enum.IsDefined(type, v) || type.IsDefined(typeof(FlagsAttribute), false)) return v;
        throw new FormatException($"{e.GetRawText()} is not one of its values");
    }

    /// <summary>
    /// Looks through array elements and generic arguments, so List&lt;GameObject[]&gt; is deferred
    /// as a whole. The fields of a plain class are not examined; Apply defers those one by one when
    /// it reaches them.
    /// </summary>
    private static bool NeedsObjects(Type t)
    {
        if (t == typeof(GameObject) || typeof(Component).IsAssignableFrom(t) || IsEventList(t)) return true;
        if (t.IsArray) return NeedsObjects(t.GetElementType()!);
        return t.IsGenericType && t.GetGenericArguments().Any(NeedsObjects);
    }

    private static bool IsEventList(Type t)
    {
        // Walks up the base types because an event list type may be a non-generic subclass of a
        // closed EventListBase<>.
        for (var b = t; b is not null; b = b.BaseType)
            if (b.IsGenericType && b.GetGenericTypeDefinition() == typeof(EventListBase<>)) return true;
        return false;
    }

    /// <summary>
    /// Fills the list the member already holds, so that instance survives; a new one is made only
    /// when the member is null.
    /// </summary>
    private void ReadEventList(SerializedMember member, object target, JsonElement value, ReadContext ctx)
        => member.Set(target, FillEventList(member.Get(target) ?? Activator.CreateInstance(member.Type)!, value, ctx));

    // An event list standing as an element (a list of event lists): its calls are read like a field's.
    private object FillEventList(object list, JsonElement value, ReadContext ctx)
    {
        var calls = new List<PersistentCall>();
        // Both {"calls": [...]} and a bare array are accepted; any other shape gives an empty set
        // of calls.
        var items = value.ValueKind == JsonValueKind.Object && value.TryGetProperty("calls", out var c) ? c : value;
        if (items.ValueKind == JsonValueKind.Array)
        {
            foreach (var call in items.EnumerateArray())
                if (ReadCall(call, ctx) is { } pc) calls.Add(pc);
        }
        // The list's type argument is known only at run time, so the method is found by name:
        // renaming SetPersistentCalls still compiles but fails here. The call array is wrapped in
        // another array so that Invoke passes it as one argument.
        list.GetType().GetMethod("SetPersistentCalls", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .Invoke(list, [calls.ToArray()]);
        return list;
    }

    private PersistentCall? ReadCall(JsonElement call, ReadContext ctx)
    {
        // Caught per call, so one malformed entry is dropped while the rest of the event list is
        // kept.
        try
        {
            return ReadCallUnchecked(call, ctx);
        }
        catch (Exception e) when (IsBadValue(e))
        {
            Log.Warning($"{ctx.Source}: call {Short(call)} could not be read ({e.Message}); skipped.");
            return null;
        }
    }

    private PersistentCall? ReadCallUnchecked(JsonElement call, ReadContext ctx)
    {
        // A missing "target" or "method" throws KeyNotFoundException, which ReadCall logs;
        // "component" may be left out and then means the object itself.
        var targetObj = ReadObjectRef(call.GetProperty("target"), ctx);
        var compName = call.TryGetProperty("component", out var cn) ? cn.GetString()! : "GameObject";
        var methodName = call.GetProperty("method").GetString()!;
        // "arg" gives one argument; "args" a list, which also picks the overload by its length.
        var list = call.TryGetProperty("args", out var al) && al.ValueKind == JsonValueKind.Array ? al : (JsonElement?)null;
        var method = ctx.Host.Registry.FindMethod(compName, methodName, list?.GetArrayLength() ?? -1);
        // Tested only after both lookups, so a call with a bad target and a bad method gets both
        // reported.
        if (targetObj is null || method is null) return null;
        EngineObject? target = compName == "GameObject" ? targetObj : FindComponent(targetObj, compName, ctx);
        if (target is null)
        {
            Log.Warning($"{ctx.Source}: '{targetObj.Name}' has no {compName} for a call to {methodName}; skipped.");
            return null;
        }
        object? arg = null;
        if (list is { } items && method.ArgumentTypes.Length > 1)
        {
            // Arguments are matched by position, so this relies on the chosen overload having a
            // parameter type for each item.
            var args = new object?[items.GetArrayLength()];
            int i = 0;
            foreach (var item in items.EnumerateArray())
            {
                args[i] = Read(item, method.ArgumentTypes[i], ctx, out bool ok);
                if (!ok) return null;
                i++;
            }
            arg = args;
        }
        else if (list is { } one && method.ArgumentType is { } single)
        {
            // A method with one parameter gets the bare value, not an array: "args": [5] ends up
            // the same as "arg": 5.
            arg = Read(one[0], single, ctx, out bool ok);
            if (!ok) return null;
        }
        else if (method.ArgumentType is { } at && call.TryGetProperty("arg", out var a))
        {
            arg = Read(a, at, ctx, out bool ok);
            if (!ok) return null;
        }
        return new PersistentCall(target, method, arg);
    }

    private static Component? FindComponent(GameObject go, string typeName, ReadContext ctx)
    {
        // The name is resolved through the registry, and the first component that is of that type
        // or derived from it wins.
        var info = ctx.Host.Registry.Find(typeName);
        if (info is null) return null;
        foreach (var c in go._components)
            if (info.Type.IsInstanceOfType(c)) return c;
        return null;
    }

    private static GameObject? ReadObjectRef(JsonElement e, ReadContext ctx)
    {
        // A string names a template by resource path; {"ref": id or path} (or a bare id) an object of the file.
        if (e.ValueKind == JsonValueKind.String) return ctx.Host.Resources.LoadTemplate(e.GetString()!);
        var key = e.ValueKind == JsonValueKind.Object ? e.GetProperty("ref") : e;
        // Objects are keyed by text, so 12, {"ref": 12} and {"ref": "12"} all look up "12". The
        // invariant culture keeps that key the same on every machine.
        var id = key.ValueKind == JsonValueKind.Number ? key.GetInt64().ToString(System.Globalization.CultureInfo.InvariantCulture) : key.GetString()!;
        if (ctx.Objects.TryGetValue(id, out var go)) return go;
        Log.Warning($"{ctx.Source}: no object '{id}'.");
        return null;
    }

    private static Component? ReadComponentRef(JsonElement e, Type type, ReadContext ctx)
    {
        var go = ReadObjectRef(e, ctx);
        if (go is null) return null;
        // A named component picks one by its registered type name; without a name, the first
        // component that fits the field's type is taken.
        if (e.ValueKind == JsonValueKind.Object && e.TryGetProperty("component", out var cn)) return FindComponent(go, cn.GetString()!, ctx);
        foreach (var c in go._components)
            if (type.IsInstanceOfType(c)) return c;
        Log.Warning($"{ctx.Source}: '{go.Name}' has no {type.Name}.");
        return null;
    }

    private Array ReadArray(JsonElement e, Type elementType, ReadContext ctx)
    {
        var items = e.EnumerateArray().ToList();
        var arr = Array.CreateInstance(elementType, items.Count);
        // An unreadable element keeps its place as the type's default, so later indexes do not
        // shift: [1, "x", 3] as int[] gives 1, 0, 3.
        for (int i = 0; i < items.Count; i++) arr.SetValue(Read(items[i], elementType, ctx, out _), i);
        return arr;
    }

    private IList ReadList(JsonElement e, Type listType, ReadContext ctx)
    {
        var list = (IList)Activator.CreateInstance(listType)!;
        var elementType = listType.GetGenericArguments()[0];
        bool events = IsEventList(elementType);
        foreach (var item in e.EnumerateArray())
        {
            if (events)
            {
                list.Add(FillEventList(Activator.CreateInstance(elementType)!, item, ctx));
                continue;
            }
            var v = Read(item, elementType, ctx, out bool ok);
            // Unlike an array, a list drops unreadable elements and closes up: [1, "x", 3] gives
            // 1, 3.
            if (ok) list.Add(v);
        }
        return list;
    }

    private static int LayerMask(JsonElement e, ReadContext ctx)
    {
        int mask = 0;
        foreach (var name in e.EnumerateArray())
        {
            int layer = ctx.Host.Layers.NameToLayer(name.GetString()!);
            // One unknown name rejects the whole mask, so a misspelling cannot leave a mask that
            // is only partly right.
            if (layer < 0) throw new FormatException($"no layer named '{name.GetString()}'");
            // Each layer index sets one bit: layers 0 and 3 give 1 | 8 = 9. An empty array gives
            // 0.
            mask |= 1 << layer;
        }
        return mask;
    }

    private static float[] Vec(JsonElement e, int n)
    {
        // Starts as zeros, so missing components read as 0 and [1, 2] read as three numbers is (1,
        // 2, 0). Surplus array items are ignored.
        var v = new float[n];
        if (e.ValueKind == JsonValueKind.Array)
        {
            int i = 0;
            foreach (var x in e.EnumerateArray())
                if (i < n) v[i++] = Finite(x.GetSingle());
            return v;
        }
        if (e.ValueKind == JsonValueKind.Number)
        {
            // A single number for a rotation is the angle about z.
            v[n - 1] = Finite(e.GetSingle());
            return v;
        }
        string[] names = ["x", "y", "z", "w"];
        // TryGetProperty throws when the value is not an object, so a string or a boolean ends up
        // as a bad value in Read.
        for (int i = 0; i < n; i++)
            if (e.TryGetProperty(names[i], out var x)) v[i] = Finite(x.GetSingle());
        return v;
    }

    /// <summary>
    /// A missing property gives zero without a log line, so a box may state only its center or its
    /// extents.
    /// </summary>
    private static Vector3 Vec3(JsonElement e, string name)
        => e.TryGetProperty(name, out var v) && Vec(v, 3) is var a ? new Vector3(a[0], a[1], a[2]) : Vector3.Zero;

    private static Color ReadColor(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.String)
            return Color.TryParseHex(e.GetString()!, out var c) ? c : throw new FormatException($"bad colour '{e.GetString()}'");
        if (e.ValueKind == JsonValueKind.Array)
        {
            var a = e.EnumerateArray().Select(x => Finite(x.GetSingle())).ToArray();
            if (a.Length < 3) throw new FormatException("a colour needs three or four numbers");
            // Alpha defaults to 1, so three numbers give an opaque colour; items after the fourth
            // are ignored.
            return new Color(a[0], a[1], a[2], a.Length > 3 ? a[3] : 1f);
        }
        float Get(string n, float d) => e.TryGetProperty(n, out var x) ? Finite(x.GetSingle()) : d;
        // Missing channels are 0 but missing alpha is 1: {"r": 1} is opaque red.
        return new Color(Get("r", 0), Get("g", 0), Get("b", 0), Get("a", 1));
    }

    private static string Short(JsonElement e)
    {
        var s = e.GetRawText();
        // Keeps a log line short when the bad value is a large object or array.
        return s.Length > 40 ? s[..40] + "…" : s;
    }
}
