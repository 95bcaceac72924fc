/*
 * Plays the hill quests end to end in the loaded memory level: the spider nest, the altar, the
 * venom sources, the ghost market and the battle list. Each test calls Arrive first, which loads
 * the scene and replaces the bag's contents, then drives zones through Interact and reads results
 * from the quest components, the save record, the hint and the active state of scene objects.
 * Managers and the save record are reached through statics, so a test may touch them only after
 * Arrive has brought the game into play. Interact steps two frames itself; slower effects such as
 * pickups need StepUntil or more frames.
 */
using Engine.Core;
using Engine.Dialogue;
using Engine.UI;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Investigation.Quests;

/// <summary>The quests on the hill of the shipped memory level, played through their zones, buttons and the bag.</summary>
public sealed class QuestDemoTests : IDisposable
{
    private readonly Support.ContentHost _content = new(Game.GameTypes.Register);

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Leaves the bag holding exactly the given ids from slot 0 on, with -1 marking each empty
    /// slot. More ids than the bag has slots make CopyTo throw.
    /// </summary>
    private ItemManager Arrive(params int[] bagIds)
    {
        Assert.True(_content.Host.Scenes.LoadScene("15-记忆关卡-劝说阿绣"));
        Assert.True(_content.Host.StepUntil(() => GameManager.HasInstance && GameManager.Instance.GameState == State.InGamePlay, 900));
        var bag = ItemManager.Instance!;
        // The level's own script hands out items after play starts. Waiting for item 84 before
        // clearing keeps that gift from landing in the prepared bag later.
        Assert.True(_content.Host.StepUntil(() => bag.HasItem(84), 120), "Axiu's script gave no items.");
        _content.Host.StepFrames(2);
        Array.Fill(bag.itemIdList, -1);
        bagIds.CopyTo(bag.itemIdList, 0);
        // The ids were written straight into the array, so the bag has to be told to refresh.
        bag.UpdateBag();
        return bag;
    }

    /// <summary>
    /// Read afresh on each use, so it follows the save record even if the static is pointed at
    /// another one.
    /// </summary>
    private static GameData Record => SaveManager.saveData;

    /// <summary>An object by its path from an active root object ("Nest/Slot0/Zone"), inactive children included; null when missing.</summary>
    private static GameObject? At(string path)
    {
        // Only the first name goes through GameObject.Find; the rest walk down the transforms. An
        // inactive root therefore gives null, which is why the tests write "is { ActiveSelf: true
        // }": it treats missing and inactive alike.
        var names = path.Split('/');
        var t = GameObject.Find(names[0])?.Transform;
        for (int i = 1; i < names.Length && t is not null; i++) t = t.Find(names[i]);
        return t?.GameObject;
    }

    /// <summary>
    /// The text alone does not tell whether the hint is visible; HintAlpha does.
    /// </summary>
    private static string HintText => GUIManager.Instance!.HintText!.Text;

    private static float HintAlpha => GUIManager.Instance!.HintBg!.GetComponent<CanvasGroup>()!.Alpha;

    /// <summary>Acts on a zone with the hero beside it: empty-handed, or with <paramref name="useId"/> taken from the bag.</summary>
    private void Interact(string zonePath, int useId = -1)
    {
        // The hero is moved onto the zone first, so the interaction does not depend on where an
        // earlier one left him.
        var zone = At(zonePath)!.GetComponent<ItemZone>()!;
        GameManager.Instance.Player!.Transform.Position = zone.Transform.Position;
        if (useId == -1) zone.Interact();
        else
        {
            // Using an item acts on the zone the hero has activated. It is set by hand here
            // instead of waiting for a detector to choose it.
            GameManager.Instance.Player!.BehaviorState._ActivatedItemZone = zone;
            UseFromBag(useId);
        }
        _content.Host.StepFrames(2);
    }

    private static void UseFromBag(int id) => MindDemoTests.UseFromBag(id);

    private static SpiderNestQuest Nest => At("Nest")!.GetComponent<SpiderNestQuest>()!;

    private static string Slot(int i) => $"Nest/Slot{i}/Zone";

