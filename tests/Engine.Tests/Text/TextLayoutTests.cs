/*
 * Checks text layout: measuring, line breaking, alignment, line spacing, mixed runs and sizes that
 * cannot be drawn. A TextLayout is first filled with SetText, Append or AppendSprite, and Build
 * then places its glyphs under the given options, while Measure and MeasureText return only the
 * size. Most expectations are computed from the face's own metrics, so they follow the font
 * instead of fixed numbers. Many tests share one static face; those that look at atlas pages or
 * captured logs load a library of their own, so that glyphs cached by other tests cannot change
 * the result.
 */
using Engine.Maths;
using Engine.Rendering;
using Engine.Text;

namespace Engine.Tests.Text;

public class TextLayoutTests
{
    private static readonly FontLibrary Fonts = ShippedFont.Library();
    /// <summary>
    /// Static initialisers run in the order they are written, so this field must stay below Fonts
    /// or it would read null.
    /// </summary>
    private static readonly FontFace Face = Fonts.Default!;
    private static TextStyle Style(float size = 20f) => new(Face, size, Color.White);

    private static TextLayout Layout(string text, TextLayoutOptions options, float size = 20f)
    {
        var layout = new TextLayout();
        layout.SetText(text, Style(size));
        layout.Build(options);
        return layout;
    }

    private static string LineText(TextLayout layout, int line)
    {
        var l = layout.Lines[line];
        // EndChar is exclusive. The slice keeps a trailing space, although the line's Width leaves
        // it out.
        return layout.Text[l.StartChar..l.EndChar].ToString();
    }

    [Fact]
    public void Measuring_one_line_sums_advances_and_kerning_and_uses_the_font_line_height()
    {
        var size = TextLayout.MeasureText("AV", Style(), default);
        var a = Face.GetGlyph('A', 20);
        var v = Face.GetGlyph('V', 20);
        float kern = Face.GetKerning(a.Index, v.Index, 20);
        // Without real kerning in the font, the sum below would also hold for a layout that
        // ignored kerning.
        Assert.True(kern < 0f, "the shipped font kerns A and V");
        Assert.Equal(a.Advance + v.Advance + kern, size.Width, 3);
        Assert.Equal(Face.GetMetrics(20).LineHeight, size.Height, 3);
        Assert.Equal(1, size.LineCount);
        // Empty text has no lines and no height, whereas a lone line feed counts as two lines in
        // the line feed test.
        Assert.Equal(new TextSize(0, 0, 0), TextLayout.MeasureText("", Style(), default));
    }

    [Fact]
    public void Measuring_does_not_rasterise()
    {
        // A fresh library is needed because the shared face may already have pages from other
        // tests.
        var face = ShippedFont.Library().Default!;
        var layout = new TextLayout();
        layout.SetText("测量", new TextStyle(face, 30, Color.White));
        Assert.Equal(1, layout.Measure(default).LineCount);
        Assert.Equal(0, layout.Glyphs.Length);
        Assert.Empty(face.Atlas.Pages);
    }

    [Fact]
    public void A_long_CJK_line_wraps_between_any_characters_within_the_width()
    {
        const string Text = "简体中文测试繁體中文測試日本語のテスト简体中文测试";
        var layout = Layout(Text, new TextLayoutOptions(MaxWidth: 150));
        // The 25 characters are about 20 pixels wide each, so at most seven fit in 150 pixels and
        // at least four lines are needed.
        Assert.True(layout.Lines.Length >= 4);
        var joined = "";
        for (int i = 0; i < layout.Lines.Length; i++)
        {
            Assert.InRange(layout.Lines[i].Width, 1f, 150f);
            joined += LineText(layout, i);
        }
        // Joining the lines must give back the text exactly, which shows that wrapping neither
        // drops nor repeats a character.
        Assert.Equal(Text, joined);
        Assert.Equal(layout.Lines.Length * Face.GetMetrics(20).LineHeight, layout.Size.Height, 2);
    }

