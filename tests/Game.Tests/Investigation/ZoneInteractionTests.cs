/*
 * Runs hero-to-zone interactions against a small reaction table and checks what the player would
 * notice: hint text, raised events, walk target, bag contents and game state. The constructor
 * builds a fresh scene for each test case, puts the parsed rows in the table cache and steps once
 * before the test body starts. Tests then enter either through Interact, which takes distance and
 * zone kind into account, or straight through ItemInteraction, which the tests use for the table
 * lookup and equipping. Results that take time, such as teleports and picks, are read only after
 * further frames.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.UI;
using MasterData;
using Tarnwick.BrenholtEngine;
using Kind = ItemZone.ZoneType;

namespace Game.Tests.Investigation;

/// <summary>Interacting with a zone: reach and walking, acting by kind, the reaction table, equipping and teleporting.</summary>
public sealed class ZoneInteractionTests : IDisposable
{
    private const int Box = 50;
    private readonly ZoneWorld _z = new();
    private readonly ItemManager _bag;
    /// <summary>
    /// Holds the last response shown; the tests tell the rows apart by this text, so each row for
    /// the box has its own wording.
    /// </summary>
    private readonly RichTextLabel _hint;

    public ZoneInteractionTests()
    {
        // The indentation of the closing quotes is stripped, so the header starts at "id". Target
        // 50 is the box: item -1 matches empty hands, -2 is the fallback for a held item without a
        // row, and 7 has two rows to expose the order of search.
        const string rows = """
            id,item_id,target_item_id,type,resp_cn,resp_tcn,resp_jp,resp_en,resp_event,sound_fx,source_cn,target_cn,chapter,comment
            1,-1,50,use,,,,event,0,,,,,
            2,7,50,hint,,,,first row,0,,,,,
            3,7,50,hint,,,,second row,0,,,,,
            4,-2,50,use,,,,fallback,0,,,,,
            5,8,50,use,,,,no such event,1,,,,,
            6,-1,60,use,,,,lamp,0,,,,,
            7,-1,70,pick,,,,pick,0,,,,,
            """;
        // The table as the game reads it, parsed by the game's reader.
        var csv = new GameObject("Csv").AddComponent<CsvManager>();
        // The cache is keyed by row type, so the rows must be stored under ItemInteractiveMaster
        // for the lookup to find them.
        csv.csvDataCache[typeof(ItemInteractiveMaster)] = Game.Core.CsvTableReader.Parse<ItemInteractiveMaster>(rows, "zone_rows", CsvManager.description);
        _bag = new GameObject("Bag").AddComponent<ItemManager>();
        _hint = new GameObject("Hint").AddComponent<RichTextLabel>();
        _z.Gui.HintText = _hint;
        // Selects the resp_en column, the only response column filled in above.
        GameManager.Instance.lanCode = "en";
        _z.Step();
    }

    public void Dispose() => _z.Dispose();

    /// <summary>
    /// Places a box whose item has exactly one event, at index 0. Row 1 can therefore raise it,
    /// while row 5 asks for index 1, equal to the count, and finds none. The returned function
    /// reads the live counter, so call it after the interaction.
    /// </summary>
    private (ItemZone Zone, Func<int> Raised) BoxZone(float x, float y = 0.5f, Kind kind = Kind.item)
    {
        var zone = _z.Zone("box", x, y, id: Box);
        zone._zone_type = kind;
        var item = zone.Transform.Parent!.GetComponent<Item>()!;
        int raised = 0;
        var e = new EventList();
        e.AddListener(() => raised++);
        item.events.Add(e);
        return (zone, () => raised);
    }

    /// <summary>
    /// The first case sets y to 3 and still acts, which shows that height is ignored. At 0.5 the
    /// hero gets a walk target and at 0.5001 nothing happens, so the walking limit is inclusive.
    /// Strict range narrows acting: 0.1 still acts, but 0.2 only starts a walk.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 3f, false, true, false)]
    [InlineData(0.5f, 0.5f, false, false, true)]
    [InlineData(0.5001f, 0.5f, false, false, false)]
    [InlineData(0.1f, 0.5f, true, true, false)]
    [InlineData(0.2f, 0.5f, true, false, true)]
    public void Reach_counts_only_x_walks_within_half_a_unit_and_acts_within_the_range(float dx, float y, bool strict, bool acts, bool walks)
    {
        var (zone, raised) = BoxZone(dx, y);
        zone.Transform.Parent!.GetComponent<Item>()!.useStrictRange = strict;
        zone.Interact();
        Assert.Equal(acts ? 1 : 0, raised());
        var gm = GameManager.Instance;
        // A target of (-1, -1) stands for no walk pending.
        Assert.Equal(walks, gm.TargetLoc != new Vector2(-1f, -1f));
        Assert.Equal(walks, gm.TargetItem is not null);
    }

    [Fact]
    public void An_npc_zone_with_ignoreLoc_runs_the_lookup_instead_of_talking()
    {
        var (zone, _) = BoxZone(0.4f, kind: Kind.npc);
        zone.ignoreLoc = true;
        // No row names item 9, so the lookup has to end at the -2 row, and its text proves that
        // the table was consulted.
        _bag.aItem = 9;
        zone.Interact();
        Assert.Equal("fallback", _hint.Text);
        Assert.Equal(GameManager.GameStateEnum.InGamePlay, GameManager.Instance.GameState);
        Assert.Equal(new Vector2(-1f, -1f), GameManager.Instance.TargetLoc);
    }

    /// <summary>
    /// Item 7 matches rows 2 and 3, and the earlier one answers. Item 9 gets the fallback text, yet
    /// the event is not raised and the item stays active although that row says "use" with event 0.
    /// Item 8 is used up, leaving -1 as the active item, even though its event index has nothing to
    /// raise.
    /// </summary>
    [Theory]
    [InlineData(7, "first row", 0, 7)]
    [InlineData(9, "fallback", 0, 9)]
    [InlineData(8, "no such event", 0, -1)]
    public void The_first_row_wins_the_fallback_only_hints_and_an_event_index_equal_to_the_count_hints(int held, string text, int events, int stillActive)
    {
        var (zone, raised) = BoxZone(0.2f);
        // The slot, the active item and the active index are set together so that the bag agrees
        // with itself when a use takes the item away.
        _bag.itemIdList[0] = held;
        _bag.aItem = held;
        _bag.activeSlotIndex = 0;
        zone.ItemInteraction();
        Assert.Equal(text, _hint.Text);
        Assert.Equal(events, raised());
        Assert.Equal(stillActive, _bag.aItem);
    }

    [Fact]
    public void Equipping_a_second_item_detaches_the_first_where_it_was()
    {
        var first = _z.Zone("lamp", 0.2f, id: 60);
        first._zone_type = Kind.equip;
        var second = _z.Zone("lamp 2", 0.2f, id: 60);
        second._zone_type = Kind.equip;
        first.ItemInteraction();
        var firstItem = first.Transform.Parent!;
        Assert.Same(_z.Hero.Transform, firstItem.Parent);
        // Taken while the lamp hangs on the hero, so the later comparison is with its world
        // position at the moment of the swap.
        var where = firstItem.Position;
        second.ItemInteraction();
        Assert.Null(firstItem.Parent);
        Assert.Equal(where, firstItem.Position);
        Assert.Same(second.Transform.Parent!.GameObject, _bag.EquipedItem);
        Assert.Equal(60, _bag.equipItemID);
    }

    [Fact]
    public void A_teleport_takes_the_follower_to_0_2_left_of_the_target()
    {
        var level = _z.W.Level;
        var follower = new GameObject("youngDozir");
        var walker = new GameObject("walker");
        // The walking component sits on a child, while the assertion below reads the position of
        // the parent held by the level.
        walker.Transform.SetParent(follower.Transform);
        walker.AddComponent<AISimpleWalk>();
        level.youngDozir = follower;
        var target = new GameObject("stairs top");
        target.Transform.Position = new Vector3(5f, 3f, 0f);
        var (zone, _) = BoxZone(0.2f, kind: Kind.teleport);
        zone.TelePortTargetPos = target;
        zone.Interact();
        // The state changes within the call, but the arrival is checked only after the frames
        // below have run.
        Assert.Equal(GameManager.GameStateEnum.InTransit, GameManager.Instance.GameState);
        _z.Step(200);
        Assert.Equal(5f, _z.Hero.Transform.Position.X, 3);
        // The target's x of 5 less 0.2 gives 4.8; y and z are the target's own.
        Assert.Equal(new Vector3(4.8f, 3f, 0f), follower.Transform.Position);
        Assert.Equal(GameManager.GameStateEnum.InGamePlay, GameManager.Instance.GameState);
    }

    [Fact]
    public void A_pick_refused_by_a_full_bag_leaves_the_item_reachable_and_picks_once_a_slot_is_free()
    {
        var zone = _z.Zone("coin", 0.2f, id: 70);
        zone._zone_type = Kind.item;
        // Fills eight slots with ids other than 70, so the pick has nowhere to go.
        Array.Copy(new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, _bag.itemIdList, 8);
        zone.Interact();
        _z.Step(5);
        Assert.Equal(Engine.Dialogue.DialogueSystem.Current.GetText("InventoryFull"), _hint.Text);
        // The collider and the object must both survive the refusal, or the second Interact would
        // have nothing to reach.
        Assert.True(zone.GetComponent<Collider2D>()!.Enabled);
        Assert.True(zone.Transform.Parent!.GameObject.ActiveSelf);

        // Frees one slot; the same zone is then used again without being rebuilt.
        _bag.RemoveItemByID(8);
        zone.Interact();
        _z.Step(60);
        Assert.True(_bag.HasItem(70));
        Assert.False(zone.Transform.Parent!.GameObject.ActiveSelf);
    }
}