    /// <summary>
    /// Follows one row through a wrong and a right filling. The bag starts with exactly the seven
    /// items of the winning row, so each count below shows whether an item is in the nest or in the
    /// bag.
    /// </summary>
    [Fact]
    public void The_nest_takes_items_from_the_bag_swaps_them_and_is_won_by_the_one_right_row()
    {
        var bag = Arrive(266, 266, 266, 267, 267, 268, 4);
        var nest = Nest;

        // Empty-handed on an empty slot the bag opens, and the item picked there goes into that slot.
        Interact(Slot(0));
        Assert.True(GUIManager.Instance!.GetItemCanvasStatus(), "An empty slot did not open the bag.");
        // The zone stays activated while the bag is open; this is how the item picked next finds
        // its way to slot 0.
        Assert.Same(At(Slot(0))!.GetComponent<ItemZone>(), GameManager.Instance.Player!.BehaviorState._ActivatedItemZone);
        UseFromBag(267);
        Assert.Equal(267, nest.itemIds[0]);
        // Two 267 were in the bag, and one is now in the slot.
        Assert.Equal(1, bag.itemIdList.Count(id => id == 267));
        Assert.Equal(nest.slots[0].boomColor, nest.slots[0].spriteRenderer!.Color);

        // Another item on a filled slot swaps: the old one comes back with the found-item hint.
        Interact(Slot(0), 266);
        Assert.Equal((266, 2), (nest.itemIds[0], bag.itemIdList.Count(id => id == 267)));
        Assert.Contains("Blasting Charm", HintText);

        // Slot 0 already holds 266, so after these five only slot 6 is empty. The state stays
        // PlaceItem because the row is not yet full.
        foreach (var (slot, id) in new[] { (1, 267), (2, 266), (3, 267), (4, 4), (5, 268) }) Interact(Slot(slot), id);
        Assert.Equal(SpiderNestQuest.QuestState.PlaceItem, nest.questState);
        Assert.True(At("Nest/Slot4/Mirror") is { ActiveSelf: true }, "The mirror shows nowhere.");
        // Completes the row 266, 267, 266, 267, 4, 268, 266, which triggers the check and fails
        // it.
        Interact(Slot(6), 266);
        // Mirror before scroll breaks a rule: the hint shows for 4 s and the items stay.
        Assert.Equal((SpiderNestQuest.QuestState.PlaceItem, nest.hint), (nest.questState, HintText));
        // An empty slot holds 0 in itemIds, unlike the bag's -1, so this proves that no slot was
        // emptied.
        Assert.DoesNotContain(0, nest.itemIds);
        _content.Host.StepSeconds(3.5f);
        Assert.True(HintAlpha > 0f, "The wrong-row hint faded before 4 s.");
        // 3.5 s plus 0.7 s passes the 4 s mark, with the two frames of Interact on top.
        _content.Host.StepSeconds(0.7f);
        Assert.Equal(0f, HintAlpha);

        Interact(Slot(4));          // the mirror back into the hand's bag...
        Interact(Slot(5));          // ...and the scroll
        // Swapping slots 4 and 5 gives 266, 267, 266, 267, 268, 4, 266. The win is judged again
        // when the last empty slot is filled.
        Interact(Slot(4), 268);
        Interact(Slot(5), 4);
        Assert.Equal((SpiderNestQuest.QuestState.Victory, true), (nest.questState, At("Nest/Solved") is { ActiveSelf: true }));
        Assert.False(At(Slot(3))!.GetComponent<ItemZone>()!.EnableMouseInteraction, "The sealed nest can still be chosen.");

        // Taking an item out after the win still empties the slot to 0, yet the state does not
        // fall back from Victory.
        nest.GetItem(nest.slots[6], true);
        Assert.Equal((SpiderNestQuest.QuestState.Victory, 0), (nest.questState, nest.itemIds[6]));
    }

