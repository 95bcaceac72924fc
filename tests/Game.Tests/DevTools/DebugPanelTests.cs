/*
 * Drives the in-game debug panel in a full content host and checks what it lists, what it changes
 * and what input it keeps from the level. Start builds the host, loads a scene and returns the
 * panel found there; the tests then call its methods directly or work its window through Click,
 * Tap and TapAt. Those helpers write to the shared scripted input and step frames, so that a press
 * and its release are seen in separate frames. The host field is filled by Start, so Start has to
 * come before the GUI lookup and the stepping helpers.
 */
using System.Numerics;
using Engine.Core;
using Engine.DevGui;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Platform;
using Game.Tests.Playthrough;
using Game.Tests.Support;
using MasterData;
using TestSupport;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.DevTools;

/// <summary>The debug panel over the shipped levels: its lists, its buttons through the developer GUI, and what it leaves alone.</summary>
public sealed class DebugPanelTests : IDisposable
{
    private readonly ScriptedInput _input = new();
    /// <summary>
    /// Null until Start has run. Gui and Step dereference it without a check, while Dispose accepts
    /// null, so a test that fails before Start still cleans up.
    /// </summary>
    private ContentHost? _c;

    // The developer GUI draws (and takes clicks) only while some backend presents the frame.
    private sealed class Collecting : Engine.Rendering.IRenderBackend
    {
        public void Present(Engine.Rendering.RenderFrame frame) { }
    }

    /// <summary>
    /// The callback runs once the host exists but before the scene loads, which is the place to set
    /// preferences or a system language that the panel must find when it starts.
    /// </summary>
    private DebugPanel Start(string scene, Action<EngineHost>? before = null)
    {
        _c = new ContentHost(Game.GameTypes.Register, devices: _input);
        _c.Host.Renderer = new Collecting();
        before?.Invoke(_c.Host);
        Assert.True(_c.Host.Scenes.LoadScene(scene));
        // Three seconds of frames let the scene start up, so tests begin with a panel that has
        // already filled its lists.
        _c.Host.StepSeconds(3f);
        return GameObject.FindFirstObjectByType<DebugPanel>()!;
    }

    private ImmediateGui Gui => ImmediateGui.Of(_c!.Host);

    public void Dispose() => _c?.Dispose();

    private void Step(int frames = 1) => _c!.Host.StepFrames(frames, 1f / 60f);

    /// <summary>
    /// Finds the item by the rectangle the GUI drew for it, so the item must be on screen: an entry
    /// such as "Item/x" needs its list opened by an earlier click. The pointer arrives one frame
    /// before the button goes down, and the two frames after the release let the action take
    /// effect. A rectangle at (10, 20) sized (100, 20) is clicked at (60, 30).
    /// </summary>
    private void Click(string item)
    {
        var r = Gui.ItemRect(item) ?? throw new Xunit.Sdk.XunitException($"The panel drew no '{item}'.");
        _input.Next.MousePosition = r.Min + r.Size / 2;
        Step();
        _input.Next.MouseButtons[0] = true;
        Step();
        _input.Next.MouseButtons[0] = false;
        Step(2);
    }

    /// <summary>
    /// Down for one frame, then up for two, so that the next tap of the same key counts as a new
    /// press.
    /// </summary>
    private void Tap(Key key)
    {
        _input.Key(key, true);
        Step();
        _input.Key(key, false);
        Step(2);
    }

