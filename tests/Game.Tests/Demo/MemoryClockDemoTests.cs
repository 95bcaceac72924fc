/*
 * Drives the demo's memory level in a headless host and reads the results from the game's
 * singletons: the memory clock, the HUD, the save manager and the level manager. A test starts
 * with Load, which returns once the game is in play, then changes the clock, the hero or the save
 * and steps the host, since game time moves only with those steps. xUnit builds a new instance of
 * the class for each test, so each gets its own host and Dispose ends it. The memory is 40 seconds
 * long and the full bar 855 units wide, which gives the expected positions.
 */
using System.Numerics;
using Engine.Core;
using Game.Tests.Support;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Demo;

/// <summary>The shipped memory demo, headless: its clock and bar, a trigger's script event, and a restore.</summary>
public sealed class MemoryClockDemoTests : IDisposable
{
    private readonly ContentHost _c = new(Game.GameTypes.Register);

    public void Dispose() => _c.Dispose();

    /// <summary>
    /// Steps two frames before reading GameManager.Instance, which the wait dereferences without a
    /// null check, and two more afterwards so that the HUD has drawn from the running clock.
    /// </summary>
    private void Load()
    {
        Assert.True(_c.Host.Scenes.LoadScene("MemoryDemo"));
        _c.Host.StepFrames(2);
        Assert.True(_c.Host.StepUntil(() => GameManager.Instance.GameState == GameManager.GameStateEnum.InGamePlay, 600));
        _c.Host.StepFrames(2);
    }

    [Fact]
    public void The_memory_runs_in_play_and_its_bar_carries_the_demo_signs()
    {
        Load();
        var clock = MemoryTimeManager.Instance!;
        float before = clock.timer;
        _c.Host.StepSeconds(1f);
        // The range leaves room for a second that is not a whole number of frames.
        Assert.InRange(clock.timer - before, 0.9f, 1.1f);
        var gui = GUIManager.Instance!;
        Assert.True(gui.TimerSplash!.ActiveInHierarchy);
        var markers = gui.Timebar!.Markers!.Transform;
        var names = new List<string>();
        for (int i = 0; i < markers.ChildCount; i++) names.Add(markers.GetChild(i).GameObject.Name);
        Assert.Equal(["SaveSign(Clone)", "SaveSign(Clone)", "HesitateSign(Clone)", "IdeaSign(Clone)", "End(Clone)"], names);
        // A sign's X is its time as a share of the memory: second 10 of 40 on 855 units gives
        // 213.75, and second 15 below gives 320.625.
        Assert.Equal(10f / 40f * 855f, markers.GetChild(0).LocalPosition.X, 0.01f);
        Assert.Equal(15f / 40f * 855f, markers.GetChild(2).LocalPosition.X, 0.01f);
        Assert.Equal(30f, markers.GetChild(2).LocalPosition.Y, 0.01f); // hesitations sit above the line
        Assert.Equal(40f / 40f * 855f, markers.GetChild(4).LocalPosition.X, 0.01f); // the end sign defaults to the memory's length
        // The locked stretch runs from second 32 to the end, so it is 8 / 40 * 855 = 171 wide.
        Assert.Equal(new Vector2((40f - 32f) / 40f * 855f, 35f), gui.Timebar.TimeFrameLockedBar!.RectTransform.SizeDelta);
        Assert.Equal("", _c.Complaints());
    }

    [Fact]
    public void A_triggers_script_event_shows_its_hint_in_the_HUD()
    {
        Load();
        var zone = GameObject.Find("AudioZone")!.Transform.Position;
        // Only the X comes from the zone; the height and depth are set here, and the three frames
        // let the trigger notice the hero.
        GameManager.Instance.Player!.Transform.Position = new Vector3(zone.X, 0.9f, 0f);
        _c.Host.StepFrames(3);
        Assert.Contains("Music and rain", GUIManager.Instance!.HintText!.Text);
    }

    [Fact]
    public void Past_the_end_the_level_offers_its_choices_and_Accept_hands_the_memory_back_to_play()
    {
        Load();
        var clock = MemoryTimeManager.Instance!;
        // Puts the clock at the memory's full length and calls Increment directly, so the end is
        // handled at once and the state can be checked before any frame runs.
        clock.timer = 40f;
        clock.Increment();
        Assert.Equal(GameManager.GameStateEnum.InPanelOpen, GameManager.Instance.GameState);
        var panel = clock.panel!.GetComponent<Engine.UI.CanvasGroup>()!;
        _c.Host.StepSeconds(0.4f);
        Assert.True(panel.Interactable);
        Assert.Equal(0f, GUIManager.Instance!.Timebar!.canvasGroup!.Alpha); // the bar is out while the choices show
        clock.ConfirmBtn!.OnClick.Invoke();
        _c.Host.StepFrames(2);
        Assert.False(clock.LevelEndOptionCanvas!.ActiveSelf);
        Assert.Equal(GameManager.GameStateEnum.InGamePlay, GameManager.Instance.GameState);
        Assert.False(SaveManager.saveData.m_story.should_show_fast_forward);
        Assert.False(LevelManager.Instance!.IsLoading);
    }

    [Fact]
    public void A_restore_in_the_memory_level_redraws_the_text_and_bar_and_stays_frozen()
    {
        Load();
        var clock = MemoryTimeManager.Instance!;
        SaveManager.Instance!.Save(0, 0, false);
        // Moves the clock away from the saved moment, so the bar and text must be redrawn to agree
        // with whatever time the restore sets.
        clock.timer = 20f;
        SaveManager.Instance.Load(0, 0);
        // The load spans frames; LoadingCo becoming null marks its end.
        Assert.True(_c.Host.StepUntil(() => SaveManager.LoadingCo is null, 600));
        _c.Host.StepFrames(2);
        var gui = GUIManager.Instance!;
        Assert.True(clock.isPaused);
        Assert.Equal(clock.timer / 40f * 855f, gui.timer_bar!.RectTransform.SizeDelta.X, 0.01f);
        Assert.Equal(clock.timer.ToString("F2", System.Globalization.CultureInfo.CurrentCulture), gui.TimeText!.Text);
    }

    [Fact]
    public void After_a_restore_the_next_load_of_the_level_lets_the_old_hero_and_its_scene_go()
    {
        Load();
        var hero = RestoreAndTakeTheHero();
        Load();
        // The second collection takes what the finalizers released after the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(hero.IsAlive); // the save manager outlives the level: a hold on the hero kept its whole scene
    }

    // Apart, so that no local of the test holds the hero.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference RestoreAndTakeTheHero()
    {
        // Returns only a weak reference, which does not itself keep the hero alive.
        SaveManager.Instance!.Save(0, 0, false);
        SaveManager.Instance.Load(0, 0);
        Assert.True(_c.Host.StepUntil(() => SaveManager.LoadingCo is null, 600));
        return new WeakReference(GameManager.Instance.Player!);
    }
}
