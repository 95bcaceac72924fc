/*
 * Runs whole levels in a headless host and checks the game through its static instances, such as
 * the game, level and save managers. Start, StartWithKeys and Continue build a host on the test's
 * own data folder, load a scene and step it to a known moment; the tests then step further, by
 * frames, seconds or until a condition holds. Because the hosts of one test share that folder, a
 * save written by one can be picked up by the next, which is how the Continue tests work. Those
 * tests dispose the first host before they start the second.
 */
using System.Numerics;
using System.Reflection;
using Engine.CameraFollow;
using Engine.Core;
using Engine.Dialogue;
using Engine.StateGraphs;
using Game.Tests.Support;
using MasterData;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Core;

/// <summary>The shipped demo levels, played headless: scene start, the level-start save, continue, doors, bounds and the chapter's tables.</summary>
public sealed class LevelFlowTests : IDisposable
{
    private const string First = "8-交界";
    /// <summary>
    /// Holds the hosts made by the helpers so that they are released even when an assertion fails
    /// midway. A host that a test disposed itself stays in the list, so its Dispose is called a
    /// second time at the end.
    /// </summary>
    private readonly List<ContentHost> _hosts = [];
    /// <summary>
    /// A fresh GUID gives each test case its own folder, so saves cannot leak between cases or
    /// between parallel runs.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "mw-tests", Guid.NewGuid().ToString("N"));

    private ContentHost Start(string scene, TestSupport.ScriptedInput? devices = null)
    {
        var c = new ContentHost(Game.GameTypes.Register, _data, devices);
        _hosts.Add(c);
        Assert.True(c.Host.Scenes.LoadScene(scene));
        // Two frames are enough for the level's start to run and write its save, yet leave the
        // game in transit. Tests that need play to have begun step about two seconds more.
        c.Host.StepFrames(2);
        return c;
    }

    /// <summary>
    /// Looked up anew at each use, so it follows the manager's current player after a scene change
    /// or a second host. The null is suppressed, so it is meant for moments when a level has its
    /// hero.
    /// </summary>
    private static CharacterBehavior Hero => GameManager.Instance.Player!;

    /// <summary>
    /// The graph keeps a history, so a test can look for "Init" after the event has passed.
    /// </summary>
    private static StateGraph LevelStartGraph => LevelManager.Instance!.InitEvents!.GetComponent<StateGraph>()!;

    [Fact]
    public void A_level_loaded_without_a_title_starts_normally_saves_and_hands_over_after_its_fade()
    {
        var c = Start(First);
        var gm = GameManager.Instance;
        Assert.Equal(GameManager.GameModeEnum.Normal, gm.GameMode); // the one-time start ran before the level started
        Assert.Equal("dozir", Hero.Name);
        var init = GameObject.FindWithTag("InitCkpt")!.Transform.Position;
        Assert.Equal(init.X, Hero.Transform.Position.X, 3);
        Assert.Contains("Init", LevelStartGraph.History);
        Assert.True(File.Exists(Path.Combine(_data, SaveManager.SaveFileName)));
        Assert.Equal(First, SaveManager.GetSceneName());
        Assert.Equal(GameManager.GameStateEnum.InTransit, gm.GameState);
        c.Host.StepSeconds(2f);
        Assert.Equal(GameManager.GameStateEnum.InGamePlay, gm.GameState);
        // Asked for last, so that it covers the whole run and not only the loading.
        Assert.Equal("", c.Complaints());
    }

    [Fact]
    public void Leaving_during_the_start_beat_stays_in_transit_when_the_beat_hands_over()
    {
        var c = Start(First);
        var gm = GameManager.Instance;
        // Start has stepped only two frames, so the level is left while its start beat is still
        // waiting to hand the game to the player.
        LevelManager.Instance!.GotoLevel("", true);
        c.Host.StepSeconds(1.5f); // the start beat's own hand-over falls inside the fade-out
        Assert.Contains("Init", LevelStartGraph.History);
        // The late hand-over must not win over the leave: if it set InGamePlay, the hero could
        // walk during the fade-out.
        Assert.Equal(GameManager.GameStateEnum.InTransit, gm.GameState);
        Assert.False(gm.CanMove);
        Assert.Equal("", c.Complaints());
    }