    [Fact]
    public void The_lists_hold_the_states_in_order_without_9_the_modes_and_the_items_sorted_by_id()
    {
        var panel = Start("8-交界");
        // With 9 absent, list position and state number part ways after 8: state 10 sits at index
        // 9 and state 13 at index 12. That is why the tests turn a state into an index with
        // IndexOf and not with a cast.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 10, 11, 12, 13], panel.states.Select(s => (int)s));
        Assert.Equal(panel.states.Select(s => s.ToString()), panel.GameStatusDropdown.Options);
        Assert.Equal(panel.states.IndexOf(GameManager.Instance.GameState), panel.GameStatusDropdown.Index);
        Assert.Equal(["Debug", "Normal"], panel.SceneDropdown.Options);
        var rows = CsvManager.Instance!.GetListAll<ItemMaster>();
        Assert.Equal(rows.Count, panel.ItemDropdown.Options.Count);
        // The id is read after the last underscore because a name may hold underscores too:
        // "a_b_1005" still gives 1005.
        var ids = panel.ItemDropdown.Options.Select(o => int.Parse(o[(o.LastIndexOf('_') + 1)..])).ToList();
        // Compares the ids with a sorted copy of themselves, so the check is on ascending order
        // and needs no fixed list of ids.
        Assert.Equal(ids.Order(), ids);
        var first = rows.Where(r => r.item_id == ids[0]).First();
        Assert.Equal(first.name_cn + "_" + first.item_id, panel.ItemDropdown.Options[0]);
        Assert.Equal("", _c!.Complaints());
    }

    /// <summary>
    /// With nothing stored the system's language decides. A stored name wins over it: the second
    /// row selects English on a Japanese system, and the third works although the system language
    /// is none of the listed ones.
    /// </summary>
    [Theory]
    [InlineData(null, SystemLanguage.Japanese, "日本語", 3, "jp")]
    [InlineData("English", SystemLanguage.Japanese, "English", 2, "en")]
    [InlineData("繁体中文", SystemLanguage.Other, "繁体中文", 1, "tcn")]
    public void At_start_the_stored_language_or_the_systems_is_announced_selected_and_used(string? stored, SystemLanguage system, string name, int option, string code)
    {
        var panel = Start("8-交界", host =>
        {
            host.App.SystemLanguage = system;
            // Preferences are cleared first, or the row with nothing stored could pick up a
            // leftover value.
            PlayerPrefs.DeleteAll();
            if (stored is not null) PlayerPrefs.SetString(DebugPanel.LanguageKey, stored);
        });
        Assert.Equal(option, panel.languageDropdown.Index);
        // Holds for the null row as well, so the panel writes the language it chose back to the
        // preferences at start.
        Assert.Equal(name, PlayerPrefs.GetString(DebugPanel.LanguageKey, ""));
        Assert.Equal(code, GameManager.Instance.lanCode);
        Assert.Equal(code, Engine.Dialogue.DialogueSystem.Current.Language);
    }

    [Fact]
    public void The_language_is_stored_only_when_one_is_and_a_missing_preference_is_made_empty()
    {
        Start("8-交界");
        // Starting the panel stores a language, so the key has to be removed again before the
        // missing case can be tried.
        PlayerPrefs.DeleteAll();
        DebugPanel.SetPlayerPrefLanguage("English");
        Assert.False(PlayerPrefs.HasKey(DebugPanel.LanguageKey));
        // Reading a missing preference creates it with an empty value. From then on the key
        // exists, and the same call that was ignored above now stores "English".
        Assert.Equal("", DebugPanel.getPlayerPrefString(DebugPanel.LanguageKey));
        Assert.True(PlayerPrefs.HasKey(DebugPanel.LanguageKey));
        DebugPanel.SetPlayerPrefLanguage("English");
        Assert.Equal("English", PlayerPrefs.GetString(DebugPanel.LanguageKey, ""));
    }

    [Fact]
    public void A_state_picked_is_set_once_the_same_state_is_not_set_again_and_a_change_elsewhere_moves_the_list()
    {
        var panel = Start("8-交界");
        var gm = GameManager.Instance;
        int changes = 0;
        gm.setStateCallBack += (_, _) => changes++;
        // Picks the state already in force, which must raise no callback.
        panel.GameStatusDropdown.Pick(panel.states.IndexOf(gm.GameState));
        Assert.Equal(0, changes);
        panel.GameStatusDropdown.Pick(panel.states.IndexOf(State.InCutScene));
        Assert.Equal(State.InCutScene, gm.GameState);
        Assert.Equal(1, changes);
        // Set behind the panel's back. The list has to follow, but its move must not set the state
        // again: the count goes from 1 to 2, and an echo from the list would make it 3.
        gm.GameState = State.InGamePlay;
        Assert.Equal(panel.states.IndexOf(State.InGamePlay), panel.GameStatusDropdown.Index);
        Assert.Equal(2, changes);
    }

