/*
 * Plays the mind puzzle on real game content, from the hero's arrival to the effect on the level.
 * A typical test calls Arrive to load the level and wait for the script's items, OpenAxiu to open
 * the panel through her zone, then Place to fill the slots and Stimulate to try the set. What
 * follows takes time, so tests step frames or wait with StepUntil under a frame limit. Bag, panel,
 * clock and game state are reached through static instances, which is why the helpers take few
 * arguments.
 */
using Engine.Core;
using Engine.Physics;
using Orvenai;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Investigation;

/// <summary>Axiu's mind in the shipped memory level: attached by her script, opened by her zone, steered with bag items.</summary>
public sealed class MindDemoTests : IDisposable
{
    /// <summary>
    /// Shared with the content host as its input device: what a test sets here is what the game
    /// reads in the frames stepped next.
    /// </summary>
    private readonly TestSupport.ScriptedInput _keys = new();
    private readonly Support.ContentHost _content;

    public MindDemoTests() => _content = new(Game.GameTypes.Register, devices: _keys);

    /// <summary>
    /// Holds the key for three frames and releases it for three, so a second tap counts as a new
    /// press.
    /// </summary>
    private void TapY()
    {
        _keys.Key(Engine.Input.Key.Y, true);
        _content.Host.StepFrames(3);
        _keys.Key(Engine.Input.Key.Y, false);
        _content.Host.StepFrames(3);
    }

    /// <summary>
    /// Starting point for the tests in the level. It returns once play has begun and the script has
    /// handed out item 84, because the mind and the items are not there right after loading.
    /// </summary>
    private ItemManager Arrive()
    {
        Assert.True(_content.Host.Scenes.LoadScene("15-记忆关卡-劝说阿绣"));
        // HasInstance is asked first, since the manager may not exist in the first frames; 900
        // frames are 15 s.
        Assert.True(_content.Host.StepUntil(() => GameManager.HasInstance && GameManager.Instance.GameState == State.InGamePlay, 900));
        var bag = ItemManager.Instance!;
        Assert.True(_content.Host.StepUntil(() => bag.HasItem(84), 120), "Axiu's script gave no items.");
        _content.Host.StepFrames(2);
        return bag;
    }

    /// <summary>Places a bag item the way the bag does: a click on the empty slot makes it the receiver, then the item is used.</summary>
    internal static void Place(NPCThought slot, int id)
    {
        slot.Stimulate();
        UseFromBag(id);
    }

    /// <summary>Uses the bag's <paramref name="id"/> as its button does.</summary>
    internal static void UseFromBag(int id)
    {
        var bag = ItemManager.Instance!;
        var item = new GameObject("bag item").AddComponent<Item>();
        item.ItemID = id;
        item.inBag = true;
        // Index of the first slot holding the id, or -1 when the bag lacks it, so callers should
        // pass an id the bag holds.
        item.SlotIndex = Array.IndexOf(bag.itemIdList, id);
        item.Use();
        EngineObject.Destroy(item.GameObject);
    }

    /// <summary>
    /// Puts the hero straight on the standing place (Loc) of the item above the zone and interacts,
    /// which skips the walk. Needs Arrive to have run.
    /// </summary>
    private MindPanel OpenAxiu()
    {
        var zone = GameObject.Find("Axiu_Mind")!.GetComponent<ItemZone>()!;
        var hero = GameManager.Instance.Player!;
        var loc = zone.Transform.Parent!.GetComponent<Item>()!.Loc!;
        hero.Transform.Position = loc.Position;
        zone.Interact();
        return GUIManager.Instance!.MindPanel!.GetComponent<MindPanel>()!;
    }

