/*
 * Tests how a zone becomes the activated one, by the pad detector from the hero's place and facing
 * or by the pointer detector from the mouse, and what the symbols and prompt strip then show.
 * ZoneWorld supplies the hero, both detectors and the strip; a test adds zones, steps a frame so
 * that the detectors search, and reads Activated. Later tests cover the blink of the symbols and
 * the memory use of repeated searches.
 */
using System.Numerics;
using Engine.Core;
using Tarnwick.BrenholtEngine;
using Cursor = ItemZone.CursorType;

namespace Game.Tests.Investigation;

/// <summary>The pad and pointer detectors choosing the activated zone, their symbols, and the HUD prompt strip they fill.</summary>
[Collection(Support.SteadyStateCollection.Name)]
public sealed class ZoneDetectionTests : IDisposable
{
    private readonly ZoneWorld _z = new();

    public void Dispose() => _z.Dispose();

    /// <summary>
    /// Facing beats distance: the zone at 2 in front wins over the one at 0.5 behind, which is
    /// chosen only when nothing in front is left.
    /// </summary>
    [Fact]
    public void The_pad_prefers_the_nearest_in_front_the_later_of_equals_and_counts_level_as_front()
    {
        var behind = _z.Zone("behind", -0.5f);
        var farFront = _z.Zone("far front", 2f);
        _z.Step();
        Assert.Same(farFront, _z.Activated);

        var first = _z.Zone("first", 1f);
        var second = _z.Zone("second", 1f);
        // Both zones are at 1, so the one added later wins.
        _z.Step();
        Assert.Same(second, _z.Activated);
        Assert.Same(second, _z.Pad.GetCurrentItemZonePointer());

        // Placed at the hero's own X, where the distance is zero and the side is neither front nor
        // back.
        var level = _z.Zone("level", _z.Hero.Transform.Position.X);
        _z.Step();
        Assert.Same(level, _z.Activated);

        foreach (var z in new[] { first, second, level, farFront }) z.GameObject.SetActive(false);
        _z.Step();
        Assert.Same(behind, _z.Activated);
        Assert.True(ZoneWorld.Shown(_z.Pad.SelectSymbol));
        Assert.Equal(behind.PromptPosition.Position, _z.Pad.SelectSymbol!.Transform.Position);
    }

    /// <summary>
    /// After the turn, the left zone at 1.5 wins over the right one at 1, because it is now in
    /// front.
    /// </summary>
    [Fact]
    public void Facing_left_turns_front_and_back_and_a_disabled_zone_is_never_chosen()
    {
        var right = _z.Zone("right", 1f);
        var left = _z.Zone("left", -1.5f);
        _z.Step();
        Assert.Same(right, _z.Activated);
        _z.Hero.Flip();
        _z.Step();
        Assert.Same(left, _z.Activated);
        left.EnableMouseInteraction = false;
        _z.Step();
        Assert.Same(right, _z.Activated);
    }