    [Fact]
    public void A_Latin_line_breaks_at_spaces_and_a_word_wider_than_the_line_breaks_inside()
    {
        float width = TextLayout.MeasureText("English test", Style(), default).Width;
        // One pixel more than the first two words keeps rounding from splitting them, yet leaves
        // no room for the third.
        var layout = Layout("English test words ↑", new TextLayoutOptions(MaxWidth: width + 1));
        Assert.Equal(["English test ", "words ↑"], [LineText(layout, 0), LineText(layout, 1)]);
        Assert.Equal(width, layout.Lines[0].Width, 3); // the trailing space does not count

        // This word has no space to break at and is wider than half the measured width, so it has
        // to be split inside to respect the limit.
        var narrow = Layout("Englishtest", new TextLayoutOptions(MaxWidth: width / 2));
        Assert.True(narrow.Lines.Length > 1);
        foreach (var line in narrow.Lines) Assert.True(line.Width <= width / 2);
    }

    [Fact]
    public void Closing_punctuation_never_starts_a_line()
    {
        float two = TextLayout.MeasureText("中文", Style(), default).Width;
        // Two characters fit on a line. Filling the first with "中文" would put "。" at the start of
        // the second, so 文 moves down to stay with it.
        var layout = Layout("中文。中文", new TextLayoutOptions(MaxWidth: two + 1));
        Assert.Equal(["中", "文。", "中文"], [LineText(layout, 0), LineText(layout, 1), LineText(layout, 2)]);
    }

    [Theory]
    [InlineData("a\nb", 2)]
    [InlineData("a\n\nb", 3)]
    [InlineData("a\n", 2)]
    [InlineData("\n", 2)]
    public void Line_feeds_break_lines_and_blank_lines_keep_their_height(string text, int lines)
    {
        var size = TextLayout.MeasureText(text, Style(), default);
        // Each line feed opens a line after itself, even an empty one, so the count is the number
        // of line feeds plus one: "a\n" gives 2.
        Assert.Equal(lines, size.LineCount);
        Assert.Equal(lines * Face.GetMetrics(20).LineHeight, size.Height, 2);
    }

    [Theory]
    [InlineData(TextAlignment.Left, 0f)]
    [InlineData(TextAlignment.Center, 0.5f)]
    [InlineData(TextAlignment.Right, 1f)]
    public void Lines_align_within_the_max_width_or_the_widest_line(TextAlignment alignment, float factor)
    {
        var wide = Layout("wide line\nab", new TextLayoutOptions(Alignment: alignment));
        // With no maximum width, the widest line sets the box that the other lines align in.
        Assert.Equal(wide.Lines[0].Width, wide.BoxWidth);
        Assert.Equal((wide.BoxWidth - wide.Lines[1].Width) * factor, wide.Lines[1].X, 3);

        var boxed = Layout("ab", new TextLayoutOptions(MaxWidth: 300, Alignment: alignment));
        Assert.Equal((300 - boxed.Lines[0].Width) * factor, boxed.Lines[0].X, 3);
        // A glyph starts at its line's X plus its own horizontal offset, so the two need not
        // coincide.
        Assert.Equal(boxed.Lines[0].X + Face.GetGlyph('a', 20).OffsetX, boxed.Glyphs[0].Position.X, 3);
    }

    [Fact]
    public void Line_spacing_scales_each_line_and_glyphs_sit_on_their_line()
    {
        var single = Layout("一\n二", default);
        var spaced = Layout("一\n二", new TextLayoutOptions(LineSpacing: 1.5f));
        Assert.Equal(single.Size.Height * 1.5f, spaced.Size.Height, 2);
        var second = spaced.Lines[1];
        // The extra spacing belongs to the line's height, so the second line starts exactly where
        // the first one ends.
        Assert.Equal(spaced.Lines[0].Height, second.Top, 3);
        var g = spaced.Glyphs[second.FirstGlyph];
        Assert.Equal(1, g.Line);
        Assert.InRange(g.Position.Y, second.Top, second.Baseline);
        // The glyph's bottom edge may stop up to one pixel above the baseline, but must not pass
        // the bottom of the line.
        Assert.InRange(g.Position.Y + g.Size.Y, second.Baseline - 1, second.Top + second.Height);
    }

