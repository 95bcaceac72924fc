/*
 * Exercises crafting on a panel built in code: three slot buttons, a craft button that knows their
 * pictures, and a bag. Items move between _bag.itemIdList and _bag.craftItemList, with -1 for an
 * empty place in either, while _bag.aItem holds the id in hand. Tests set these lists directly or
 * through Fill and TakeUp, call a button's method, then check where the ids ended up. Crafting
 * takes time, so its tests also step the host and watch the panel, its canvas group and the
 * GameManager flags.
 */
using Engine.Core;
using Engine.Timing;
using Engine.UI;
using Game.Tests.Support;
using MasterData;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Investigation;

/// <summary>The three crafting slots: putting items in and taking them back, the recipes, and crafting into the bag.</summary>
public sealed class CraftingTests : IDisposable
{
    private readonly GameHost _t = new();
    private readonly ItemManager _bag;
    private readonly GameObject _panel;
    private readonly ItemUIButton[] _slots = new ItemUIButton[3];
    private readonly ItemUIButton _craft;
    private readonly CanvasGroup _group;

    public CraftingTests()
    {
        _t.LoadScene(GameHost.LevelScene);
        _bag = GameHost.Add<ItemManager>();
        _panel = new GameObject("CraftPanel");
        var row = new GameObject("Row");
        row.Transform.SetParent(_panel.Transform);
        _group = row.AddComponent<CanvasGroup>();
        // Each picture is made the first child of its slot, because Picture finds it with
        // GetChild(0). The index i also becomes craftItemSlot, which ties the button to its entry
        // in craftItemList.
        for (int i = 0; i < 3; i++)
        {
            var slot = new GameObject("Slot" + i);
            slot.Transform.SetParent(row.Transform);
            var picture = new GameObject("Picture");
            picture.Transform.SetParent(slot.Transform);
            picture.AddComponent<Image>();
            _slots[i] = slot.AddComponent<ItemUIButton>();
            _slots[i].craftItemSlot = i;
        }
        var craft = new GameObject("Craft");
        craft.Transform.SetParent(row.Transform);
        _craft = craft.AddComponent<ItemUIButton>();
        (_craft.craftItem1, _craft.craftItem2, _craft.craftItem3) = (Picture(0), Picture(1), Picture(2));
        _t.Step();
    }

    public void Dispose() => _t.Dispose();

    private Image Picture(int slot) => _slots[slot].Transform.GetChild(0).GetComponent<Image>()!;

    /// <summary>
    /// The whole bag is emptied to -1 before the ids go in from slot 0, so nothing carries over
    /// from an earlier Fill. CopyTo throws if more ids are given than the bag has slots.
    /// </summary>
    private void Fill(params int[] ids)
    {
        Array.Fill(_bag.itemIdList, -1);
        ids.CopyTo(_bag.itemIdList, 0);
    }

    /// <summary>
    /// Sets the hand and the active slot together and leaves the item in the bag, as HasItem still
    /// finds it afterwards. For an id that is not in the bag, IndexOf makes the active slot -1.
    /// </summary>
    private void TakeUp(int id)
    {
        _bag.aItem = id;
        _bag.activeSlotIndex = Array.IndexOf(_bag.itemIdList, id);
    }

    [Fact]
    public void The_five_cases_of_putting_an_item_into_a_slot()
    {
        Fill(31, 1, 32);
        // Empty slot, nothing held: the slot waits for the bag's next item.
        _slots[0].putItem();
        Assert.Same(_slots[0], Item.itemReceiver);

        // Empty slot, id 1 held: nothing.
        TakeUp(1);
        // Id 1 is refused by the slot, so it stays in the bag and the slot remains at -1.
        _slots[0].putItem();
        Assert.Equal(-1, _bag.craftItemList[0]);
        Assert.True(_bag.HasItem(1));

        // Empty slot, another item held: it moves from the bag into the slot.
        TakeUp(31);
        _slots[0].putItem();
        Assert.Equal(31, _bag.craftItemList[0]);
        Assert.False(_bag.HasItem(31));
        Assert.Equal((-1, 1f), (_bag.aItem, Picture(0).Color.A));

        // Filled slot, an item held: nothing.
        TakeUp(32);
        _slots[0].putItem();
        Assert.Equal(31, _bag.craftItemList[0]);
        Assert.True(_bag.HasItem(32));

        // Filled slot, nothing held: the item goes back to the bag.
        _bag.aItem = -1;
        _slots[0].putItem();
        Assert.Equal(-1, _bag.craftItemList[0]);
        Assert.True(_bag.HasItem(31));
        // Alpha stands for occupancy here: 1 while the slot holds an item, 0 once it is empty.
        Assert.Equal(0f, Picture(0).Color.A);
    }

