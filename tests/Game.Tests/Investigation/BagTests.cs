/*
 * Checks the bag's eight slots: adding, removing, replacing, ordering, clearing, the active item
 * and picking items up. The constructor loads the level scene, adds the ItemManager and listens to
 * UpdateBagEvent, keeping the latest slots and a count of redraws. Fill writes straight into the
 * slot array, so a test can start from any contents without raising a redraw. An empty slot is -1,
 * and so are the active item and slot index when nothing is active.
 */
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Investigation;

public sealed class BagTests : IDisposable
{
    private readonly GameHost _t = new();
    private readonly ItemManager _bag;
    private int[]? _redrawn;
    private int _redraws;

    public BagTests()
    {
        _t.LoadScene(GameHost.LevelScene);
        _bag = GameHost.Add<ItemManager>();
        // A copy is kept because the bag can change its array in place, which would alter what was
        // recorded at the time of the redraw.
        _bag.UpdateBagEvent += ids => { _redrawn = (int[])ids.Clone(); _redraws++; };
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Unused slots become -1. More ids than the array has slots make CopyTo throw.
    /// </summary>
    private void Fill(params int[] ids)
    {
        Array.Fill(_bag.itemIdList, -1);
        ids.CopyTo(_bag.itemIdList, 0);
    }

    /// <summary>
    /// 38 and 265 stand right beside ids that may be held twice, so the exception has to cover
    /// exact ids and not a loose range.
    /// </summary>
    [Theory]
    [InlineData(39, true)]
    [InlineData(266, true)]
    [InlineData(267, true)]
    [InlineData(38, false)]
    [InlineData(265, false)]
    public void A_held_id_is_refused_unless_it_may_be_held_several_times(int id, bool second)
    {
        Assert.True(_bag.AddItembyID(id));
        Assert.Equal(second, _bag.AddItembyID(id));
        Assert.Equal(second ? 2 : 1, Array.FindAll(_bag.itemIdList, x => x == id).Length);
    }

    [Fact]
    public void A_full_bag_refuses_and_stays_unchanged_without_a_redraw()
    {
        Fill(1, 2, 3, 4, 5, 6, 7, 8);
        // 39 may be held several times, so the refusal here is due to the full bag and not to a
        // repeat.
        Assert.False(_bag.AddItembyID(39));
        Assert.False(_bag.AddItembyID(9, true));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], _bag.itemIdList);
        Assert.Equal(0, _redraws);
    }

    [Fact]
    public void Outside_memory_levels_empties_move_to_the_end_in_adding_order()
    {
        // The gaps close and the order stays: 12, 5, 9, 20. Removing 5 then moves 9 and 20 up one
        // slot.
        Fill(12, 5, -1, 9, -1, 20);
        _bag.UpdateBag();
        Assert.Equal([12, 5, 9, 20, -1, -1, -1, -1], _redrawn!);

        _bag.RemoveItemByID(5);
        Assert.Equal([12, 9, 20, -1, -1, -1, -1, -1], _bag.itemIdList);
    }

    [Fact]
    public void In_a_memory_level_the_held_ids_are_sorted()
    {
        GameHost.Add<LevelManager>().inMemory = true;
        Fill(5, 9, 20);
        Assert.True(_bag.AddItembyID(7));
        Assert.Equal([5, 7, 9, 20, -1, -1, -1, -1], _redrawn!);
        // Sorting has to keep empties last. A plain ascending sort would put -1 in front of 4.
        Fill(30, -1, 4, 12);
        _bag.UpdateBag();
        Assert.Equal([4, 12, 30, -1, -1, -1, -1, -1], _bag.itemIdList);
    }

    [Fact]
    public void ClearBag_empties_in_place_and_drops_the_active_item()
    {
        var array = _bag.itemIdList;
        Fill(1, 2, 3);
        _bag.aItem = 2;
        _bag.activeSlotIndex = 1;
        ItemManager.ClearBag();
        // The same array has to stay in use, so that code holding a reference to it sees the slots
        // emptied.
        Assert.Same(array, _bag.itemIdList);
        Assert.All(_bag.itemIdList, id => Assert.Equal(-1, id));
        Assert.Equal((-1, -1), (_bag.aItem, _bag.activeSlotIndex));
        Assert.Equal(1, _redraws);
    }

    [Fact]
    public void RemoveActiveItem_minus_one_empties_the_active_slot_and_keeps_the_reference()
    {
        Fill(4, 6, 8);
        var button = GameHost.Add<Item>();
        _bag.aItem = 6;
        _bag.activeSlotIndex = 1;
        _bag.activeItem = button;
        // -1 empties slot 1 and the gap closes, so 4, 6, 8 becomes 4, 8. The item id and the slot
        // index are reset, but activeItem stays set.
        _bag.RemoveActiveItem(-1);
        Assert.Equal([4, 8, -1, -1, -1, -1, -1, -1], _bag.itemIdList);
        Assert.Equal((-1, -1), (_bag.aItem, _bag.activeSlotIndex));
        Assert.Same(button, _bag.activeItem);
    }

    [Fact]
    public void RemoveActiveItem_without_an_active_slot_does_nothing()
    {
        Fill(4, 6);
        _bag.aItem = 6;
        // aItem alone isn't enough. Without an active slot index the call must not fall back to
        // slot 0, which still holds 4.
        _bag.RemoveActiveItem(0);
        Assert.Equal(4, _bag.itemIdList[0]);
        Assert.Equal(6, _bag.aItem);
        Assert.Equal(0, _redraws);
    }

    [Fact]
    public void A_second_bag_manager_destroys_itself()
    {
        var second = GameHost.Add<ItemManager>();
        // The second manager is gone after a frame, and Instance still has to point to the first.
        _t.Step();
        Assert.False(second.IsAlive);
        Assert.Same(_bag, ItemManager.Instance);
    }

    [Theory]
    [InlineData("cn", "用了【旧钥匙】。")]
    [InlineData("tcn", "用了【舊鑰匙】。")]
    [InlineData("jp", "用了【古い鍵】。")]
    [InlineData("en", "Used <Old Key>.")]
    [InlineData("xx", "Used <Old Key>.")]
    public void The_used_item_text_follows_the_language_and_reads_English_for_unknown_codes(string code, string text)
    {
        // The item table is loaded first, since the text is built from a row of it.
        GameHost.Add<MasterData.CsvManager>().LoadCsv<MasterData.ItemMaster>("item", true);
        var row = MasterData.CsvManager.Instance!.GetItem<MasterData.ItemMaster>(r => r.item_id == 1)!;
        Assert.Equal(text, ItemManager.UsedText(row, code));
    }

    [Fact]
    public void ReplaceItembyID_swaps_the_first_holder_only_and_may_duplicate()
    {
        Fill(4, 6, 4);
        // The new id comes first and the old one second: the first 4 becomes 6 although a 6 is
        // already held, and the later 4 stays.
        _bag.ReplaceItembyID(6, 4);
        Assert.Equal([6, 6, 4, -1, -1, -1, -1, -1], _bag.itemIdList);
        // 12 isn't held, so nothing is replaced and 9 isn't added.
        _bag.ReplaceItembyID(9, 12);
        Assert.Equal([6, 6, 4, -1, -1, -1, -1, -1], _bag.itemIdList);
    }

    [Fact]
    public void Removing_with_a_hint_for_an_id_without_a_row_only_removes()
    {
        Fill(4, 777);
        // The hint has no row to draw on for 777, and the removal still has to go through.
        _bag.RemoveItemByID(777, true);
        Assert.Equal([4, -1, -1, -1, -1, -1, -1, -1], _bag.itemIdList);
    }

    [Fact]
    public void A_change_of_input_type_drops_the_active_item()
    {
        var input = new Engine.Core.GameObject("InputManager").AddComponent<InputManager>();
        // The bag existed before the input manager, so frames are run before the change is
        // announced by hand.
        _t.Step(2);
        _bag.aItem = 4;
        _bag.activeSlotIndex = 0;
        _bag.activeItem = GameHost.Add<Item>();
        input.输入类型有变化!.Invoke(输入类型.Xbox手柄);
        Assert.Equal((-1, -1), (_bag.aItem, _bag.activeSlotIndex));
        // A change of input type clears the reference too, whereas RemoveActiveItem(-1) keeps it.
        Assert.Null(_bag.activeItem);
    }

    /// <summary>
    /// All three ids raise the event once and hide the object. The difference is that 2 also ends
    /// up in the bag.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(2, true)]
    public void Picking_1_or_3_raises_the_event_and_leaves_the_world_without_entering_the_bag(int id, bool entersBag)
    {
        var item = GameHost.Add<Item>();
        item.ItemID = id;
        int picked = 0;
        item.PickUpEvent.AddListener(() => picked++);
        item.Pick();
        Assert.Equal(1, picked);
        Assert.False(item.GameObject.ActiveSelf);
        Assert.Equal(entersBag, _bag.HasItem(id));
    }
}