    /// <summary>
    /// Giving an item back can fail, and then the slot must keep both its id and its look, or the
    /// item would be lost.
    /// </summary>
    [Fact]
    public void A_nest_item_the_bag_cannot_take_back_stays_in_its_slot()
    {
        var bag = Arrive(4);
        var nest = Nest;
        Interact(Slot(2), 4);
        Assert.Equal(4, nest.itemIds[2]);
        // Any id other than -1 fills a slot, so the bag has no room for the mirror.
        Array.Fill(bag.itemIdList, 1);
        Interact(Slot(2));
        Assert.Equal(4, nest.itemIds[2]);
        Assert.True(At("Nest/Slot2/Mirror") is { ActiveSelf: true }, "The slot lost its look.");

        // A swap whose old item cannot come back leaves both where they were.
        Array.Fill(bag.itemIdList, -1);
        // There is room this time, but the bag already holds a 4, the same id the slot would give
        // back. The swap is refused as a whole: 268 must not leave the bag unless 4 can return to
        // it.
        bag.itemIdList[0] = 4;
        bag.itemIdList[1] = 268;
        Interact(Slot(2), 268);
        Assert.Equal((4, true), (nest.itemIds[2], bag.HasItem(268)));
    }

    /// <summary>
    /// Two opposite orders show that each button depends on its own relic only, and that the altar
    /// revives at the fourth, whichever it is.
    /// </summary>
    [Theory]
    [InlineData(new[] { 243, 233, 238, 244 })]
    [InlineData(new[] { 244, 238, 233, 243 })]
    public void The_altar_is_revived_by_its_four_relics_in_any_order(int[] order)
    {
        var bag = Arrive(243, 233, 238, 244, 5);
        Interact("Altar/Zone");
        var panel = At("AltarCanvas/AltarPanel")!;
        Assert.Equal((true, State.InPuzzle), (panel.ActiveSelf, GameManager.Instance.GameState));
        Assert.True(At("AltarCanvas/AltarPanel/Working") is { ActiveSelf: true }, "The altar does not say the market is unfinished.");
        var buttons = panel.GetComponent<ResurrectMagicItemQuest>()!.itemButtons;

        // A wrong relic is refused with the hint; the bag keeps it.
        bag.aItem = 243;
        bag.activeSlotIndex = Array.IndexOf(bag.itemIdList, 243);
        buttons.Single(b => b.itemId == 233).PutItem();
        Assert.Equal((DialogueSystem.Current.GetText("SpiderNestQuestWrongHint"), true, false), (HintText, bag.HasItem(243), Record.m_story.yang));
        // Empties the hand; otherwise the next PutItem would offer 243 again instead of opening
        // the bag.
        bag.aItem = -1;

        for (int i = 0; i < order.Length; i++)
        {
            var button = buttons.Single(b => b.itemId == order[i]);
            button.PutItem();           // empty-handed: the bag opens and waits for this button
            Assert.True(GUIManager.Instance!.GetItemCanvasStatus(), "The button did not open the bag.");
            UseFromBag(order[i]);
            Assert.Equal((false, true, false), (button.button!.Interactable, button.itemRenderer!.Enabled, bag.HasItem(order[i])));
            // Revived must stay hidden for the first three relics and show right after the last.
            Assert.Equal(i == 3, At("Altar/Revived") is { ActiveSelf: true });
        }
        var quest = panel.GetComponent<ResurrectMagicItemQuest>()!;
        Assert.True(quest.CheckComplete());
        // Item 5 is not one of the four relics, so it is neither recorded nor taken from the bag.
        Assert.False(quest.CheckSavedItem(5));
        Assert.True(bag.HasItem(5));
    }

    /// <summary>
    /// The save record decides which buttons are already done. The two flags are set before the
    /// panel opens, so the first and last buttons come up locked although nothing was placed in
    /// this visit.
    /// </summary>
    [Fact]
    public void Relics_placed_before_stay_placed_when_the_altar_opens_again()
    {
        Arrive();
        Record.m_story.yin = Record.m_story.hun = true;
        Interact("Altar/Zone");
        var quest = At("AltarCanvas/AltarPanel")!.GetComponent<ResurrectMagicItemQuest>()!;
        Assert.Equal([false, true, true, false], quest.itemButtons.Select(b => b.button!.Interactable));
        Assert.True(Record.m_story.yin && Record.m_story.hun);
        quest.Reset();
        Assert.False(quest.CheckSavedItem(243));
    }