    /// <summary>
    /// The stick must pass 0.6, not just reach it, to choose a door. At exactly 0.6 neither a door
    /// nor the ordinary zone is chosen and the select symbol stays hidden; at 0 the ordinary zone
    /// is taken as usual.
    /// </summary>
    [Theory]
    [InlineData(0.61f, "up door")]
    [InlineData(0.6f, null)]
    [InlineData(0f, "front")]
    [InlineData(-0.61f, "down door")]
    public void Two_doors_at_one_place_are_chosen_by_the_stick(float stickY, string? activated)
    {
        var front = _z.Zone("front", 1f);
        var up = _z.Zone("up door", 0.5f, cursor: Cursor.up);
        var down = _z.Zone("down door", 0.5f, cursor: Cursor.down);
        _z.Step();
        Assert.Same(front, _z.Activated);
        _z.Pad.SelectSymbol!.GameObject.SetActive(false); // to see whether this frame's selection shows it again
        // Cleared so that a null result comes from this search and not from a leftover value.
        _z.Hero.BehaviorState._ActivatedItemZone = null;

        InputManager.LStickValue = new Vector2(0f, stickY);
        // Called directly instead of stepping, so exactly one search runs with this stick value.
        _z.Pad.UpdateZone();

        var expected = activated switch { "up door" => up, "down door" => down, "front" => front, _ => (ItemZone?)null };
        Assert.Same(expected, _z.Activated);
        Assert.Equal(Math.Abs(stickY) < 0.6f, ZoneWorld.Shown(_z.Pad.SelectSymbol));
        Assert.NotNull(_z.Strip.DoorChooser);
        if (stickY > 0.6f)
        {
            // The brightness tells the door's state: 0.8 for the chosen door, 0.3 for each of two
            // undecided ones.
            Assert.Equal(0.8f, _z.Pad.UpDoorSymbol!.baseAlpha);
            Assert.Equal("DoorUp", ZoneWorld.Icon(_z.Pad.UpDoorSymbol));
            Assert.NotEmpty(_z.Strip.UpperOf(_z.Pad.UpDoorSymbol));
        }
        else if (stickY < -0.6f)
        {
            Assert.Equal(0.8f, _z.Pad.DownDoorSymbol!.baseAlpha);
            Assert.NotEmpty(_z.Strip.UpperOf(_z.Pad.DownDoorSymbol));
        }
        else
        {
            // Both undecided doors blink dimly without prompts of their own.
            Assert.Equal((0.3f, 0.3f), (_z.Pad.UpDoorSymbol!.baseAlpha, _z.Pad.DownDoorSymbol!.baseAlpha));
            Assert.Empty(_z.Strip.UpperOf(_z.Pad.UpDoorSymbol));
            Assert.Empty(_z.Strip.UpperOf(_z.Pad.DownDoorSymbol));
        }
    }

    /// <summary>
    /// A lone door needs no choice: it blinks at 0.5, no chooser shows, and the button enters it. A
    /// second door makes the button ambiguous, so TryEnterDoor refuses.
    /// </summary>
    [Fact]
    public void The_door_button_enters_a_single_door_and_not_one_of_two()
    {
        var up = _z.Zone("up door", 0.5f, cursor: Cursor.up);
        _z.Step();
        Assert.Same(up, _z.Pad.UpDoor);
        Assert.True(ZoneWorld.Shown(_z.Pad.UpDoorSymbol));
        Assert.Equal(0.5f, _z.Pad.UpDoorSymbol!.baseAlpha);
        Assert.Null(_z.Strip.DoorChooser);
        Assert.True(_z.Pad.TryEnterDoor());
        _z.Zone("down door", 0.5f, cursor: Cursor.down);
        _z.Step();
        Assert.False(_z.Pad.TryEnterDoor());
    }

    [Fact]
    public void Pointer_modes_switch_the_pad_detector_off_and_the_pointer_takes_the_nearest_zone()
    {
        var near = _z.Zone("near", 1f, cursor: Cursor.talk);
        _z.Zone("far", 1.6f);
        _z.Step();
        Assert.Same(near, _z.Activated);

        // The test both sets the type and raises the change event, since the pad detector is
        // expected to be off straight after, before any frame runs.
        _z.W.Input.目前输入类型 = 输入类型.键鼠;
        _z.W.Input.输入类型有变化!.Invoke(输入类型.键鼠);
        _z.Pointer.GameObject.SetActive(true);
        Assert.False(_z.Pad.GameObject.ActiveSelf);
        Assert.False(ZoneWorld.Shown(_z.Pad.SelectSymbol));

        // The pointer is 0.1 from the zone at 1 and 0.7 from the one at 1.6.
        PointAt(new Vector2(0.9f, 0.5f));
        _z.Step();
        Assert.True(_z.Pointer.IsPointingZone);
        Assert.True(_z.W.Input.IsMouseItemDetectorActive);
        Assert.Same(near, _z.Activated);
        Assert.Equal("Dialogue", ZoneWorld.Icon(_z.Pointer.SelectSymbol));
        Assert.Equal("cursor_talk", CursorName());

        // Far from both zones, so the activated zone must be cleared and not kept from the last
        // search.
        PointAt(new Vector2(-5f, 0.5f));
        _z.Step();
        Assert.False(_z.Pointer.IsPointingZone);
        Assert.Null(_z.Activated);
        Assert.False(ZoneWorld.Shown(_z.Pointer.SelectSymbol));
    }

