using System.Numerics;
using System.Text.Json;
using Engine.Maths;
using Engine.Rendering;

namespace Engine.Content;

/// <summary>
/// Several sprites cut from one picture, read from "name.sheet.json" beside "name.png":
/// {"sprites": [{"name": "a", "rect": [x, y, width, height], "pivot": [0.5, 0.5]}, …]} with rectangles in
/// pixels from the picture's top left. The sprites keep the sheet's order.
/// </summary>
public sealed class SpriteSheet
{
    private SpriteSheet(List<Sprite> sprites) => Sprites = sprites;

    public IReadOnlyList<Sprite> Sprites { get; }

    internal static SpriteSheet? Load(ResourceLibrary library, string key)
    {
        // Only a key that names a sheet file is a sheet; a plain folder is not, and that is no error.
        var file = library.Root.Find(key, ".sheet.json");
        if (file is null || library.LoadTexture(key) is not { } texture) return null;
        using var doc = JsonDocument.Parse(ResourceLibrary.ReadText(file), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var sprites = new List<Sprite>();
        foreach (var s in doc.RootElement.GetProperty("sprites").EnumerateArray())
        {
            var r = s.GetProperty("rect");
            string where = $"{key}.sheet.json";
            var rect = new Rect(FiniteNumber.Read(r[0], 0f, where), FiniteNumber.Read(r[1], 0f, where), FiniteNumber.Read(r[2], 0f, where), FiniteNumber.Read(r[3], 0f, where));
            var pivot = s.TryGetProperty("pivot", out var p) ? new Vector2(FiniteNumber.Read(p[0], 0.5f, where), FiniteNumber.Read(p[1], 0.5f, where)) : new Vector2(0.5f, 0.5f);
            sprites.Add(new Sprite(texture, rect, pivot, name: s.TryGetProperty("name", out var n) ? n.GetString()! : "", assetPath: key));
        }
        return new SpriteSheet(sprites);
    }
}
