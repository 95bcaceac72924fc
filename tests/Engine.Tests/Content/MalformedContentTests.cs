/*
 * Feeds deliberately broken JSON to the scene, state graph, dialogue and input readers, then
 * checks both what survives and what is logged. Scene cases go through the Scenes helper, which
 * writes a build list, a sound Start scene and a Bad scene with the test's own text, so the fault
 * arrives by the normal load path. The state graph is also loaded from a file by its key, while
 * dialogue and input text is parsed directly from a string. Scene loads take effect during Step,
 * so the assertions on the scene come after it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Dialogue;
using Engine.Input;
using Engine.Physics;
using Engine.StateGraphs;

namespace Engine.Tests.Content;

/// <summary>Content files with one bad part: the part is skipped with a log line and the rest is read.</summary>
public sealed class MalformedContentTests
{
    /// <summary>
    /// Both values are chosen to be told apart from a fallback: the body is Kinematic, while the
    /// damaged objects are expected to end up Dynamic.
    /// </summary>
    private const string Good = """{"name":"Good","components":[{"type":"BoxCollider2D","Size":[2,3]},{"type":"Rigidbody2D","BodyType":"Kinematic"}]}""";

    /// <summary>
    /// The text of the bad scene is written as given, so it may be broken JSON or nothing at all;
    /// the build list still names it, which lets LoadScene find the entry and reach the file.
    /// </summary>
    private static TestHost Scenes(string bad) => new(dir =>
    {
        TestHost.WriteFile(dir, "BuildScenes.json", """{"scenes":[{"name":"Start","path":"Scenes/Start"},{"name":"Bad","path":"Scenes/Bad"}]}""");
        TestHost.WriteFile(dir, "Scenes/Start.scene.json", """{"objects":[{"name":"Kept"}]}""");
        TestHost.WriteFile(dir, "Scenes/Bad.scene.json", bad);
    });

    /// <summary>
    /// Each row holds a label, the JSON of one damaged object, and the name under which that object
    /// should still be found. A numeric name falls back to "GameObject"; null means there is no
    /// object to look up, as when an array stands in its place. The 1e39 in the vector row is
    /// beyond the float maximum of about 3.4e38.
    /// </summary>
    public static TheoryData<string, string, string?> BadObjects => new()
    {
        { "name is a number", """{"name":5,"components":[{"type":"BoxCollider2D"}]}""", "GameObject" },
        { "components is an object", """{"name":"Odd","components":{"type":"BoxCollider2D"}}""", "Odd" },
        { "a component is a number", """{"name":"Odd","components":[7,{"type":"BoxCollider2D"}]}""", "Odd" },
        { "position is a string", """{"name":"Odd","position":"left"}""", "Odd" },
        { "layer is an array", """{"name":"Odd","layer":[1]}""", "Odd" },
        { "active is text", """{"name":"Odd","active":"yes"}""", "Odd" },
        { "children is a number", """{"name":"Odd","children":3}""", "Odd" },
        { "the object is an array", """[{"name":"Odd"}]""", null },
        { "a vector is too large", """{"name":"Odd","components":[{"type":"BoxCollider2D","Size":[1e39,1],"Offset":[1,1]}]}""", "Odd" },
        { "a colour has two numbers", """{"name":"Odd","components":[{"type":"SpriteRenderer","Color":[1,1]}]}""", "Odd" },
        { "an enum number is out of range", """{"name":"Odd","components":[{"type":"Rigidbody2D","BodyType":7}]}""", "Odd" },
        { "an object is given for a number", """{"name":"Odd","components":[{"type":"Rigidbody2D","GravityScale":{"a":1}}]}""", "Odd" },
    };

    [Theory]
    [MemberData(nameof(BadObjects))]
    public void A_scene_object_or_field_of_the_wrong_type_is_skipped_and_the_rest_is_built(string what, string bad, string? builtAs)
    {
        // The label only identifies the row in the test output; the discard counts as a use of the
        // parameter.
        _ = what;
        // The damaged object comes first, so finding Good afterwards shows that reading went on
        // past the fault.
        using var t = Scenes("{\"objects\":[" + bad + "," + Good + "]}");
        Assert.True(t.Host.Scenes.LoadScene("Bad"));
        t.Step(2);

        Assert.Equal("Bad", t.Host.Scenes.ActiveScene!.Name);
        var good = GameObject.Find("Good")!;
        Assert.Equal(new Vector2(2, 3), good.GetComponent<BoxCollider2D>()!.Size);
        Assert.Equal(RigidbodyType2D.Kinematic, good.GetComponent<Rigidbody2D>()!.BodyType);
        if (builtAs is not null)
        {
            // A missing object is not reported here but fails on the next line, when the null is
            // dereferenced.
            var odd = GameObject.Find(builtAs)!;
            // The pattern checks apply only to rows whose object has that component. A BodyType of
            // 7 must leave the body Dynamic, and so must a bad GravityScale beside it.
            if (odd.GetComponent<Rigidbody2D>() is { } body) Assert.Equal(RigidbodyType2D.Dynamic, body.BodyType);
            if (odd.GetComponent<BoxCollider2D>() is { } box) Assert.True(float.IsFinite(box.Size.X)); // a value too large keeps the default
        }
        // The fault has to show up as a warning; an Exception entry would mean that something
        // threw instead of the reader skipping the part.
        Assert.Contains(t.Logs, m => m.Level is Engine.Diagnostics.LogLevel.Warning);
        Assert.DoesNotContain(t.Logs, m => m.Level is Engine.Diagnostics.LogLevel.Exception);
    }

    /// <summary>
    /// The rows cover a root that is no object, an objects member that is no list, JSON cut off in
    /// the middle, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("[1,2]")]
    [InlineData("""{"objects":5}""")]
    [InlineData("""{"objects":[""")]
    [InlineData("")]
    public void A_scene_file_that_is_no_scene_is_refused_and_the_current_scene_stays(string bad)
    {
        using var t = Scenes(bad);
        var refused = new List<string>();
        t.Host.Scenes.LoadRefused += refused.Add;
        // Start must be active before Bad is tried, or there would be no current scene to keep.
        t.Host.Scenes.LoadScene("Start");
        t.Step();
        t.Host.Scenes.LoadScene("Bad");
        t.Step(2);
        Assert.Equal("Start", t.Host.Scenes.ActiveScene!.Name);
        Assert.Equal(["Bad"], refused);
        Assert.NotNull(GameObject.Find("Kept"));
        Assert.Single(t.Logs, m => m.Text.Contains("refused", StringComparison.Ordinal));
    }

    [Fact]
    public void A_state_graph_keeps_its_good_states_when_a_name_transition_or_action_is_of_the_wrong_type()
    {
        using var t = new TestHost(dir => TestHost.WriteFile(dir, "Graphs/G.json", """
            {"start":7,"variables":{"big":1e39,"n":2},"states":[
              {"name":null},
              {"name":"A","actions":[{"type":5},{"type":"Wait","time":1}],"transitions":{"go":"B","bad":null}},
              7,
              {"name":"B"}]}
            """));
        var g = StateGraphReader.Load("Graphs/G")!;
        // The keys are sorted so that the check does not depend on the order in which the states
        // are stored.
        Assert.Equal(["A", "B"], g.States.Keys.Order());
        // The file gives a number as its start, and the expected result is A, the first state
        // listed with a usable name.
        Assert.Equal("A", g.StartState);
        Assert.Equal("B", g.States["A"].Transitions["go"]);
        Assert.False(g.States["A"].Transitions.ContainsKey("bad"));
        Assert.Equal(5, t.Logs.Count(m => m.Level is Engine.Diagnostics.LogLevel.Warning)); // one per bad part
    }

    [Fact]
    public void A_dialogue_database_skips_a_conversation_without_a_title_and_reads_null_text_as_empty()
    {
        using var t = new TestHost();
        var db = DialogueDatabase.Parse("""
            {"name":null,"variables":[{"name":null},{"name":"f","type":"float","value":1e39}],"conversations":[
              {"id":1,"title":null},
              {"id":2,"title":"Kept","entries":[{"id":0,"condition":null,"text":{"en":null},"commands":[null]}]}]}
            """, "db")!;
        // The file's own name is null, so the name passed as the second argument to Parse is used.
        Assert.Equal("db", db.Name);
        Assert.Equal(["Kept"], db.ByTitle.Keys);
        var entry = db.ByTitle["Kept"].Entries[0];
        // The null command is kept as an empty string rather than dropped, so index 0 exists.
        Assert.Equal(("", "", ""), (entry.Condition, entry.Text["en"], entry.Commands[0]));
        // The variable without a name is dropped, while f stays with 0 because 1e39 does not fit a
        // float.
        Assert.Equal(0f, Assert.Single(db.Variables).Initial.AsFloat);
    }

    [Fact]
    public void An_input_asset_with_a_lone_surrogate_in_one_name_keeps_its_other_actions()
    {
        using var t = new TestHost();
        // In a raw string the backslash is kept, so the JSON parser itself meets the escape. It
        // stands for one half of a surrogate pair, which is not valid text alone.
        var asset = InputActionAsset.FromJson("""
            {"name":"Controls","maps":[{"name":"Player","actions":[{"name":"\ud800"},{"name":"Jump"}],
              "bindings":[{"action":"Jump","path":"<Keyboard>/space"}]}]}
            """);
        var map = asset.FindActionMap("Player")!;
        Assert.NotNull(map.FindAction("Jump"));
        // The binding names its action by text, so it must still be matched to Jump after the bad
        // neighbour.
        Assert.Single(map.FindAction("Jump")!.Bindings);
    }
}