    /// <summary>
    /// Symbol and pointer cursor are chosen separately: mind has a transparent symbol but still
    /// changes the cursor, while DUMMY leaves the cursor as it was.
    /// </summary>
    [Theory]
    [InlineData(Cursor.interact, "Item", "cursor_obj")]
    [InlineData(Cursor.up, "DoorUp", "cursor_door_up")]
    [InlineData(Cursor.pick, "Interact", "cursor_pick")]
    [InlineData(Cursor.mind, "transparent", "cursor_mind")]
    [InlineData(Cursor.mindItem, "MindItem", "cursor_mind")]
    [InlineData(Cursor.right, "DoorRight", "cursor_right")]
    [InlineData(Cursor.important, "Interact", "cursor_obj")]
    [InlineData(Cursor.ZR, "pad ZR", "cursor_obj")]
    [InlineData(Cursor.DUMMY, "transparent", "before")]
    public void Each_cursor_kind_has_its_symbol_and_pointer_cursor_unless_an_item_is_held(Cursor kind, string icon, string cursor)
    {
        var bag = new GameObject("Bag").AddComponent<ItemManager>();
        _z.Zone("zone", 1f, cursor: kind);
        _z.W.Input.目前输入类型 = 输入类型.键鼠;
        _z.Pointer.GameObject.SetActive(true);
        // A known sprite beforehand makes "cursor left alone" something the DUMMY case can check.
        _z.Gui.SetCursor(ZoneWorld.Sprite("before"));
        PointAt(new Vector2(1f, 0.5f));
        _z.Step();
        Assert.Equal(icon, ZoneWorld.Icon(_z.Pointer.SelectSymbol));
        Assert.Equal(cursor, CursorName());

        _z.Gui.SetCursor(ZoneWorld.Sprite("held item"));
        // While an item is held, its icon is the cursor, and a search that still finds the zone
        // must not overwrite it.
        bag.aItem = 5;
        _z.Step();
        Assert.Equal("held item", CursorName());
    }

    /// <summary>
    /// Moving to another zone reuses the prompts the two have in common. The A button is the same
    /// object afterwards and keeps its old label although the second zone names another; only Y is
    /// dropped.
    /// </summary>
    [Fact]
    public void The_strip_keeps_a_shared_button_and_its_label_and_drops_a_symbol_as_a_group()
    {
        var first = _z.Zone("first", 1f);
        first.ButtonInfos = [new(SwitchGamePadButton.A, "talk"), new(SwitchGamePadButton.Y, "look")];
        _z.Step();
        var symbol = _z.Pad.SelectSymbol!;
        var shown = _z.Strip.UpperOf(symbol);
        Assert.Equal([SwitchGamePadButton.A, SwitchGamePadButton.Y], shown.Select(b => b.Button));
        var kept = shown[0];
        string label = kept.ButtonText!.Text;

        first.GameObject.SetActive(false);
        var second = _z.Zone("second", 1.2f);
        second.ButtonInfos = [new(SwitchGamePadButton.A, "pick")];
        _z.Step();
        Assert.Same(kept, Assert.Single(_z.Strip.UpperOf(symbol)));
        Assert.Equal(label, kept.ButtonText.Text);

        // An empty prompt list and no zone at all differ: the first clears the buttons but leaves
        // the bar up, the second hides the bar.
        second.ButtonInfos = [];
        _z.Step();
        Assert.Empty(_z.Strip.UpperOf(symbol));
        Assert.True(_z.UpperParent.ActiveSelf, "A symbol moving to a zone without prompts leaves the bar up.");

        second.GameObject.SetActive(false);
        _z.Step();
        Assert.False(_z.UpperParent.ActiveSelf);
    }

