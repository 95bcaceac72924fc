/*
 * Collects the type strings in the shipped state graphs by regex and reports the registered
 * actions of the game assembly that are not among them.
 */
using System.Text.RegularExpressions;
using Game.Tests.Support;

namespace Game.Tests.Content;

/// <summary>Every state-graph action the game registers is met in play: a shipped state graph names it.</summary>
public sealed partial class PlacedActionsTests : IDisposable
{
    private static readonly string Content = RepositoryContent.Find();
    private readonly ContentHost _c = new(Game.GameTypes.Register);

    public void Dispose() => _c.Dispose();

    [GeneratedRegex("\"type\"\\s*:\\s*\"([^\"]+)\"")]
    private static partial Regex Named();

    [Fact]
    public void Every_registered_game_action_is_placed_in_a_shipped_state_graph()
    {
        // Holds each type string in the files, whatever kind of object it belongs to; names are
        // compared by exact case.
        var named = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(Path.Combine(Content, "StateGraphs"), "*.json", SearchOption.AllDirectories))
            foreach (Match m in Named().Matches(File.ReadAllText(file)))
                named.Add(m.Groups[1].Value);
        var registry = _c.Host.Registry;
        // Actions registered from other assemblies, such as the engine's, are left out by the
        // assembly check, and sorting keeps the failure message stable.
        var unplaced = registry.ActionNames
            .Where(n => registry.ActionType(n)!.Assembly == typeof(Game.GameTypes).Assembly && !named.Contains(n))
            .Order(StringComparer.Ordinal).ToList();
        Assert.True(unplaced.Count == 0, "Registered but in no shipped state graph: " + string.Join(", ", unplaced));
    }
}
