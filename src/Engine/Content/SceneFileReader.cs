using System.Numerics;
using System.Text.Json;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Maths;

namespace Engine.Content;

/// <summary>
/// Builds objects from our scene format: a list of objects, each with id, name, tag, layer, active flag,
/// transform, components (a registered type name, an enabled flag and field values) and children, or an
/// instance of a template with overrides. References name objects by id or by their path in the file
/// (see <see cref="ReadContext.Objects"/>). Templates and data assets use the same value encoding.
/// </summary>
/// <remarks>
/// A template instance's overrides are keyed by the path of an object in the template, starting with the
/// template root's name; each sets that object's active flag and fields of its components:
/// <code>"overrides": { "GUI": { "GUIManager": { … } }, "GUI/Canvas/LevelName/Text": { "active": true, "RichTextLabel": { "Text": "…" } } }</code>
/// </remarks>
public sealed class SceneFileReader
{
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
    private static readonly HashSet<string> ObjectKeys = ["id", "name", "tag", "layer", "active", "position", "rotation", "scale", "components", "children", "template", "overrides"];
    private static readonly HashSet<string> ComponentKeys = ["type", "enabled"];

    private readonly EngineHost _host;

    internal SceneFileReader(EngineHost host) => _host = host;

    /// <summary>Readers of field values; modules add their own value types here.</summary>
    public ValueReader Values { get; } = new();

    /// <summary>Parses scene text; safe to call off the main thread.</summary>
    public static JsonDocument Parse(string json) => JsonDocument.Parse(json, Options);