    [Fact]
    public void A_mind_solved_end_to_end_restarts_her_thread_at_the_solution_and_lights_her_graph()
    {
        var bag = Arrive();
        var axiu = GameObject.Find("Axiu")!.GetComponent<NPCMind>()!;
        Assert.Equal(("Home", "Stay", 3), (axiu.solutions[0].eventTrigger, axiu.solutions[1].eventTrigger, axiu.SenseList.Count));
        Assert.NotNull(axiu.exe);
        var clock = MemoryTimeManager.Instance!;

        var panel = OpenAxiu();
        Assert.Equal((true, State.InPuzzle, 3, 3), (clock.isPaused, GameManager.Instance.GameState, panel.thoughtList.Count, axiu.DecisionList.Count));
        Assert.True(axiu.DecisionList[1].stimulating, "The strongest intention is not lit.");
        // 4, 84 and 2 are the set of solutions[0], whose trigger is Home. Zip pairs them with the
        // slots in order, one item for each of the three slots.
        foreach (var (slot, id) in panel.thoughtList.Zip(new[] { 4, 84, 2 })) Place(slot, id);
        Assert.Equal(MindPanel.StimulateButtonStatus.Enabled, panel.buttonStatus);
        Assert.False(bag.HasItem(84));

        panel.Stimulate();
        Assert.Equal(State.InPanelOpen, GameManager.Instance.GameState);
        // Closing is left to the panel itself and may take up to 8 s; the clock and play must both
        // be running again by then.
        Assert.True(_content.Host.StepUntil(() => !panel.GameObject.ActiveSelf, 60 * 8), "The solved mind never closed.");
        Assert.Equal((false, State.InGamePlay), (clock.isPaused, GameManager.Instance.GameState));
        Assert.Equal("Home", axiu.exe!.currentGroupName);
        Assert.True(GameObject.Find("AxiuHomeSign") is { ActiveSelf: true }, "Her graph did not answer the trigger.");
        var camera = Engine.Rendering.Camera.Main!;
        Assert.Equal(1, camera.LookIndex); // the solve's glitch, for 0.3 s
        // 15 frames are 0.25 s, still inside the 0.3 s glitch; the 10 after them reach about 0.42
        // s, past its end.
        _content.Host.StepFrames(15);
        Assert.Equal(1, camera.LookIndex);
        _content.Host.StepFrames(10);
        Assert.Equal(0, camera.LookIndex);
        // Solving uses up 2 and 4 but leaves 84 in the bag; 1 was not placed and stays.
        Assert.Equal((true, false, false, true), (bag.HasItem(84), bag.HasItem(2), bag.HasItem(4), bag.HasItem(1)));
        // An id of -1 is an empty slot, so nothing of the solved set is left in the mind.
        Assert.All(axiu.SenseList, s => Assert.Equal((false, -1), (s.isActivated, s.id)));
        Assert.Equal("", _content.Complaints());

        // Decided, she shows no question any more; reopened by her trigger, the mind wants its slots filled again:
        // stimulating at once only hints.
        Assert.Null(GameObject.Find("Axiu_Mind"));
        axiu.OpenNPCMind();
        panel.Stimulate();
        Assert.Equal((State.InPuzzle, true), (GameManager.Instance.GameState, panel.GameObject.ActiveSelf));
        Assert.Equal(MindPanel.StimulateButtonStatus.Disabled, panel.buttonStatus);
    }

    /// <summary>
    /// Opened directly (as <c>--scene</c> does, past the title that would decide the input type), with the mouse
    /// alone: a hold ahead of the hero walks him to Axiu, and a click on her opens the mind her script attached.
    /// </summary>
    [Fact]
    public void Opened_directly_the_mouse_alone_walks_to_axiu_and_a_click_opens_her_mind()
    {
        Arrive();
        var hero = GameManager.Instance.Player!;
        var zone = GameObject.Find("Axiu_Mind")!.GetComponent<ItemZone>()!;
        var camera = Engine.Rendering.Camera.Main!;
        // Writes position and left button into the coming input only; nothing happens until frames
        // are stepped.
        void Mouse(System.Numerics.Vector2 at, bool left)
        {
            _keys.Next.MousePosition = at;
            _keys.Next.MouseButtons[0] = left;
        }
        // Compares X alone, as the walk is sideways, and accepts a distance under 0.3 units.
        bool Near() => MathF.Abs(hero.Transform.Position.X - zone.Transform.Position.X) < 0.3f;
        for (int i = 0; i < 600 && !Near(); i++)
        {
            // The screen point is worked out anew each frame, because the camera may move while
            // the hero walks.
            Mouse(camera.WorldToScreen(zone.Transform.Position), true);
            _content.Host.StepFrames(1);
        }
        // Lets go before the wait, so the later press is a fresh click and not the end of the
        // hold.
        Mouse(camera.WorldToScreen(zone.Transform.Position), false);
        Assert.True(Near(), $"The mouse hold did not walk the hero to Axiu; he stands at {hero.Transform.Position.X}.");
        _content.Host.StepFrames(120); // the camera settles on the hero

        var at = camera.WorldToScreen(zone.Transform.Position + new System.Numerics.Vector3(0f, 0.4f, 0f));
        // Two frames of pointing without a press, three pressed and two released make up one whole
        // click, aimed 0.4 above the zone's position.
        Mouse(at, false);
        _content.Host.StepFrames(2);
        Mouse(at, true);
        _content.Host.StepFrames(3);
        Mouse(at, false);
        _content.Host.StepFrames(2);
        Assert.True(GUIManager.Instance!.MindPanel!.ActiveSelf, "A click on Axiu did not open her mind.");
    }

