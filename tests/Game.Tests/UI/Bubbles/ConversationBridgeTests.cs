/*
 * Checks how conversations act on the running game: each test starts a talk or calls a line
 * handler, then reads the game state, scene objects or labels. xUnit makes a new instance for each
 * test case, so each one gets a freshly loaded level and Dispose takes it down. The level has to
 * exist first, because the static accessors look up the running game and its scene. A
 * ConversationEvents hook takes part when its object is passed to StartConversation as the actor.
 * Delayed effects advance only as frames are run, at 60 to the second.
 */
using System.Numerics;
using Engine.Core;
using Engine.Dialogue;
using Engine.Platform;
using Orvenai;
using OrvenaiLevelScriptSpace;
using OrvenaiUI;
using Tarnwick.BrenholtEngine;
using static Game.Tests.UI.Bubbles.BubbleLevel;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.UI.Bubbles;

/// <summary>Conversations in the first demo level: the actor's hook on the game state, the end steps at a link and at the end, and the line handlers.</summary>
public sealed class ConversationBridgeTests : IDisposable
{
    private const string OneLine = "引导/default提示", Villager = "阿绣村/村民", Linked = "阿绣村/村民/叮嘱";
    private readonly BubbleLevel _level = new();

    private static DialogueSystem Ds => DialogueSystem.Current;

    /// <summary>
    /// Looked up by name in the loaded scene on every use, so a missing object or component fails
    /// right at the call.
    /// </summary>
    private static DialogueEventUI Handlers => GameObject.Find("DialogueEventUI")!.GetComponent<DialogueEventUI>()!;

    /// <summary>
    /// The setup runs before the hook is handed to a conversation, so its options are in place when
    /// the start and end steps read them.
    /// </summary>
    private static ConversationEvents Actor(string name, Action<ConversationEvents>? setup = null)
    {
        var hook = new GameObject(name).AddComponent<ConversationEvents>();
        setup?.Invoke(hook);
        return hook;
    }

    [Fact]
    public void A_conversation_with_ChangeState_off_leaves_the_state_alone_at_its_start_and_its_end()
    {
        // A cut scene is neither what a normal start sets (InDialogue) nor what a normal end sets
        // (InGamePlay), so a change at either point would show.
        Gm.GameState = State.InCutScene;
        var hook = Actor("talk", h => h.ChangeState = false);
        Ds.StartConversation(OneLine, hook.GameObject);
        Assert.Equal(State.InCutScene, Gm.GameState);
        Ds.StopConversation();
        Assert.Equal(State.InCutScene, Gm.GameState);
        Assert.True(Gm.IsDialogueEnding()); // the other end steps ran
    }

    [Theory]
    [InlineData(State.InCutScene, State.InCutScene)]
    [InlineData(State.InDialogue, State.InGamePlay)]
    public void Only_the_dialogue_state_turns_back_into_play_at_the_end(State setByALine, State after)
    {
        var hook = Actor("talk");
        Ds.StartConversation(OneLine, hook.GameObject);
        Assert.Equal(State.InDialogue, Gm.GameState);
        // Changes the state in the middle of the talk, as a line's handler would. InCutScene must
        // survive the end, while InDialogue must become InGamePlay.
        Handlers.SetGameState(setByALine);
        Ds.StopConversation();
        Assert.Equal(after, Gm.GameState);
    }

