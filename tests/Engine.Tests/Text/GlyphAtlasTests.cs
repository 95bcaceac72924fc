/*
 * Checks how rasterised glyphs are packed into atlas pages and how a page records which pixels
 * still have to be uploaded. Three tests go through a font face, whose GetRasterizedGlyph returns
 * the page and the UV box of a glyph; the other two add raw coverage bytes to a GlyphAtlas
 * directly. Pages of 16 to 128 pixels bring the limits within reach of a few glyphs. Changes are
 * observed through page.Version, or through page.TakeChanged, which also clears what it reports.
 */
using Engine.Maths;
using Engine.Text;

namespace Engine.Tests.Text;

public class GlyphAtlasTests
{
    [Fact]
    public void New_characters_are_rasterised_on_first_use_and_mark_their_page_changed()
    {
        var face = ShippedFont.Library(pageSize: 128).Default!;
        Assert.Empty(face.Atlas.Pages);

        var first = face.GetRasterizedGlyph('中', 32);
        var page = Assert.Single(face.Atlas.Pages);
        Assert.Same(page, first.Page);
        // Kept as a number because later additions change this same page object.
        int version = page.Version;
        Assert.True(version > 0);

        // Asking again reuses the cached bitmap: no new pixels, no upload.
        Assert.Equal(first.Uv0, face.GetRasterizedGlyph('中', 32).Uv0);
        Assert.Equal(version, page.Version);

        var second = face.GetRasterizedGlyph('文', 32);
        Assert.True(page.Version > version);
        Assert.NotEqual(first.Uv0, second.Uv0);
        Assert.Equal(face.GetRasterizedGlyph('中', 16).Page, page); // another size is another glyph on the same atlas
    }

    [Fact]
    public void A_full_page_opens_new_rows_then_new_pages_without_overlap()
    {
        var face = ShippedFont.Library(pageSize: 128).Default!;
        var placed = new List<(Engine.Rendering.Texture Page, Rect Box)>();
        foreach (var c in "简体中文测试繁體中文測試日本語のテスト")
        {
            var g = face.GetRasterizedGlyph(c, 40);
            // A repeated character returns its cached box, which would count as overlapping itself
            // in the check below.
            if (placed.Exists(p => p.Page == g.Page && p.Box.Min == g.Uv0)) continue; // repeated character
            // Boxes stay in UV units, which is enough because only boxes on the same page are
            // compared.
            placed.Add((g.Page!, new Rect(g.Uv0.X, g.Uv0.Y, g.Uv1.X - g.Uv0.X, g.Uv1.Y - g.Uv0.Y)));
        }
        Assert.True(face.Atlas.Pages.Count > 1);
        // Each distinct pair of page and top edge is one row, so more rows than pages means that
        // some page holds at least two.
        Assert.True(placed.Select(p => (p.Page, p.Box.Y)).Distinct().Count() > face.Atlas.Pages.Count, "rows were opened within a page");
        for (int i = 0; i < placed.Count; i++)
            for (int j = i + 1; j < placed.Count; j++)
                Assert.False(placed[i].Page == placed[j].Page && placed[i].Box.Overlaps(placed[j].Box));
    }

    [Fact]
    public void Pages_are_white_with_the_glyph_coverage_in_alpha()
    {
        var face = ShippedFont.Library(pageSize: 128).Default!;
        var g = face.GetRasterizedGlyph('口', 48);
        var page = g.Page!;
        // UVs are fractions of the page, so multiplying by its size gives back the pixel corner of
        // the glyph.
        int x0 = (int)(g.Uv0.X * page.Width), y0 = (int)(g.Uv0.Y * page.Height);
        float ink = 0f;
        for (int y = y0; y < y0 + g.Height; y++)
            for (int x = x0; x < x0 + g.Width; x++) ink += page.AlphaAt(x, y);
        Assert.True(ink > g.Width * g.Height * 0.1f, "the glyph left coverage on the page");
        Assert.Equal(0f, page.AlphaAt(x0 - 1, y0 - 1)); // the padding stays clear
        // The AND of the three colour bytes is 255 only when each of them is 255, so one check
        // covers a whole pixel.
        for (int i = 0; i < page.Pixels.Length; i += 4) Assert.Equal(255, page.Pixels[i] & page.Pixels[i + 1] & page.Pixels[i + 2]);
    }

    [Fact]
    public void A_bitmap_larger_than_a_page_is_refused()
    {
        var atlas = new GlyphAtlas(pageSize: 16);
        Assert.False(atlas.Add(new byte[20 * 20], 20, 20, 20, out _, out _, out _));
        // The refused bitmap must not leave an empty page behind, and the atlas must still take a
        // smaller one afterwards.
        Assert.Empty(atlas.Pages);
        Assert.True(atlas.Add(new byte[4], 2, 2, 2, out var page, out _, out _));
        Assert.Same(page, Assert.Single(atlas.Pages));
    }

    [Fact]
    public void Only_the_glyphs_added_since_the_last_upload_are_marked_for_it()
    {
        var atlas = new GlyphAtlas(pageSize: 64);
        ReadOnlySpan<byte> dot = [255, 255, 255, 255];
        atlas.Add(dot, 2, 2, 2, out var page, out _, out _);
        Assert.True(page.TakeChanged(out _, out _, out _, out _)); // the first upload sends the whole page anyway
        // Taking the change cleared it, so a second call with nothing added reports none.
        Assert.False(page.TakeChanged(out _, out _, out _, out _));

        atlas.Add(dot, 2, 2, 2, out _, out var a0, out _);
        atlas.Add(dot, 2, 2, 2, out _, out _, out var b1);
        Assert.True(page.TakeChanged(out int x, out int y, out int w, out int h));
        // The two new glyphs and nothing else: from the first's corner to the second's far corner.
        Assert.Equal(((int)(a0.X * 64), (int)(a0.Y * 64)), (x, y));
        Assert.Equal(((int)(b1.X * 64), (int)(b1.Y * 64)), (x + w, y + h));
        Assert.True(w < 64 && h < 64);

        // Marking without an area covers the whole page, so the region must grow back to 64 by 64
        // from the origin.
        page.MarkChanged();
        Assert.True(page.TakeChanged(out x, out y, out w, out h));
        Assert.Equal((0, 0, 64, 64), (x, y, w, h));
    }
}