    [Fact]
    public void The_saving_indicator_shows_for_a_moment_after_the_level_start_save_and_again_after_a_later_save()
    {
        var c = Start(First);
        var text = GameObject.Find("SavingIndicator")!.Transform.GetChild(0).GameObject;
        Assert.Same(GUIManager.Instance!.SavingText!.GameObject, text);
        c.Host.StepFrames(2);
        Assert.True(text.ActiveInHierarchy); // the start's save was written in its first frame, and still shows
        // Three seconds outlast the indicator, and the second round below shows that hiding it
        // once does not stop it from showing again.
        c.Host.StepSeconds(3f);
        Assert.False(text.ActiveInHierarchy);
        SaveManager.Instance!.Save();
        c.Host.StepFrames(2);
        Assert.True(text.ActiveInHierarchy);
        c.Host.StepSeconds(3f);
        Assert.False(text.ActiveInHierarchy);
    }

    [Fact]
    public void Continue_restores_the_saved_scene_at_its_start_checkpoint_sends_init_and_does_not_save_again()
    {
        // This first run exists only to leave a save in the data folder, and it is disposed before
        // the second host opens the same folder.
        Start(First).Dispose();
        var savePath = Path.Combine(_data, SaveManager.SaveFileName);
        // The write time is the evidence: had the continued level saved at its start as a fresh
        // one does, the file would carry a later time.
        var written = File.GetLastWriteTimeUtc(savePath);

        Continue();
        Assert.Contains("Init", LevelStartGraph.History);
        Assert.Equal(GameObject.FindWithTag("InitCkpt")!.Transform.Position.X, Hero.Transform.Position.X, 3);
        Assert.Equal(written, File.GetLastWriteTimeUtc(savePath));
        // Single also fails on a second entry, so the hero must be the camera's one target and not
        // be added twice by the restore.
        Assert.Equal(Hero.Transform, Assert.Single(CameraFollow2D.Instance!.CameraTargets).TargetTransform);
    }

    [Fact]
    public void Continue_looks_like_a_fresh_start_level_name_and_camera_alike()
    {
        var fresh = Start(First);
        // Measured before the host is disposed, because LevelLook reads the static instances of
        // the running game.
        var (freshCamera, freshName) = LevelLook(fresh);
        fresh.Dispose();

        var c = Continue();
        var (camera, name) = LevelLook(c);

        Assert.Equal(freshName, name, 2);
        // Two hidden splashes would also compare equal, so the opacity itself has to be well above
        // zero.
        Assert.True(name > 0.4f, $"the level name shows ({name})");
        Assert.Equal(freshCamera.X, camera.X, 2);
        Assert.Equal(freshCamera.Y, camera.Y, 2);
    }

    // The title's Continue of a chapter, in short: the title scene, a fresh set of dialogue variables for the
    // chapter, then its saved scene with the save flag set.
    private ContentHost Continue(bool chapter = false)
    {
        var c = new ContentHost(Game.GameTypes.Register, _data);
        _hosts.Add(c);
        Assert.True(c.Host.Scenes.LoadScene("4-StartScreen"));
        c.Host.StepFrames(2);
        // The chapter flag is set first, and the saved scene is then read from the matching
        // record, the chapter's or the base game's.
        GameManager.Instance.SetIsInZuzAdarireDLC(chapter);
        // Must be set before the scene loads, since the level's start tells a continue from a
        // fresh start by it.
        SaveManager.Instance!.isUsingSave = true;
        Assert.True(c.Host.Scenes.LoadScene(chapter ? SaveManager.GetDLCSceneName() : SaveManager.GetSceneName()));
        // The flag drops once the level has taken over the save. Waiting for that, for at most 300
        // frames, gives callers a restored level.
        Assert.True(c.Host.StepUntil(() => !SaveManager.Instance.isUsingSave, 300));
        return c;
    }

    // The level-name splash's opacity a second in, and where the camera settles.
    private static (Vector2 Camera, float Name) LevelLook(ContentHost c)
    {
        // The order matters: the opacity is sampled one second in, before the two further seconds
        // that let the camera come to rest.
        c.Host.StepSeconds(1f);
        float name = LevelManager.Instance!.LevelNameImage!.Color.A;
        c.Host.StepSeconds(2f);
        return (CameraFollow2D.Instance!.Position, name);
    }