    [Fact]
    public void A_link_runs_every_end_step_destroys_the_actor_and_the_linked_conversation_goes_on()
    {
        var thread = new GameObject("thread").AddComponent<PausibleScripting>();
        // Paused beforehand, so that finding it running later proves the end steps resumed it.
        thread.PauseScripting();
        int ended = 0;
        var hook = Actor("对话 " + Villager, h =>
        {
            h.DestroyOnEnd = true;
            h.exe = thread;
            h.EndAction = () => ended++;
        });
        Ds.Variables.Set("asked_axiu", true);
        Ds.StartConversation(Villager, hook.GameObject);
        Ds.Continue();
        Assert.Equal(ConversationState.Responses, Ds.State);
        Ds.ChooseResponse(Ds.Responses[0]); // "I will look for her." links to the next conversation
        // The actor is checked after a frame has run, by which time the linked conversation is
        // already the active one.
        _level.Step();
        Assert.Equal(Linked, Ds.ActiveConversation?.Title);
        Assert.False(hook.IsAlive);
        Assert.False(thread.pauseScripting);
        Assert.Equal(State.InGamePlay, Gm.GameState);
        Assert.Equal(1, ended);
        Ds.Continue();
        Assert.False(Ds.IsConversationActive);
        // The actor died at the link, so the end of the linked conversation must not raise the
        // count to 2.
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_scene_placed_hook_runs_its_end_steps_at_the_link_and_again_at_the_end_but_its_callback_once()
    {
        var thread = new GameObject("thread").AddComponent<PausibleScripting>();
        int ended = 0;
        var hook = Actor("scene actor", h =>
        {
            h.EndAction = () => ended++;
            h.exe = thread;
        });
        Ds.Variables.Set("asked_axiu", true);
        Ds.StartConversation(Villager, hook.GameObject);
        Ds.Continue();
        // Paused only now, after the talk has begun, so the resume seen below can come only from
        // choosing the linked response.
        thread.PauseScripting();
        Ds.ChooseResponse(Ds.Responses[0]);
        Assert.False(thread.pauseScripting); // resumed at the link
        // Pausing again and restoring the dialogue state undoes what the link's end steps did.
        // Without this, the checks after the last line would pass even if the end steps ran only
        // once.
        thread.PauseScripting();
        Gm.GameState = State.InDialogue;
        Ds.Continue();
        Assert.False(Ds.IsConversationActive);
        Assert.False(thread.pauseScripting); // and again at the end
        Assert.Equal(State.InGamePlay, Gm.GameState);
        Assert.True(hook.IsAlive);
        Assert.Equal(1, ended);
    }

    [Theory]
    [InlineData(751, false, true)] // a glossary entry not yet known lights the notebook icon
    [InlineData(1500, false, true)] // an affair
    [InlineData(1000, false, false)] // a clue announces itself through the unlock's own banner
    [InlineData(1100, false, false)] // a plant too
    [InlineData(751, true, false)] // known already
    public void Unlocking_an_entry_at_the_end_lights_the_notebook_icon_only_for_a_new_entry_of_a_type_without_a_banner(int id, bool known, bool lit)
    {
        var book = new GameObject("Notebook");
        book.AddComponent<BookManager>();
        book.SetActive(false); // an inactive notebook is found too
        // Puts the id in the saved list of its own type before the talk, so the unlock at the end
        // finds nothing new.
        if (known) BookManager.SavedLists(BookManager.GetType(id), false)!.knownItemList.Add(id);
        var gui = GUIManager.Instance!;
        // Cleared before the talk, so a lit flag can come only from this unlock.
        gui.newBookUpdate = false;
        var hook = Actor("talk", h =>
        {
            h.unlockEntry = true;
            h.entryId = id;
            h.ChangeState = false; // a return to play would hand the flag to the icon at once
        });
        Ds.StartConversation(OneLine, hook.GameObject);
        Ds.StopConversation();
        Assert.Equal(lit, gui.newBookUpdate);
    }

    [Fact]
    public void Without_a_notebook_nothing_is_unlocked_and_the_other_end_steps_run()
    {
        var hook = Actor("talk", h =>
        {
            h.unlockEntry = true;
            // The same id lights the icon in the test above when a notebook exists, so an unlit
            // icon here comes from the missing notebook.
            h.entryId = 751;
            h.DestroyOnEnd = true;
        });
        Ds.StartConversation(OneLine, hook.GameObject);
        Ds.StopConversation();
        _level.Step();
        Assert.False(GUIManager.Instance!.newBookUpdate);
        Assert.False(hook.IsAlive);
        Assert.Equal(State.InGamePlay, Gm.GameState);
    }

    [Fact]
    public void An_npc_zone_talk_ends_in_play_through_the_conversants_hook()
    {
        var zone = GameObject.Find("Taoist")!.Transform.Find("Zone")!.GameObject.GetComponent<ItemZone>()!;
        // Moves the hero onto the zone but keeps his own height; the two frames that follow let
        // the game register him there before the interaction.
        Hero.Transform.Position = zone.Transform.Position with { Y = Hero.Transform.Position.Y };
        _level.Step(2);
        zone.Interact();
        _level.Step(2);
        Assert.Equal("交界/道士", Ds.ActiveConversation?.Title);
        Assert.Equal(State.InDialogue, Gm.GameState);
        Ds.StopConversation();
        Assert.Equal(State.InGamePlay, Gm.GameState);
    }

    [Fact]
    public void A_line_that_shows_the_ghost_ends_in_its_bubble_which_the_confirm_press_then_advances()
    {
        var ghost = GameObject.Find("ChiGui")!;
        var bubble = ghost.Transform.Find("ChiGuiDialogue")!.GameObject.GetComponent<DialogueZone>()!;
        var hook = Actor("talk");
        Ds.StartConversation(OneLine, hook.GameObject);
        Handlers.ShowChiGui(1f);
        Assert.True(GameObject.Find("LetterXian")!.ActiveSelf);
        Ds.StopConversation(); // the line's conversation ends before the ghost speaks
        // 2.2 seconds is 132 frames, enough for the one-second appearance to finish and the
        // ghost's first line to be showing.
        _level.Seconds(2.2f);
        Assert.Equal(1f, ghost.GetComponent<Engine.Rendering.SpriteRenderer>()!.Color.A, 3);
        Assert.Equal("...The letter... give it back...", Shown(bubble));
        _level.Hands.Tap(Engine.Input.Key.Enter);
        _level.Seconds(0.3f);
        Assert.Equal("It is yours. Take it.", Shown(bubble));
    }

    [Fact]
    public void The_hint_talk_inside_a_puzzle_leaves_the_puzzle_open_and_gives_navigation_back_at_its_end()
    {
        // The title carries the puzzle's id between fixed text, so this conversation is found only
        // because puzzleID below is also "seal".
        Ds.AddDatabase(DialogueDatabase.Parse("""
            {"name": "hints", "actors": [{"id": 1, "name": "Player"}], "variables": [],
             "conversations": [{"id": 1, "title": "引导/minigame/seal提示", "entries": [{"id": 0, "links": [1]},
               {"id": 1, "actor": 1, "text": {"en": "Try the other seal."}}]}]}
            """, "hints")!);
        var puzzle = new GameObject("Seal puzzle").AddComponent<PuzzleBase>();
        puzzle.puzzleID = "seal";
        Gm.CurrentPuzzleBase = puzzle;
        Gm.GameState = State.InPuzzle;
        var events = Engine.UI.EventSystem.Current!;
        // Navigation starts switched off, as the value the talk must restore. It is on while the
        // talk is active and must be off again once it ends.
        events.SendNavigationEvents = false;
        GUIManager.Instance!.MingXinTalk();
        Assert.Equal("引导/minigame/seal提示", Ds.ActiveConversation?.Title);
        Assert.True(events.SendNavigationEvents);
        Ds.Continue();
        Assert.False(Ds.IsConversationActive);
        Assert.Equal(State.InPuzzle, Gm.GameState);
        Assert.True(puzzle.GameObject.ActiveSelf);
        Assert.Same(puzzle, Gm.CurrentPuzzleBase);
        Assert.False(events.SendNavigationEvents);
    }

    [Theory]
    [InlineData(0, "RabbitDoor")]
    [InlineData(1, "FishDoor")]
    [InlineData(2, null)]
    public void OpenDoor_swaps_a_drawing_for_its_door_after_a_second_and_any_other_index_only_waits(int index, string? door)
    {
        Handlers.OpenDoor(index);
        // 66 frames, just past the one-second wait. For index 0 RabbitDoorUI can no longer be
        // found by now, and RabbitDoor is looked for half a second later.
        _level.Seconds(1.1f);
        if (door is null)
        {
            // An index without a door must leave both drawings active, and there is no door to
            // look for afterwards.
            Assert.True(GameObject.Find("RabbitDoorUI")!.ActiveSelf);
            Assert.True(GameObject.Find("FishDoorUI")!.ActiveSelf);
            return;
        }
        Assert.Null(GameObject.Find(door + "UI"));
        _level.Seconds(0.5f);
        Assert.NotNull(GameObject.Find(door));
    }

    [Fact]
    public void SetLanguage_changes_the_conversation_and_game_language_for_this_run_only()
    {
        // Read before the change, with "unset" standing for a missing key, so the comparison works
        // whether or not a language was ever stored.
        string stored = PlayerPrefs.GetString("GameLanguage", "unset");
        Handlers.SetLanguage("jp");
        Assert.Equal("jp", Ds.Language);
        Assert.Equal("jp", Gm.lanCode);
        Assert.Equal(stored, PlayerPrefs.GetString("GameLanguage", "unset"));
    }

    [Fact]
    public void GenerateRandom_draws_3_to_17_on_the_hosts_random_source_into_the_game_and_the_conversation()
    {
        var seen = new HashSet<int>();
        // With 15 possible values, 400 even draws would miss a given one with a chance of about 1
        // in 10^12, and the host's fixed seed of 1 keeps runs repeatable.
        for (int i = 0; i < 400; i++)
        {
            Handlers.GenerateRandom();
            Assert.Equal(Gm.random_num, Ds.Variables.GetInt(DialogueEventUI.RandomVariable));
            seen.Add(Gm.random_num);
        }
        // Range takes a start and a count, so this is 3 to 17 inclusive; the set is sorted because
        // it has no order of its own.
        Assert.Equal(Enumerable.Range(3, 15), seen.Order());
    }

    [Theory]
    [InlineData("cn", "刺激成功。", "感觉时间开始回溯……")]
    [InlineData("tcn", "刺激成功。", "感覺時間開始回溯……")]
    [InlineData("jp", "刺激に成功した。", "時間が巻き戻り始めた……")]
    [InlineData("en", "Stimulation Successful.", "Time starts to rewind.")]
    public void The_two_fixed_hints_read_in_the_chosen_language(string code, string stimulation, string rewind)
    {
        // The game and the dialogue system each hold a language of their own, so both are set to
        // the same code.
        Gm.lanCode = code;
        Ds.Language = code;
        var hint = GUIManager.Instance!.HintText!;
        Handlers.StimulationMsg();
        Assert.Equal(stimulation, hint.Text);
        Handlers.TimeOrvenaiMsg();
        Assert.Equal(rewind, hint.Text);
    }

    [Fact]
    public void Hero_handlers_mark_him_flash_him_hide_him_and_turn_him()
    {
        var hero = Hero;
        Handlers.bubble(3);
        var mark = GameObject.Find("感叹号(Clone)")!;
        Assert.Equal(hero.Transform.Position + new Vector3(-0.1f, 0.55f, 0f), mark.Transform.Position);
        Assert.Equal("UI", mark.GetComponent<Engine.Rendering.SpriteRenderer>()!.SortingLayerName);
        var fx = hero.Transform.Find(DialogueEventUI.PlayerFxName)!.GameObject;
        Handlers.EnablePlayerFx(0.5f);
        Assert.True(fx.ActiveSelf);
        // 36 frames, past the 30 that the half-second effect lasts.
        _level.Seconds(0.6f);
        Assert.False(fx.ActiveSelf);
        Handlers.HidePlayer();
        Assert.Equal(0f, hero.GetComponent<Engine.Rendering.SpriteRenderer>()!.Color.A);
        Handlers.ShowPlayer();
        // Showing him brings back the level's own alpha for the hero, which need not be 1.
        Assert.Equal(LevelManager.Instance!.PlayerAlpha, hero.GetComponent<Engine.Rendering.SpriteRenderer>()!.Color.A);
        bool right = hero.Transform.LocalScale.X > 0f;
        Handlers.FacePlayerRight();
        // The second call must leave an already positive X scale alone, so facing right has to set
        // the direction and not flip it.
        Handlers.FacePlayerRight();
        Assert.True(hero.Transform.LocalScale.X > 0f);
        Handlers.FacePlayerLeft();
        Assert.True(hero.Transform.LocalScale.X < 0f);
        _ = right;
        Handlers.DisablePlayerCollider();
        // The handler switches off the whole hero object, not just his collider, so anything else
        // on him stops as well until it is enabled again.
        Assert.False(hero.GameObject.ActiveSelf);
        Handlers.EnablePlayerCollider();
        Assert.True(hero.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_wine_room_opens_after_its_delay_and_gives_movement_back()
    {
        // Frozen first, so that being able to move at the end proves the handler gave movement
        // back.
        Gm.FreezeCharacter();
        Handlers.EnableWineRoomWithDelay(0.5f);
        // 18 frames fall short of the 30-frame delay; the next 18 bring the total to 36, past it.
        _level.Seconds(0.3f);
        Assert.Null(GameObject.Find("WineRoomDoor"));
        _level.Seconds(0.3f);
        Assert.NotNull(GameObject.Find("WineRoomDoor"));
        Assert.True(Gm.CanMove);
    }

    [Fact]
    public void Story_handlers_without_their_objects_skip_the_missing_steps_and_run_the_rest()
    {
        // A component on an empty object has none of the references the scene's own one may carry,
        // so each handler meets missing objects.
        var bare = new GameObject("bare").AddComponent<DialogueEventUI>();
        Gm.FreezeCharacter();
        bare.EnableWineRoomWithDelay(0f);
        bare.ShowChiGui(0.1f);
        bare.OpenDoor(0);
        bare.FocusCameraToGameObj(null!);
        // 96 frames let the delayed parts of the calls above run too, so an error raised late
        // still reaches the log check below.
        _level.Seconds(1.6f);
        Assert.True(Gm.CanMove);
        Assert.DoesNotContain(_level.C.Logs, m => m.Level is Engine.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void The_camera_handlers_follow_a_target_and_come_back_to_the_hero_under_a_fade()
    {
        var follow = Engine.CameraFollow.CameraFollow2D.Instance!;
        var ghost = GameObject.Find("ChiGui")!;
        Handlers.FocusCameraInstantToObject(ghost);
        var at = ghost.Transform.Position;
        // Checked with no frame in between, since the instant focus must move the camera within
        // the call itself.
        Assert.Equal(at.X, follow.Position.X, 2);
        Handlers.ResetCamera();
        Assert.False(Gm.CanMove); // frozen for the move back
        _level.Seconds(3f);
        _level.Step();
        // Compared to one decimal only, looser than the instant focus above, as the camera has
        // travelled back over three seconds of frames.
        Assert.Equal(Hero.Transform.Position.X, follow.Position.X, 1);
    }

    public void Dispose() => _level.Dispose();
}