    [Fact]
    public void A_wrong_set_goes_back_to_the_bag_and_the_panel_opens_again_for_play()
    {
        var bag = Arrive();
        var panel = OpenAxiu();
        // 1, 2 and 3 fill all the slots, so the button works, yet they fit no solution.
        foreach (var (slot, id) in panel.thoughtList.Zip(new[] { 1, 2, 3 })) Place(slot, id);
        panel.Stimulate();
        var gm = GameManager.Instance;
        // A little over 3 s in, the items are back in the bag while the panel is still busy; the
        // return to InPuzzle comes later, within another 4 s.
        _content.Host.StepFrames(60 * 3 + 5);
        Assert.Equal((true, true, true, State.InPanelOpen), (bag.HasItem(1), bag.HasItem(2), bag.HasItem(3), gm.GameState));
        Assert.True(_content.Host.StepUntil(() => gm.GameState == State.InPuzzle, 60 * 4));
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.All(panel.thoughtList, t => Assert.Equal((false, false), (t.isActivated, t.hasStimulated)));
    }

    [Fact]
    public void The_mind_zone_takes_the_sprite_size_and_a_second_attachment_reuses_it()
    {
        Arrive();
        var axiu = GameObject.Find("Axiu")!;
        var zone = GameObject.Find("Axiu_Mind")!;
        var box = zone.GetComponent<BoxCollider2D>()!;
        // The drawn bounds of her sprite are the measure for the box; both are rounded to three
        // decimals so that float noise does not count.
        var drawn = axiu.GetComponent<Engine.Rendering.SpriteRenderer>()!.Bounds;
        // Her figure stands on its feet, below her object's middle: the box covers it where it is drawn.
        static (double, double, double, double) Corners(Engine.Maths.Bounds b) => (Math.Round(b.Min.X, 3), Math.Round(b.Min.Y, 3), Math.Round(b.Max.X, 3), Math.Round(b.Max.Y, 3));
        Assert.Equal(Corners(drawn), Corners(box.Bounds));
        Assert.Contains("Axiu_Mind", OrvenaiLevelScriptSpace.OrvenaiLevelScript.Instance!._objKeys);
        // A repeated call must hand back the zone that exists. The search below includes inactive
        // children, so a hidden duplicate would be caught as well.
        Assert.Same(zone.GetComponent<ItemZone>(), OrvenaiLevelScriptSpace.NPCMemory.CheckCreateItem(axiu, ItemZone.ZoneType.mind, true));
        Assert.Single(axiu.GetComponentsInChildren<ItemZone>(true));
    }

    /// <summary>
    /// What scene data calls on the panel and the mind: the button's hover only once it is ready (the panel binds
    /// it to the pointer), a slot taking the bag's receiver role and giving it up as the panel closes, a hidden
    /// slot unlocked, the button put back, and the intensities read before the mind started restored.
    /// </summary>
    [Fact]
    public void Scene_data_hovers_a_ready_button_hands_slots_the_receiver_and_resets_the_mind()
    {
        Arrive();
        var axiu = GameObject.Find("Axiu")!.GetComponent<NPCMind>()!;
        var panel = OpenAxiu();
        var face = panel.ButtonSelf!;
        Assert.Same(axiu, panel.GetMind());
        var hover = panel.StimulateBtn!.GetComponent<OrvenaiUI.OnPointerUIEvents>()!;
        // The handlers are called with null for the event data, so they must work without reading
        // it.
        hover.OnPointerEnter(null!);
        _content.Host.StepFrames(1);
        // Checked before any slot is filled, when the button is still Disabled; the same pointer
        // entry after filling must reach the hover state.
        Assert.False(face.GetCurrentStateInfo(0).IsName("hover"), "A disabled button hovers.");
        foreach (var (slot, id) in panel.thoughtList.Zip(new[] { 4, 84, 2 })) Place(slot, id);
        hover.OnPointerEnter(null!);
        _content.Host.StepFrames(1);
        Assert.True(face.GetCurrentStateInfo(0).IsName("hover"));
        hover.OnPointerExit(null!);
        _content.Host.StepFrames(1);
        Assert.True(face.GetCurrentStateInfo(0).IsName("hover2ready"));
        // Taking the placed items back turns the ready button off again, without closing the
        // panel.
        axiu.PlaceBackSense();
        Assert.Equal(MindPanel.StimulateButtonStatus.Disabled, panel.buttonStatus);

        var first = panel.thoughtList[0];
        first.SetAsItemReceiver();
        Assert.Same(first, Item.itemReceiver);
        panel.PuzzleExit();
        Assert.Null(Item.itemReceiver);
        Assert.True(ItemManager.Instance!.HasItem(84), "Closing kept a placed item.");

        axiu.SenseList[1].isHidden = true;
        axiu.UnlockThought(1);
        // There are three slots, so 7 is out of range and has to be ignored without an exception.
        axiu.UnlockThought(7);
        Assert.False(axiu.SenseList[1].isHidden);

        var early = new GameObject("Early").AddComponent<NPCMind>();
        // Read before the mind has had its first frame. The intensity 4 given here is the value
        // ResetMind must bring back after the 9 set below.
        early.ReadConfig("intentionDesc:\"Wait\",4\nsolutionTrigger:\"\",items:1,targetSide:0,intensity:1");
        _content.Host.StepFrames(1);
        early.IntentionList[0].intensity = 9;
        early.SenseList[0].isActivated = true;
        early.ResetMind();
        Assert.Equal((4, false), (early.IntentionList[0].intensity, early.SenseList[0].isActivated));
    }

