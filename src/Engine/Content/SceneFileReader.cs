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

    /// <summary>Builds every object of a parsed scene into <paramref name="scene"/> (inert until it is activated).</summary>
    internal void BuildScene(JsonDocument doc, Scene scene, string source)
    {
        var ctx = new ReadContext(_host, source);
        var world = _host.World;
        var previous = world.ConstructionScene;
        world.ConstructionScene = scene;
        try
        {
            if (doc.RootElement.TryGetProperty("objects", out var objects))
                foreach (var o in objects.EnumerateArray()) BuildObject(o, null, null, ctx);
            RunDeferred(ctx);
        }
        finally
        {
            world.ConstructionScene = previous;
        }
    }

    internal GameObject? BuildTemplate(string json, string key)
    {
        using var doc = Parse(json);
        var root = doc.RootElement.TryGetProperty("object", out var o) ? o : doc.RootElement;
        var ctx = new ReadContext(_host, key);
        var world = _host.World;
        var previous = world.ConstructionScene;
        world.ConstructionScene = _host.Scenes.TemplateScene;
        try
        {
            var go = BuildObject(root, null, null, ctx);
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

    private GameObject? BuildObject(JsonElement o, Transform? parent, string? parentPath, ReadContext ctx)
    {
        GameObject go;
        GameObject? template = null;
        if (o.TryGetProperty("template", out var tpl))
        {
            template = _host.Resources.LoadTemplate(tpl.GetString()!);
            if (template is null) return null;
            go = _host.World.Clone(template, keepName: true);
            go._activeSelf = template._activeSelf;
        }
        else
        {
            go = new GameObject(o.TryGetProperty("name", out var n0) ? n0.GetString()! : "GameObject");
        }
        if (o.TryGetProperty("name", out var n)) go.Name = n.GetString()!;
        var path = parentPath is null ? go.Name : parentPath + "/" + go.Name;
        ctx.Objects.TryAdd(path, go);
        if (o.TryGetProperty("id", out var id)) ctx.Objects[id.ValueKind == JsonValueKind.Number ? id.GetInt64().ToString(System.Globalization.CultureInfo.InvariantCulture) : id.GetString()!] = go;
        if (template is not null)
        {
            RegisterInside(go, path, ctx);
            if (o.TryGetProperty("overrides", out var ov)) ApplyOverrides(go, template.Name, ov, ctx);
        }
        if (o.TryGetProperty("tag", out var tag)) go.Tag = tag.GetString()!;
        if (o.TryGetProperty("layer", out var layer))
            go.Layer = layer.ValueKind == JsonValueKind.Number ? layer.GetInt32() : _host.Layers.NameToLayer(layer.GetString()!);
        if (o.TryGetProperty("active", out var active)) go._activeSelf = active.GetBoolean();
        if (parent is not null) go.Transform.SetParent(parent, false);

        var t = go.Transform;
        var pos = o.TryGetProperty("position", out var p) ? (Vector3)Values.Read(p, typeof(Vector3), ctx, out _)! : t.LocalPosition;
        var rot = o.TryGetProperty("rotation", out var r) ? (Quaternion)Values.Read(r, typeof(Quaternion), ctx, out _)! : t.LocalRotation;
        var scale = t.LocalScale;
        if (o.TryGetProperty("scale", out var s))
        {
            scale = (Vector3)Values.Read(s, typeof(Vector3), ctx, out _)!;
            if (s.ValueKind == JsonValueKind.Array && s.GetArrayLength() == 2) scale.Z = 1f;
        }
        t.ResetLocal(pos, rot, scale);

        if (o.TryGetProperty("components", out var comps))
        {
            foreach (var c in comps.EnumerateArray())
            {
                var info = _host.Registry.Find(c.GetProperty("type").GetString()!);
                if (info is null) continue;
                var component = go.AddComponent(info.Create());
                if (component is Behaviour b && c.TryGetProperty("enabled", out var en)) b.Enabled = en.GetBoolean();
                Values.Apply(component, c, ctx, ComponentKeys);
            }
        }
        if (o.TryGetProperty("children", out var children))
            foreach (var child in children.EnumerateArray()) BuildObject(child, t, path, ctx);
        foreach (var prop in o.EnumerateObject())
            if (!ObjectKeys.Contains(prop.Name)) Log.Warning($"{ctx.Source}: unknown object key '{prop.Name}'; skipped.");
        return go;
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
            foreach (var p in entry.Value.EnumerateObject())
            {
                if (p.Name == "active")
                {
                    // The root's own flag is the template's until the instance sets it, like any object's.
                    target._activeSelf = p.Value.GetBoolean();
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
