using Game.Tests.Support;

namespace Game.Tests.Investigation.Quests;

/// <summary>The nest's placement rules on full rows of seven.</summary>
public sealed class SpiderNestRulesTests : IDisposable
{
    private readonly GameHost _t = new();
    private readonly SpiderNestQuest _nest;

    public SpiderNestRulesTests()
    {
        _t.LoadScene(GameHost.LevelScene);
        _nest = GameHost.Add<SpiderNestQuest>();
        _t.Step();
    }

    public void Dispose() => _t.Dispose();

    private bool Passes(int[] row)
    {
        _nest.itemIds = [.. row];
        return Enumerable.Range(0, row.Length).All(i => _nest.CheckRules(i, row[i]));
    }

    [Theory]
    [InlineData(new[] { 266, 267, 266, 267, 268, 4, 266 }, true)]
    [InlineData(new[] { 266, 267, 266, 267, 4, 268, 266 }, false)] // a blasting charm before the mirror
    [InlineData(new[] { 266, 267, 268, 4, 266, 267, 266 }, false)] // second and second-to-last alike
    [InlineData(new[] { 267, 266, 266, 267, 268, 4, 267 }, false)] // a blasting charm first
    [InlineData(new[] { 266, 268, 267, 266, 4, 267, 266 }, false)] // a blasting charm after the scroll
    [InlineData(new[] { 266, 4, 266, 267, 266, 268, 266 }, false)] // mirror and scroll apart
    [InlineData(new[] { 4, 266, 267, 266, 266, 268, 4 }, true)]    // a mirror at an end needs no scroll beside it
    [InlineData(new[] { 5, 1, 2, 2, 2, 3, 5 }, true)]              // other items: only the ends and the second pair count
    [InlineData(new[] { 5, 1, 2, 2, 2, 3, 6 }, false)]
    public void A_full_nest_keeps_or_breaks_the_rules(int[] row, bool passes) => Assert.Equal(passes, Passes(row));

    [Fact]
    public void Of_every_row_of_three_binding_two_blasting_a_scroll_and_a_mirror_only_one_passes()
    {
        var passing = new HashSet<string>();
        foreach (var row in Permutations([266, 266, 266, 267, 267, 268, 4]))
            if (Passes(row)) passing.Add(string.Join(",", row));
        Assert.Equal(["266,267,266,267,268,4,266"], passing);
    }

    private static IEnumerable<int[]> Permutations(int[] items)
    {
        if (items.Length == 1)
        {
            yield return items;
            yield break;
        }
        for (int i = 0; i < items.Length; i++)
            foreach (var rest in Permutations([.. items[..i], .. items[(i + 1)..]]))
                yield return [items[i], .. rest];
    }
}
