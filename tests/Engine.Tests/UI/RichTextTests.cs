/*
 * Checks rich text labels from markup to laid-out glyphs. The Label helper builds a label, and
 * reading its Layout gives the parsed text, the style runs and the glyph quads that the tests
 * compare. Sprite tags are looked up in a SpriteGlyphAtlas belonging to the host, so the atlas
 * tests write their own GlyphAtlas.json before the host loads. Tests that need real characters use
 * a host with the shipped font.
 */
using Engine.Core;
using Engine.Maths;
using Engine.Tests.Text;
using Engine.UI;

namespace Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>
    /// The box is 2000 wide so that the short test texts fit on one line at size 32.
    /// </summary>
    private static RichTextLabel Label(UIFixture ui, string text, string language = "cn")
    {
        var label = ui.Box("label", 0, 0, 2000, 200, image: false).AddComponent<RichTextLabel>();
        label.Language = language;
        label.FontSize = 32f;
        label.Text = text;
        return label;
    }

    [Fact]
    public void Glyph_and_colour_tags_become_runs_and_an_unknown_tag_shows_as_text()
    {
        using var ui = new UIFixture(ShippedFont.Host());
        // Expected runs are the plain start, the sprite, " to ", the red word, and the rest. The
        // unknown u tag stays in the last run as ordinary characters, and the colour there is back
        // to white.
        var label = Label(ui, "Press <sprite name=\"A\"> to <color=red>jump</color><u>!");

        var layout = label.Layout;
        var runs = layout.Runs;

        Assert.Equal("Press ", layout.Text[runs[0].Start..(runs[0].Start + runs[0].Length)].ToString());
        Assert.NotNull(runs[1].Sprite);
        Assert.Equal("A", runs[1].Sprite!.Name);
        Assert.Equal(" to ", layout.Text.Slice(runs[2].Start, runs[2].Length).ToString());
        Assert.Equal("jump", layout.Text.Slice(runs[3].Start, runs[3].Length).ToString());
        Assert.Equal(Color.Red, runs[3].Style.Color);
        Assert.Equal("<u>!", layout.Text.Slice(runs[4].Start, runs[4].Length).ToString());
        Assert.Equal(Color.White, runs[4].Style.Color);
        // A sprite's quad has codepoint 0 and draws from the atlas texture instead of a font
        // texture.
        Assert.Contains(layout.Glyphs.ToArray(), g => g.Codepoint == 0 && g.Texture == SpriteGlyphAtlas.Of(EngineHost.Current).Texture);
    }

    [Fact]
    public void Text_set_from_characters_lays_out_parses_tags_and_reads_back_and_a_string_set_afterwards_wins()
    {
        using var ui = new UIFixture(ShippedFont.Host());
        var label = Label(ui, "old");
        Span<char> chars = stackalloc char[32];
        "<color=red>12.5</color>".AsSpan().CopyTo(chars);
        // The markup is 11 + 4 + 8 = 23 characters, so the unused end of the 32-character buffer
        // is left out.
        label.SetText(chars[..23]);
        chars.Clear(); // the label keeps its own copy

        var runs = label.Layout.Runs;
        Assert.Equal("12.5", label.Layout.Text.Slice(runs[0].Start, runs[0].Length).ToString());
        Assert.Equal(Color.Red, runs[0].Style.Color);
        Assert.Equal("<color=red>12.5</color>", label.Text);
        label.SetText("ab");
        Assert.Equal("ab", label.Text);
        // This is the same string the label was first given. A same-value check that looked only
        // at the last string, and not at the characters set since, would skip it and leave "ab" on
        // show.
        label.Text = "old";
        Assert.Equal("old", label.Layout.Text.ToString());
        label.SetText("");
        Assert.Equal(0, label.Layout.Glyphs.Length);
    }

    /// <summary>
    /// An unknown glyph name draws nothing and is not shown as text, leaving just the x. The arrow
    /// name gives a sprite plus the x. Line break and size tags add no quads of their own.
    /// </summary>
    [Theory]
    [InlineData("<sprite name=\"Nope\">x", 1)]
    [InlineData("<sprite name=\"↑\">x", 2)]
    [InlineData("a<br>b<size=50%>c</size>", 3)]
    public void Glyph_names_and_simple_tags_give_the_expected_quads(string text, int quads)
    {
        using var ui = new UIFixture(ShippedFont.Host());
        var layout = Label(ui, text).Layout;
        Assert.Equal(quads, layout.Glyphs.Length);
    }

    [Fact]
    public void The_atlas_holds_the_glyphs_its_file_lists_with_their_other_names_and_skips_what_it_cannot_read()
    {
        // Bar lists Jump as an alias, which clashes with an earlier glyph's own name. Star and
        // Dull are the entries to be skipped, each with one log line, while the entries before
        // them still load.
        using var t = new TestHost(d => TestHost.WriteFile(d, "GlyphAtlas.json", """
            {"glyphs": [
              {"name": "Jump", "label": "J", "shape": "Round", "fill": "#E64C4C"},
              {"name": "Bar", "label": "Bar", "shape": "Wide", "fill": "#CCCCD9", "aliases": ["bar", "Jump"]},
              {"name": "Star", "label": "*", "shape": "Star", "fill": "#FFFFFF"},
              {"name": "Dull", "label": "D", "shape": "Box", "fill": "grey"}
            ]}
            """));
        var atlas = SpriteGlyphAtlas.Of(t.Host);
        Assert.Equal(["Jump", "Bar", "bar"], atlas.Names);
        // An alias leads to the same glyph object as the main name, not to a copy.
        Assert.Same(atlas.Find("Bar"), atlas.Find("bar"));
        Assert.Equal("Jump", atlas.Find("Jump")!.Name); // an alias never hides a glyph's own name
        Assert.Equal(128f, atlas.Find("Bar")!.Rect.Width);
        Assert.Null(atlas.Find("Star"));
        Assert.Equal(2, t.Logs.Count(l => l.Text.StartsWith("Glyph atlas: entry", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The rows cover no file at all, JSON that breaks off, and valid JSON without a glyphs list.
    /// The labels must still lay out, with their sprite tags giving no sprite runs.
    /// </summary>
    [Theory]
    [InlineData(null, "No glyph atlas")]
    [InlineData("{\"glyphs\": {", "Glyph atlas could not be read")]
    [InlineData("{\"sprites\": []}", "Glyph atlas could not be read")]
    public void Without_a_readable_glyph_file_the_atlas_is_empty_and_says_so_once(string? file, string logged)
    {
        using var t = new TestHost(d =>
        {
            if (file is not null) TestHost.WriteFile(d, "GlyphAtlas.json", file);
        });
        // The fixture is built on t, so the labels and the log checked below belong to the same
        // host.
        using var ui = new UIFixture(t);
        var layout = Label(ui, "<sprite name=\"A\">x").Layout;
        // A second label asks for the atlas again; the single log entry shows that the failure is
        // not reported per label.
        Label(ui, "<sprite name=\"B\">y");
        Assert.Empty(SpriteGlyphAtlas.Of(t.Host).Names);
        Assert.DoesNotContain(layout.Runs.ToArray(), r => r.Sprite is not null);
        Assert.Single(t.Logs, l => l.Text.StartsWith(logged, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("cn", "按<sprite name=\"A\">键跳跃，简体中文")]
    [InlineData("tcn", "按<sprite name=\"B\">鍵跳躍，繁體中文")]
    [InlineData("jp", "<sprite name=\"ZR\">ボタンでジャンプ、日本語")]
    [InlineData("en", "Press <sprite name=\"L\"> to jump")]
    public void A_line_in_each_language_gets_a_real_glyph_for_every_character(string language, string text)
    {
        using var ui = new UIFixture(ShippedFont.Host());
        var label = Label(ui, text, language);
        var layout = label.Layout;

        Assert.NotEmpty(layout.Glyphs.ToArray());
        // Sprite quads are in this list too, so the glyph names used in each line must also have a
        // texture.
        foreach (ref readonly var g in layout.Glyphs)
        {
            Assert.False(g.IsMissing, $"no glyph for U+{g.Codepoint:X4}");
            Assert.NotNull(g.Texture);
        }
        Assert.Equal(1, layout.Size.LineCount);
    }

    [Fact]
    public void A_label_rebuilds_only_when_its_text_or_style_changes()
    {
        using var ui = new UIFixture(ShippedFont.Host());
        var label = Label(ui, "hello");
        var frame = new Engine.Rendering.RenderFrame();
        UISystem.Current.DrawAll(frame);
        // Taken after the first draw, so the initial build is already counted and only later ones
        // show up as a difference.
        int builds = label.BuildCount;

        // Neither a new colour nor an equal string may cause a rebuild; the one-character change
        // further down adds exactly one.
        label.Color = Color.Red;
        label.Text = "hello";
        frame.Clear();
        UISystem.Current.DrawAll(frame);
        Assert.Equal(builds, label.BuildCount);

        label.Text = "hello!";
        frame.Clear();
        UISystem.Current.DrawAll(frame);
        Assert.Equal(builds + 1, label.BuildCount);
        Assert.True(label.PreferredWidth > 0f);
    }
}