    /// <summary>
    /// The bar stays up while either prompts or the door chooser need it. Hiding the symbol's
    /// prompts is therefore not enough to lower it here, and DisableUpper removes the chooser too.
    /// </summary>
    [Fact]
    public void A_first_zone_without_prompts_adds_nothing_and_the_chooser_alone_keeps_the_bar_up()
    {
        var quiet = _z.Zone("quiet", 1f);
        quiet.ButtonInfos = [];
        _z.Step();
        Assert.Empty(_z.Strip.UpperOf(_z.Pad.SelectSymbol!));
        Assert.False(_z.UpperParent.ActiveSelf);

        _z.Strip.ShowSelectDoor();
        _z.Strip.HideUpper(_z.Pad.SelectSymbol!);
        Assert.True(_z.UpperParent.ActiveSelf);
        Assert.NotNull(_z.Strip.DoorChooser);
        _z.Strip.DisableUpper();
        Assert.Null(_z.Strip.DoorChooser);
    }

    /// <summary>
    /// Three frames with the unknown X still give one log line, so it is not repeated at every
    /// search. The A button is shown even with an empty label.
    /// </summary>
    [Fact]
    public void A_pad_button_missing_from_the_dictionary_is_left_out_with_one_log_line()
    {
        var zone = _z.Zone("zone", 1f);
        zone.ButtonInfos = [new(SwitchGamePadButton.X, "odd"), new(SwitchGamePadButton.A, "")];
        _z.Step(3);
        Assert.Equal([SwitchGamePadButton.A], _z.Strip.UpperOf(_z.Pad.SelectSymbol!).Select(b => b.Button));
        Assert.Single(_z.W.World.T.Logs, m => m.Text.Contains("pad button X", StringComparison.Ordinal));
    }

    /// <summary>
    /// The two arguments multiply back to the plain seconds, so the phase rises over the first
    /// second, falls over the next and repeats every 2: 2.5 is half a second into a new rise,
    /// giving 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 0f)]
    [InlineData(2.5f, 0.5f)]
    public void The_blink_is_a_triangle_wave_over_real_time(float seconds, float phase)
        => Assert.Equal(phase, PromptSymbol.BlinkPhase(seconds / 0.6f, 0.6f), 4);

    [Fact]
    public void The_symbol_blinks_on_while_the_game_is_paused()
    {
        _z.Zone("zone", 1f);
        _z.Step();
        var symbol = _z.Pad.SelectSymbol!;
        // Stops scaled time, so a blink driven by it would leave the alpha unchanged.
        Engine.Timing.GameTime.TimeScale = 0f;
        float a = symbol.buttonImage!.Color.A;
        _z.Step(10);
        Assert.NotEqual(a, symbol.buttonImage.Color.A);
    }

    /// <summary>
    /// The searches run over and over during play, so allocations in them would keep feeding the
    /// garbage collector.
    /// </summary>
    [Fact]
    public void Steady_searches_of_both_detectors_allocate_nothing()
    {
        new GameObject("Bag").AddComponent<ItemManager>();
        for (int i = 0; i < 6; i++) _z.Zone("zone " + i, 0.2f * i, cursor: i % 2 == 0 ? Cursor.pick : Cursor.talk).ButtonInfos = [new(SwitchGamePadButton.A, "look")];
        _z.Zone("up door", 0.5f, cursor: Cursor.up);
        _z.Pointer.GameObject.SetActive(true);
        // Set directly because Search is called without stepping, so no mouse input would move the
        // cursor.
        _z.Pointer.MouseCursor!.Transform.Position = new Vector3(0.5f, 0.5f, 0f);
        _z.Step(3);
        // Runs the searches a few times before measuring, so that one-time allocations are not
        // counted.
        for (int i = 0; i < 5; i++) Search();
        // Counts this thread only, so work on other threads does not disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) Search();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotNull(_z.Activated);

        void Search()
        {
            _z.Pad.UpdateZone();
            _z.Pointer.Search();
        }
    }

    /// <summary>
    /// Takes a world position and converts it for the mouse; without a main camera the world value
    /// is used as it is. It goes into the next input state, so a step must follow before the
    /// detector sees it.
    /// </summary>
    private void PointAt(Vector2 world)
    {
        var screen = Engine.Rendering.Camera.Main is { } cam ? cam.WorldToScreen(new Vector3(world, 0f)) : world;
        _z.W.Devices.Next.MousePosition = screen;
    }

    private string? CursorName() => _z.Gui.cursorItemIconImage?.Sprite?.Name;
}
