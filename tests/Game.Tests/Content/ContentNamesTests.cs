/*
 * Walks the shipped JSON and CSV content and checks that the names found there resolve against a
 * live game host. Json parses the files and Objects flattens each tree, so the tests can look for
 * a property wherever it is nested; the glyph test searches raw text with a regex instead. One
 * test goes the other way and starts from the marked methods in the game assembly. Failures are
 * mostly gathered in a list, so that one run reports them together.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using Engine.Content;
using Engine.Core;
using Engine.UI;
using Game.Tests.Support;

namespace Game.Tests.Content;

/// <summary>
/// Every name the shipped content uses resolves to code: component types, scene-callable methods and
/// state-graph actions in the registry, prompt glyphs in the glyph atlas, sorting layers in the settings.
/// </summary>
public sealed partial class ContentNamesTests : IDisposable
{
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test gets a host of its own,
    /// released by Dispose.
    /// </summary>
    private readonly ContentHost _c = new(Game.GameTypes.Register);
    private static readonly string Root = RepositoryContent.Find();

    public void Dispose() => _c.Dispose();

    private static IEnumerable<(string File, JsonElement Root)> Json(string pattern)
    {
        foreach (var path in Directory.EnumerateFiles(Root, pattern, SearchOption.AllDirectories))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path), Options);
            // Clone detaches the element from doc, which is disposed as soon as the iterator moves
            // on; without it a caller that kept the element would read a disposed document. The
            // path is relative to Root so that callers can test its first folder.
            yield return (Path.GetRelativePath(Root, path), doc.RootElement.Clone());
        }
    }

    /// <summary>
    /// Depth first, the outer object before those inside it: {"a":[{"b":1}]} yields the whole
    /// object and then {"b":1}. Strings, numbers and other plain values yield nothing.
    /// </summary>
    private static IEnumerable<JsonElement> Objects(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Object)
        {
            yield return e;
            foreach (var p in e.EnumerateObject())
                foreach (var o in Objects(p.Value)) yield return o;
        }
        else if (e.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in e.EnumerateArray())
                foreach (var o in Objects(item)) yield return o;
        }
    }

    /// <summary>
    /// Null covers both a missing key and a value that is not a string. The element must be an
    /// object, since TryGetProperty throws on any other kind.
    /// </summary>
    private static string? Text(JsonElement o, string key) => o.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    [Fact]
    public void Every_component_type_and_called_method_in_scenes_templates_and_state_graphs_is_registered()
    {
        var registry = _c.Host.Registry;
        var missing = new List<string>();
        var files = Json("*.scene.json").Concat(Json("*.template.json")).Concat(Json("*.json").Where(f => f.File.StartsWith("StateGraphs", StringComparison.Ordinal)));
        int checkedNames = 0;
        foreach (var (file, root) in files)
        {
            foreach (var o in Objects(root))
            {
                if (o.TryGetProperty("components", out var components) && components.ValueKind == JsonValueKind.Array)
                    foreach (var c in components.EnumerateArray())
                    {
                        checkedNames++;
                        if (Text(c, "type") is { } type && registry.Find(type) is null) missing.Add($"{file}: component {type}");
                    }
                // An object that holds both names is taken as a method call, wherever in the file
                // it stands.
                if (Text(o, "component") is { } component && Text(o, "method") is { } method)
                {
                    checkedNames++;
                    if (registry.FindMethod(component, method) is null) missing.Add($"{file}: method {component}.{method}");
                }
            }
            if (file.StartsWith("StateGraphs", StringComparison.Ordinal) && root.TryGetProperty("states", out var states))
                foreach (var state in states.EnumerateArray())
                    if (state.TryGetProperty("actions", out var actions))
                        foreach (var a in actions.EnumerateArray())
                        {
                            // Actions are looked up by creating one: a null result means the
                            // registry does not know the name.
                            checkedNames++;
                            if (Text(a, "type") is { } action && registry.CreateAction(action) is null) missing.Add($"{file}: action {action}");
                        }
        }
        // Guards against an empty pass: if the walk found no files or the property names changed,
        // the missing list would be empty too.
        Assert.True(checkedNames > 100, $"only {checkedNames} names found: the content walk is broken");
        Assert.True(missing.Count == 0, "Not registered:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void Every_scene_callable_method_of_the_game_can_be_called_from_data()
    {
        var registry = _c.Host.Registry;
        var unreachable = new List<string>();
        // DeclaredOnly looks at a method on the type that declares it, not again on each subclass.
        // NonPublic is included so that a marked private method is examined rather than passed
        // over.
        foreach (var type in typeof(Game.GameTypes).Assembly.GetTypes())
            foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!m.IsDefined(typeof(SceneCallableAttribute), false)) continue;
                // Two ways count: the declaring type is registered and its info finds the method,
                // or a registered subclass finds it, which covers a base type that is not
                // registered itself.
                bool reachable = registry.Find(type) is { } info && info.FindMethod(m.Name) is not null
                    || registry.Names.Any(n => registry.Find(n) is { } sub && sub.Type.IsSubclassOf(type) && sub.FindMethod(m.Name) is not null);
                if (!reachable) unreachable.Add($"{type.FullName}.{m.Name}");
            }
        Assert.True(unreachable.Count == 0, "Marked scene-callable but no data can call it (type not registered, or not public, or its argument is not allowed):\n" + string.Join("\n", unreachable));
    }

    /// <summary>
    /// Runs on raw file text, where JSON escapes the quotes, hence the optional backslash:
    /// name=\"Jump\" and name="Jump" both capture Jump.
    /// </summary>
    [GeneratedRegex("""<sprite name=\\?"([^"\\]+)""")]
    private static partial Regex SpriteTag();

    [Fact]
    public void Every_prompt_glyph_the_content_names_is_in_the_glyph_atlas()
    {
        var atlas = SpriteGlyphAtlas.Of(_c.Host);
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var path in Directory.EnumerateFiles(Root, "*.*", SearchOption.AllDirectories).Where(p => p.EndsWith(".json", StringComparison.Ordinal) || p.EndsWith(".csv", StringComparison.Ordinal)))
            foreach (Match m in SpriteTag().Matches(File.ReadAllText(path)))
                names.Add(m.Groups[1].Value);
        // Assert.All passes on an empty set, so the search must first be shown to find something.
        Assert.NotEmpty(names);
        Assert.All(names, n => Assert.True(atlas.Find(n) is not null, $"no glyph '{n}'"));
    }

    [Fact]
    public void Every_sorting_layer_the_content_names_is_defined()
    {
        // Text gives null for objects that name no layer, and OfType drops those nulls before the
        // comparison.
        var layers = _c.Host.Rendering.SortingLayers.Names;
        // "Foreground" is set by code: the layer of the item the hero holds.
        var used = Json("*.json").SelectMany(f => Objects(f.Root)).Select(o => Text(o, "SortingLayerName")).OfType<string>().Append("Foreground").Distinct();
        Assert.All(used, n => Assert.Contains(n, layers));
    }
}