    /// <summary>
    /// The bag tells a source which portion it gives: nothing yet gives FirstPortion, and
    /// FirstPortion is replaced by FullVenom. With FullVenom in the bag, a source refuses and stays
    /// usable.
    /// </summary>
    [Fact]
    public void Two_sources_give_full_venom_and_a_third_only_says_there_is_enough()
    {
        var bag = Arrive(1);
        // Cloned before either source is used, so the copy is still full. The new name lets At
        // find it apart from VenomB.
        var third = EngineObject.Instantiate(At("VenomB")!);
        third.Name = "VenomC";
        _content.Host.StepFrames(2);

        Interact("VenomA/Zone");
        Assert.Equal(State.InPickItem, GameManager.Instance.GameState);
        Assert.True(_content.Host.StepUntil(() => bag.HasItem(VenomCollect.FirstPortion), 120), "The first source gave nothing.");
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
        Assert.False(At("VenomA/Zone") is { ActiveSelf: true }, "The used source can still be chosen.");

        Interact("VenomB/Zone");
        Assert.True(_content.Host.StepUntil(() => bag.HasItem(VenomCollect.FullVenom), 120), "The second source gave no full venom.");
        Assert.False(bag.HasItem(VenomCollect.FirstPortion));

        var last = third.GetComponent<VenomCollect>()!;
        Interact("VenomC/Zone");
        // Nothing is expected to arrive, so there is no condition to wait for; 90 frames give a
        // wrong pickup time to show itself.
        _content.Host.StepFrames(90);
        Assert.Equal(DialogueSystem.Current.GetText("enoughvenom"), HintText);
        Assert.True(At("VenomC/Zone") is { ActiveSelf: true }, "The third source emptied.");
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
        Assert.NotNull(last.itemZone);
    }

    /// <summary>
    /// The eight ids fill the bag to its last slot. A refused pickup must leave the source usable,
    /// which is proved by freeing slot 7 and trying again.
    /// </summary>
    [Fact]
    public void A_source_the_full_bag_cannot_take_from_stays_full()
    {
        var bag = Arrive(1, 2, 3, 4, 5, 11, 12, 13);
        Interact("VenomA/Zone");
        _content.Host.StepFrames(90);
        Assert.Equal(("Inventory Full", false), (HintText, bag.HasItem(VenomCollect.FirstPortion)));
        Assert.True(At("VenomA/Zone") is { ActiveSelf: true }, "The source emptied into a full bag.");
        bag.itemIdList[7] = -1;
        Interact("VenomA/Zone");
        Assert.True(_content.Host.StepUntil(() => bag.HasItem(VenomCollect.FirstPortion), 120), "The source could not be used again.");
    }

    /// <summary>
    /// Three errands, at Yao, Hair and Jiu, must all be done before the market is complete and the
    /// stall goes. Only Yao is shown asking for an item; the other two are settled by an
    /// empty-handed visit.
    /// </summary>
    [Fact]
    public void The_sellers_errands_cross_off_the_missing_and_send_the_stall_away()
    {
        Arrive(VenomCollect.FullVenom);
        var market = At("GhostMarket")!.GetComponent<GhostMarketQuest>()!;
        Interact("Stall/Zone");
        Assert.Equal([1, 2, 3, 4, 5], Record.ghostMarketQuestTracker.usedChouMa);

        Interact("Yao/Zone");
        Assert.Equal("The medicine seller wants a full bottle of spider venom.", HintText);
        Interact("Yao/Zone", VenomCollect.FullVenom);
        Assert.True(market.YaoCheckTwoItem(), "The medicine seller's venom was not recorded.");
        Assert.False(ItemManager.Instance!.HasItem(VenomCollect.FullVenom));
        Assert.True(At("MissingList/Cross0") is { ActiveSelf: true });
        Interact("Hair/Zone");
        Assert.False(market.IsComplete());
        Assert.True(At("Stall") is { ActiveSelf: true }, "The stall left before the errands were done.");
        Interact("Jiu/Zone");
        _content.Host.StepFrames(2);
        Assert.True(market.IsComplete());
        Assert.False(At("Stall") is { ActiveSelf: true }, "The stall stayed.");
        Assert.True(At("MissingList/Cross2") is { ActiveSelf: true });

        Interact("Altar/Zone");
        Assert.True(At("AltarCanvas/AltarPanel/Awake") is { ActiveSelf: true }, "The altar does not know the market is done.");
        // Neither index has a cross-out mark. The calls must not throw, and together they leave
        // one log line.
        At("MissingList")!.GetComponent<QuestMissingPeople>()!.CrossPerson(3);
        At("MissingList")!.GetComponent<QuestMissingPeople>()!.CrossPerson(-1);
        Assert.Single(_content.Logs, m => m.Text.Contains("no cross-out mark"));
    }

