/*
 * Builds an action asset from JSON text. FromJson parses the text, then reads the maps and after
 * them the control schemes; ReadMap adds a map's actions before its bindings, because each binding
 * looks up its action by name. The small readers at the end turn a missing or wrongly typed
 * property into an empty string, false or an empty list, so the callers need no checks of their
 * own for absent properties. Malformed JSON, or a top level that is not an object, gives up the
 * whole asset.
 */
using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Input;

public sealed partial class InputActionAsset
{
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// Reads an asset from JSON text: "name", "maps" (each with "name", "actions" and "bindings") and
    /// "controlSchemes". Property names are case-insensitive; ids are ignored. Malformed text is logged and
    /// gives an empty asset; a bad entry is logged and skipped.
    /// </summary>
    public static InputActionAsset FromJson(string json)
    {
        try
        {
            // Null becomes empty text, which is not valid JSON and so ends in the catch below.
            // Elements can be read only until doc is disposed, so their text is copied out into
            // strings before the return.
            using var doc = JsonDocument.Parse(json ?? "", Options);
            var root = doc.RootElement;
            // Thrown here so that a wrong top level shares the log line and empty result of a
            // parse failure.
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            var asset = new InputActionAsset(Text(root, "name"));
            foreach (var m in Array(root, "maps")) ReadMap(asset, m);
            foreach (var s in Array(root, "controlSchemes")) asset.AddControlScheme(ReadScheme(s));
            return asset;
        }
        catch (JsonException e)
        {
            Log.Warning($"Input action asset could not be read: {e.Message}");
            return new InputActionAsset();
        }
    }

    private static void ReadMap(InputActionAsset asset, JsonElement m)
    {
        if (m.ValueKind != JsonValueKind.Object) return;
        var map = asset.AddActionMap(Text(m, "name"));
        foreach (var a in Array(m, "actions"))
        {
            if (a.ValueKind != JsonValueKind.Object) continue;
            map.AddAction(new InputAction(Text(a, "name"), ReadType(Text(a, "type")), null, Text(a, "expectedControlType"), Text(a, "processors"))
            {
                InitialStateCheck = Flag(a, "initialStateCheck"),
                Interactions = Text(a, "interactions"),
            });
        }
        // Array order must be kept: Resolve takes a composite's parts from the entries that
        // directly follow it in the action's list.
        foreach (var b in Array(m, "bindings"))
        {
            if (b.ValueKind != JsonValueKind.Object) continue;
            var actionName = Text(b, "action");
            var action = map.FindAction(actionName);
            if (action is null)
            {
                Log.Warning($"Input map '{map.Name}': a binding names no action of the map ('{actionName}'); it is skipped.");
                continue;
            }
            action.AddBindingEntry(new InputBinding(Text(b, "path"), Text(b, "name"), Text(b, "groups"), Text(b, "processors"),
                Text(b, "interactions"), Flag(b, "isComposite"), Flag(b, "isPartOfComposite")));
        }
    }

    private static InputControlScheme ReadScheme(JsonElement s)
    {
        var devices = new List<InputDeviceRequirement>();
        foreach (var d in Array(s, "devices"))
            if (d.ValueKind == JsonValueKind.Object) devices.Add(new InputDeviceRequirement(Text(d, "devicePath"), Flag(d, "isOptional")));
        var name = Text(s, "name");
        var group = Text(s, "bindingGroup");
        // A scheme without a binding group uses its own name, so one named "Touch" gets the group
        // "Touch".
        return new InputControlScheme(name, group.Length > 0 ? group : name, devices);
    }

    private static InputActionType ReadType(string type)
    {
        // Dashes and spaces are dropped before comparing, so "Pass-Through" and "pass through"
        // both read as PassThrough. A missing type arrives as empty text and becomes a button
        // without a warning.
        var t = type.Replace("-", "", StringComparison.Ordinal).Replace(" ", "", StringComparison.Ordinal);
        if (t.Length == 0 || t.Equals("Button", StringComparison.OrdinalIgnoreCase)) return InputActionType.Button;
        if (t.Equals("Value", StringComparison.OrdinalIgnoreCase)) return InputActionType.Value;
        if (t.Equals("PassThrough", StringComparison.OrdinalIgnoreCase)) return InputActionType.PassThrough;
        Log.Warning($"Unknown input action type '{type}'; read as a button.");
        return InputActionType.Button;
    }

    private static bool TryGet(JsonElement e, string name, out JsonElement value)
    {
        // Enumerating a non-object would throw, so it counts as having no properties. Names are
        // compared one by one to ignore case, and the first match wins when a property is
        // repeated.
        if (e.ValueKind == JsonValueKind.Object)
            foreach (var p in e.EnumerateObject())
                if (string.Equals(String(p), name, StringComparison.OrdinalIgnoreCase))
                {
                    value = p.Value;
                    return true;
                }
        value = default;
        return false;
    }

    /// <summary>
    /// A number or null here reads as empty text, the same as a missing property.
    /// </summary>
    private static string Text(JsonElement e, string name)
        => TryGet(e, name, out var v) && v.ValueKind == JsonValueKind.String ? String(v) ?? "" : "";

    /// <summary>
    /// Accepts a JSON true or the string "true" in any case; anything else, such as 1, is false.
    /// </summary>
    private static bool Flag(JsonElement e, string name)
        => TryGet(e, name, out var v) && (v.ValueKind == JsonValueKind.True || (v.ValueKind == JsonValueKind.String && bool.TryParse(String(v), out bool b) && b));

    // Text that cannot be a string (a lone surrogate escape) reads as absent, with one log line, so one bad
    // name costs its entry and not the whole asset.
    private static string? String(JsonElement v)
    {
        try { return v.GetString(); }
        catch (InvalidOperationException) { return Unreadable(); }
    }

    private static string? String(JsonProperty p)
    {
        try { return p.Name; }
        catch (InvalidOperationException) { return Unreadable(); }
    }

    private static string? Unreadable()
    {
        Log.Warning("Input action asset: a name or value is not valid text; skipped.");
        return null;
    }

    /// <summary>
    /// Entries are returned whatever their kind, so a caller that needs objects has to test
    /// ValueKind itself.
    /// </summary>
    private static List<JsonElement> Array(JsonElement e, string name)
    {
        var list = new List<JsonElement>();
        if (TryGet(e, name, out var v) && v.ValueKind == JsonValueKind.Array)
            foreach (var item in v.EnumerateArray()) list.Add(item);
        return list;
    }
}
