using Engine.Text;
using Engine.UI;
using Engine.Tests.Support;

namespace Engine.Tests.Text;

/// <summary>The repository's shipped CJK collection, linked into test content folders rather than copied.</summary>
internal static class ShippedFont
{
    public const string FileName = "NotoSansCJK-Regular.ttc";

    /// <summary>Absolute path of the shipped font, found by walking up from the test binaries.</summary>
    public static string Path { get; } = Locate();

    /// <summary>A fresh host whose content folder holds the shipped font and glyph atlas (<see cref="CopyInto"/>).</summary>
    public static TestHost Host() => new(CopyInto);

    /// <summary>Copies the shipped font (under "fonts/") and the shipped glyph atlas into a content folder.</summary>
    public static void CopyInto(string contentDir)
    {
        var fonts = System.IO.Path.Combine(contentDir, "fonts");
        Directory.CreateDirectory(fonts);
        // Copies, not links: the content folder refuses links that lead outside it.
        File.Copy(Path, System.IO.Path.Combine(fonts, FileName));
        var atlas = SpriteGlyphAtlas.ContentKey + ".json";
        File.Copy(System.IO.Path.Combine(System.IO.Path.GetDirectoryName(System.IO.Path.GetDirectoryName(Path))!, atlas), System.IO.Path.Combine(contentDir, atlas));
    }

    /// <summary>A library over the shipped font with small atlas pages, so growth shows after a few glyphs.</summary>
    public static FontLibrary Library(int pageSize = 1024) => new(Path, pageSize);

    private static string Locate()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, "content", "fonts", FileName);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException($"The shipped font {FileName} was not found above {AppContext.BaseDirectory}.");
    }
}