    /// <summary>
    /// Builds every object of a parsed scene into <paramref name="scene"/> (inert until it is activated). False,
    /// with one log line, when the file is not a scene at all; a bad object or value is skipped and logged.
    /// </summary>
    internal bool BuildScene(JsonDocument doc, Scene scene, string source)
    {
        var ctx = new ReadContext(_host, source);
        var world = _host.World;
        var previous = world.ConstructionScene;
        world.ConstructionScene = scene;
        try
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || (doc.RootElement.TryGetProperty("objects", out var objects) && objects.ValueKind != JsonValueKind.Array))
            {
                Log.Error($"{source}: not a scene file (it needs an object with an \"objects\" list); the load is refused.");
                return false;
            }
            if (doc.RootElement.TryGetProperty("objects", out objects))
                foreach (var o in objects.EnumerateArray()) TryBuildObject(o, null, null, ctx);
            RunDeferred(ctx);
            return true;
        }
        finally
        {
            world.ConstructionScene = previous;
        }
    }

    internal GameObject? BuildTemplate(string json, string key)
    {
        using var doc = Parse(json);
        var root = doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("object", out var o) ? o : doc.RootElement;
        var ctx = new ReadContext(_host, key);
        var world = _host.World;
        var previous = world.ConstructionScene;
        world.ConstructionScene = _host.Scenes.TemplateScene;
        try
        {
            var go = TryBuildObject(root, null, null, ctx);
            RunDeferred(ctx);
            return go;
        }
        finally
        {
            world.ConstructionScene = previous;
        }
    }

    internal T ReadDataAsset<T>(string json, string key, Action<T>? created = null) where T : class, new()
    {
        using var doc = Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the file does not hold an object");
        var ctx = new ReadContext(_host, key);
        var asset = new T();
        created?.Invoke(asset);
        Values.Apply(asset, doc.RootElement, ctx);
        RunDeferred(ctx);
        return asset;
    }

    private static void RunDeferred(ReadContext ctx)
    {
        // Deferred reads may defer again (an event list inside a list); run until none are left.
        while (ctx.Deferred.Count > 0)
        {
            var batch = ctx.Deferred.ToArray();
            ctx.Deferred.Clear();
            foreach (var a in batch) a();
        }
    }

    // An object whose own keys have the wrong shape (a number for its name, an array for itself) is skipped
    // with one log line; its siblings are still built.
    private GameObject? TryBuildObject(JsonElement o, Transform? parent, string? parentPath, ReadContext ctx)
    {
        try
        {
            return BuildObject(o, parent, parentPath, ctx);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or KeyNotFoundException or ArgumentException or OverflowException)
        {
            Log.Warning($"{ctx.Source}: an object could not be read ({e.Message}); skipped.");
            return null;
        }
    }

    private GameObject? BuildObject(JsonElement o, Transform? parent, string? parentPath, ReadContext ctx)
    {
        GameObject go;
        GameObject? template = null;
        if (Key(o, "template", JsonValueKind.String, ctx, out var tpl))
        {
            template = _host.Resources.LoadTemplate(tpl.GetString()!);
            if (template is null) return null;
            go = _host.World.Clone(template, keepName: true);
            go._activeSelf = template._activeSelf;
        }
        else
        {
            go = new GameObject(Key(o, "name", JsonValueKind.String, null, out var n0) ? n0.GetString()! : "GameObject");
        }
        if (Key(o, "name", JsonValueKind.String, ctx, out var n)) go.Name = n.GetString()!;
        var path = parentPath is null ? go.Name : parentPath + "/" + go.Name;
        ctx.Objects.TryAdd(path, go);
        if (o.TryGetProperty("id", out var id))
        {
            if (id.ValueKind == JsonValueKind.Number && id.TryGetInt64(out long number)) ctx.Objects[number.ToString(System.Globalization.CultureInfo.InvariantCulture)] = go;
            else if (id.ValueKind == JsonValueKind.String) ctx.Objects[id.GetString()!] = go;
            else Log.Warning($"{ctx.Source}: 'id' {Short(id)} of '{go.Name}' is not a number or a name; skipped.");
        }
        if (template is not null)
        {
            RegisterInside(go, path, ctx);
            if (Key(o, "overrides", JsonValueKind.Object, ctx, out var ov)) ApplyOverrides(go, template.Name, ov, ctx);
        }
        if (Key(o, "tag", JsonValueKind.String, ctx, out var tag)) go.Tag = tag.GetString()!;
        if (o.TryGetProperty("layer", out var layer))
        {
            if (layer.ValueKind == JsonValueKind.Number && layer.TryGetInt32(out int number) && number is >= 0 and < 32) go.Layer = number;
            else if (layer.ValueKind == JsonValueKind.String) go.Layer = _host.Layers.NameToLayer(layer.GetString()!);
            else Log.Warning($"{ctx.Source}: layer {layer.GetRawText()} of '{go.Name}' is not a layer; skipped.");
        }
        if (o.TryGetProperty("active", out var active))
        {
            if (active.ValueKind is JsonValueKind.True or JsonValueKind.False) go._activeSelf = active.GetBoolean();
            else Log.Warning($"{ctx.Source}: 'active' of '{go.Name}' is not true or false; skipped.");
        }
        if (parent is not null) go.Transform.SetParent(parent, false);

        var t = go.Transform;
        // A value that does not read keeps the transform's own.
        var pos = o.TryGetProperty("position", out var p) && Values.Read(p, typeof(Vector3), ctx, out _) is Vector3 pv ? pv : t.LocalPosition;
        var rot = o.TryGetProperty("rotation", out var r) && Values.Read(r, typeof(Quaternion), ctx, out _) is Quaternion rv ? rv : t.LocalRotation;
        var scale = t.LocalScale;
        if (o.TryGetProperty("scale", out var s) && Values.Read(s, typeof(Vector3), ctx, out _) is Vector3 sv)
        {
            scale = sv;
            if (s.ValueKind == JsonValueKind.Array && s.GetArrayLength() == 2) scale.Z = 1f;
        }
        t.ResetLocal(pos, rot, scale);

        if (Key(o, "components", JsonValueKind.Array, ctx, out var comps))
        {
            foreach (var c in comps.EnumerateArray())
            {
                // A component entry of the wrong shape is skipped; the object keeps its other components.
                if (c.ValueKind != JsonValueKind.Object || !c.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String)
                {
                    Log.Warning($"{ctx.Source}: a component of '{go.Name}' has no type name; skipped.");
                    continue;
                }
                var info = _host.Registry.Find(type.GetString()!);
                if (info is null) continue;
                var component = go.AddComponent(info.Create());
                if (component is Behaviour b && c.TryGetProperty("enabled", out var en) && en.ValueKind is JsonValueKind.True or JsonValueKind.False) b.Enabled = en.GetBoolean();
                Values.Apply(component, c, ctx, ComponentKeys);
            }
        }
        if (Key(o, "children", JsonValueKind.Array, ctx, out var children))
            foreach (var child in children.EnumerateArray()) TryBuildObject(child, t, path, ctx);
        foreach (var prop in o.EnumerateObject())
            if (!ObjectKeys.Contains(prop.Name)) Log.Warning($"{ctx.Source}: unknown object key '{prop.Name}'; skipped.");
        return go;
    }

    // The key's value when it is present and of the kind the format gives it; present and of another kind, it is
    // logged (when a context is given) and reads as absent.
    private static bool Key(JsonElement o, string key, JsonValueKind kind, ReadContext? ctx, out JsonElement value)
    {
        if (!o.TryGetProperty(key, out value)) return false;
        if (value.ValueKind == kind) return true;
        if (ctx is not null) Log.Warning($"{ctx.Source}: '{key}' {Short(value)} is not {kind}; skipped.");
        return false;
    }

    private static string Short(JsonElement e)
    {
        var raw = e.GetRawText();
        return raw.Length <= 40 ? raw : raw[..40] + "…";
    }

    /// <summary>Registers the objects inside a template instance under the instance's path.</summary>
    private static void RegisterInside(GameObject go, string path, ReadContext ctx)
    {
        foreach (var child in go.Transform._children)
        {
            var childPath = path + "/" + child.GameObject.Name;
            ctx.Objects.TryAdd(childPath, child.GameObject);
            RegisterInside(child.GameObject, childPath, ctx);
        }
    }

    /// <summary>The object at a template path: the root's name, then child names ("GUI/Canvas/HUD").</summary>
    private static GameObject? FindByPath(GameObject root, string rootName, string path)
    {
        var parts = path.Split('/');
        if (parts[0] != rootName) return null;
        var at = root;
        for (int i = 1; i < parts.Length && at is not null; i++)
        {
            GameObject? next = null;
            foreach (var child in at.Transform._children)
                if (child.GameObject.Name == parts[i]) { next = child.GameObject; break; }
            at = next;
        }
        return at;
    }

    private void ApplyOverrides(GameObject go, string rootName, JsonElement overrides, ReadContext ctx)
    {
        foreach (var entry in overrides.EnumerateObject())
        {
            var target = FindByPath(go, rootName, entry.Name);
            if (target is null)
            {
                Log.Warning($"{ctx.Source}: template '{rootName}' has no object '{entry.Name}' to override.");
                continue;
            }
            if (entry.Value.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"{ctx.Source}: the override of '{entry.Name}' is not an object; skipped.");
                continue;
            }
            foreach (var p in entry.Value.EnumerateObject())
            {
                if (p.Name == "active")
                {
                    // The root's own flag is the template's until the instance sets it, like any object's.
                    if (p.Value.ValueKind is JsonValueKind.True or JsonValueKind.False) target._activeSelf = p.Value.GetBoolean();
                    else Log.Warning($"{ctx.Source}: 'active' of '{entry.Name}' is not true or false; skipped.");
                    continue;
                }
                var info = _host.Registry.Find(p.Name);
                if (info is null) continue;
                Component? component = null;
                foreach (var c in target._components)
                    if (info.Type.IsInstanceOfType(c)) { component = c; break; }
                if (component is null) Log.Warning($"{ctx.Source}: '{entry.Name}' has no {p.Name} to override.");
                else Values.Apply(component, p.Value, ctx, ComponentKeys);
            }
        }
    }
}