    [Theory]
    [InlineData(First, false, "SoulCollect")]
    [InlineData("DLC-柳家村-砍树", true, "wine_number")]
    public void A_dialogue_variable_set_before_a_save_has_its_value_after_Continue(string scene, bool chapter, string variable)
    {
        var first = Start(scene); // without the title: the one-time start declares both chapters' variables
        // Set before saving, so that the save goes to the chapter that Continue(chapter) opens
        // afterwards.
        if (chapter) GameManager.Instance.SetIsInZuzAdarireDLC(true);
        // The first host is disposed below, so the 3 can reach the second one only through the
        // save.
        Assert.True(DialogueSystem.Current.Variables.Set(variable, 3));
        SaveManager.Instance!.Save();
        first.Dispose();

        Continue(chapter);
        Assert.Equal(3, DialogueSystem.Current.Variables.GetInt(variable));
    }

    [Fact]
    public void Walking_to_the_villager_talks_holds_the_hero_and_a_choice_survives_save_and_Continue()
    {
        var keys = new TestSupport.ScriptedInput();
        var c = Start("13-当前0-调查阿绣", keys);
        c.Host.StepSeconds(2f);
        var gm = GameManager.Instance;
        var ds = DialogueSystem.Current;
        // The key is held for two frames and then released for two, so a later call produces a new
        // press and not one long hold.
        void WakeTheChoices() // a tap of down: the choices take input from then on
        {
            keys.Key(Engine.Input.Key.DownArrow, true);
            c.Host.StepFrames(2);
            keys.Key(Engine.Input.Key.DownArrow, false);
            c.Host.StepFrames(2);
        }
        // Setting a target makes the hero walk into the talk zone by himself, so the zone is
        // entered by movement as in play.
        gm.TargetLoc = new Vector2(-2f, 1f);
        var talk = GameObject.Find("TalkZone")!.GetComponent<DialogueZone>()!;
        Assert.True(c.Host.StepUntil(() => talk._playing, 600));
        for (int line = 0; line < 2; line++) // the greeting's two lines; its end starts the talk
        {
            // The talk must not be active before either line is dismissed. The first trigger
            // brings the second greeting line, and the second trigger ends the greeting and starts
            // the conversation.
            Assert.False(ds.IsConversationActive);
            talk.TriggerDialogue();
            c.Host.StepSeconds(0.3f);
        }
        Assert.True(ds.IsConversationActive);
        Assert.Equal("阿绣村/村民", ds.ActiveConversation!.Title);
        Assert.Equal(GameManager.GameStateEnum.InDialogue, gm.GameState);
        var ui = Assert.IsType<StandardDialogueUI>(ds.CurrentView);
        Assert.Equal("Axiu has not come home since the rain.", ui.LineText!.Text);
        // One continue completes the line being shown and the next moves on, so two calls lead
        // from the opening line to the menu.
        ui.OnContinue();
        ui.OnContinue();
        Assert.Equal(["Where did she go?"], ui.Menu!.Shown.Select(ds.LineText));
        Assert.False(ui.Menu.Choose(0)); // not before the player shows intent
        WakeTheChoices();
        Assert.True(ui.Menu.Choose(0));
        for (int i = 0; i < 4; i++) ui.OnContinue();
        Assert.Equal(["I will look for her.", "Where did she go?"], ui.Menu.Shown.Select(ds.LineText));
        WakeTheChoices();
        Assert.True(ui.Menu.Choose(0));
        Assert.Equal("阿绣村/村民/叮嘱", ds.ActiveConversation!.Title); // the link leads on, and the hero is already free
        Assert.Equal(GameManager.GameStateEnum.InGamePlay, gm.GameState);
        ui.OnContinue(); // the line shows whole, then the chain ends
        ui.OnContinue();
        Assert.False(ds.IsConversationActive);
        Assert.Equal(GameManager.GameStateEnum.InGamePlay, gm.GameState);

        // The villager's item gets the key that the later talk reacts to and is then picked. After
        // the continue this shows as SoulCollect 1 and as a different opening line.
        GameObject.Find("Villager")!.GetComponent<Item>()!.Itemkey = "发簪";
        GameObject.Find("Villager")!.GetComponent<Item>()!.Pick();
        SaveManager.Instance!.Save();
        c.Dispose();

        Continue();
        ds = DialogueSystem.Current;
        Assert.True(ds.Variables.GetBool("asked_axiu"));
        Assert.Equal(1, ds.Variables.GetInt("SoulCollect"));
        Assert.True(ds.StartConversation("阿绣村/村民"));
        // The same conversation opened with another line in the first run, so its entry conditions
        // must have read the restored state.
        Assert.Equal("That hairpin! It is Axiu's.", ds.LineText(ds.CurrentEntry!));
    }