    [Fact]
    public void Opened_by_F1_the_panel_takes_the_keys_so_the_hero_stays_and_Escape_folds_it_without_pausing()
    {
        var panel = Start("8-交界");
        var hero = GameManager.Instance.Player!;
        float x = hero.Transform.Position.X;
        Assert.False(Gui.HasNavigationFocus);
        Tap(DebugPanel.ToggleKey);
        Assert.True(panel.Open);
        // Both keys are held for 30 frames, half a second, which is as long as the walk tried
        // after folding. The later walk shows that the hero stood still because of the panel and
        // not because he could not move.
        _input.Key(Key.RightArrow, true);
        _input.Key(Key.D, true);
        Step(30);
        _input.Key(Key.RightArrow, false);
        _input.Key(Key.D, false);
        Step();
        // Compared to two decimals, so a tiny shift in the hero's position does not fail the test.
        Assert.Equal(x, hero.Transform.Position.X, 2);
        Tap(Key.Escape);
        Assert.False(panel.Open);
        Assert.False(GameManager.Instance.Paused);
        // Escape folds the panel but leaves it shown. F1 on the open panel is what clears Shown,
        // as the last lines check.
        Assert.True(panel.Shown);
        // Folded, the keys are the game's again.
        _input.Key(Key.D, true);
        Step(30);
        _input.Key(Key.D, false);
        Assert.True(hero.Transform.Position.X > x + 0.5f, "The hero did not walk once the panel was folded.");
        // F1 on an open panel hides it; again shows it open.
        Tap(DebugPanel.ToggleKey);
        Assert.True(panel.Open);
        Tap(DebugPanel.ToggleKey);
        Assert.False(panel.Shown);
    }

    [Fact]
    public void The_item_list_adds_its_shown_item_to_the_bag_and_empty_bag_clears_it_through_the_window()
    {
        var panel = Start("8-交界");
        // Emptied first, so that finding the item later can be put down to the button.
        ItemManager.ClearBag();
        Tap(DebugPanel.ToggleKey);
        // Opens the list. Its entries are drawn only then, and Click throws for an item without a
        // rectangle.
        Click("Item");
        var option = panel.ItemDropdown.Options[0];
        Click("Item/" + option);
        Assert.Equal(option, panel.ItemDropdown.Caption);
        Click("Add item");
        // Takes the second piece of the label, as the panel does when adding. This gives the id as
        // long as the first option's name holds no underscore.
        int id = int.Parse(option.Split('_')[1]);
        Assert.True(ItemManager.Instance!.HasItem(id));
        Assert.Equal("Add Item " + id, GUIManager.Instance!.HintText!.Text);
        Click("Empty bag");
        Assert.False(ItemManager.Instance.HasItem(id));
        Assert.Equal("Item Slot Reseted.", GUIManager.Instance.HintText.Text);
    }

    [Fact]
    public void A_caption_whose_second_piece_is_no_number_shows_the_hint_and_adds_nothing()
    {
        var panel = Start("8-交界");
        ItemManager.ClearBag();
        panel.ItemDropdown.Clear();
        // Splits into "名", "字" and "1005". The second piece is the one read as the id, so the
        // trailing number does not help: the hint repeats "字" and the bag stays as it was.
        panel.ItemDropdown.Add("名_字_1005");
        panel.ItemDropdown.Index = 0;
        panel.AddItem();
        Assert.Equal("Add Item 字", GUIManager.Instance!.HintText!.Text);
        // A slot holding -1 is empty, so the whole list must be -1.
        Assert.All(ItemManager.Instance!.itemIdList, id => Assert.Equal(-1, id));
    }

