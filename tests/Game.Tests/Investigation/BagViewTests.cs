/*
 * Drives the bag's mouse slots and the sliding bag bar by calling their pointer handlers directly
 * and stepping a game world between the calls. ZoneWorld supplies that world and its item zones,
 * the constructor adds a bag and a hint label, and Slot builds a clickable bag entry. Results are
 * read mostly from two shared places: _bag.aItem, where -1 means an empty hand, and the text of
 * _hint. Order matters, since an enter or exit decides what a later release counts as, and the
 * world is stepped before a zone is expected to be activated.
 */
using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Engine.UI;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Investigation;

/// <summary>Taking items up from bag slots by pointer, using them where released, and the mouse bag bar's slides.</summary>
public sealed class BagViewTests : IDisposable
{
    private readonly ZoneWorld _z = new();
    private readonly ItemManager _bag;
    private readonly RichTextLabel _hint;

    public BagViewTests()
    {
        _bag = new GameObject("Bag").AddComponent<ItemManager>();
        _hint = new GameObject("Hint").AddComponent<RichTextLabel>();
        _z.Gui.HintText = _hint;
        _z.Step();
    }

    public void Dispose() => _z.Dispose();

    /// <summary>
    /// The id is written twice, into the bag's list and onto the slot's Item with the same index,
    /// so that both views of the bag agree. The button is added last, when its sibling components
    /// are already on the object.
    /// </summary>
    private MouseItemButton Slot(int id, int slot = 0)
    {
        _bag.itemIdList[slot] = id;
        var o = new GameObject("Slot" + slot);
        var canvasSlot = o.AddComponent<ItemCanvasSlot>();
        canvasSlot.ItemImage = o.AddComponent<Image>();
        canvasSlot.Item = o.AddComponent<Item>();
        canvasSlot.Item.ItemID = id;
        canvasSlot.Item.inBag = true;
        canvasSlot.Item.SlotIndex = slot;
        return o.AddComponent<MouseItemButton>();
    }

    /// <summary>
    /// The refused case leaves aItem at -1 and shows the hint; the accepted one sets 24 and leaves
    /// the hint empty.
    /// </summary>
    [Theory]
    [InlineData(State.InGamePlay, false)]
    [InlineData(State.InPuzzle, true)]
    public void Tool_24_is_taken_up_only_in_a_puzzle(State state, bool takenUp)
    {
        var slot = Slot(24);
        GameManager.Instance.GameState = state;
        slot.OnPointerDown(new PointerEventData(null));
        Assert.Equal(takenUp ? 24 : -1, _bag.aItem);
        Assert.Equal(takenUp ? "" : MouseItemButton.NotHereHint, _hint.Text);
    }

    [Fact]
    public void A_drag_released_over_its_own_slot_uses_nothing_and_one_released_over_a_zone_interacts()
    {
        var zone = _z.Zone("box", 0.2f, id: 50);
        zone._zone_type = ItemZone.ZoneType.item;
        var slot = Slot(7);
        _z.Step();
        Assert.Same(zone, _z.Activated);
        int interactions = 0;
        zone.Transform.Parent!.GetComponent<Item>()!.PickUpEvent.AddListener(() => interactions++);

        slot.OnPointerDown(new PointerEventData(null));
        Assert.Equal(7, _bag.aItem);
        // The enter marks the pointer as being over the slot, so this release keeps item 7 in hand
        // and the hint stays empty.
        slot.OnPointerEnter(new PointerEventData(null));
        slot.OnPointerUp(new PointerEventData(null));
        Assert.Equal(7, _bag.aItem);
        Assert.Equal("", _hint.Text);

        // Leaving the slot is the one difference from the release above, and it turns the same
        // call into a use on the activated zone.
        slot.OnPointerExit(new PointerEventData(null));
        slot.OnPointerUp(new PointerEventData(null));
        // No reaction row for (7, 50): the zone answers with the nothing-to-do hint.
        Assert.Equal(ItemZone.NoItemInterreaction, _hint.Text);
    }

    [Fact]
    public void A_walk_in_trigger_lying_over_a_zone_neither_hides_it_from_the_pointer_nor_takes_a_drop_on_it()
    {
        var zone = _z.Zone("box", 0.2f, id: 50);
        zone._zone_type = ItemZone.ZoneType.item;
        var spot = new GameObject("Letter"); // made after the zone, larger, and in front of it
        spot.Transform.Position = new Vector3(0.2f, 0.5f, -1f);
        var box = spot.AddComponent<Engine.Physics.BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(3f, 3f);
        spot.AddComponent<Game.Demo.PlayerTriggerEvent>().EventName = "enter";
        _z.W.Input.目前输入类型 = 输入类型.键鼠;
        _z.W.Input.输入类型有变化!.Invoke(输入类型.键鼠);
        _z.Pointer.GameObject.SetActive(true);
        var cam = Engine.Rendering.Camera.Main!;
        // The pointer is aimed at the zone's own place, projected to the screen. The 3 by 3
        // trigger centred there spans x from -1.3 to 1.7, so both colliders lie under it.
        _z.W.Devices.Next.MousePosition = cam.WorldToScreen(new Vector3(0.2f, 0.5f, 0f));
        var slot = Slot(7);
        _z.Step(2);
        Assert.True(_z.Pointer.IsPointingZone);
        Assert.Same(zone, _z.Activated);

        slot.OnPointerDown(new PointerEventData(null));
        slot.OnPointerExit(new PointerEventData(null));
        _z.Step();
        slot.OnPointerUp(new PointerEventData(null));
        Assert.Equal(ItemZone.NoItemInterreaction, _hint.Text);
    }

    [Fact]
    public void Coming_back_to_the_bar_within_two_seconds_does_not_stop_it_sliding_up()
    {
        var bar = new GameObject("Bar").AddComponent<CanvasEvents>();
        var rect = bar.GetComponent<RectTransform>() ?? bar.GameObject.AddComponent<RectTransform>();
        bar.UpBtn = new GameObject("Handle");
        bar.OnPointerEnter(new PointerEventData(null));
        Assert.Equal(CanvasEvents.StateEnum.Showing, bar.State);
        _z.Step(40);
        Assert.Equal(new Vector2(0f, -140f), rect.AnchoredPosition);

        bar.OnPointerExit(new PointerEventData(null));
        // These 60 steps end inside the bar's wait, so the state is still Waiting when the pointer
        // returns. The 120 steps that follow carry it past the wait and the slide.
        _z.Step(60);
        bar.OnPointerEnter(new PointerEventData(null));
        Assert.Equal(CanvasEvents.StateEnum.Waiting, bar.State);
        Assert.False(bar.UpBtn.ActiveSelf);
        GameTime.TimeScale = 0f; // real time: the bar moves while the game is paused
        _z.Step(120);
        Assert.Equal(CanvasEvents.StateEnum.Closed, bar.State);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        Assert.True(bar.UpBtn.ActiveSelf);
    }
}