    [Fact]
    public void Walking_into_the_door_leaves_through_the_loading_scene_for_the_next_level()
    {
        var c = Start(First);
        c.Host.StepSeconds(2f);
        var door = GameObject.Find("Door")!.Transform.Position;
        // The hero is put two units to the right of the door and given the door as his target, so
        // he enters the trigger by walking left into it.
        Hero.Transform.Position = new Vector3(door.X + 2f, 1f, 0f);
        GameManager.Instance.TargetLoc = new Vector2(door.X, 1f); // the input manager walks the hero there
        // The two waits prove the order: the loading scene must become active first, and only then
        // the next level.
        Assert.True(c.Host.StepUntil(() => c.Host.Scenes.ActiveScene.Name == "LoadingScreen", 600));
        Assert.True(c.Host.StepUntil(() => c.Host.Scenes.ActiveScene.Name == "13-当前0-调查阿绣", 600));
        // The save belongs to the new level's own start, which needs a few frames after the scene
        // becomes active.
        c.Host.StepFrames(3);
        Assert.Equal("13-当前0-调查阿绣", SaveManager.GetSceneName()); // the new level's start saved
    }

    [Fact]
    public void Falling_past_the_kill_side_kills_then_respawns_at_the_listed_checkpoint_and_stays_frozen()
    {
        var c = Start(First);
        c.Host.StepSeconds(2f);
        // Dropped far below the level, so the bounds check kills him within two frames, with no
        // fall to wait for.
        Hero.Transform.Position = new Vector3(0f, -20f, 0f);
        c.Host.StepFrames(2);
        Assert.True(Hero.BehaviorState.IsDead);
        Assert.Equal(GameManager.GameStateEnum.InTransit, GameManager.Instance.GameState);
        c.Host.StepSeconds(2.2f);
        Assert.False(Hero.BehaviorState.IsDead);
        Assert.Equal(GameObject.FindWithTag("InitCkpt")!.Transform.Position.X, Hero.Transform.Position.X, 3);
        // The respawn alone does not return control: at this moment the hero is alive at the
        // checkpoint but still cannot move.
        Assert.False(GameManager.Instance.CanMove);
    }

