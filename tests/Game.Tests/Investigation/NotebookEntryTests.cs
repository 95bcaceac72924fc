/*
 * Each test case gets its own instance, and with it a fresh demo level and save data through
 * NotebookScene. The tests call BookManager to unlock, mark or read entries, or page through one
 * BookEntriesManager section, then compare the saved id lists with the rows, markers and page
 * counters that section shows. The book is never opened here, so an unlock updates the index and
 * the target without anything counting as seen.
 */
using OrvenaiUI;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Investigation;

/// <summary>Unlocking, marking new and read, the saved lists and the index pages, on the shipped book while it is closed.</summary>
public sealed class NotebookEntryTests : IDisposable
{
    private readonly NotebookScene _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Found again by object name on every use, so it follows the live section and holds no
    /// reference of its own.
    /// </summary>
    private BookEntriesManager Clues => _s.Section("Clues");

    /// <summary>
    /// Each value picks one branch of the switch below. As separate theory rows they all start from
    /// an empty book, which the exact list comparisons rely on.
    /// </summary>
    public enum Case { BaseWithBanner, BaseWithoutBanner, Twice, Chapter, MarkNewUnknown, ReadLast, ReadOneOfTwo, ReadStillKnown, PlantSync }

    [Theory]
    [InlineData(Case.BaseWithBanner)]
    [InlineData(Case.BaseWithoutBanner)]
    [InlineData(Case.Twice)]
    [InlineData(Case.Chapter)]
    [InlineData(Case.MarkNewUnknown)]
    [InlineData(Case.ReadLast)]
    [InlineData(Case.ReadOneOfTwo)]
    [InlineData(Case.ReadStillKnown)]
    [InlineData(Case.PlantSync)]
    public void Entries_move_through_their_saved_lists(Case c)
    {
        var book = _s.Book;
        var clues = _s.Data.clueBookData;
        switch (c)
        {
            // The second argument decides the banner: 0 has it at full alpha two frames later,
            // while a negative value leaves it at 0. The lists, the target and the tab marker come
            // out the same either way.
            case Case.BaseWithBanner or Case.BaseWithoutBanner:
                book.UnlockEntry(1004, c == Case.BaseWithBanner ? 0f : -1f);
                _s.Step(2);
                Assert.Equal([1004], clues.knownItemList);
                Assert.Equal([1004], clues.newItemList);
                Assert.Equal(c == Case.BaseWithBanner ? 1f : 0f, _s.Gui.bookUpdateCanvas!.Alpha);
                Assert.Equal(1004, _s.Root.entryId); // the book will open at it
                Assert.True(Clues.secondTab!.newMarker!.ActiveSelf);
                break;
            // The repeated 1004 adds nothing to either list, yet it still moves the target back
            // from 1005 to 1004.
            case Case.Twice:
                book.UnlockEntry(1004, -1f);
                book.UnlockEntry(1005, -1f);
                book.UnlockEntry(1004, -1f);
                Assert.Equal([1004, 1005], clues.knownItemList);
                Assert.Equal([1004, 1005], clues.newItemList);
                Assert.Equal(1004, _s.Root.entryId);
                break;
            // With the chapter running, clue ids go to liuClueBookData and the base list stays
            // empty. The list reads 1001, 1005 although 1005 was unlocked first.
            case Case.Chapter:
                GameManager.Instance.isDLC = true;
                book.ChangeBookVersion(BookVersion.ZuzAdarire);
                book.UnlockEntry(1005, -1f);
                book.UnlockEntry(1001, -1f);
                Assert.Equal([1001, 1005], _s.Data.liuClueBookData.knownItemList);
                Assert.Empty(clues.knownItemList);
                // The version is static and could outlive this level, so it is set back before the
                // test ends.
                book.ChangeBookVersion(BookVersion.Base);
                break;
            // An id that is not known cannot become new, but the section still takes it as its
            // jump target.
            case Case.MarkNewUnknown:
                book.MarkNewEntry(1006);
                Assert.Empty(clues.newItemList);
                Assert.Equal(1006, Clues.jumpToEntryId);
                break;
            // A tab marker stays on while any entry under it is unread. Reading 1004 alone clears
            // both tab levels; with 1005 still new, both stay lit.
            case Case.ReadLast or Case.ReadOneOfTwo:
                book.UnlockEntry(1004, -1f);
                if (c == Case.ReadOneOfTwo) book.UnlockEntry(1005, -1f);
                book.KnowNewEntry(1004);
                Assert.Equal(c == Case.ReadOneOfTwo, Clues.secondTab!.newMarker!.ActiveSelf);
                Assert.Equal(c == Case.ReadOneOfTwo, Clues.firstTab!.newMarker!.ActiveSelf);
                break;
            // CheckEntryNew goes by the known list, so it stays true after reading. Only the
            // unread count drops, from 1 to 0.
            case Case.ReadStillKnown:
                book.UnlockEntry(751, -1f);
                book.KnowNewEntry(751);
                Assert.True(BookManager.CheckEntryNew(751));
                Assert.Equal((1, 0), (book.KnowEntryCount(), book.UnreadEntryCount()));
                break;
            // The collection flags win over the saved lists. Amaryllis and impatiens stand for
            // 1100 and 1105, so 1112 and 1101 are dropped from the known list. The new list keeps
            // only ids that are still known: 1101 goes, 1100 stays, and 1105 is added as known but
            // not as new.
            case Case.PlantSync:
                var plants = _s.Section("Plants");
                _s.Data.plantBookData.knownItemList.AddRange([1112, 1101]);
                _s.Data.plantBookData.newItemList.AddRange([1101, 1100]);
                _s.Data.plantCollection.amaryllis = _s.Data.plantCollection.impatiens = true;
                plants.SyncPlantData();
                Assert.Equal([1100, 1105], _s.Data.plantBookData.knownItemList);
                Assert.Equal([1100], _s.Data.plantBookData.newItemList);
                break;
        }
    }

