/*
 * Checks which picture ItemSpritesLoader gives for an item id and what it gives when there is
 * none: null for id 0 and for ids outside the tables, and the shared blank sprite for a known item
 * without a file. xUnit builds the class anew for each test, so every test gets its own GameHost.
 * The host's callback writes the picture files and one more csv row, then the constructor loads
 * the level scene, adds the CsvManager and calls Init. The last test follows the pictures into the
 * slots of an ItemBagUI.
 */
using Game.Tests.Support;
using MasterData;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Investigation;

public sealed class ItemSpritesTests : IDisposable
{
    /// <summary>
    /// Written under each key alike, so the tests tell pictures apart by AssetPath and not by
    /// content.
    /// </summary>
    private const string OnePixelPng = "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR4nGP4z8DwHwAFAAH/iZk9HQAAAABJRU5ErkJggg==";

    private readonly GameHost _t = new(dir =>
    {
        // Id 2 gets no file here, and the tests for the blank picture rest on that.
        foreach (var key in new[] { "blank", "item/ui/1", "item/detail/1", "item/detail/1001_en" })
        {
            var path = Path.Combine(dir, key + ".png");
            // WriteAllBytes does not make folders, and keys such as item/ui/1 lie two folders
            // deep.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, Convert.FromBase64String(OnePixelPng));
        }
        File.AppendAllText(Path.Combine(dir, "CsvFiles", "item.csv"), "0,无,無,なし,None,,,,,,,,,,TRUE\n");
    });

    public ItemSpritesTests()
    {
        _t.LoadScene(GameHost.LevelScene);
        GameHost.Add<CsvManager>();
        ItemSpritesLoader.Init();
    }

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Id_0_has_no_sprite_and_a_missing_picture_is_the_blank_one()
    {
        Assert.NotNull(ItemSpritesLoader.transparent);
        Assert.Null(ItemSpritesLoader.GetUISprite(0));
        Assert.Null(ItemSpritesLoader.GetDetailSprite(0));
        Assert.Equal("item/ui/1", ItemSpritesLoader.GetUISprite(1)?.AssetPath);
        // Compared by reference: callers can recognise a missing picture by testing against
        // transparent.
        Assert.Same(ItemSpritesLoader.transparent, ItemSpritesLoader.GetUISprite(2));
        Assert.Equal("item/ui/1", ItemSpritesLoader._item.Find(r => r.item_id == 1)?.sprite_path);
    }

    [Fact]
    public void An_id_outside_the_tables_logs_once_and_gives_nothing()
    {
        Assert.Null(ItemSpritesLoader.GetUISprite(4242));
        Assert.Null(ItemSpritesLoader.GetUISprite(4242));
        // Two lookups of the same id must leave one line; a second log would make Single fail.
        Assert.Single(_t.Logs, m => m.Text.Contains("4242"));
    }

    /// <summary>
    /// The suffix depends on both id and language: in en, 1001 becomes 1001_en while 1004 stays
    /// bare, and the codes cn and xx add nothing.
    /// </summary>
    [Theory]
    [InlineData("en", 1001, "1001_en")]
    [InlineData("jp", 1001, "1001_jp")]
    [InlineData("en", 1004, "1004")]
    [InlineData("cn", 1002, "1002")]
    [InlineData("xx", 1006, "1006")]
    public void Language_pictures_take_the_language_suffix(string code, int id, string name)
    {
        GameManager.Instance.lanCode = code;
        Assert.Equal(name, ItemSpritesLoader.CheckLanguage(id));
    }

    [Fact]
    public void Base_detail_pictures_of_text_bearing_ids_load_per_language()
    {
        GameManager.Instance.lanCode = "en";
        Assert.Equal("item/detail/1001_en", ItemSpritesLoader.GetDetailSprite(1001)?.AssetPath);
    }

    [Fact]
    public void The_empty_checks_tell_the_blank_stand_in_from_a_picture()
    {
        Assert.False(ItemSpritesLoader.CheckItemSpriteEmpty(1));
        Assert.True(ItemSpritesLoader.CheckItemSpriteEmpty(2));
        Assert.True(ItemSpritesLoader.CheckItemDetailSpriteEmpty(2));
        // The detail list comes back empty instead of holding the blank sprite.
        Assert.Empty(ItemSpritesLoader.GetDetailSpriteList(2));
    }

    [Fact]
    public void A_bag_of_one_item_shows_one_filled_slot_and_seven_empty_ones_off()
    {
        var view = GameHost.Add<ItemBagUI>();
        view.useDetailICON = false;
        view.itemList = new Engine.Core.GameObject[8];
        for (int i = 0; i < 8; i++)
        {
            var o = new Engine.Core.GameObject("Slot" + i);
            var slot = o.AddComponent<ItemCanvasSlot>();
            slot.ItemImage = o.AddComponent<Engine.UI.Image>();
            slot.ItemSelectable = o.AddComponent<Engine.UI.Button>();
            slot.Item = o.AddComponent<Item>();
            view.itemList[i] = o;
        }
        // -1 marks an empty slot, so item 1 in slot 0 leaves slots 1 to 7 to be switched off.
        view.UpdateBag([1, -1, -1, -1, -1, -1, -1, -1]);
        var first = view.itemList[0].GetComponent<ItemCanvasSlot>()!;
        Assert.Equal(("item/ui/1", true, true, 1), (first.ItemImage!.Sprite?.AssetPath, first.ItemImage.Enabled, first.ItemSelectable!.Interactable, first.Item!.ItemID));
        for (int i = 1; i < 8; i++)
        {
            var slot = view.itemList[i].GetComponent<ItemCanvasSlot>()!;
            Assert.False(slot.ItemImage!.Enabled);
            Assert.False(slot.ItemSelectable!.Interactable);
        }
    }
}
