/*
 * Puts state graph actions into small graphs, enters them against a BubbleLevel and checks what
 * they leave behind in the bag, the save data, the memory clock, the hint text and the recorded
 * sound calls. Run is the common path: it builds the graph, sends "go" and steps the level, after
 * which a test reads the services through their static instances or looks at the graph's state and
 * history. Because that state is shared through statics, helpers such as Hold and Clock bring it
 * to known values before an action runs. The level has to exist first, so the constructor builds
 * it before it swaps the audio sink.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Dialogue;
using Engine.StateGraphs;
using Engine.Timing;
using Game.Tests.UI.Bubbles;
using Orvenai;
using StateGraphActions;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Scene;

/// <summary>
/// The library of small game actions, each family through the real services of the first demo level with the
/// hero in play; sounds through the recording sink.
/// </summary>
public sealed class GameActionLibraryTests : IDisposable
{
    private readonly BubbleLevel _level;
    private readonly RecordingAudioSink _sound = new();

    /// <summary>
    /// The sink goes in after the level is built, so _sound holds no calls from the building
    /// itself. Sounds from later steps do land in it, which is why tests search for a call by name
    /// or clear the list first.
    /// </summary>
    public GameActionLibraryTests(string language = "en")
    {
        _level = new BubbleLevel(language: language);
        AudioSystem.Current.Sink = _sound;
    }

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// The first step lets the graph settle in its waiting state before "go" arrives. The action is
    /// entered inside SendEvent; the second step lets the events it raised move the graph on. An
    /// action names its objects by their index in references, so SFXGameObject = 0 means the first
    /// one passed.
    /// </summary>
    private StateGraph Run(StateGraphAction action, params GameObject[] references)
    {
        var graph = ActionGraph.Of(action, references);
        _level.Step();
        graph.SendEvent("go");
        _level.Step();
        return graph;
    }

    private static ItemManager Bag => ItemManager.Instance!;

    /// <summary>
    /// Writes the bag's fields directly, so no add or remove logic runs; -1 marks an empty slot and
    /// no active item. Hold([3, 12], 1) leaves 3, 12 and then -1 in the slots, with aItem 12.
    /// activeSlot must index ids, and ids must fit the bag, or the array access throws.
    /// </summary>
    private static void Hold(int[] ids, int activeSlot = -1)
    {
        Array.Fill(Bag.itemIdList, -1);
        Array.Copy(ids, Bag.itemIdList, ids.Length);
        Bag.activeSlotIndex = activeSlot;
        Bag.aItem = activeSlot >= 0 ? ids[activeSlot] : -1;
    }

    /// <summary>
    /// Pads to the bag's eight slots: Slots(3, 12) is 3, 12 and six times -1. More than eight ids
    /// would throw, as Repeat refuses a negative count.
    /// </summary>
    private static int[] Slots(params int[] held) => [.. held, .. Enumerable.Repeat(-1, 8 - held.Length)];

    /// <summary>
    /// Columns: row name, action factory, bag before, active slot, bag after, events raised after
    /// "go". A factory is used so that the action is made inside the test, when the level exists,
    /// and no instance is shared between rows.
    /// </summary>
    public static TheoryData<string, Func<StateGraphAction>, int[], int, int[], string[]> BagRows => new()
    {
        { "add to the first empty slot", () => new AddItemById { ID = 12 }, [3], -1, Slots(3, 12), [] },
        { "add one already held", () => new AddItemById { ID = 3 }, [3], -1, Slots(3), [] },
        { "remove by id", () => new RemoveItemById { itemId = 3 }, [3, 12], -1, Slots(12), [] },
        { "remove the active item", () => new RemoveActiveItem(), [3, 12], 1, Slots(3), [] },
        { "remove without an active item", () => new RemoveActiveItem(), [3, 12], -1, Slots(3, 12), [] },
        { "clear the bag", () => new ClearPlayerBag(), [3, 12], 0, Slots(), [] },
        { "remove items (the twin)", () => new RemoveItems(), [3, 12], -1, Slots(), [] },
        { "set a short list, gaps compacted", () => new SetItems { itemIds = [-1, 7, 9] }, [3], -1, Slots(7, 9), [] },
        { "set a long list, cut to eight", () => new SetItems { itemIds = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10] }, [], -1, [1, 2, 3, 4, 5, 6, 7, 8], [] },
        { "has the item", () => new CheckHasItem { itemId = 12, isTrue = "yes", isFalse = "no" }, [3, 12], -1, Slots(3, 12), ["yes"] },
        { "lacks the item", () => new CheckHasItem { itemId = 5, isTrue = "yes", isFalse = "no" }, [3, 12], -1, Slots(3, 12), ["no"] },
        { "the active item", () => new CheckActiveItem { itemId = 12, isTrue = "yes", isFalse = "no" }, [3, 12], 1, Slots(3, 12), ["yes"] },
        { "another active item", () => new CheckActiveItem { itemId = 3, isTrue = "yes", isFalse = "no" }, [3, 12], 1, Slots(3, 12), ["no"] },
    };

    [Theory]
    [MemberData(nameof(BagRows))]
    public void Bag_actions_change_the_real_bag(string row, Func<StateGraphAction> make, int[] before, int activeSlot, int[] after, string[] events)
    {
        Hold(before, activeSlot);
        var action = make();
        var graph = Run(action);
        Assert.True(action.IsFinished, row);
        Assert.Equal(after, Bag.itemIdList);
        // The first history entry is the "go" sent by Run, so skipping it leaves only what the
        // action raised, such as "yes" from CheckHasItem.
        Assert.Equal(events, graph.History.Skip(1));
    }

    /// <summary>
    /// Guards against the bag and the graph sharing one array. The gap in the given list makes
    /// sharing visible: the bag closes it to 4, 2 and then takes 30 in the third slot, while the
    /// given array must still read 4, -1, 2 after a save.
    /// </summary>
    [Fact]
    public void Set_items_copies_so_a_later_save_leaves_the_graphs_array_alone()
    {
        int[] given = [4, -1, 2];
        Run(new SetItems { itemIds = given });
        Assert.NotSame(given, Bag.itemIdList);
        Bag.AddItembyID(30);
        SaveManager.Instance!.Save();
        Assert.Equal([4, -1, 2], given);
        Assert.Equal(Slots(4, 2, 30), Bag.itemIdList);
    }

    /// <summary>
    /// The second pipa row asks for a hint but switches the skill off, so none is shown; the
    /// lantern row gets neither one of the checked flags nor a hint, although it asks for one.
    /// </summary>
    public static TheoryData<EnableSkill.skill, bool, bool, string?, string?> SkillRows => new()
    {
        // skill, state, hint: the saved flag afterwards (null: none kept) and the hint key shown (null: none)
        { EnableSkill.skill.fire, true, true, "m_fire", "EnabledLighter" },
        { EnableSkill.skill.axe, true, false, "m_axe", null },
        { EnableSkill.skill.pipa, true, true, "m_pipa", "EnabledPipa" },
        { EnableSkill.skill.pipa, false, true, null, null },
        { EnableSkill.skill.lantern, true, true, null, null },
    };

    [Theory]
    [MemberData(nameof(SkillRows))]
    public void Skills_set_their_saved_flag_and_show_their_hint(EnableSkill.skill skill, bool state, bool hint, string? flag, string? hintKey)
    {
        // SkillManager is added only when the level has brought none, so that the action finds
        // one.
        if (SkillManager.Instance is null) new GameObject("Skills").AddComponent<SkillManager>();
        var skills = SaveManager.saveData.m_skill;
        // Starts the flag at the opposite of the wanted state, so a pipa row can pass only if the
        // action writes it. In the other rows it stays at this value, hence the condition on the
        // check further down.
        skills.m_pipa = !state;
        var gui = GUIManager.Instance!;
        // Text and recorded calls are emptied so that an earlier hint can't satisfy the checks,
        // nor spoil the rows that expect none.
        gui.HintText!.Text = "";
        _sound.Calls.Clear();
        Run(new EnableSkill { _skill = skill, state = state, hint = hint });
        bool expected = flag is not null;
        Assert.Equal(flag == "m_fire", skills.m_fire);
        Assert.Equal(flag == "m_axe", skills.m_axe);
        if (skill == EnableSkill.skill.pipa) Assert.Equal(expected, skills.m_pipa);
        Assert.Equal(hintKey is null ? "" : DialogueSystem.Current.GetText(hintKey), gui.HintText.Text);
        Assert.Equal(hintKey is not null, _sound.OfKind(AudioCallKind.Post).Exists(c => c.Name == "UI_Other_hint"));
    }

    /// <summary>
    /// Finds or creates the clock. The timer is written after the step because the first frame
    /// would overwrite an earlier value; from then on it advances with the steps a test makes.
    /// </summary>
    private MemoryTimeManager Clock(float timer = 0f)
    {
        var clock = MemoryTimeManager.Instance ?? new GameObject("Memory").AddComponent<MemoryTimeManager>();
        _level.Step(); // the clock starts from 0 on its first frame
        clock.timer = timer;
        return clock;
    }

    /// <summary>
    /// Starting from 60 shows whether the action wrote at all: 90 replaces it, while 0 and -5 leave
    /// it as it was and must log, which the last assertion ties to given &lt;= 0.
    /// </summary>
    [Theory]
    [InlineData(90f, 90f)]
    [InlineData(0f, 60f)] // refused, with a log line
    [InlineData(-5f, 60f)]
    public void The_total_time_is_set_only_to_a_length(float given, float total)
    {
        var clock = Clock();
        clock.total_time = 60f;
        Run(new SetMemoryTotalTime { TotalTime = given });
        Assert.Equal(total, clock.total_time);
        Assert.Equal(given <= 0f, _level.C.Logs.Exists(l => l.Text.StartsWith("SetMemoryTotalTime")));
    }

    /// <summary>
    /// The new total is timer plus AddTime, 42 + 10 = 52, and the 500 is thrown away. The tolerance
    /// of 0.02 covers one frame of about 0.017 seconds.
    /// </summary>
    [Fact]
    public void Added_time_counts_from_the_clock_whatever_the_old_total()
    {
        var clock = Clock(42f);
        clock.total_time = 500f;
        Run(new AddToTotalTime { AddTime = 10f });
        Assert.Equal(52f, clock.total_time, 0.02f); // the clock runs on for the frame before the state is entered
    }

    /// <summary>
    /// The action overwrites its own y on entry for two of the types: the given 5 becomes 30 for
    /// Hesitate and -30 for Idea, while Save keeps it.
    /// </summary>
    [Theory]
    [InlineData(GenerateTimebarSign.Type.Hesitate, 30f)]
    [InlineData(GenerateTimebarSign.Type.Idea, -30f)]
    [InlineData(GenerateTimebarSign.Type.Save, 5f)]
    public void Hesitation_and_idea_signs_keep_their_own_height(GenerateTimebarSign.Type type, float y)
    {
        Clock();
        var action = new GenerateTimebarSign { SignType = type, x = 3f, y = 5f };
        Run(action);
        Assert.Equal(y, action.y);
    }

    /// <summary>
    /// The order matters: the loop has to run before Clock() creates a manager, as it checks that
    /// these actions finish when there is none. Only then is a clock made and paused, which brings
    /// its TimeScale to 0.
    /// </summary>
    [Fact]
    public void Pause_state_reaches_the_clock_and_the_rows_that_need_a_clock_do_nothing_without_one()
    {
        foreach (var a in new StateGraphAction[] { new SetMemoryTotalTime { TotalTime = 5 }, new AddToTotalTime { AddTime = 5 }, new SetMemoryPauseState { state = true },
                     new SetMemoryConfirmBtn(), new SetMemoryLevelEndDesc { desc_en = "x" }, new ShowMemoryLevelEndOption(), new MemoryEndOptionSetBtn() })
        {
            Run(a);
            Assert.True(a.IsFinished, a.GetType().Name);
        }
        var clock = Clock();
        Run(new SetMemoryPauseState { state = true });
        Assert.True(clock.isPaused);
        Assert.Equal(0f, clock.TimeScale);
    }

    /// <summary>
    /// IsFinished is read before any further step, which shows that a zero wait ends inside
    /// SendEvent. The move to "Done" is looked for only after the next step.
    /// </summary>
    [Fact]
    public void Memory_wait_at_zero_raises_its_event_in_the_entry_frame()
    {
        var action = new MemoryWait { time = 0f, finishEvent = "done" };
        var graph = ActionGraph.Of(action);
        _level.Step();
        graph.SendEvent("go");
        Assert.True(action.IsFinished);
        _level.Step();
        Assert.Equal("Done", graph.CurrentStateName);
    }

    /// <summary>
    /// Only unpaused time adds up: 1 second before the pause and 0.9 after it make 1.9, short of
    /// the 2 second wait, and another 0.2 passes it. If the 3 paused seconds counted, the graph
    /// would have left "Act" at the first check.
    /// </summary>
    [Fact]
    public void Memory_wait_stands_still_while_memory_time_is_paused()
    {
        var clock = Clock();
        var action = new MemoryWait { time = 2f, finishEvent = "done" };
        var graph = Run(action);
        _level.Seconds(1f);
        clock.SetPauseState(true);
        _level.Seconds(3f);
        Assert.Equal("Act", graph.CurrentStateName);
        clock.SetPauseState(false);
        _level.Seconds(0.9f);
        Assert.Equal("Act", graph.CurrentStateName);
        _level.Seconds(0.2f);
        Assert.Equal("Done", graph.CurrentStateName);
    }

    /// <summary>
    /// The null check is the precondition: with no memory clock the action switches itself to
    /// realTime. Game time is then frozen, so only real time can carry the wait past 1 second,
    /// between 0.9 and 1.1.
    /// </summary>
    [Fact]
    public void Memory_wait_outside_a_memory_level_counts_real_time_even_at_time_scale_0()
    {
        Assert.Null(MemoryTimeManager.Instance);
        var action = new MemoryWait { time = 1f, finishEvent = "done" };
        var graph = Run(action);
        Assert.True(action.realTime);
        GameTime.TimeScale = 0f;
        _level.Seconds(0.9f);
        Assert.Equal("Act", graph.CurrentStateName);
        _level.Seconds(0.2f);
        // TimeScale is static and would outlive this test, so it goes back to 1 before the last
        // assertion can throw.
        GameTime.TimeScale = 1f;
        Assert.Equal("Done", graph.CurrentStateName);
    }

    /// <summary>
    /// Columns: action factory, state group, value sent. The DLC actions take the same enums as the
    /// plain ones but must reach groups of their own, so the group name is what tells those rows
    /// apart.
    /// </summary>
    public static TheoryData<Func<StateGraphAction>, string, string> SoundStateRows => new()
    {
        { () => new SetMusicState { s = SoundManager.MusicState.M01_Menu }, "Music", "M01_Menu" },
        { () => new SetAmbState { s = SoundManager.AmbState.A21_NeiXinGanZhi }, "AMB", "A21_NeiXinGanZhi" },
        { () => new SetDLCMusic { s = SoundManager.MusicState.M01_Menu }, "DLC_Music", "M01_Menu" },
        { () => new SetDLCAmb { s = SoundManager.AmbState.A21_NeiXinGanZhi }, "DLC_AMB", "A21_NeiXinGanZhi" },
        { () => new SetRoomState { r = SoundManager.RoomState.indoor }, "Room", "indoor" },
        { () => new SetCaveState { c = SoundManager.CaveState.incave }, "Cave", "incave" },
        { () => new SetMindState { m = SoundManager.MindState.on }, "NeiXinGanZhi", "on" },
    };

    [Theory]
    [MemberData(nameof(SoundStateRows))]
    public void Sound_state_actions_set_their_group(Func<StateGraphAction> make, string group, string value)
    {
        Run(make());
        Assert.Contains(_sound.OfKind(AudioCallKind.SetState), c => c.Name == group && c.Value == value);
    }

    /// <summary>
    /// 0.125 is the telling row: 12.5 goes to the even 12, where rounding half away from zero would
    /// send 13. 0.135 gives 13.5, which becomes 14 either way.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "layer", 12f)] // 12.5 rounds half to even
    [InlineData(0.135f, "Cry_Vol", 14f)]
    public void Volumes_go_out_times_100_rounded_half_to_even(float v, string parameter, float sent)
    {
        // The parameter name also picks the action: "layer" is written by SetSuonaVol, "Cry_Vol"
        // by CryVolControl.
        Run(parameter == "layer" ? new SetSuonaVol { SuonaVol = v } : new CryVolControl { Cry_Vol = v });
        Assert.Equal(sent, AudioSystem.Current.GetParameter(parameter));
    }

    /// <summary>
    /// With no object given, the sound is posted on the graph's own object; the stop names
    /// reference 0 and so has to reach the speaker instead. Number holds the fade length in
    /// milliseconds.
    /// </summary>
    [Fact]
    public void Database_sounds_play_on_the_graphs_object_and_stop_over_200_ms_linear()
    {
        var graph = Run(new SoundDatabasePlay { SFXName = "UI_Other_hint" });
        Assert.Contains(_sound.OfKind(AudioCallKind.Post), c => c.Name == "UI_Other_hint" && c.ObjectName == graph.GameObject.Name);
        var speaker = new GameObject("Speaker");
        Run(new SoundDatabaseStop { SFXName = "UI_Other_hint", SFXGameObject = 0 }, speaker);
        Assert.Contains(_sound.OfKind(AudioCallKind.Stop), c => c.Name == "UI_Other_hint" && c.ObjectName == "Speaker" && c.Number == 200f && c.Curve == FadeCurve.Linear);
    }

    [Fact]
    public void Footsteps_switch_on_the_hero()
    {
        Run(new SetFootstepSwitch { material = SoundManager.GroundMaterial.wood });
        // GetSwitch returns an id and not a name, so the expected material goes through
        // AudioIds.Of.
        Assert.Equal(AudioIds.Of("wood"), AudioSystem.Current.GetSwitch("Footstep", BubbleLevel.Hero.GameObject));
    }

    /// <summary>
    /// The missing object is only logged; the action must still finish. Comparing the filtered list
    /// as a whole proves that each event is posted once, and the pause before the resume.
    /// </summary>
    [Fact]
    public void A_listener_reset_without_a_sound_object_still_pauses_and_resumes_everything()
    {
        var action = new SoundListenerReset();
        Run(action);
        Assert.True(action.IsFinished);
        Assert.Contains(_level.C.Logs, l => l.Text.StartsWith("SoundListenerReset"));
        var posted = _sound.OfKind(AudioCallKind.Post).ConvertAll(c => c.Name);
        Assert.Equal(["PauseAll", "ResumeAll"], posted.FindAll(n => n is "PauseAll" or "ResumeAll"));
    }

    /// <summary>
    /// lanCode is set after the level has started, so the action has to read the language when it
    /// runs. Traditional Chinese, "tcn", gets hint_en as well; only "cn" gets hint.
    /// </summary>
    [Theory]
    [InlineData("cn", "你好")]
    [InlineData("tcn", "hello")]
    [InlineData("jp", "hello")]
    [InlineData("en", "hello")]
    public void A_plain_hint_shows_the_english_text_in_every_language_but_simplified_chinese(string language, string shown)
    {
        BubbleLevel.Gm.lanCode = language;
        Run(new ShowHint { hint = "你好", hint_en = "hello", duration = 2f });
        Assert.Equal(shown, GUIManager.Instance!.HintText!.Text);
    }

    /// <summary>
    /// The steps build on each other: the continue mode goes to Never first, so that the later
    /// Always is a visible change. The unknown achievement name must add nothing, which leaves
    /// ACH_FLOWERS alone in the saved list.
    /// </summary>
    [Fact]
    public void Dialogue_variables_continue_modes_fast_forward_and_achievements()
    {
        Run(new SetDialogueVariable { variable = "asked_axiu", value = true });
        Assert.True(DialogueSystem.Current.Variables.GetBool("asked_axiu"));
        Run(new SetDialogueContinueMode { mode = ContinueButtonMode.Never });
        Assert.Equal(ContinueButtonMode.Never, DialogueSystem.Current.ContinueMode);
        Run(new SetDialogueCountineModeTrue());
        Assert.Equal(ContinueButtonMode.Always, DialogueSystem.Current.ContinueMode);
        Run(new SetShouldShowFastForwardHint { state = true });
        Assert.True(SaveManager.saveData.m_story.should_show_fast_forward);
        Run(new VarrowUnlockAchivement { AchivementName = "no such achievement" });
        Run(new VarrowUnlockAchivement { AchivementName = "ACH_FLOWERS" });
        Assert.Equal([(int)VarrowLevelScript.ACH_NAME_ENUM.ACH_FLOWERS], SaveManager.saveData.AchievementList);
    }
}
