using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using MasterData;
using Tarnwick.BrenholtEngine;

/// <summary>
/// The item picture cache: the small (UI) and large (detail) sprite of every item and notebook entry id, for the
/// base game and the downloadable chapter, filled once by <see cref="Init"/> and read when first shown. Id 0 maps to no sprite.
/// </summary>
public static class ItemSpritesLoader
{
    public const string staticItemUISpritePath = "item/ui/";
    public const string staticItemDetailSpritePath = "item/detail/";
    public const string staticItemUIDLCSpritePath = "item/ui_dlc/";
    public const string staticItemDetailDLCSpritePath = "item/detail_dlc/";

    private static readonly HostLocal<Cache?> State = new();

    /// <summary>The fully transparent placeholder (resource "blank") standing in for a missing picture.</summary>
    public static Sprite? transparent => Current.Transparent;

    /// <summary>Rows of the table "item", read without caching.</summary>
    public static List<ItemMaster> _item => Current.Item;

    /// <summary>Rows of the table "item_dlc", read without caching.</summary>
    public static List<ItemMaster> _dlc_item => Current.DlcItem;

    /// <summary>Item id to UI sprite, base game.</summary>
    public static ItemPictures itemSprites => Current.ItemSprites;

    /// <summary>Item id to detail sprite, base game.</summary>
    public static ItemPictures itemDetailSprites => Current.ItemDetailSprites;

    /// <summary>Item id to UI sprite, downloadable chapter.</summary>
    public static ItemPictures itemDLCSprites => Current.ItemDLCSprites;

    /// <summary>Item id to detail sprite, downloadable chapter.</summary>
    public static ItemPictures itemDetailDLCSprites => Current.ItemDetailDLCSprites;

    /// <summary>Whether the downloadable chapter's pictures are read (the game manager's isDLC).</summary>
    public static bool inDLC => GameManager.Instance.isDLC;

    private static Cache Current => State.Value ??= new Cache();

    /// <summary>
    /// Loads "blank", reads the tables "item" and "item_dlc" and points the four caches at their pictures; a missing
    /// picture becomes <see cref="transparent"/> when first shown, and id 0 maps to no sprite. The game manager calls it once at its start.
    /// </summary>
    public static void Init()
    {
        var c = Current;
        var res = EngineHost.Current.Resources;
        c.Transparent = res.LoadSprite("blank");
        var csv = CsvManager.Instance;
        // Each table is read on its own: a broken one gives no pictures of its own, and the start goes on.
        c.Item = csv?.TryReadCsv<ItemMaster>("item") ?? [];
        c.DlcItem = csv?.TryReadCsv<ItemMaster>("item_dlc") ?? [];
        var blank = c.Transparent;
        foreach (var row in c.Item)
        {
            int n = row.item_id;
            row.sprite_path = staticItemUISpritePath + n;
            c.ItemSprites.Set(n, row.sprite_path, blank);
            row.sprite_detail_path = staticItemDetailSpritePath + (n is 1001 or 1002 or 1006 ? CheckLanguage(n) : n.ToString());
            c.ItemDetailSprites.Set(n, row.sprite_detail_path, blank);
        }
        foreach (var row in c.DlcItem)
        {
            int n = row.item_id;
            row.sprite_path = staticItemUIDLCSpritePath + n;
            c.ItemDLCSprites.Set(n, row.sprite_path, blank);
            row.sprite_detail_path = staticItemDetailDLCSpritePath + n;
            c.ItemDetailDLCSprites.Set(n, row.sprite_detail_path, blank);
        }
        c.ItemSprites.Set(0, null, blank);
        c.ItemDetailSprites.Set(0, null, blank);
        c.ItemDLCSprites.Set(0, null, blank);
        c.ItemDetailDLCSprites.Set(0, null, blank);
    }

    /// <summary>The small picture of <paramref name="id"/> from the running chapter's cache; an id the cache lacks logs once and gives null.</summary>
    public static Sprite? GetUISprite(int id) => Lookup(inDLC ? itemDLCSprites : itemSprites, id);

    /// <summary>
    /// The large picture of <paramref name="id"/>: the chapter's cache in the chapter; in the base game ids 1001,
    /// 1002, 1004 and 1006 load their language's picture from "item/detail/" on every call, others come from the base cache.
    /// </summary>
    public static Sprite? GetDetailSprite(int id)
    {
        if (inDLC) return Lookup(itemDetailDLCSprites, id);
        if (id is 1001 or 1002 or 1004 or 1006)
            return EngineHost.Current.Resources.LoadSprite(staticItemDetailSpritePath + CheckLanguage(id)) ?? transparent;
        return Lookup(itemDetailSprites, id);
    }

    /// <summary>
    /// Every sprite of the multi-sprite detail picture of <paramref name="id"/> (the notebook's picture pages): the
    /// chapter's "item/detail_dlc/" (1001 in languages other than the Chinese and Japanese ones: its "_en" sheet), else "item/detail/".
    /// </summary>
    public static List<Sprite> GetDetailSpriteList(int id)
    {
        string path;
        if (inDLC)
            path = staticItemDetailDLCSpritePath + (id == 1001 && GameManager.Instance.lanCode is not ("cn" or "tcn" or "jp") ? "1001_en" : id.ToString());
        else path = staticItemDetailSpritePath + id;
        return EngineHost.Current.Resources.LoadAllSprites(path);
    }

    /// <summary>Whether the UI picture of <paramref name="id"/> in the running chapter is the transparent stand-in.</summary>
    public static bool CheckItemSpriteEmpty(int id) => IsBlank(GetUISprite(id));

    /// <summary>Whether the detail picture of <paramref name="id"/> in the running chapter is the transparent stand-in.</summary>
    public static bool CheckItemDetailSpriteEmpty(int id) => IsBlank(GetDetailSprite(id));

    private static bool IsBlank(Sprite? sprite) => sprite is not null && ReferenceEquals(sprite, transparent);

    /// <summary>The resource name of a language-bearing picture: the plain number for "cn", "tcn" and unknown codes, "_jp" or "_en" appended otherwise (never "_en" for 1004).</summary>
    public static string CheckLanguage(int id) => GameManager.Instance.lanCode switch
    {
        "jp" => id + "_jp",
        "en" when id != 1004 => id + "_en",
        _ => id.ToString(),
    };

    // Callers pass ids of table rows; an unknown id is a content fault, reported once and shown as nothing.
    private static Sprite? Lookup(ItemPictures map, int id)
    {
        if (map.TryGetValue(id, out var sprite)) return sprite;
        if (Current.Reported.Add(id)) Log.Warning($"No item picture cached for id {id}.");
        return null;
    }

    private sealed class Cache
    {
        public Sprite? Transparent;
        public List<ItemMaster> Item = [];
        public List<ItemMaster> DlcItem = [];
        public readonly ItemPictures ItemSprites = new();
        public readonly ItemPictures ItemDetailSprites = new();
        public readonly ItemPictures ItemDLCSprites = new();
        public readonly ItemPictures ItemDetailDLCSprites = new();
        public readonly HashSet<int> Reported = [];
    }
}
