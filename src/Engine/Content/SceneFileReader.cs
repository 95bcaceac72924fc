using System.Numerics;
using System.Text.Json;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Maths;

namespace Engine.Content;

/// <summary>
/// Builds objects from our scene format: a list of objects, each with id, name, tag, layer, active flag,
/// transform, components (a registered type name, an enabled flag and field values) and children, or an
/// instance of a template with overrides. References name objects by id. Templates and data assets use
/// the same value encoding.
/// </summary>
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
                foreach (var o in objects.EnumerateArray()) TryBuildObject(o, null, ctx);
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
            var go = TryBuildObject(root, null, ctx);
            RunDeferred(ctx);
            return go;
        }
        finally
        {
            world.ConstructionScene = previous;
        }
    }

    internal T ReadDataAsset<T>(string json, string key) where T : class, new()
    {
        using var doc = Parse(json);
        var ctx = new ReadContext(_host, key);
        var asset = new T();
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the file does not hold an object");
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
    private GameObject? TryBuildObject(JsonElement o, Transform? parent, ReadContext ctx)
    {
        try
        {
            return BuildObject(o, parent, ctx);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or KeyNotFoundException or ArgumentException or OverflowException)
        {
            Log.Warning($"{ctx.Source}: an object could not be read ({e.Message}); skipped.");
            return null;
        }
    }

    private GameObject? BuildObject(JsonElement o, Transform? parent, ReadContext ctx)
    {
        GameObject go;
        if (Key(o, "template", JsonValueKind.String, ctx, out var tpl))
        {
            var template = _host.Resources.LoadTemplate(tpl.GetString()!);
            if (template is null) return null;
            go = _host.World.Clone(template, keepName: true);
            go._activeSelf = template._activeSelf;
            if (Key(o, "overrides", JsonValueKind.Object, ctx, out var ov)) ApplyOverrides(go, ov, ctx);
        }
        else
        {
            go = new GameObject(Key(o, "name", JsonValueKind.String, null, out var n0) ? n0.GetString()! : "GameObject");
        }
        if (Key(o, "name", JsonValueKind.String, ctx, out var n)) go.Name = n.GetString()!;
        if (Key(o, "id", JsonValueKind.Number, ctx, out var id) && id.TryGetInt64(out long idValue)) ctx.Objects[idValue] = go;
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
            foreach (var child in children.EnumerateArray()) TryBuildObject(child, t, ctx);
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

    private void ApplyOverrides(GameObject go, JsonElement overrides, ReadContext ctx)
    {
        foreach (var p in overrides.EnumerateObject())
        {
            var info = _host.Registry.Find(p.Name);
            if (info is null) continue;
            Component? target = null;
            foreach (var c in go._components)
                if (info.Type.IsInstanceOfType(c)) { target = c; break; }
            if (target is null) Log.Warning($"{ctx.Source}: template '{go.Name}' has no {p.Name} to override.");
            else Values.Apply(target, p.Value, ctx, ComponentKeys);
        }
    }
}
