/*
 * Checks how a font library maps languages to the faces of one font collection, and what happens
 * when a language, a glyph or the font itself is missing. Most tests build a host over a content
 * folder, take its library through FontLibrary.Of and then read the host's captured logs, because
 * a fallback has to be reported as well as survived. Each test makes its own host, so its warning
 * counts are not mixed with those of other tests. The last test needs no host: it checks the text
 * in the repository's content folder against the default face.
 */
using System.Text;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Text;
using Engine.Tests.Support;

namespace Engine.Tests.Text;

public class FontLibraryTests
{
    [Theory]
    [InlineData("cn", "Noto Sans CJK SC", "简体中文测试")]
    [InlineData("tcn", "Noto Sans CJK TC", "繁體中文測試")]
    [InlineData("jp", "Noto Sans CJK JP", "日本語のテスト")]
    [InlineData("en", "Noto Sans CJK SC", "English test ↑")]
    public void Each_language_gets_its_face_and_every_character_has_a_real_glyph(string language, string face, string line)
    {
        using var t = ShippedFont.Host();
        var library = FontLibrary.Of(t.Host);
        var f = library.ForLanguage(language);
        Assert.NotNull(f);
        Assert.Equal(face, f.Name);
        // Runes hand HasGlyph whole code points, where chars would split a surrogate pair into two
        // halves.
        foreach (var rune in line.EnumerateRunes())
            Assert.True(f.HasGlyph(rune.Value), $"{face} has no glyph for '{rune}'");

        var layout = new TextLayout();
        layout.SetText(line, new TextStyle(f, 24, Engine.Maths.Color.White));
        layout.Build(default);
        int inked = 0;
        foreach (var g in layout.Glyphs)
        {
            Assert.False(g.IsMissing);
            Assert.NotNull(g.Texture);
            inked++;
        }
        // Spaces give no glyph entry, so "English test ↑" with its 14 characters must ink 12.
        // Length counts UTF-16 units, which matches the glyph count only while the test lines hold
        // no surrogate pairs.
        Assert.Equal(line.Replace(" ", "").Length, inked);
        Assert.DoesNotContain(t.Logs, m => m.Level == LogLevel.Warning);
    }

    [Fact]
    public void The_collection_is_shared_per_process_and_the_service_is_one_per_host()
    {
        using var t = ShippedFont.Host();
        var a = FontLibrary.Of(t.Host);
        Assert.Same(a, FontLibrary.Of(t.Host));
        Assert.Equal(10, a.FaceCount);
        Assert.Equal("Noto Sans CJK SC", a.Default!.Name);
        Assert.Same(a.Default, a.ForLanguage("cn"));
        // Ten faces have the indices 0 to 9, so 10 is the first index past the end and must give
        // null instead of throwing.
        Assert.Null(a.Face(10));

        using var other = ShippedFont.Host();
        Assert.NotSame(a.Default, FontLibrary.Of(other.Host).Default);
    }

    [Fact]
    public void A_missing_glyph_has_index_zero_and_is_reported_once()
    {
        using var t = ShippedFont.Host();
        var face = FontLibrary.Of(t.Host).Default!;
        const int Emoji = 0x1F600;
        Assert.False(face.HasGlyph(Emoji));
        var layout = new TextLayout();
        // Each emoji is a surrogate pair: the text is five chars long but gives three glyphs, and
        // the indices below count glyphs.
        layout.SetText("a😀😀", new TextStyle(face, 20, Engine.Maths.Color.White));
        layout.Build(default);
        Assert.Equal([false, true, true], [layout.Glyphs[0].IsMissing, layout.Glyphs[1].IsMissing, layout.Glyphs[2].IsMissing]);
        Assert.Equal(Emoji, layout.Glyphs[1].Codepoint);
        Assert.Single(t.Logs, m => m.Level == LogLevel.Warning && m.Text.Contains("U+1F600"));
    }

    [Fact]
    public void Unknown_language_falls_back_to_the_default_face_with_one_warning()
    {
        using var t = ShippedFont.Host();
        var library = FontLibrary.Of(t.Host);
        Assert.Same(library.Default, library.ForLanguage("xx"));
        // The repeated call must give the same face again without adding a second warning.
        Assert.Same(library.Default, library.ForLanguage("xx"));
        Assert.Single(t.Logs, m => m.Level == LogLevel.Warning && m.Text.Contains("'xx'"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not a font")]
    public void A_missing_or_broken_font_logs_and_gives_no_face(string? contents)
    {
        using var t = new TestHost(dir =>
        {
            // The null case writes no file at all, and the other puts plain text where the font is
            // expected. Both must end in an empty library, not in an exception.
            if (contents is not null) TestHost.WriteFile(dir, "fonts/NotoSansCJK-Regular.ttc", contents);
        });
        var library = FontLibrary.Of(t.Host);
        Assert.Equal(0, library.FaceCount);
        Assert.Null(library.Default);
        Assert.Null(library.ForLanguage("jp"));
        Assert.Contains(t.Logs, m => m.Level == LogLevel.Warning && m.Text.Contains("font", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void Every_character_the_shipped_content_uses_has_a_real_glyph()
    {
        // The font lies in content/fonts, so going up twice from its path gives the content
        // folder.
        var content = System.IO.Path.GetDirectoryName(System.IO.Path.GetDirectoryName(ShippedFont.Path))!;
        var library = ShippedFont.Library();
        var face = library.Default!;
        // Gaps are collected instead of failing on the first, so one run lists them all, with a
        // character named once per file name however often it occurs.
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(content, "*", SearchOption.AllDirectories))
        {
            if (!(file.EndsWith(".json", StringComparison.Ordinal) || file.EndsWith(".csv", StringComparison.Ordinal) || file.EndsWith(".txt", StringComparison.Ordinal))) continue;
            var text = File.ReadAllText(file);
            // A surrogate pair takes two chars, so the index must skip both or the next conversion
            // would start in the middle of a pair.
            for (int i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
            {
                int cp = char.ConvertToUtf32(text, i);
                if (cp < 0x20 || char.IsWhiteSpace(text, i)) continue;
                if (!face.HasGlyph(cp)) missing.Add($"U+{cp:X4} '{char.ConvertFromUtf32(cp)}' in {System.IO.Path.GetFileName(file)}");
            }
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }
}