    [Fact]
    public void The_status_lines_read_the_state_and_are_rebuilt_only_when_a_value_changes()
    {
        var panel = Start("8-交界");
        Assert.Null(panel.StatusLine("CanMove")); // folded, nothing is read
        panel.Toggle();
        // The lines are built while frames run, so opening the panel is not enough to read them.
        Step(2);
        Assert.Equal("CanMove:\ntrue", panel.StatusLine("CanMove"));
        Assert.Equal("TargetItem:\nnull", panel.StatusLine("TargetItem"));
        Assert.Equal("PanelOpen:\nfalse", panel.StatusLine("PanelOpen"));
        Assert.Equal("ActiveItem:\n-1", panel.StatusLine("ActiveItem"));
        var line = panel.StatusLine("CanMove");
        Step(5);
        // Same compares references, not text. A line rebuilt with equal words would be another
        // string object and fail here, so this catches needless work in each frame.
        Assert.Same(line, panel.StatusLine("CanMove"));
        GameManager.Instance.CanMove = false;
        Step();
        Assert.Equal("CanMove:\nfalse", panel.StatusLine("CanMove"));
        Assert.Null(panel.DialogueLine);
    }

    [Fact]
    public void Next_loads_the_following_index_and_previous_from_the_first_scene_loads_nothing()
    {
        var panel = Start("8-交界");
        var scenes = _c!.Host.Scenes;
        int here = scenes.ActiveScene.BuildIndex;
        // The scene does not have to change within the call, so a few frames pass before the
        // active index is read.
        panel.LoadNextScene();
        Step(3);
        Assert.Equal(here + 1, scenes.ActiveScene.BuildIndex);

        Assert.True(scenes.LoadScene(0));
        Step();
        var logs = new List<LogMessage>();
        // Attached after both earlier loads, so the list holds messages from the refused load and
        // not from the scene changes before it.
        _c.Host.Logger.OnMessage += logs.Add;
        // A panel made on the spot, so the check does not depend on the first scene having one.
        // From index 0 the previous scene is -1, which is answered with a warning while scene 0
        // stays active.
        new GameObject("Panel").AddComponent<DebugPanel>().LoadPreviousScene();
        Step();
        Assert.Equal(0, scenes.ActiveScene.BuildIndex);
        Assert.Contains(logs, m => m.Level == LogLevel.Warning && m.Text.Contains("build index -1"));
        Assert.DoesNotContain(logs, m => m.Level == LogLevel.Error);
    }

    [Fact]
    public void Skills_in_a_chapter_scene_are_the_talisman_and_the_lock_only()
    {
        var panel = Start("DLC-柳家村-砍树");
        var data = SaveManager.saveData;
        // Both are switched off first, whatever the save held, so that finding them still off
        // shows EnableSkills left them alone.
        data.m_skill.m_fire = data.m_skill.m_axe = false;
        panel.EnableSkills();
        Assert.True(data.liu_skill.dlc_fu);
        Assert.True(data.liu_skill.dlc_lock);
        Assert.False(data.m_skill.m_fire);
        Assert.False(data.m_skill.m_axe);
    }

