/*
 * Checks how BookManager maps an entry id to a type by fixed ranges, and how that type and the
 * running chapter decide which saved list is read or written. The tests use a bare GameHost and
 * add only the components they need, instead of loading the shipped notebook. The saved data has
 * to exist before ids are looked up, and the item table before they are unlocked.
 */
using Game.Tests.Support;
using OrvenaiUI;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Investigation;

public sealed class NotebookIdTests : IDisposable
{
    private readonly GameHost _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Both ends of each range belong to it, so the rows sit on either side of the borders. Ghost
    /// runs up to and including 1300, one further than the round number suggests.
    /// </summary>
    [Theory]
    [InlineData(750, EntryType.undefined)]
    [InlineData(751, EntryType.Glossary)]
    [InlineData(999, EntryType.Glossary)]
    [InlineData(1000, EntryType.Clue)]
    [InlineData(1099, EntryType.Clue)]
    [InlineData(1100, EntryType.Plant)]
    [InlineData(1199, EntryType.Plant)]
    [InlineData(1200, EntryType.Ghost)]
    [InlineData(1300, EntryType.Ghost)]
    [InlineData(1301, EntryType.undefined)]
    [InlineData(1499, EntryType.undefined)]
    [InlineData(1500, EntryType.Affair)]
    [InlineData(1599, EntryType.Affair)]
    [InlineData(1600, EntryType.undefined)]
    public void Id_ranges_give_the_entry_type(int id, EntryType type)
    {
        Assert.Equal(type, BookManager.GetType(id));
        Assert.Equal(type == EntryType.Clue, BookManager.clueIdType(id));
        Assert.Equal(type == EntryType.Plant, BookManager.plantIdType(id));
    }

    [Fact]
    public void CheckEntryNew_reads_the_known_list_of_the_running_chapter()
    {
        _t.LoadScene(GameHost.LevelScene);
        var data = GameHost.Add<SaveManager>().m_data;
        data.clueBookData.knownItemList.Add(1001);
        data.liuAffairBookData.knownItemList.Add(1501);
        data.plantBookData.knownItemList.Add(1100);
        // With the new list empty, a true result for 1100 can only come from the known list.
        data.plantBookData.newItemList.Clear();

        Assert.True(BookManager.CheckEntryNew(1001));
        Assert.True(BookManager.CheckEntryNew(1100));
        // 1501 is known in the chapter's list alone, so it does not count until isDLC is set.
        // Clues switch the other way, while plants share one list between both.
        Assert.False(BookManager.CheckEntryNew(1501));
        Assert.False(BookManager.CheckEntryNew(700));
        GameManager.Instance.isDLC = true;
        Assert.False(BookManager.CheckEntryNew(1001));
        Assert.True(BookManager.CheckEntryNew(1501));
        Assert.True(BookManager.CheckEntryNew(1100));
    }

    [Fact]
    public void Unlock_adds_a_table_row_once_and_ignores_ids_outside_the_table()
    {
        _t.LoadScene(GameHost.LevelScene);
        var data = GameHost.Add<SaveManager>().m_data;
        // UnlockEntry accepts only ids with a row here, so without the table 1100 would be refused
        // as well.
        GameHost.Add<MasterData.CsvManager>().LoadCsv<MasterData.ItemMaster>("item", true);
        var book = GameHost.Add<BookManager>();
        book.plantManager = GameHost.Add<BookEntriesManager>();
        book.plantManager.entryType = EntryType.Plant;

        book.UnlockEntry(1100, 0f);
        book.UnlockEntry(1100, 0f);
        book.UnlockEntry(1107, 0f); // a plant id without a row
        book.UnlockEntry(700, 0f);

        Assert.Equal([1100], data.plantBookData.knownItemList);
        Assert.Equal([1100], data.plantBookData.newItemList);
        // The refused ids leave the jump target alone too.
        Assert.Equal(1100, book.plantManager.jumpToEntryId);
    }
}