    [Fact]
    public void Ids_outside_the_ranges_or_the_table_change_nothing_and_known_ids_without_a_row_read_mysterious()
    {
        // 1450 lies between the type ranges, so no list would take it.
        _s.Book.UnlockEntry(1450, 0f);
        _s.Book.UnlockEntry(1099, 0f); // a clue id without a row
        Assert.Empty(_s.Data.clueBookData.knownItemList);
        // Writing to the list directly gets round the table check in UnlockEntry, which would have
        // refused this id.
        _s.Data.clueBookData.knownItemList.Add(1098);
        Clues.JumpToEntry(1098);
        Assert.Equal("神秘", NotebookScene.Names(Clues));
    }

    [Fact]
    public void An_empty_section_has_one_page_and_both_buttons_off()
    {
        // The jump builds the index even though 1001 is not known. An empty list still counts as
        // one page with one marker, not zero.
        Clues.JumpToEntry(1001);
        Assert.Equal((1, 1, "Page One"), (Clues.totalPages, Clues.markers.Count, Clues.PageCounter!.Text));
        Assert.False(Clues.zuo!.pageTurner!.Interactable);
        Assert.False(Clues.you!.pageTurner!.Interactable);
    }

    [Theory]
    [InlineData(7, 1)]
    [InlineData(8, 2)]
    public void Seven_rows_make_a_page(int known, int pages)
    {
        for (int i = 0; i < known; i++) _s.Book.UnlockEntry(1001 + i, -1f);
        Assert.Equal(pages, Clues.totalPages);
        Clues.JumpToEntry(1001);
        Assert.Equal(7, NotebookScene.Rows(Clues).Count);
        // With eight known, the second page holds the one left over. With seven there is no next
        // page, so the same seven rows remain.
        Clues.NextPage();
        Assert.Equal(pages == 2 ? 1 : 7, NotebookScene.Rows(Clues).Count);
    }

