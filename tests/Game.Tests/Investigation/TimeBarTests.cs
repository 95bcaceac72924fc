/*
 * Tests the memory time bar: where signs are placed, how wide the locked stretch is, what a
 * checkpoint click does, and how the bar fades with the game state. Bar builds a bar with template
 * signs inside a MemoryLevelStage and registers it with the stage's HUD. Positions depend on the
 * clock's total_time, so tests set it before generating signs.
 */
using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Engine.UI;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Investigation;

public sealed class TimeBarTests
{
    private static GameObject Template(string name, bool button = false)
    {
        var go = new GameObject(name);
        if (button) go.AddComponent<Button>();
        return go;
    }

    private static TimeBar Bar(MemoryLevelStage m, bool active = true)
    {
        var go = new GameObject("TimeBar");
        // Kept inactive while it is put together, so the bar is first enabled with its fields
        // filled and with the game state the test has chosen.
        go.SetActive(false);
        go.AddComponent<CanvasGroup>();
        var bar = go.AddComponent<TimeBar>();
        bar.canvasGroup = go.GetComponent<CanvasGroup>();
        bar.Markers = new GameObject("Markers");
        bar.Markers.Transform.SetParent(go.Transform, false);
        bar.SaveSign = Template("Save", button: true);
        bar.HesitateSign = Template("Hesitate");
        bar.IdeaSign = Template("Idea");
        bar.EndSign = Template("End");
        bar.TimeFrameLockedBar = new GameObject("Locked").AddComponent<Image>();
        m.Gui.Timebar = bar;
        go.SetActive(active);
        return bar;
    }

    /// <summary>
    /// Lists the signs in child order, so a comparison also checks the order in which they were
    /// made.
    /// </summary>
    private static List<(string, Vector3)> Signs(TimeBar bar)
    {
        var list = new List<(string, Vector3)>();
        var t = bar.Markers!.Transform;
        for (int i = 0; i < t.ChildCount; i++) list.Add((t.GetChild(i).GameObject.Name, t.GetChild(i).LocalPosition));
        return list;
    }

    /// <summary>
    /// x is time / total_time * 855: 30 of 60 s gives 427.5, 6 s gives 85.5 and 15 s gives 213.75.
    /// The second argument is used as y unchanged. The end sign at 40 s is replaced by the one at
    /// 50 s (712.5), while both save signs stay.
    /// </summary>
    [Fact]
    public void Signs_sit_at_their_share_of_855_one_end_sign_shows_and_the_others_accumulate()
    {
        using var m = new MemoryLevelStage();
        m.Clock.total_time = 60f;
        var bar = Bar(m);
        var sink = Support.NamedSounds.Start(m.Host, "UI_Perceive_Stimulate_hesitate");
        bar.GenerateSaveSign(30f, 0f, 2);
        bar.GenerateSaveSign(6f, 0f, 1);
        bar.GenerateHesitateSign(15f, 30f);
        bar.GenerateIdeaSign(60f, -30f);
        bar.GenerateEndSign(40f, 0f);
        bar.GenerateEndSign(50f, 0f);
        m.Step();
        Assert.Equal([("Save(Clone)", new Vector3(427.5f, 0f, 0f)), ("Save(Clone)", new Vector3(85.5f, 0f, 0f)),
            ("Hesitate(Clone)", new Vector3(213.75f, 30f, 0f)), ("Idea(Clone)", new Vector3(855f, -30f, 0f)),
            ("End(Clone)", new Vector3(712.5f, 0f, 0f))], Signs(bar));
        Assert.Equal(["Hesitate(Clone)"], sink.Calls.FindAll(c => c.Name == "UI_Perceive_Stimulate_hesitate").ConvertAll(c => c.ObjectName));
    }

    /// <summary>
    /// The width is the remaining share of 855: from 45 of 60 s, 15 s are left, so 15 / 60 * 855 =
    /// 213.75. The height stays 35.
    /// </summary>
    [Theory]
    [InlineData(60f, 0f)]
    [InlineData(0f, 855f)]
    [InlineData(45f, 213.75f)]
    public void The_locked_stretch_is_the_memory_left(float from, float width)
    {
        using var m = new MemoryLevelStage();
        m.Clock.total_time = 60f;
        var bar = Bar(m);
        bar.SetLockedFrame(from);
        Assert.Equal(new Vector2(width, 35f), bar.TimeFrameLockedBar!.RectTransform.SizeDelta);
    }

    /// <summary>
    /// A zero length cannot be divided by, so sign and stretch both fall back to 0. The two calls
    /// share a single log line.
    /// </summary>
    [Fact]
    public void A_length_of_zero_puts_signs_at_the_start_with_one_log_line()
    {
        using var m = new MemoryLevelStage();
        m.Clock.total_time = 0f;
        var bar = Bar(m);
        bar.GenerateSaveSign(3f, 0f, 1);
        bar.SetLockedFrame(2f);
        Assert.Equal(0f, Signs(bar)[0].Item2.X);
        Assert.Equal(0f, bar.TimeFrameLockedBar!.RectTransform.SizeDelta.X);
        Assert.Single(m.Host.Logs, l => l.Text.Contains("the time bar shows no progress"));
    }