    /// <summary>
    /// The texture of 100 by 200 pixels gives a sprite of 1 by 2 units, so the offset is (0.5 -
    /// pivotY) * 2: pivot 0 gives 1, pivot 0.5 gives 0 and pivot 1 gives -1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]   // pivoted at the feet: half the height upward
    [InlineData(0.5f, 0f)] // pivoted in the middle: where it is drawn
    [InlineData(1f, -1f)]  // pivoted at the top: hanging below it
    public void A_first_mind_zone_is_a_one_by_two_box_over_its_one_by_two_sprite_whatever_the_pivot(float pivotY, float offsetY)
    {
        var figure = new GameObject("Figure");
        figure.AddComponent<Engine.Rendering.SpriteRenderer>().Sprite =
            new Engine.Rendering.Sprite(new Engine.Rendering.Texture(100, 200), pivot: new System.Numerics.Vector2(0.5f, pivotY));
        var zone = OrvenaiLevelScriptSpace.NPCMemory.CheckCreateItem(figure, ItemZone.ZoneType.mind, true)!;
        var box = zone.GetComponent<BoxCollider2D>()!;
        Assert.Equal(("Figure_Mind", new System.Numerics.Vector2(1f, 2f), new System.Numerics.Vector2(0f, offsetY)), (zone.GameObject.Name, box.Size, box.Offset));
    }