    /// <summary>
    /// With one checkpoint listed, only index 0 respawns. Both -1 and 1, one past the end, leave
    /// the hero dead without a word, while -2 and int.MinValue leave him dead with one warning.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(-1, false, false)]
    [InlineData(1, false, false)]
    [InlineData(-2, false, true)]
    [InlineData(int.MinValue, false, true)]
    public void A_kill_respawns_only_at_a_listed_checkpoint_and_reports_an_index_below_minus_one(int index, bool respawns, bool logged)
    {
        var c = Start(First);
        c.Host.StepSeconds(2f);
        var level = LevelManager.Instance!;
        // The index is scene data; the shipped level lists one checkpoint.
        typeof(LevelManager).GetField("_currentCheckPointIndex", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(level, index);
        // Moved off first, so that his place afterwards comes from the kill and not from the
        // level's start.
        Hero.Transform.Position = new Vector3(2f, 3f, 0f);

        level.KillPlayer();
        c.Host.StepSeconds(2.2f);

        Assert.Equal(!respawns, Hero.BehaviorState.IsDead);
        if (respawns) Assert.Equal(GameObject.FindWithTag("InitCkpt")!.Transform.Position.X, Hero.Transform.Position.X, 3);
        // An index outside the list must be turned away before it is used, as an out-of-range
        // access would be logged as an exception here.
        Assert.DoesNotContain(c.Logs, m => m.Level is Engine.Diagnostics.LogLevel.Error or Engine.Diagnostics.LogLevel.Exception);
        Assert.Equal(logged ? 1 : 0, c.Logs.Count(m => m.Level is Engine.Diagnostics.LogLevel.Warning));
    }

    /// <summary>
    /// Unlike Start, this waits until the player has control and asserts it, so keys pressed by the
    /// caller reach a hero who may move.
    /// </summary>
    private (ContentHost Host, TestSupport.ScriptedInput Keys) StartWithKeys(string scene)
    {
        var keys = new TestSupport.ScriptedInput();
        var c = new ContentHost(Game.GameTypes.Register, _data, keys);
        _hosts.Add(c);
        Assert.True(c.Host.Scenes.LoadScene(scene));
        c.Host.StepSeconds(2.5f); // the fade in, then the player has the game
        Assert.Equal(GameManager.GameStateEnum.InGamePlay, GameManager.Instance.GameState);
        return (c, keys);
    }

    [Theory]
    [InlineData("8-交界", "13-当前0-调查阿绣")]
    [InlineData("13-当前0-调查阿绣", "8-交界")]
    [InlineData("DLC-柳家村-砍树", "4-StartScreen")]
    public void Holding_right_walks_the_hero_from_the_start_past_the_talk_zone_over_the_hill_and_through_the_door(string scene, string next)
    {
        var (c, keys) = StartWithKeys(scene);
        var talk = GameObject.Find("TalkZone")!.GetComponent<DialogueZone>()!;
        bool greeted = false;
        // Starts at the lowest float so that the first height seen replaces it, whatever its sign.
        float highest = float.MinValue;
        keys.Key(Engine.Input.Key.RightArrow, true);
        int frame = 0;
        bool talked = false;
        // The condition doubles as the player: it runs between frames, sets the keys for the next
        // one and records what it sees, and it ends the run when the loading scene is active.
        Assert.True(c.Host.StepUntil(() =>
        {
            talked |= DialogueSystem.Current.IsConversationActive;
            // Enter reads the greeting in the talk zone; a villager's talk then holds the hero, and Enter answers
            // each line and, once down has woken the choices, takes the first.
            bool waking = DialogueSystem.Current.MenuInputBlocked && DialogueSystem.Current.State == ConversationState.Responses;
            // True on even frames only, so Enter and down are released between presses and count
            // as new presses. The right arrow stays held throughout.
            bool down = ++frame % 2 == 0;
            keys.Key(Engine.Input.Key.DownArrow, waking && down);
            keys.Key(Engine.Input.Key.Enter, !waking && down && (talk._playing || DialogueSystem.Current.IsConversationActive));
            // Remembered with an or, because the greeting's box is gone again long before the door
            // is reached.
            greeted |= talk._dialogueBox is { IsAlive: true };
            if (GameManager.Instance.Player is { } hero) highest = Math.Max(highest, hero.Transform.Position.Y);
            return c.Host.Scenes.ActiveScene.Name == "LoadingScreen";
        }, 1200), $"the hero stopped at x = {Hero.Transform.Position.X}");
        Assert.True(greeted);
        // Only the village scene has a conversation on the way; the other two must pass with the
        // greeting alone.
        Assert.Equal(scene == "13-当前0-调查阿绣", talked);
        // Reads as an implication: if a talk took place, its choice must have set the variable.
        Assert.True(DialogueSystem.Current.Variables.GetBool("asked_axiu") || !talked);
        Assert.True(highest > 1.4f, $"the hero never went over the hill (highest y {highest})");
        keys.Key(Engine.Input.Key.RightArrow, false);
        Assert.True(c.Host.StepUntil(() => c.Host.Scenes.ActiveScene.Name == next, 600));
    }

    [Fact]
    public void The_hero_walks_up_the_hill_and_back_down_to_the_ground()
    {
        var (c, keys) = StartWithKeys(First);
        var plateau = GameObject.Find("Plateau")!.Transform.Position.X;
        keys.Key(Engine.Input.Key.RightArrow, true);
        Assert.True(c.Host.StepUntil(() => Hero.Transform.Position.X >= plateau, 900), $"stopped at x = {Hero.Transform.Position.X}");
        keys.Key(Engine.Input.Key.RightArrow, false);
        Assert.True(Hero.Controller!.State.IsGrounded);
        Assert.True(PlayerWorld.Feet(Hero) > 1.4f);
        keys.Key(Engine.Input.Key.LeftArrow, true);
        // The foot of the hill is taken as 2.5 units left of the slope's centre, and the feet must
        // be back at height 0 there, to one decimal.
        var foot = GameObject.Find("SlopeUp")!.Transform.Position.X - 2.5f;
        Assert.True(c.Host.StepUntil(() => Hero.Transform.Position.X <= foot, 900), $"stopped at x = {Hero.Transform.Position.X}");
        Assert.Equal(0f, PlayerWorld.Feet(Hero), 1);
        Assert.False(Hero.BehaviorState.IsDead);
    }

    [Fact]
    public void Walking_left_from_the_start_falls_into_the_drop_shows_the_death_screen_and_comes_back_at_the_start()
    {
        var (c, keys) = StartWithKeys(First);
        var dead = GUIManager.Instance!.DeadPanel!;
        bool shown = false;
        keys.Key(Engine.Input.Key.LeftArrow, true);
        // The panel is watched in both waits, up to the death and on to the respawn, since it may
        // be visible in only part of that span and a check at the end could miss it.
        Assert.True(c.Host.StepUntil(() => { shown |= dead.ActiveInHierarchy; return Hero.BehaviorState.IsDead; }, 600));
        keys.Key(Engine.Input.Key.LeftArrow, false);
        Assert.True(c.Host.StepUntil(() => { shown |= dead.ActiveInHierarchy; return !Hero.BehaviorState.IsDead; }, 600));
        Assert.True(shown);
        Assert.Equal(GameObject.FindWithTag("InitCkpt")!.Transform.Position.X, Hero.Transform.Position.X, 3);
    }

    [Fact]
    public void The_talk_zone_greets_the_hero_in_a_bubble_over_the_villager_figure_while_he_stands_in_it()
    {
        var c = Start(First);
        c.Host.StepSeconds(2f);
        var zone = GameObject.Find("TalkZone")!.GetComponent<DialogueZone>()!;
        // Keeps the zone's x and z and lowers only y, which puts the hero inside the zone near the
        // ground.
        Hero.Transform.Position = zone.Transform.Position with { Y = 0.9f };
        c.Host.StepFrames(3);
        Assert.Equal("The wind is strong today.", zone._dialogueBox!.DialogueText!.Text);
        var greeter = GameObject.Find("Greeter")!.Transform.Position;
        // The bubble's x is compared with the greeter figure's, so it must hang over the speaker
        // and not over the hero.
        Assert.Equal(greeter.X, zone._dialogueBox.Transform.Position.X, 3);
        Assert.Null(zone.Prompt); // no prompt while the lines play
    }

    [Fact]
    public void A_chapter_scene_loads_the_chapter_tables()
    {
        // The chapter flag is not set here, so loading the scene by itself must select the
        // chapter's tables.
        Start("DLC-柳家村-砍树");
        var items = CsvManager.Instance!.GetListAll<ItemMaster>();
        Assert.NotEmpty(items);
        // The chapter's own items (101 on) and notebook rows, none of the base game's items.
        Assert.Contains(items, i => i.item_id == 101);
        Assert.DoesNotContain(items, i => i.item_id < 100);
    }

    [Fact]
    public void A_level_change_to_a_scene_the_build_does_not_know_changes_nothing()
    {
        var c = Start(First);
        c.Host.StepSeconds(2f);
        LevelManager.Instance!.GotoLevel("../Secret", true);
        // Differs from a known scene only by the trailing space, so names have to match exactly
        // and are not trimmed.
        LevelManager.Instance.GotoLevel("8-交界 ", true);
        c.Host.StepFrames(5);
        Assert.Equal(GameManager.GameStateEnum.InGamePlay, GameManager.Instance.GameState);
        // No load routine was started, and the state above shows that the level never went into
        // transit. Each refusal leaves one log entry, two in all.
        Assert.Null(LevelManager.Instance.LoadSceneCo);
        Assert.Equal(2, c.Logs.FindAll(m => m.Text.Contains("not in the build's scene list")).Count);
    }

    public void Dispose()
    {
        // The hosts go first, so that they no longer hold files in the folder about to be deleted.
        foreach (var h in _hosts) h.Dispose();
        // A missing folder also ends up here, because DirectoryNotFoundException is an
        // IOException.
        try { Directory.Delete(_data, true); } catch (IOException) { }
    }
}