    /// <summary>
    /// The sign carries checkpoint 2. The m1 and dlc_m1 levels store it over the 7 set beforehand;
    /// for m5 the expected value remains 7.
    /// </summary>
    [Theory]
    [InlineData(LevelManager.LevelNameCode.m1, 2)]
    [InlineData(LevelManager.LevelNameCode.dlc_m1, 2)]
    [InlineData(LevelManager.LevelNameCode.m5, 7)]
    public void A_clicked_checkpoint_sign_stores_the_checkpoint_of_its_code_empties_the_bag_and_reloads(LevelManager.LevelNameCode code, int stored)
    {
        using var m = new MemoryLevelStage(code);
        var bag = Support.GameHost.Add<ItemManager>();
        bag.itemIdList[0] = 5;
        MemoryCheckpoint.Set(SaveManager.saveData, LevelManager.LevelNameCode.m5, 7);
        MemoryCheckpoint.Set(SaveManager.saveData, code, 7);
        // Any place other than (-1, -1) will do, so that the reset checked below is visible.
        m.Gm.TargetLoc = new Vector2(3f, 1f);
        var bar = Bar(m);
        int updates = 0;
        bag.UpdateBagEvent += _ => updates++;
        // Clicks the generated copy, not the template, so this also covers the wiring of its
        // button.
        bar.GenerateSaveSign(1f, 0f, 2)!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(stored, MemoryCheckpoint.Has(code) ? MemoryCheckpoint.Get(SaveManager.saveData, code) : 7);
        Assert.All(bag.itemIdList, id => Assert.Equal(-1, id));
        // The bag is emptied without raising its update event.
        Assert.Equal(0, updates);
        Assert.Equal(new Vector2(-1f, -1f), m.Gm.TargetLoc);
        Assert.True(m.Level.IsLoading);
    }

    /// <summary>
    /// Loading a checkpoint must be refused whole during a level load. A half-done one would change
    /// the record or empty the bag while the player is on the way to another scene.
    /// </summary>
    [Fact]
    public void LoadCkpt_does_nothing_at_all_while_a_level_load_runs()
    {
        using var m = new MemoryLevelStage();
        var bag = Support.GameHost.Add<ItemManager>();
        bag.itemIdList[0] = 5;
        MemoryCheckpoint.Set(SaveManager.saveData, LevelManager.LevelNameCode.m1, 1);
        m.Level.GotoLevel(Support.GameHost.ChapterScene, true);
        Bar(m).LoadCkpt(3);
        Assert.Equal(1, SaveManager.saveData.m_story.m1_ckpt);
        Assert.Equal(5, bag.itemIdList[0]);
        // Lets the first load finish, to show that LoadCkpt did not redirect it.
        m.Seconds(3f);
        Assert.Equal(Support.GameHost.ChapterScene, m.Host.Host.Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// A fade takes 20 steps at most: about half way after 10 and complete after 20. Interactable
    /// does not wait for the fade but changes together with the state.
    /// </summary>
    [Fact]
    public void The_bar_fades_with_the_game_state_on_real_time()
    {
        using var m = new MemoryLevelStage();
        var bar = Bar(m);
        var group = bar.canvasGroup!;
        Assert.True(group.Interactable); // enabled in play
        m.Gm.GameTimePause(); // real time drives the fades
        m.Step(10);
        Assert.InRange(group.Alpha, 0.3f, 0.7f);
        m.Step(10);
        Assert.Equal(1f, group.Alpha);

        m.Gm.GameState = GameManager.GameStateEnum.InDialogue;
        Assert.False(group.Interactable);
        m.Step(10);
        Assert.InRange(group.Alpha, 0.3f, 0.7f);
        m.Step(10);
        Assert.Equal(0f, group.Alpha);

        m.Gm.GameState = GameManager.GameStateEnum.InPuzzle; // already out: the fade-out ends at once
        m.Step();
        Assert.Equal(0f, group.Alpha);
        m.Gm.GameState = GameManager.GameStateEnum.InGamePlay;
        Assert.True(group.Interactable);
    }

    /// <summary>
    /// Enabling the bar outside play hides it at once, with no fade to wait for.
    /// </summary>
    [Fact]
    public void A_bar_enabled_outside_play_starts_hidden_and_an_inactive_bar_only_stops_taking_clicks()
    {
        using var m = new MemoryLevelStage();
        m.Gm.GameState = GameManager.GameStateEnum.InCutScene;
        var bar = Bar(m);
        Assert.Equal((0f, false), (bar.canvasGroup!.Alpha, bar.canvasGroup.Interactable));
        m.Gm.GameState = GameManager.GameStateEnum.InGamePlay;
        m.Seconds(0.5f);
        bar.GameObject.SetActive(false);
        // Turned on by hand, so a listener still attached would give itself away by turning it
        // off.
        bar.canvasGroup.Interactable = true;
        m.Gm.GameState = GameManager.GameStateEnum.InDialogue; // removed its listener when disabled
        Assert.True(bar.canvasGroup.Interactable);
    }
}
