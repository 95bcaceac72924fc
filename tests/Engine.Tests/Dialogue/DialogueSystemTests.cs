/*
 * Covers saving and restoring dialogue variables and looking up interface text by language. Make
 * loads a database that declares four variables of different types, plus a text table with one
 * entry lacking English. ApplySnapshot accepts JSON or an older name = value form and returns how
 * many variables it set. The tests compare that count, the resulting values and the logged
 * warnings.
 */
using Engine.Dialogue;
using Engine.Tests.Support;

namespace Engine.Tests.Dialogue;

public class DialogueSystemTests
{
    private const string Db = """
        {"name":"base","variables":[
           {"name":"wine_number","type":"int","value":0},{"name":"got_bixiejinsuo","type":"bool"},
           {"name":"SoulCollect","type":"float","value":0},{"name":"who","type":"text","value":"nobody"}],
         "conversations":[{"id":1,"title":"引导/default提示","entries":[{"id":0,"text":{"cn":"你好","en":"Hello"}}]}]}
        """;

    private static (TestHost, DialogueSystem) Make()
    {
        var t = new TestHost(d =>
        {
            TestHost.WriteFile(d, "Dialogue/Base.json", Db);
            TestHost.WriteFile(d, "Dialogue/UIText.json", """{"CannotSave":{"cn":"无法保存","en":"Cannot save"},"OnlyCn":{"cn":"只有中文"}}""");
        });
        var ds = DialogueSystem.Of(t.Host);
        ds.AddDatabase(ds.LoadDatabase("Dialogue/Base")!);
        return (t, ds);
    }

    [Fact]
    public void Snapshot_round_trips_and_applies_only_declared_names_with_their_types()
    {
        var (t, ds) = Make();
        using var _ = t;
        var v = ds.Variables;
        v.Set("wine_number", 3);
        v.Set("got_bixiejinsuo", true);
        v.Set("who", "道士");
        var snap = v.GetSnapshot();
        ds.ResetDatabase();
        Assert.Equal(0, v.GetInt("wine_number"));
        // The count is 4 although three variables were set, because the snapshot also holds the
        // untouched SoulCollect.
        Assert.Equal(4, v.ApplySnapshot(snap));
        Assert.Equal((3, true, "道士"), (v.GetInt("wine_number"), v.GetBool("got_bixiejinsuo"), v.GetText("who")));

        // Just got_bixiejinsuo is taken: "7" is text for an int, undeclared is not in the
        // database, and an object cannot fill a text variable.
        Assert.Equal(1, v.ApplySnapshot("""{"wine_number":"7","got_bixiejinsuo":false,"undeclared":1,"who":{"x":1}}"""));
        Assert.Equal(3, v.GetInt("wine_number"));
        Assert.False(v.GetBool("got_bixiejinsuo"));
    }

    /// <summary>
    /// The second case counts 2 because the os.execute call is no name = value pair: it is passed
    /// over, and reading goes on to who.
    /// </summary>
    [Theory]
    [InlineData("""Variable={["wine_number"]=5, ["who"]="tao", ["SoulCollect"]=2.5}""", 3)]
    [InlineData("wine_number = 5; os.execute(\"rm -rf /\") who=\"x\"", 2)]
    [InlineData("nothing to see", 0)]
    public void The_older_snapshot_form_is_read_as_name_value_pairs_only(string text, int taken)
    {
        var (t, ds) = Make();
        using var _ = t;
        Assert.Equal(taken, ds.Variables.ApplySnapshot(text));
        if (taken > 0) Assert.Equal(5, ds.Variables.GetInt("wine_number"));
        else Assert.Equal(0, ds.Variables.GetInt("wine_number"));
    }

    [Theory]
    [InlineData("wine_number = 5, who = \"a\\qb\"", "who")]
    [InlineData("wine_number = 5, who = \"\\u12\"", "who")]
    [InlineData("wine_number = 5, SoulCollect = 1000000000000000000000000000000000000000000.0", "SoulCollect")]
    [InlineData("""{"wine_number":5,"SoulCollect":1e39}""", "SoulCollect")]
    [InlineData("""{"SoulCollect":-1e39,"wine_number":5}""", "SoulCollect")]
    public void An_unreadable_snapshot_entry_is_skipped_with_one_log_line_and_the_rest_apply(string snapshot, string bad)
    {
        var (t, ds) = Make();
        using var _ = t;
        var v = ds.Variables;
        // Values unlike the defaults are set first, so a skipped entry can be told apart from one
        // reset to its default. An overflow stored as infinity would also break later snapshots,
        // as JSON has no number for it.
        v.Set("SoulCollect", 2.5f);
        v.Set("who", "kept");

        Assert.Equal(1, v.ApplySnapshot(snapshot));

        Assert.Equal(5, v.GetInt("wine_number"));
        Assert.Equal((2.5f, "kept"), (v.GetFloat("SoulCollect"), v.GetText("who")));
        var line = Assert.Single(t.Logs, m => m.Level == Engine.Diagnostics.LogLevel.Warning);
        Assert.Contains(bad, line.Text);
        Assert.Contains("\"SoulCollect\":2.5", v.GetSnapshot()); // the next snapshot still writes
    }

    [Fact]
    public void A_snapshot_of_broken_json_takes_nothing_and_says_so_once()
    {
        var (t, ds) = Make();
        using var _ = t;
        ds.Variables.Set("wine_number", 2);
        // The text breaks off after a valid wine_number entry, yet that entry is not applied
        // either: broken JSON is refused as a whole.
        Assert.Equal(0, ds.Variables.ApplySnapshot("""{"wine_number":5,"who":"""));
        Assert.Equal(2, ds.Variables.GetInt("wine_number"));
        Assert.Single(t.Logs, m => m.Level == Engine.Diagnostics.LogLevel.Warning);
    }

    [Theory]
    [InlineData("who = \"say \\\"hi\\\"\\n\\u0041\\65\"", "say \"hi\"\nAA")]
    [InlineData("who = \"tab\\tend\\\\\"", "tab\tend\\")]
    public void The_older_form_reads_its_escapes(string snapshot, string expected)
    {
        var (t, ds) = Make();
        using var _ = t;
        Assert.Equal(1, ds.Variables.ApplySnapshot(snapshot));
        Assert.Equal(expected, ds.Variables.GetText("who"));
    }

    [Fact]
    public void Interface_text_falls_back_to_english_then_to_the_key_and_language_codes_are_normalised()
    {
        var (t, ds) = Make();
        using var _ = t;
        ds.Language = "cn";
        Assert.Equal("无法保存", ds.GetText("CannotSave"));
        ds.Language = "jp";
        // The entry has no jp text, so the English one is used.
        Assert.Equal("Cannot save", ds.GetText("CannotSave"));
        Assert.Equal("OnlyCn", ds.GetText("OnlyCn")); // no jp and no en: the key
        Assert.Equal("Missing", ds.GetText("Missing"));
        // An unsupported code is replaced when it is assigned, so reading Language back gives
        // "en".
        ds.Language = "fr";
        Assert.Equal("en", ds.Language);
    }
}