    [Fact]
    public void The_old_mans_mind_reads_its_key_at_the_first_opening_and_shows_no_slots()
    {
        Arrive();
        var elder = GameObject.Find("Elder")!.GetComponent<NPCMind>()!;
        Assert.False(elder.isloaded);
        // isloaded is false up to here, so this call must both load the mind and show it. With no
        // slots to fill, the panel hides its button too.
        elder.OpenNPCMind();
        var panel = GUIManager.Instance!.MindPanel!.GetComponent<MindPanel>()!;
        Assert.Equal(("Old man", 0), (panel.NameTextBox!.Text, panel.thoughtList.Count));
        Assert.False(panel.StimulateBtn!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_filled_slot_swaps_with_the_active_item_and_a_click_without_one_empties_it()
    {
        var bag = Arrive();
        var slot = OpenAxiu().thoughtList[0];
        Place(slot, 1);
        // Placing moves the item: the slot holds 1 and the bag no longer does.
        Assert.Equal((1, false), (slot.senseId, bag.HasItem(1)));

        // Makes item 2 the active one by hand. The id and its slot index go together, and -1 in
        // both means that nothing is active.
        bag.aItem = 2;
        bag.activeSlotIndex = Array.IndexOf(bag.itemIdList, 2);
        slot.Stimulate();
        // The swap returns 1 to the bag and takes 2 out of it, so no item is lost or doubled.
        Assert.Equal((2, true, false), (slot.senseId, bag.HasItem(1), bag.HasItem(2)));

        bag.aItem = -1;
        bag.activeSlotIndex = -1;
        slot.Stimulate();
        Assert.Equal((-1, false, true), (slot.senseId, slot.isActivated, bag.HasItem(2)));
    }

    [Fact]
    public void Matching_sorts_a_copy_and_the_last_matching_solution_wins()
    {
        Arrive();
        var axiu = GameObject.Find("Axiu")!.GetComponent<NPCMind>()!;
        // Becomes index 2, after Home and Stay. Its senses are in another order than the placed 4,
        // 84, 1, so it matches only if order is left out of the comparison.
        axiu.solutions.Add(new NPCMind.solution { senses = [84, 4, 1], eventTrigger = "Later", targetSide = 0 });
        int[] placed = [4, 84, 1];
        for (int i = 0; i < placed.Length; i++) axiu.SenseList[i].id = placed[i];
        Assert.Equal(2, axiu.MatchingSolution());
        // Sorting the slots themselves would move the player's items about; their order must be as
        // placed.
        Assert.Equal(placed, axiu.SenseList.Select(s => s.id));
        // Four senses cannot equal three slots, so this later entry must not win and the answer
        // stays 2.
        axiu.solutions.Add(new NPCMind.solution { senses = [1, 2, 3, 4], eventTrigger = "Long" });
        Assert.Equal(2, axiu.MatchingSolution());
    }

    [Fact]
    public void A_solution_lighting_an_intention_the_mind_lacks_lights_nothing_and_still_closes()
    {
        Arrive();
        var axiu = GameObject.Find("Axiu")!.GetComponent<NPCMind>()!;
        // Set before the panel opens; the mind has no intention at index 7, so the solve finds
        // nothing to light.
        axiu.solutions[0].targetSide = 7;
        var panel = OpenAxiu();
        foreach (var (slot, id) in panel.thoughtList.Zip(new[] { 4, 84, 2 })) Place(slot, id);
        panel.Stimulate();
        Assert.True(_content.Host.StepUntil(() => !panel.GameObject.ActiveSelf, 60 * 8), "The solved mind never closed.");
        Assert.All(axiu.IntentionList, i => Assert.False(i.stimulating));
        Assert.Single(_content.Logs, l => l.Text.Contains("intention 7"));
        // The missing intention costs one log line, but the solution's trigger still takes effect.
        Assert.Equal("Home", axiu.exe!.currentGroupName);
    }

    [Fact]
    public void Y_stimulates_only_while_the_panel_holds_the_focus()
    {
        Arrive();
        var panel = OpenAxiu();
        foreach (var (slot, id) in panel.thoughtList.Zip(new[] { 1, 2, 3 })) Place(slot, id);
        // The set is complete, so the lost focus is the one thing that keeps Y from stimulating.
        panel.FocusCanvasGroup!.Interactable = false;
        TapY();
        Assert.Equal(State.InPuzzle, GameManager.Instance.GameState);
        panel.FocusCanvasGroup.Interactable = true;
        TapY();
        // InPanelOpen shows that the tap stimulated; that 1, 2, 3 is a wrong set does not matter
        // at this point.
        Assert.Equal(State.InPanelOpen, GameManager.Instance.GameState);
    }

    /// <summary>
    /// Axiu's mind has two solutions, so two names replace Home and Stay. One name or three do not
    /// fit the count, and then the names from the mind's own data stay.
    /// </summary>
    [Theory]
    [InlineData("Axiu.Mind(axiu,A,B)", "A", "B")]
    [InlineData("Axiu.Mind(axiu,A)", "Home", "Stay")]
    [InlineData("Axiu.Mind(axiu,A,B,C)", "Home", "Stay")]
    public void The_mind_command_names_the_triggers_only_one_per_solution(string line, string first, string second)
    {
        Arrive();
        var axiu = GameObject.Find("Axiu")!;
        // Mind returns an action and attach() runs it, so the triggers are read after that call.
        var attach = OrvenaiLevelScriptSpace.NPCMemory.Mind(OrvenaiLevelScriptSpace.CommandLine.Object(line)!, axiu)!;
        attach();
        var mind = axiu.GetComponent<NPCMind>()!;
        Assert.Equal((first, second), (mind.solutions[0].eventTrigger, mind.solutions[1].eventTrigger));
        // A key that cannot be used, be it nokey or one with path steps in it, gives null in place
        // of an action.
        Assert.Null(OrvenaiLevelScriptSpace.NPCMemory.Mind(OrvenaiLevelScriptSpace.CommandLine.Object("Axiu.Mind(nokey)")!, axiu));
        Assert.Null(OrvenaiLevelScriptSpace.NPCMemory.Mind(OrvenaiLevelScriptSpace.CommandLine.Object("Axiu.Mind(../../Scenes/x)")!, axiu));
    }

    public void Dispose() => _content.Dispose();
}