    [Fact]
    public void The_mind_list_follows_the_open_mind_and_stimulating_a_solution_places_its_items()
    {
        var panel = Start("15-记忆关卡-劝说阿绣");
        Assert.Empty(panel.MindDropdown.Options);
        var mindPanel = GUIManager.Instance!.MindPanel!.GetComponent<MindPanel>()!;
        int others = 0;
        // A listener from outside the panel, added before the panel hooks the same event. Its
        // count of 1 after opening shows that ListenToMindPanel adds to the listeners without
        // dropping those already there.
        mindPanel.openEvent.AddListener(() => others++);
        panel.ListenToMindPanel();
        // Includes inactive objects and takes a mind with at least one solution, since an empty
        // one would leave the list with nothing to pick.
        var mind = GameObject.FindObjectsByType<NPCMind>(true).First(m => m.solutions.Count > 0);
        GUIManager.Instance.OpenMindPanel(mind);
        Step(2);
        Assert.Equal(1, others);
        Assert.Equal(mind.solutions.Count, panel.MindDropdown.Options.Count);
        var csv = CsvManager.Instance!;
        var ids = mind.solutions[0].senses;
        // An option has one line per sense, made of the id, a space and the Chinese name, in the
        // order of the solution.
        Assert.Equal(string.Join("\n", ids.Select(id => id + " " + csv.GetItem<ItemMaster>(r => r.item_id == id)!.name_cn)), panel.MindDropdown.Options[0]);
        // A solution longer than the mind's slots places nothing.
        var slots = mind.SenseList.Select(x => x.id).ToList();
        // One sense more than there are slots: a mind with 4 slots gets a solution of 5.
        // GetNPCMind must then refill the list, which puts the new solution last, where the pick
        // below expects it.
        mind.solutions.Add(new NPCMind.solution { senses = [.. Enumerable.Repeat(ids[0], mind.SenseList.Count + 1)] });
        panel.GetNPCMind();
        var logs = new List<LogMessage>();
        _c!.Host.Logger.OnMessage += logs.Add;
        panel.MindDropdown.Pick(panel.MindDropdown.Options.Count - 1);
        panel.MindDropdownStimulate();
        // Compared with the ids copied beforehand, so a solution placed halfway before being
        // refused would fail too.
        Assert.Equal(slots, mind.SenseList.Select(x => x.id));
        Assert.Contains(logs, m => m.Level == LogLevel.Warning);
        Assert.False(mind.isSolved);

        // The first solution does fit. Placing its items solves the mind, which also shows that
        // the refusal left it usable.
        panel.MindDropdown.Pick(0);
        panel.MindDropdownStimulate();
        Assert.True(mind.isSolved);
    }

    [Fact]
    public void Solve_puzzle_solves_the_open_seal_swap_and_does_nothing_without_one()
    {
        var panel = Start("ShrineDemo");
        // No puzzle is open yet, so this call must simply return without throwing.
        panel.SolvePuzzle();
        var seal = GameObject.FindFirstObjectByType<SternhalmaSealPuzzle.SternhalmaSealPuzzleController>(true)!;
        int solved = 0;
        seal.solveEvent.AddListener(() => solved++);
        // Activating the seal makes it the current puzzle within the next frames, and SolvePuzzle
        // acts on that current puzzle.
        seal.GameObject.SetActive(true);
        Step(2);
        Assert.Same(seal, GameManager.Instance.CurrentPuzzleBase);
        panel.SolvePuzzle();
        Assert.Equal(1, solved);
    }

    [Fact]
    public void The_wave_buttons_end_the_boss_s_waves()
    {
        var panel = Start("DLC-BossDemo");
        var boss = GameObject.FindFirstObjectByType<DLCBossBattle.YaohaiController>(true)!;
        int first = 0, second = 0;
        boss.firstWaveEndEvent.AddListener(() => first++);
        boss.secondWaveEvent.AddListener(() => second++);
        boss.StartBattle();
        Step(30);
        panel.KillBoss1();
        // The end of a wave is awaited with an upper limit, so a wave that never ends fails with a
        // message and does not hang. The second kill is sent only after the first wave's end was
        // seen.
        Assert.True(_c!.Host.StepUntil(() => first == 1, 1800), "The first wave did not end.");
        panel.KillBoss2();
        Assert.True(_c.Host.StepUntil(() => second == 1, 1800), "The second wave did not end.");
    }

    [Fact]
    public void In_the_developer_scene_the_lever_opens_the_tagged_shrine_and_the_lookups_say_what_is_missing()
    {
        Start("DevDemo");
        var shrine = GameObject.FindWithTag(DebugUtils.ShrineTag)!.GetComponent<ShrineRewindPuzzle>()!;
        GameObject.FindFirstObjectByType<DebugUtils>()!.ActivateShrine();
        // 600 frames at 60 a second, ten seconds of play for the rewind to reach its end and show
        // the hole.
        Step(600);
        Assert.True(shrine.hole is { ActiveSelf: true });

        var view = GameObject.FindFirstObjectByType<CsvManagerSampleView>()!;
        var csv = CsvManager.Instance!;
        int known = csv.GetListAll<ItemMaster>()[0].item_id;
        var pair = csv.GetListAll<ItemInteractiveMaster>()[0];
        // A missing id or pair says so; a found row, or a field with no whole number, changes no text.
        foreach (var (item, target, said) in new[]
                 {
                     ("9999", "9998", (CsvManagerSampleView.NoItem, CsvManagerSampleView.NoItem, CsvManagerSampleView.NoCombination)),
                     (known.ToString(), "x", ("", "", "")),
                     (pair.item_id.ToString(), pair.target_item_id.ToString(), ("", "", "")),
                 })
        {
            // Cleared in each round, so an empty text afterwards means that the lookup wrote
            // nothing. In the second row "x" is no whole number, which keeps both the target and
            // the pair lookup silent.
            view.itemNameText!.Text = view.targetItemNameText!.Text = view.interactiveText!.Text = "";
            view.itemIdInputField!.Text = item;
            view.targetItemIdInputField!.Text = target;
            view.OnShowItemName();
            view.OnShowTargetItemName();
            view.OnShowInteractiveText();
            Assert.Equal(said, (view.itemNameText.Text, view.targetItemNameText.Text, view.interactiveText.Text));
        }
    }

