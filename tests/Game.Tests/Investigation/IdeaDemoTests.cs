/*
 * Plays the idea scenes of the shipped memory level through a content host, from loading the level
 * to extracting, closing and reopening the panel. Each test starts with Arrive, then opens a
 * character's ideas through a zone or its NPCIdea, or runs the level script's idea command. State
 * is spread over singletons: the GUI owns the panel, LevelManager the stored charges, ItemManager
 * the gained senses and MemoryTimeManager the pause. Frames are stepped after an opening, because
 * the sentences and icons are checked once the panel has had time to build.
 */
using Engine.Core;
using Orvenai;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Investigation;

/// <summary>The shipped memory level's ideas: the peddler's four, given by his script, and the child's single one, placed in the scene.</summary>
public sealed class IdeaDemoTests : IDisposable
{
    private readonly Support.ContentHost _content = new(Game.GameTypes.Register);

    /// <summary>
    /// Waits in stages: for the level to reach gameplay, then for the peddler's zone, which his
    /// script creates and which need not exist when gameplay begins. Tests that look up characters
    /// or zones rely on this having finished.
    /// </summary>
    private void Arrive()
    {
        Assert.True(_content.Host.Scenes.LoadScene("15-记忆关卡-劝说阿绣"));
        Assert.True(_content.Host.StepUntil(() => GameManager.HasInstance && GameManager.Instance.GameState == State.InGamePlay, 900));
        Assert.True(_content.Host.StepUntil(() => GameObject.Find("Peddler_Idea") is not null, 120), "The peddler's script made no idea zone.");
        _content.Host.StepFrames(2);
    }

    [Fact]
    public void The_peddlers_zone_opens_his_four_ideas_and_a_held_right_one_gives_its_sense_for_a_charge()
    {
        Arrive();
        var zone = GameObject.Find("Peddler_Idea")!.GetComponent<ItemZone>()!;
        Assert.Equal((ItemZone.ZoneType.idea, ItemZone.CursorType.mind), (zone._zone_type, zone.cursorType));
        // The hero is put at the location of the item on the zone's parent, so the interaction
        // starts with him already in place.
        GameManager.Instance.Player!.Transform.Position = zone.Transform.Parent!.GetComponent<Item>()!.Loc!.Position;
        zone.Interact();
        var gui = GUIManager.Instance!;
        var panel = gui.ideaPanel!.GetComponent<IdeaExtractorController>()!;
        _content.Host.StepFrames(2);
        var sentences = panel.ideaCollector!.GetComponentsInChildren<IdeaSentence>();
        // Opening stops the memory's clock, enters the puzzle state and gives the panel three
        // charges, the number the next extraction counts down from.
        Assert.Equal((true, 4, 3, State.InPuzzle), (MemoryTimeManager.Instance!.isPaused, sentences.Count, panel.retries, GameManager.Instance.GameState));
        Assert.Equal("The red thread sold fast today", sentences[0].UIText!.Text);

        // The sentence is focused first, which makes it the panel's current one, and then held. A
        // right choice also costs a charge: retries go from 3 to 2 and item 12 enters the bag.
        sentences[0].Focus();
        sentences[0].StartExtracting();
        Assert.True(_content.Host.StepUntil(() => sentences[0].ideaSentenceStatus == IdeaSentence.IdeaSentenceStatus.Gained, 120));
        Assert.Equal((true, 2), (ItemManager.Instance!.HasItem(12), panel.retries));

        panel.PuzzleExit();
        // Closing returns the game to play but leaves the memory paused; running it again is a
        // separate act.
        Assert.Equal((false, true, State.InGamePlay), (gui.ideaPanel.ActiveSelf, MemoryTimeManager.Instance.isPaused, GameManager.Instance.GameState));
        // Without keys or a pad, the HUD's freeze button is what runs the memory again.
        GameObject.Find("Freeze")!.GetComponent<Engine.UI.Button>()!.OnClick.Invoke();
        Assert.True(_content.Host.StepUntil(() => !MemoryTimeManager.Instance.isPaused, 120), "The freeze button did not run the memory again.");
        Assert.Equal("", _content.Complaints());
    }

