using System.Text;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Content;

/// <summary>
/// Loads content by resource key (relative, "/"-separated, no extension): text, textures, sprites, templates
/// and typed data assets. Each key loads once and is shared; a missing or refused key gives null and one warning.
/// </summary>
public sealed class ResourceLibrary
{
    private readonly EngineHost _host;
    private readonly Dictionary<(Type, string), object?> _cache = [];
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);

    internal ResourceLibrary(EngineHost host, ContentRoot root)
    {
        _host = host;
        Root = root;
    }

    public ContentRoot Root { get; }

    public TextAsset? LoadText(string key)
        => Cached(key, k => Root.Find(k, ".txt", ".json", ".csv", ".bytes") is { } f ? new TextAsset(ReadText(f), k) : null);

    public Texture? LoadTexture(string key)
        => Cached(key, k => Root.Find(k, ".png", ".jpg") is { } f ? Texture.Decode(File.ReadAllBytes(f), k) : null);

    /// <summary>
    /// A whole image as one sprite, pivot at its centre; or, for "sheet#name", the sprite of that name on a sprite
    /// sheet (so the frames of a figure share one texture).
    /// </summary>
    public Sprite? LoadSprite(string key)
    {
        int hash = key.IndexOf('#');
        if (hash > 0) return Cached(key, k => SheetSprite(k[..hash], k[(hash + 1)..]));
        return Cached(key, k => LoadTexture(k) is { } t ? new Sprite(t, name: Path.GetFileName(k), assetPath: k) : null);
    }

    private Sprite? SheetSprite(string sheetKey, string name)
    {
        if (!ContentRoot.IsSafeKey(sheetKey) || Cached(sheetKey, SpriteSheet.Load) is not { } sheet) return null;
        foreach (var s in sheet.Sprites)
            if (s.Name == name) return s;
        return null;
    }

    /// <summary>
    /// The sprites at a key: a sprite sheet's sprites in sheet order when the key names a sheet
    /// ("name.sheet.json" beside its picture), else every picture in the folder, in ordinal order of file names.
    /// </summary>
    public List<Sprite> LoadAllSprites(string folderKey)
    {
        if (ContentRoot.IsSafeKey(folderKey) && Root.Find(folderKey, ".sheet.json") is not null && Cached(folderKey, SpriteSheet.Load) is { } sheet)
            return [.. sheet.Sprites];
        var list = new List<Sprite>();
        foreach (var file in Root.FindAllUnder(folderKey, ".png"))
        {
            var rel = Path.GetRelativePath(Root.Root, file).Replace('\\', '/');
            if (LoadSprite(rel[..rel.LastIndexOf('.')]) is { } s) list.Add(s);
        }
        return list;
    }

    /// <summary>A template object tree (inert; instantiate copies it).</summary>
    public GameObject? LoadTemplate(string key)
        => Cached(key, k => Root.Find(k, ".template.json", ".json") is { } f ? _host.SceneFiles.BuildTemplate(ReadText(f), k) : null);

    /// <summary>
    /// Copies the template at <paramref name="key"/> on a later frame (never inside the call) at a position with
    /// no rotation, then calls <paramref name="done"/> on the main thread with the copy, or null when it is missing.
    /// </summary>
    public void InstantiateAsync(string key, System.Numerics.Vector3 position, Action<GameObject?> done)
    {
        _host.Tasks.NextFrame().ContinueWith(_ =>
        {
            var template = LoadTemplate(key);
            done(template is null ? null : EngineObject.Instantiate(template, position, System.Numerics.Quaternion.Identity));
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>A typed data asset read from JSON onto a new <typeparamref name="T"/>, shared by every caller.</summary>
    /// <remarks>The new asset is cached before its fields are read, so a template it names that names it back gets this same asset.</remarks>
    public T? LoadAsset<T>(string key) where T : class, new()
        => Cached(key, k => Root.Find(k, ".asset.json", ".json") is { } f
            ? _host.SceneFiles.ReadDataAsset<T>(ReadText(f), k, created => _cache[(typeof(T), k)] = created)
            : null);

    /// <summary>The data asset of a code-given type at <paramref name="key"/>.</summary>
    internal object? LoadAssetOfType(Type type, string key)
        => typeof(ResourceLibrary).GetMethod(nameof(LoadAsset))!.MakeGenericMethod(type).Invoke(this, [key]);

    private T? Cached<T>(string key, Func<ResourceLibrary, string, T?> load) where T : class => Cached(key, k => load(this, k));

    private T? Cached<T>(string key, Func<string, T?> load) where T : class
    {
        if (_cache.TryGetValue((typeof(T), key), out var hit)) return (T?)hit;
        T? value = null;
        try
        {
            value = load(key);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"Resource '{key}' could not be read: {e.Message}");
        }
        if (value is null && _missing.Add(typeof(T).Name + ":" + key)) Log.Warning($"Resource '{key}' ({typeof(T).Name}) not found.");
        _cache[(typeof(T), key)] = value;
        return value;
    }

    internal static string ReadText(string file)
    {
        var bytes = File.ReadAllBytes(file);
        int skip = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        return Encoding.UTF8.GetString(bytes, skip, bytes.Length - skip);
    }
}
