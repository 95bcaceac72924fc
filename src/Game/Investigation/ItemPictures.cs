using Engine.Core;
using Engine.Rendering;

/// <summary>
/// Item id to picture for one of the item caches: the resource path is known from the table, the sprite is read
/// when first asked for (a missing one becomes the blank stand-in), so start-up reads no item picture.
/// </summary>
public sealed class ItemPictures
{
    private readonly Dictionary<int, string?> _paths = [];
    private readonly Dictionary<int, Sprite?> _loaded = [];
    private Sprite? _blank;

    /// <summary>Whether <paramref name="id"/> has an entry (a picture, the stand-in, or none for id 0).</summary>
    public bool ContainsKey(int id) => _paths.ContainsKey(id);

    /// <summary>The picture of <paramref name="id"/>, read on first use; false for an id without an entry.</summary>
    public bool TryGetValue(int id, out Sprite? sprite)
    {
        if (_loaded.TryGetValue(id, out sprite)) return true;
        if (!_paths.TryGetValue(id, out var path)) return false;
        sprite = path is null ? null : EngineHost.Current.Resources.LoadSprite(path) ?? _blank;
        _loaded[id] = sprite;
        return true;
    }

    /// <summary>The picture of <paramref name="id"/>; throws <see cref="KeyNotFoundException"/> for an id without an entry.</summary>
    public Sprite? this[int id] => TryGetValue(id, out var sprite) ? sprite : throw new KeyNotFoundException($"No item picture entry for id {id}.");

    /// <summary>Points <paramref name="id"/> at a resource path (null: no picture), to be read on first use with <paramref name="blank"/> for a missing one.</summary>
    internal void Set(int id, string? path, Sprite? blank)
    {
        _blank = blank;
        _paths[id] = path;
        _loaded.Remove(id);
    }
}