    [Fact]
    public void A_sixteenth_entry_shows_on_the_third_page_selected_and_stays_new_while_the_book_is_closed()
    {
        for (int i = 0; i < 15; i++) _s.Data.clueBookData.knownItemList.Add(1070 + i); // known ids the table lacks
        _s.Book.UnlockEntry(1003, -1f);

        // Sixteen ids at seven a page put the last two on page index 2, whose first position is 2
        // x 7 = 14. The new 1003 lands there although its id is the lowest.
        Assert.Equal((2, 14, "Page Three"), (Clues.currentPage, Clues.currentPointer, Clues.PageCounter!.Text));
        var row = Assert.Single(NotebookScene.Rows(Clues), r => r.entryId == 1003);
        Assert.True(row.selected);
        Assert.False(row.markers[0].ActiveSelf);
        Assert.Equal([1003], _s.Data.clueBookData.newItemList);
    }

    /// <summary>
    /// The page index counts from 0. Names run out after index 9, and from 10 a fixed fallback is
    /// used; every code here other than en gets the Chinese form.
    /// </summary>
    [Theory]
    [InlineData("en", 0, "Page One")]
    [InlineData("cn", 0, "页·壹")]
    [InlineData("en", 9, "Page Ten")]
    [InlineData("en", 10, "Page *")]
    [InlineData("cn", 10, "页·续")]
    [InlineData("tcn", 1, "页·贰")]
    [InlineData("jp", 10, "页·续")]
    public void Pages_are_named_in_english_or_chinese(string code, int page, string name)
        => Assert.Equal(name, BookEntriesManager.PageName(page, code));

    [Fact]
    public void Turning_past_either_end_plays_the_sound_and_changes_nothing()
    {
        // One entry makes one page, so both turns below have nowhere to go, yet each posts its
        // sound.
        _s.Book.UnlockEntry(1001, -1f);
        Clues.PreviousPage();
        Clues.NextPage();
        Assert.Equal((0, 0), (Clues.currentPage, Clues.currentPointer));
        Assert.Equal(2, _s.Posted("NoteBook_turn_page"));
    }

    [Fact]
    public void The_plant_index_lists_all_twelve_and_names_the_uncollected_unknown()
    {
        var plants = _s.Section("Plants");
        // The plant index has a row for every plant, collected or not: twelve at seven a page
        // leave five on the second. An uncollected id such as 1112 can therefore be jumped to, and
        // only 1100 gets its name.
        _s.Book.UnlockEntry(1100, -1f);
        Assert.Equal(2, plants.totalPages);
        plants.JumpToEntry(1112);
        Assert.Equal(1, plants.currentPage);
        Assert.Equal("???,???,???,???,???", NotebookScene.Names(plants));
        plants.JumpToEntry(1100);
        Assert.StartsWith("Red Spider Lily,???", NotebookScene.Names(plants));
    }

    [Fact]
    public void Jumping_to_an_unlisted_entry_shows_the_first_page_with_nothing_selected()
    {
        // Nine entries fill two pages and the last unlock leaves the section on the second, so
        // page 0 below is a result of the jump.
        for (int i = 0; i < 9; i++) _s.Book.UnlockEntry(1001 + i, -1f);
        Clues.JumpToEntry(1050);
        Assert.Equal(0, Clues.currentPage);
        Assert.DoesNotContain(NotebookScene.Rows(Clues), r => r.selected);
    }

    [Fact]
    public void Choosing_the_selected_row_again_changes_nothing()
    {
        _s.Book.UnlockEntry(1001, -1f);
        _s.Book.UnlockEntry(1002, -1f);
        var row = NotebookScene.Rows(Clues).Find(r => r.entryId == 1002)!;
        // The latest unlock has already selected its row, which makes the call below a repeated
        // choice.
        Assert.Same(row, Clues.selectedEntry);
        Clues.SelectEntry(row);
        Assert.Same(row, Clues.selectedEntry);
        Assert.Equal(0, _s.Posted("NoteBook_select")); // closed: no select sound either
        Assert.Equal([1001, 1002], _s.Data.clueBookData.newItemList); // closed: choosing marks nothing read
    }
}