    /// <summary>
    /// Each pickup ticks its own line and sets its own story flag, and Ready shows only once all
    /// four are in.
    /// </summary>
    [Fact]
    public void The_battle_list_ticks_each_thing_picked_up_and_is_ready_with_all_four()
    {
        var bag = Arrive();
        var list = At("BattleList")!.GetComponent<PrepareForBattleQuest>()!;
        list.ResetData();
        foreach (var (name, tick) in new[] { ("QuestMirror", 0), ("QuestPowder", 1), ("QuestDing1", 2) })
        {
            Interact(name + "/Zone");
            // The pickup takes several frames. The condition holds whether the object is switched
            // off or gone.
            Assert.True(_content.Host.StepUntil(() => At(name) is not { ActiveSelf: true }, 120), name + " was not picked up.");
            Assert.True(At($"BattleList/Tick{tick}") is { ActiveSelf: true }, $"Line {tick} is not ticked.");
        }
        Assert.False(list.CheckCollected());
        // The scroll does reach the bag, so this shows that the list counts certain things and not
        // just any pickup.
        Interact("QuestScroll/Zone");
        Assert.True(_content.Host.StepUntil(() => bag.HasItem(268), 120));
        Assert.False(At("BattleList/Ready") is { ActiveSelf: true }, "The scroll counted for the battle.");
        Interact("QuestBao1/Zone");
        Assert.True(_content.Host.StepUntil(() => At("BattleList/Ready") is { ActiveSelf: true }, 120), "The list never said ready.");
        Assert.True(Record.m_story is { yuPei: true, ziXueSan: true, dingShenFu: true, baoPoFu: true });
    }

    /// <summary>
    /// These methods write state directly. DebugNestSetup stores the winning ids without judging
    /// them, so the nest stays in PlaceItem until CheckComplete is called.
    /// </summary>
    [Fact]
    public void The_shortcuts_set_their_state_without_looks_or_checks()
    {
        Arrive();
        var nest = Nest;
        nest.DebugNestSetup();
        Assert.Equal([266, 267, 266, 267, 268, 4, 266], nest.itemIds);
        Assert.Equal(SpiderNestQuest.QuestState.PlaceItem, nest.questState);
        Assert.False(At("Nest/Slot5/Mirror") is { ActiveSelf: true }, "The setup changed a slot's look.");
        nest.CheckComplete();
        Assert.Equal(SpiderNestQuest.QuestState.Victory, nest.questState);

        int sparks = 0;
        nest.slots[1].collisionEvent.AddListener(() => sparks++);
        nest.slots[1].TriggerSpell();
        nest.slots[1].SwitchItemZone(false);
        Assert.Equal((1, false), (sparks, nest.slots[1].itemZone!.EnableMouseInteraction));

        var list = At("BattleList")!.GetComponent<PrepareForBattleQuest>()!;
        list.Complete();
        Assert.True(list.CheckCollected());
        // An id the list does not know must pass without throwing.
        list.ItemCollected(999);
        list.ResetData();
        Assert.False(list.CheckCollected());
    }
}