    [Fact]
    public void A_spent_charge_flares_out_to_an_empty_socket_and_at_none_left_every_socket_is_empty()
    {
        Arrive();
        var peddler = GameObject.Find("Peddler")!.GetComponent<NPCIdea>()!;
        var gui = GUIManager.Instance!;
        var panel = gui.ideaPanel!.GetComponent<IdeaExtractorController>()!;
        // Reads the sockets in child order, each by whether its "Lit" child is active, so the
        // array shows which positions are lit and not just how many.
        bool[] Lit() => Enumerable.Range(0, panel.energyCollector!.Transform.ChildCount)
            .Select(i => panel.energyCollector.Transform.GetChild(i).Find("Lit")!.GameObject.ActiveSelf).ToArray();
        peddler.OpenNPCIdea();
        _content.Host.StepFrames(2);
        Assert.Equal([true, true, true], Lit());

        // The third idea is a wrong one, so its extraction ends in Locked, not Gained.
        var sentence = panel.ideaCollector!.GetComponentsInChildren<IdeaSentence>()[2];
        sentence.Focus();
        sentence.StartExtracting();
        Assert.True(_content.Host.StepUntil(() => sentence.ideaSentenceStatus == IdeaSentence.IdeaSentenceStatus.Locked, 120));
        // Charges go out from the last socket: spending one of three affects child 2. Its animator
        // plays "count" first, and the socket reads as unlit only after the flare has run.
        var spent = panel.energyCollector!.Transform.GetChild(2).GetComponent<Engine.Animation.Animator>()!;
        Assert.True(spent.GetCurrentStateInfo(0).IsName("count"), "The charge just spent does not flare.");
        _content.Host.StepFrames(40);
        Assert.Equal([true, true, false], Lit());

        panel.PuzzleExit();
        // The stored charge is changed while the panel is shut, and the next opening takes it up:
        // no socket is lit and the panel is locked.
        LevelManager.Instance!.StoreCurrentCharge(0);
        peddler.OpenNPCIdea();
        _content.Host.StepFrames(2);
        Assert.Equal([false, false, false], Lit());
        Assert.True(panel.isLocked);
    }

    /// <summary>
    /// Opening darkens the level under a blocker that fades in over 0.3 s, with the peddler lifted above it;
    /// closing fades it out (the hero's input held meanwhile), hides it and puts him back.
    /// </summary>
    [Fact]
    public void The_panel_darkens_the_level_under_the_peddler_drawn_unlit_and_closing_clears_it()
    {
        Arrive();
        var peddler = GameObject.Find("Peddler")!;
        var drawn = peddler.GetComponent<Engine.Rendering.SpriteRenderer>()!;
        var panel = GUIManager.Instance!.ideaPanel!.GetComponent<IdeaExtractorController>()!;
        var blocker = panel.blocker!;
        Assert.False(blocker.GameObject.ActiveSelf);
        peddler.GetComponent<NPCIdea>()!.OpenNPCIdea();
        // Thirty frames outlast the 0.3 s fade, so the alpha has settled at its end value of 0.95.
        _content.Host.StepFrames(30);
        Assert.Equal((true, 0.95f), (blocker.GameObject.ActiveSelf, MathF.Round(blocker.Color.A, 2)));
        // Both are on the same sorting layer, so the sorting order alone decides that the peddler
        // is drawn above the blocker.
        Assert.Equal(("UI", "UI"), (drawn.SortingLayerName, blocker.SortingLayerName));
        Assert.True(drawn.SortingOrder > blocker.SortingOrder, "The peddler is drawn under the blocker.");
        Assert.True(drawn.SharedMaterial is { IsDefaultLook: true }, "Over the dimmer the peddler is not drawn in the default look.");

        panel.PuzzleExit();
        // Three frames fall inside the fade-out, when input is still held. The further thirty let
        // it end, which hides the blocker and gives input back.
        _content.Host.StepFrames(3);
        Assert.False(InputManager.Instance!.GetInputActive(), "The hero moves while the blocker fades out.");
        _content.Host.StepFrames(30);
        Assert.Equal((false, 0f, true), (blocker.GameObject.ActiveSelf, blocker.Color.A, InputManager.Instance.GetInputActive()));
        Assert.Equal(("Default", 0), (drawn.SortingLayerName, drawn.SortingOrder));
        Assert.Equal("Sprites/Lit", drawn.SharedMaterial?.Shader.Name); // back under the level's light
    }

    /// <summary>
    /// What scene data calls on the panel: the canvas group going off forgets the current sentence and coming back
    /// focuses it again; a choice is told gained once its sense is in the bag; the closing routine waits its real
    /// seconds and leaves the clock stopped.
    /// </summary>
    [Fact]
    public void Scene_data_refocuses_after_the_canvas_group_tells_a_gained_choice_and_closes_after_its_wait()
    {
        Arrive();
        var peddler = GameObject.Find("Peddler")!.GetComponent<NPCIdea>()!;
        var panel = GUIManager.Instance!.ideaPanel!.GetComponent<IdeaExtractorController>()!;
        peddler.OpenNPCIdea();
        _content.Host.StepFrames(2);
        var first = panel.ideaCollector!.GetComponentsInChildren<IdeaSentence>()[0];
        first.Focus();
        Assert.True(panel.CheckSelectedSentence(first));
        // Disabling moves the current sentence to lastSelected and unselects it; enabling moves it
        // back and empties lastSelected. The two calls therefore work as a pair.
        panel.CanvasGroupDisable();
        Assert.Equal((null, first, IdeaSentence.IdeaStatus.Unselected), (panel.currentSelected, panel.lastSelected, first.ideaStatus));
        panel.CanvasGroupEnable();
        Assert.Equal((first, null), (panel.currentSelected, panel.lastSelected));

        List<IdeaData> choice = [peddler.ideas[0]];
        // CheckGained goes by the bag: the choice counts as gained as soon as item 12 is added,
        // with no extraction having taken place.
        Assert.False(panel.CheckGained(choice));
        ItemManager.Instance!.AddItembyID(12);
        Assert.True(panel.CheckGained(choice));
        // The third idea is a wrong one with no sense to own, so it stays ungained whatever was
        // just added.
        Assert.False(panel.CheckGained([peddler.ideas[2]]));

        panel.waitTime = 0.5f;
        panel.StartClosing();
        // The two runs of 20 frames lie on either side of the 0.5 s wait: the panel is open after
        // the first and shut after the second. The wait passes although the memory is paused.
        _content.Host.StepFrames(20);
        Assert.True(panel.GameObject.ActiveSelf, "The panel closed before its wait.");
        _content.Host.StepFrames(20);
        Assert.Equal((false, true), (panel.GameObject.ActiveSelf, MemoryTimeManager.Instance!.isPaused));
    }

