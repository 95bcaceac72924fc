using System.Text.RegularExpressions;
using Game.Tests.Support;

namespace Game.Tests.Content;

/// <summary>
/// Every component type the game registers for scene data is met in play: a shipped scene or template names it,
/// or the code listed here adds it.
/// </summary>
public sealed partial class PlacedComponentsTests : IDisposable
{
    private static readonly string Content = RepositoryContent.Find();
    private static readonly string Repo = Path.GetFullPath(Path.Combine(Content, ".."));
    private readonly ContentHost _c = new(Game.GameTypes.Register);

    public void Dispose() => _c.Dispose();

    // Types that code adds at run time, with the file that adds them.
    private static readonly Dictionary<string, string> AddedByCode = new()
    {
        ["BubbleDialogue"] = "src/Game/Scripting/BubbleDialogue.cs",
        ["CommandGroupDispatcher"] = "src/Game/Scripting/OrvenaiLevelScriptingExecutor.cs",
        ["ConsoleOutput"] = "src/Game/DevTools/ConsoleToggle.cs",
        ["ConsoleToggle"] = "src/Game/DevTools/ConsoleToggle.cs",
        ["CursorReveal"] = "src/Game/Core/Startup/BootStrapLoading.cs",
        ["DelayedLineHost"] = "src/Game/Scripting/DelayedLineHost.cs",
        ["EventOnNameTrigger"] = "src/Game/Scripting/StopTrigger.cs",
        ["OnMouseChangeSpriteGlyph"] = "src/Game/UI/UIRollingDialogue.cs",
        ["OrvenaiLevelScriptingExecutor"] = "src/Game/Scripting/OrvenaiLevelScript.cs",
        ["OrvenaiObjectScriptingExecutor"] = "src/Game/Scripting/OrvenaiLevelScript.cs",
        ["WalkToLocation"] = "src/Game/Scripting/OrvenaiWalk.cs",
    };

    // Base types that scenes meet through the one that derives from them, placed or added by code.
    private static readonly Dictionary<string, string> MetThrough = new()
    {
        ["PausibleScripting"] = "OrvenaiLevelScriptingExecutor",
        ["TouchReceiver"] = "TouchButton",
    };

    // Not placed yet, each with what it waits for. Empty this list as they find their place; never add to it
    // a type that is built and has somewhere to go.
    private static readonly Dictionary<string, string> Pending = new()
    {
    };

    [GeneratedRegex("\"type\"\\s*:\\s*\"([^\"]+)\"|\"([^\"]+)\"\\s*:\\s*\\{")]
    private static partial Regex Named();

    private static HashSet<string> NamedByContent()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(Content, "*.json", SearchOption.AllDirectories))
        {
            if (!file.EndsWith(".scene.json", StringComparison.Ordinal) && !file.EndsWith(".template.json", StringComparison.Ordinal)) continue;
            // A component is named by its type, or by its type as the key of a template instance's override.
            foreach (Match m in Named().Matches(File.ReadAllText(file)))
                names.Add(m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Value);
        }
        return names;
    }

    [Fact]
    public void Every_registered_component_is_placed_in_content_or_added_by_code()
    {
        var registry = _c.Host.Registry;
        var named = NamedByContent();
        var gameTypes = registry.Names.Where(n => registry.Find(n)!.Type.Assembly == typeof(Game.GameTypes).Assembly).ToList();
        Assert.True(gameTypes.Count > 200, $"only {gameTypes.Count} game component types registered");
        var unplaced = gameTypes.Where(n => !named.Contains(n) && !AddedByCode.ContainsKey(n) && !Pending.ContainsKey(n) && !MetThrough.ContainsKey(n))
            .Order(StringComparer.Ordinal).ToList();
        Assert.True(unplaced.Count == 0, "Registered but in no scene or template and added by no listed code: " + string.Join(", ", unplaced));
        // The lists stay true: a placed type leaves Pending, and the listed code still adds its type.
        var placedPending = Pending.Keys.Where(named.Contains).ToList();
        Assert.True(placedPending.Count == 0, "Placed now, take off the pending list: " + string.Join(", ", placedPending));
        foreach (var (type, derived) in MetThrough)
        {
            Assert.True(registry.Find(derived)?.Type.IsSubclassOf(registry.Find(type)!.Type) == true, $"{derived} does not derive from {type}");
            Assert.True(named.Contains(derived) || AddedByCode.ContainsKey(derived), $"{type} is met through {derived}, which nothing places");
        }
        foreach (var (type, file) in AddedByCode)
        {
            Assert.True(gameTypes.Contains(type), $"{type} is listed as added by code but is not registered");
            Assert.Matches($"AddComponent<(\\w+\\.)*{Regex.Escape(type)}>", File.ReadAllText(Path.Combine(Repo, file)));
        }
    }
}