    [Fact]
    public void Taking_back_into_a_bag_that_refuses_leaves_the_item_in_its_slot()
    {
        _bag.craftItemList[0] = 31;
        // Eight ids leave no free slot, so the item cannot go back and must stay in the crafting
        // slot instead of being lost.
        Fill(1, 2, 3, 4, 5, 6, 7, 8);
        _slots[0].putItem();
        Assert.Equal(31, _bag.craftItemList[0]);

        Fill(31);
        _bag.craftItemList[1] = 32;
        _craft.ReturnCraftItems = true;
        _craft.ClosePanel();
        // 31 is held already and refused; 32 goes back.
        Assert.Equal([31, -1, -1], _bag.craftItemList);
        Assert.Equal([31, 32], _bag.itemIdList[..2]);
    }

    /// <summary>
    /// The first two rows are one recipe in different orders, both giving 188. The last two give
    /// -1: one has an empty slot, the other has three items that form no recipe.
    /// </summary>
    [Theory]
    [InlineData(33, 31, 32, 188)]
    [InlineData(32, 33, 31, 188)]
    [InlineData(43, 41, 42, 44)]
    [InlineData(30, 5, 17, 38)]
    [InlineData(31, 32, -1, -1)]
    [InlineData(31, 32, 34, -1)]
    public void Recipes_match_in_any_order_and_not_with_an_empty_slot(int a, int b, int c, int result)
        => Assert.Equal(result, ItemUIButton.Match([a, b, c]));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Crafting_starts_only_when_the_bag_can_take_the_result(bool full)
    {
        // Two separate reasons for refusal: a bag with no free slot, and a bag with room that
        // already holds the result 188.
        if (full) Fill(1, 2, 3, 4, 5, 6, 7, 8);
        else Fill(188);
        // A copy is needed, since comparing the live list with itself would pass whatever crafting
        // did to it.
        var before = (int[])_bag.itemIdList.Clone();
        _bag.craftItemList[0] = 33;
        _bag.craftItemList[1] = 31;
        _bag.craftItemList[2] = 32;
        _craft.craftItem();
        // Stepping well past a normal craft shows that no delayed result arrives and no item was
        // consumed.
        _t.Step(200);
        Assert.Equal([33, 31, 32], _bag.craftItemList);
        Assert.True(_panel.ActiveSelf);
        Assert.Equal(before, _bag.itemIdList);
        Assert.False(GameManager.Instance.isDialoguePlaying);
    }

    [Fact]
    public void CraftCo_stands_still_under_pause_then_adds_the_result_and_closes_the_panel()
    {
        _bag.craftItemList[0] = 42;
        _bag.craftItemList[1] = 43;
        _bag.craftItemList[2] = 41;
        _craft.craftItem();
        // The ingredients leave and the row is hidden within the call itself; the result 44
        // follows only after the wait.
        Assert.Equal([-1, -1, -1], _bag.craftItemList);
        Assert.Equal(0f, _group.Alpha);
        Assert.True(GameManager.Instance.isDialoguePlaying);

        // The wait runs on game time, so 200 steps at scale 0 bring nothing, while 100 steps at
        // scale 1 finish it.
        GameTime.TimeScale = 0f;
        _t.Step(200);
        Assert.False(_bag.HasItem(44));
        Assert.True(_panel.ActiveSelf);

        GameTime.TimeScale = 1f;
        _t.Step(100);
        Assert.True(_bag.HasItem(44));
        Assert.False(_panel.ActiveSelf);
        // The row's alpha is back at 1 although the panel is shut, so the next opening does not
        // show an invisible row.
        Assert.Equal(1f, _group.Alpha);
        Assert.False(GameManager.Instance.isDialoguePlaying);
        Assert.True(GameManager.Instance.CanMove);
    }

    [Fact]
    public void A_slot_that_asked_for_an_item_takes_the_next_one_used_from_the_bag()
    {
        Fill(17);
        // With nothing in hand this registers slot 2 as the static Item.itemReceiver. The later
        // Use delivers 17 there and clears the receiver, so one request takes one item.
        _slots[2].putItem();
        var button = GameHost.Add<Item>();
        button.inBag = true;
        button.ItemID = 17;
        button.SlotIndex = 0;
        button.Use();
        Assert.Equal(17, _bag.craftItemList[2]);
        Assert.False(_bag.HasItem(17));
        Assert.Null(Item.itemReceiver);
        Assert.Equal(-1, _bag.aItem);
    }
}