    [Fact]
    public void The_childs_single_idea_is_read_at_the_first_opening_and_offers_nothing_to_choose()
    {
        Arrive();
        var child = GameObject.Find("Child")!.GetComponent<NPCIdea>()!;
        // The child's text is not read on arrival; OpenNPCIdea loads it on first use.
        Assert.False(child.isloaded);
        child.OpenNPCIdea();
        _content.Host.StepFrames(2);
        var panel = GUIManager.Instance!.ideaPanel!.GetComponent<IdeaExtractorController>()!;
        var single = panel.ideaCollector!.GetComponentInChildren<SingleIdeaSentence>()!;
        // A single idea uses SingleIdeaSentence and hides the charge display, since there is no
        // choice to spend a charge on.
        Assert.Equal(("Sister Axiu cried by the well last night", false), (single.UIText!.Text, panel.energyCollector!.ActiveSelf));
    }

    [Fact]
    public void The_idea_command_needs_its_text_and_one_idea_makes_a_zone_without_a_thinking_icon()
    {
        Arrive();
        var child = GameObject.Find("Child")!;
        // Idea returns null when the named text cannot be found, and otherwise a delegate. The
        // zone appears only when that delegate is invoked, hence the second pair of brackets in
        // the next call.
        Assert.Null(OrvenaiLevelScriptSpace.NPCMemory.Idea(OrvenaiLevelScriptSpace.CommandLine.Object("Child.Idea(nobody)")!, child));
        OrvenaiLevelScriptSpace.NPCMemory.Idea(OrvenaiLevelScriptSpace.CommandLine.Object("Child.Idea(child)")!, child)!();
        var zone = GameObject.Find("Child_Idea")!.GetComponent<ItemZone>()!;
        // The count of ideas picks the cursor: one gives singleIdea, while the peddler's four give
        // mind.
        Assert.Equal((ItemZone.ZoneType.idea, ItemZone.CursorType.singleIdea, 1), (zone._zone_type, zone.cursorType, child.GetComponent<NPCIdea>()!.ideas.Count));
        Assert.Null(zone.MindIcon);
        // Inactive children are searched too, so an icon that was made but hidden would also fail
        // the test.
        Assert.DoesNotContain(zone.GameObject.GetComponentsInChildren<Transform>(true), t => t.GameObject.Name.Contains("思考ICON"));
    }

    /// <summary>
    /// Over the peddler (four ideas) his zone shows the thinking cloud, over Axiu her mind's zone the hesitation
    /// bubble: each 0.64 above the zone, dimmed until the zone is chosen, lit while it is.
    /// </summary>
    [Theory]
    [InlineData("Peddler_Idea", "思考ICON")]
    [InlineData("Axiu_Mind", "犹豫ICON")]
    public void A_command_zone_shows_its_icon_above_the_character_lit_while_chosen(string zoneName, string iconName)
    {
        Arrive();
        var zone = GameObject.Find(zoneName)!.GetComponent<ItemZone>()!;
        var icon = zone.MindIcon!;
        Assert.Equal((iconName, true), (icon.GameObject.Name, icon.GameObject.ActiveInHierarchy));
        Assert.Equal(0.64f, icon.Transform.Parent!.LocalPosition.Y, 3);
        // The icon's lower edge is compared with the top of the zone's collider, with 0.01 allowed
        // for rounding.
        Assert.True(icon.Bounds.Min.Y > zone.GetComponent<Engine.Physics.BoxCollider2D>()!.Bounds.Max.Y - 0.01f, "The icon covers the character.");
        Assert.Equal(0.6f, icon.Color.A, 3);
        // Selecting raises the alpha from 0.6 to 1 and deselecting restores 0.6, so the icon dims
        // again when another zone is chosen.
        zone.Select();
        Assert.Equal(1f, icon.Color.A, 3);
        zone.Deselect();
        Assert.Equal(0.6f, icon.Color.A, 3);
    }

    public void Dispose() => _content.Dispose();
}