    [Fact]
    public void A_stopwatch_runs_from_its_first_frame_and_stops_and_resets_on_call()
    {
        Start("DevDemo");
        var watch = GameObject.FindFirstObjectByType<diagwatch>()!;
        // The test never starts the watch, so the time shown was gathered during the frames
        // stepped by Start.
        Assert.True(watch.Elapsed > TimeSpan.Zero);
        watch.Stop();
        var stopped = watch.Elapsed;
        Step(10);
        Assert.Equal(stopped, watch.Elapsed);
        watch.Reset();
        Assert.Equal(TimeSpan.Zero, watch.Elapsed);
    }

    [Fact]
    public void A_tap_on_the_title_opens_the_panel_and_a_tap_on_a_button_presses_it()
    {
        var panel = Start("8-交界");
        // Without a mouse the finger is the one pointer left, so the panel can only have been
        // opened by touch.
        _input.Next.HasMouse = false;
        // An offset from the corner of the first area that lands on its title bar. The panel is
        // still folded, so there is no button to aim at yet.
        TapAt(Gui.Areas[0].Min + new Vector2(120, 12));
        Assert.True(panel.Open);
        var r = Gui.ItemRect("Empty bag")!.Value;
        TapAt(r.Min + r.Size / 2);
        Assert.Equal("Item Slot Reseted.", GUIManager.Instance!.HintText!.Text);
    }

    /// <summary>
    /// One finger with id 1 rests for two frames; the call without arguments then lifts it, and two
    /// more frames let the tap act.
    /// </summary>
    private void TapAt(Vector2 at)
    {
        _input.Fingers((1, at.X, at.Y));
        Step(2);
        Assert.Equal(0, _c!.Host.Input.Current.TouchCount); // the level never saw the finger
        _input.Fingers();
        Step(2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Select_and_North_on_a_pad_open_the_panel_which_then_has_the_pad_until_cancel(bool swapped)
    {
        var panel = Start("8-交界");
        var pad = _input.Pad();
        InputManager.Instance!.ControllerSumbitCancelInverted = swapped;
        // Select and North go down in the same frame, since it is the pair that opens the panel.
        _input.Button(PadButton.Select, true);
        _input.Button(PadButton.North, true);
        Step();
        _input.Button(PadButton.Select, false);
        _input.Button(PadButton.North, false);
        Step(2);
        Assert.True(panel.Open);
        Assert.True(Gui.HasNavigationFocus);
        // Cancel moves with the player's setting, South when swapped and East otherwise, and the
        // panel has to follow it.
        var cancel = swapped ? PadButton.South : PadButton.East;
        _input.Button(cancel, true);
        Step();
        // Read while the button is still down: the scripted pad reports it pressed, but the state
        // handed to the level does not. This is also why folding the panel does not pause the
        // game.
        Assert.False(_c!.Host.Input.Current.Pads[0].Buttons[(int)cancel], "The level saw the pad's cancel.");
        _input.Button(cancel, false);
        Step(2);
        Assert.False(panel.Open);
        Assert.False(Gui.HasNavigationFocus);
        Assert.False(GameManager.Instance.Paused);
    }
}
