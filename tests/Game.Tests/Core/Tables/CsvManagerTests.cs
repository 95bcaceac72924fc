/*
 * Tests how CsvManager turns table files into typed rows and caches them by row type. ReadCsv
 * returns rows without touching the cache, LoadCsv fills it, and the GetItem and GetList family
 * reads it. GameManager drives the same loads in play: LoadCSVData for the tables read at the
 * start and CheckDLCLoad for those that a chapter scene swaps in. The host writes small tables
 * beside the shipped ones before the constructor adds the manager, and a test that breaks a
 * shipped table must rewrite it before the load that reads it.
 */
using Game.Tests.Support;
using MasterData;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Core;

public sealed class CsvManagerTests : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so these files exist by the time the
    /// manager is added.
    /// </summary>
    private readonly GameHost _t = new(dir =>
    {
        // One table with many traps: a byte order mark, columns out of order, a space before a
        // header name, a comma and a real line break inside quotes, and in the last cell a
        // backslash followed by the letter n.
        File.WriteAllText(Path.Combine(dir, "CsvFiles", "reordered.csv"),
            "\uFEFFname_en,item_id, desc_en\n\"Lamp, brass\",7,\"line one\nline two\"\n  Cup,8,a\\nb\n");
        // The column "colour" has no matching property, which makes the whole table fail.
        File.WriteAllText(Path.Combine(dir, "CsvFiles", "extra_column.csv"), "item_id,name_en,colour\n1,Key,red\n");
        // The text "one" cannot be read as the integer item_id.
        File.WriteAllText(Path.Combine(dir, "CsvFiles", "bad_int.csv"), "item_id,name_en\none,Key\n");
        File.WriteAllText(Path.Combine(dir, "CsvFiles", "header_only.csv"), "item_id,name_en\n");
        // The cells differ in where the spaces stand: before the text, after it, inside it, before
        // an opening quote and within the quotes.
        File.WriteAllText(Path.Combine(dir, "CsvFiles", "spaces.csv"), "item_id, name_en,desc_en\n 1,  Cup,  end \n2,Cup  ,end \n"
            + "3,  two  words  ,end \n4,  \" Lamp, brass \",end \n5,\"say \"\"hi\"\" \",end \n");
    });

    private readonly CsvManager _csv;

    public CsvManagerTests()
    {
        // The manager lives on the persistent game object in play, so scene loads keep it.
        _csv = GameHost.Add<CsvManager>();
        Engine.Core.EngineObject.DontDestroyOnLoad(_csv);
    }

    // The rows of the shipped base item table, read without the cache.
    private int ShippedItemRows => _csv.ReadCsv<ItemMaster>("item")!.Count;

    public void Dispose() => _t.Dispose();

    [Fact]
    public void A_chapter_scene_loads_the_dlc_tables_in_place_of_the_base_ones()
    {
        var gm = GameManager.Instance;
        _t.LoadScene(GameHost.LevelScene);
        gm.CheckDLCLoad();
        // The level scene is not a chapter, so CheckDLCLoad leaves the base rows in place.
        Assert.NotNull(_csv.GetItem<ItemMaster>(r => r.item_id == 1));

        _t.LoadScene(GameHost.ChapterScene);
        gm.CheckDLCLoad();
        // Base item 1 is gone, so the chapter's rows replace the base rows and are not added to
        // them.
        Assert.Null(_csv.GetItem<ItemMaster>(r => r.item_id == 1));
        Assert.Equal("Golden Lock", _csv.GetItem<ItemMaster>(r => r.item_id == 101)!.name_en);
        Assert.Equal(2, _csv.GetList<ItemInteractiveMaster>(r => r.target_item_id == 103).Count);
        Assert.Equal("dlc_hunger", _csv.GetListHead<BubbleDialogueMaster>()!.key);

        // With false, a load leaves a type that already has rows alone. The base table does hold
        // item 1, so its absence shows that the chapter's rows stayed.
        _csv.LoadCsv<ItemMaster>("item", false);
        Assert.Null(_csv.GetItem<ItemMaster>(r => r.item_id == 1));
    }

    [Fact]
    public void Every_shipped_table_has_rows_in_all_four_languages()
    {
        // ReadCsv needs no scene and no cache, so base and chapter tables of the same row type can
        // be checked side by side.
        foreach (var t in new[] { "item", "item_dlc" })
            Assert.All(_csv.ReadCsv<ItemMaster>(t)!, r => Assert.All(new[] { r.name_cn, r.name_tcn, r.name_en, r.name_jp, r.desc_jp }, s => Assert.NotEmpty(s)));
        foreach (var t in new[] { "item_interactive", "item_interactive_dlc" })
            Assert.All(_csv.ReadCsv<ItemInteractiveMaster>(t)!, r => Assert.All(new[] { r.resp_cn, r.resp_tcn, r.resp_en, r.resp_jp }, s => Assert.NotEmpty(s)));
        foreach (var t in new[] { "bubble_dialogue", "bubble_dialogue_dlc" })
            Assert.All(_csv.ReadCsv<BubbleDialogueMaster>(t)!, r => Assert.All(new[] { r.cn, r.tcn, r.en, r.jp, r.key }, s => Assert.NotEmpty(s)));
    }

    [Fact]
    public void Columns_select_properties_by_name_and_text_gets_its_line_breaks()
    {
        var rows = _csv.ReadCsv<ItemMaster>("reordered")!;
        Assert.Equal([7, 8], rows.ConvertAll(r => r.item_id));
        Assert.Equal("Lamp, brass", rows[0].name_en);
        // This line break stood in the file inside quotes; the one in the second row was written
        // as a backslash and an n, and both end up as a real one.
        Assert.Equal("line one\nline two", rows[0].desc_en);
        Assert.Equal("Cup", rows[1].name_en);
        Assert.Equal("a\nb", rows[1].desc_en);
        Assert.Equal("", rows[1].name_jp); // no column: the default stays
        Assert.False(rows[1].isActive);
    }

    /// <summary>
    /// Row 4 opens with two spaces before its quote: those are skipped, while the spaces inside the
    /// quotes stay. Spaces after the text stay whether quoted or not, as "Cup  " shows.
    /// </summary>
    [Theory]
    [InlineData(1, "Cup")]
    [InlineData(2, "Cup  ")]
    [InlineData(3, "two  words  ")]
    [InlineData(4, " Lamp, brass ")]
    [InlineData(5, "say \"hi\" ")]
    public void Only_the_spaces_that_open_a_cell_are_skipped(int id, string expected)
    {
        var row = _csv.ReadCsv<ItemMaster>("spaces")!.Find(r => r.item_id == id)!;
        // The desc_en cell is "  end " in row 1 and "end " in the others, and must read the same
        // in all five.
        Assert.Equal((expected, "end "), (row.name_en, row.desc_en));
    }

    [Fact]
    public void Bubble_lines_come_in_file_order_whatever_their_index()
    {
        GameManager.Instance.LoadCSVData();
        var lines = _csv.GetList<BubbleDialogueMaster>(r => r.key == "demo_greeting");
        Assert.Equal([1, 2], lines.ConvertAll(r => r.id));
        Assert.Equal("Yes,\nsnow is coming.", lines[1].en);
    }

    [Theory]
    [InlineData("extra_column")]
    [InlineData("bad_int")]
    public void A_table_that_does_not_parse_fails_alone_and_keeps_the_previous_rows(string table)
    {
        // Fills the cache first, so there are previous rows to lose.
        _csv.LoadCsv<ItemMaster>("item", true);
        Assert.Throws<InvalidDataException>(() => _csv.LoadCsv<ItemMaster>(table, true));
        // An unchanged count means that a table must parse to its end before it may replace the
        // cached rows.
        Assert.Equal(ShippedItemRows, _csv.GetListAll<ItemMaster>().Count);
    }

    [Fact]
    public void The_scene_change_load_logs_a_broken_table_and_still_loads_the_others()
    {
        // The file is broken before the scene and the tables load. "wrong" names no property, so
        // this table fails as a whole.
        _t.WriteFile("CsvFiles/item_dlc.csv", "item_id,wrong\n1,x\n");
        _t.LoadScene(GameHost.ChapterScene);
        GameManager.Instance.LoadCSVData();
        GameManager.Instance.CheckDLCLoad();
        // The base rows loaded by LoadCSVData stay, because the chapter's item table could not
        // replace them.
        Assert.Equal(ShippedItemRows, _csv.GetListAll<ItemMaster>().Count);
        // The chapter's bubble table did load, so one failure does not stop the rest of the swap.
        Assert.Equal("dlc_hunger", _csv.GetListHead<BubbleDialogueMaster>()!.key);
        Assert.Contains(_t.Logs, l => l.Text.Contains("item_dlc", StringComparison.Ordinal));
    }

    /// <summary>
    /// In the two item tables the first row is good and only the second has an id that is not a
    /// number: "one" and "10x".
    /// </summary>
    [Theory]
    [InlineData("item", "item_id,name_en\n1,Key\none,Lamp\n")]
    [InlineData("item_dlc", "item_id,name_en\n101,Lock\n10x,Axe\n")]
    [InlineData("item_interactive", "id,item_id,target_item_id,colour\n1,2,3,red\n")]
    [InlineData("bubble_dialogue", "id,key,actor\n1,hello,left\n")]
    public void A_bad_row_in_any_start_table_is_logged_and_the_start_completes(string table, string text)
    {
        _t.WriteFile($"CsvFiles/{table}.csv", text);
        _t.LoadScene(GameHost.LevelScene); // the host's game manager starts here, as at a program start
        _t.Step();

        // Reaching Normal shows that the start ran through to its end despite the bad table.
        Assert.Equal(GameManager.GameModeEnum.Normal, GameManager.Instance.GameMode);
        Assert.Contains(_t.Logs, l => l.Text.Contains($"'{table}'", StringComparison.Ordinal));
        // The other tables still load: the base rows when the chapter's table is the broken one, and so on.
        Assert.Equal(table != "item", ItemSpritesLoader.itemSprites.ContainsKey(1));
        // Item 101 stands in a good row before the bad one, yet it must be absent when its table
        // is broken: a table loads whole or not at all.
        Assert.Equal(table != "item_dlc", ItemSpritesLoader.itemDLCSprites.ContainsKey(101));
    }

    /// <summary>
    /// A file with no rows, a file that does not exist and a name that leads out of the table
    /// folder. None of them throws, unlike a table that fails to parse.
    /// </summary>
    [Theory]
    [InlineData("header_only")]
    [InlineData("no_such_table")]
    [InlineData("../BuildScenes")]
    public void A_missing_or_empty_table_leaves_the_cache_as_it_was(string table)
    {
        _csv.LoadCsv<ItemMaster>("item", true);
        _csv.LoadCsv<ItemMaster>(table, true);
        Assert.Equal(ShippedItemRows, _csv.GetListAll<ItemMaster>().Count);
    }

    [Fact]
    public void Lookups_of_a_type_never_loaded_find_nothing()
    {
        // Single lookups give null and the list gives an empty list, so callers can loop over it
        // without a null check.
        Assert.Null(_csv.GetItem<LanguageMaster>(_ => true));
        Assert.Null(_csv.GetListHead<LanguageMaster>());
        Assert.Empty(_csv.GetListAll<LanguageMaster>());
    }
}