    [Fact]
    public void Runs_keep_their_colours_and_sizes_and_sprites_flow_inline()
    {
        var layout = new TextLayout();
        layout.Append("红", new TextStyle(Face, 20, Color.Red));
        // The sprite is 8 by 4, twice as wide as tall, so at size 20 it must come out 40 by 20.
        layout.AppendSprite(new Sprite(Texture.Solid(8, 4, Color.White)), new TextStyle(Face, 20, Color.Blue));
        layout.Append("大", new TextStyle(Face, 40, Color.Green));
        layout.Build(default);

        Assert.Equal(3, layout.Runs.Length);
        var g = layout.Glyphs;
        Assert.Equal([Color.Red, Color.Blue, Color.Green], [g[0].Color, g[1].Color, g[2].Color]);
        Assert.Equal([0, 1, 2], [g[0].Run, g[1].Run, g[2].Run]);
        Assert.Equal(new System.Numerics.Vector2(40, 20), g[1].Size); // one em tall, at the sprite's aspect
        // A sprite stands for no character, so its code point is 0.
        Assert.Equal(0, g[1].Codepoint);
        // The size doubles from 20 to 40, but the two characters differ in shape, so the bound is
        // 1.5 instead of 2.
        Assert.True(g[2].Size.Y > g[0].Size.Y * 1.5f);
        Assert.True(g[0].Position.X < g[1].Position.X && g[1].Position.X + g[1].Size.X <= g[2].Position.X + 1);
        Assert.Equal(Face.GetMetrics(40).Ascent, layout.Lines[0].Baseline, 3); // the tallest run sets the line
    }

    [Fact]
    public void Rebuilding_reuses_the_layout_and_forgets_old_text()
    {
        var layout = Layout("很长的一行文字", default);
        // SetText replaces the whole content, runs included, while Append adds a run to it.
        layout.SetText("短", Style());
        layout.Build(default);
        Assert.Equal(1, layout.Glyphs.Length);
        Assert.Equal("短", layout.Text.ToString());
        Assert.Equal(1, layout.Runs.Length);
    }

    [Theory]
    [InlineData(100000f)]
    [InlineData(1e6f)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    [InlineData(-40f)]
    public void A_size_beyond_what_can_be_drawn_is_clamped_with_one_log_line(float size)
    {
        // The host is here to capture the log; the face comes from a separate library.
        using var t = new TestSupport.TestHost();
        var face = ShippedFont.Library().Default!;
        var layout = new TextLayout();
        layout.SetText("字A", new TextStyle(face, size, Color.White));
        // Two runs with the bad size and two builds give four chances to warn, of which only one
        // may reach the log.
        layout.Append("b", new TextStyle(face, size, Color.White));
        layout.Build(default);
        layout.Build(default);

        Assert.InRange(layout.Runs[0].Style.Size, 0f, TextStyle.MaxSize);
        Assert.True(float.IsFinite(layout.Size.Width) && float.IsFinite(layout.Size.Height));
        foreach (var g in layout.Glyphs) Assert.InRange(g.Size.Y, 0f, TextStyle.MaxSize * 2);
        Assert.Single(t.Logs, m => m.Level == Engine.Diagnostics.LogLevel.Warning);
    }

    [Fact]
    public void A_glyph_too_large_for_its_page_is_not_drawn_and_not_tried_again_at_each_rebuild()
    {
        using var t = new TestSupport.TestHost();
        var face = ShippedFont.Library(pageSize: 64).Default!;
        var layout = new TextLayout();
        layout.SetText("字", new TextStyle(face, 200f, Color.White));
        // The first build fails to place the glyph at size 200 on a 64 pixel page. The failure
        // must be remembered, or each rebuild would rasterise and log it again.
        for (int i = 0; i < 3; i++) layout.Build(default);
        Assert.All(layout.Glyphs.ToArray(), g => Assert.Null(g.Texture));
        Assert.Single(t.Logs, m => m.Text.Contains("larger than an atlas page", StringComparison.Ordinal));
    }
}
