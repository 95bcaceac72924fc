/*
 * Covers the end of a memory level: what the three choices do to stored checkpoints, the
 * fast-forward flag and loading, and how the panel opens. Each test builds a MemoryLevelStage and
 * presses a button by invoking its OnClick, then reads the static SaveManager.saveData and the
 * stage. Restart and LoadCkpt start a load, while Confirm does not.
 */
using Engine.Timing;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Investigation;

public sealed class LevelEndTests
{
    private static int Stored(LevelManager.LevelNameCode code) => MemoryCheckpoint.Get(SaveManager.saveData, code);

    /// <summary>
    /// Fills the codes without a checkpoint too, so Set has to accept m5 and none without throwing.
    /// </summary>
    private static void StoreEverywhere(int value)
    {
        foreach (var c in Enum.GetValues<LevelManager.LevelNameCode>()) MemoryCheckpoint.Set(SaveManager.saveData, c, value);
    }

    /// <summary>
    /// The codes that own a checkpoint, in enum order; AllStored reads its values in that same
    /// order.
    /// </summary>
    private static readonly LevelManager.LevelNameCode[] Coded = [.. Enum.GetValues<LevelManager.LevelNameCode>().Where(MemoryCheckpoint.Has)];

    private static int[] AllStored() => [.. Coded.Select(Stored)];

    [Theory]
    [InlineData(LevelManager.LevelNameCode.m1, true)]
    [InlineData(LevelManager.LevelNameCode.m2, true)]
    [InlineData(LevelManager.LevelNameCode.m3, true)]
    [InlineData(LevelManager.LevelNameCode.m4, true)]
    [InlineData(LevelManager.LevelNameCode.m6, true)]
    [InlineData(LevelManager.LevelNameCode.dlc_m1, true)]
    [InlineData(LevelManager.LevelNameCode.m5, false)]
    [InlineData(LevelManager.LevelNameCode.none, false)]
    public void Restart_clears_only_the_levels_own_checkpoint_and_LoadCkpt_keeps_it(LevelManager.LevelNameCode code, bool has)
    {
        Assert.Equal(has, MemoryCheckpoint.Has(code));
        using (var m = new MemoryLevelStage(code))
        {
            StoreEverywhere(3);
            m.Clock.LoadCkptBtn!.OnClick.Invoke();
            Assert.Equal([3, 3, 3, 3, 3, 3], AllStored());
            Assert.True(SaveManager.saveData.m_story.should_show_fast_forward);
            Assert.True(m.Level.IsLoading);
        }
        // A second stage for Restart, because the first is already loading after its LoadCkpt
        // press.
        using (var m = new MemoryLevelStage(code))
        {
            StoreEverywhere(3);
            // Cleared first, so that the true read below can come from the Restart press alone.
            SaveManager.saveData.m_story.should_show_fast_forward = false;
            m.Clock.RestartBtn!.OnClick.Invoke();
            // For m2 the expected list is 0 at m2's place and 3 elsewhere. For m5 and none no
            // entry matches, so all six stay 3.
            Assert.Equal([.. Coded.Select(c => c == code ? 0 : 3)], AllStored());
            Assert.True(SaveManager.saveData.m_story.should_show_fast_forward);
            Assert.True(m.Level.IsLoading);
        }
    }

    [Fact]
    public void Confirm_accepts_the_outcome_without_a_reload_and_the_panel_stays_shown()
    {
        using var m = new MemoryLevelStage();
        SaveManager.saveData.m_story.should_show_fast_forward = true;
        m.Clock.ShowPanel();
        m.Clock.OpenLevelEndOption();
        // Waits 30 frames, since the panel takes no presses until its fade is over.
        m.Seconds(0.5f);
        Assert.True(m.Panel.Interactable);
        m.Clock.ConfirmBtn!.OnClick.Invoke();
        Assert.False(SaveManager.saveData.m_story.should_show_fast_forward);
        Assert.False(m.Panel.Interactable);
        Assert.True(m.Panel.GameObject.ActiveInHierarchy);
        Assert.False(m.Level.IsLoading);
    }

    [Fact]
    public void The_level_end_panel_fades_in_and_takes_presses_on_real_time_while_the_game_is_paused()
    {
        using var m = new MemoryLevelStage();
        m.Clock.Desc = new Engine.Core.GameObject("Desc").AddComponent<Engine.UI.RichTextLabel>();
        m.Clock.SetDesc("The memory ends.");
        m.Clock.SetConfirmBtnState(false);
        // Sets the time scale to 0 before opening; a fade counted in scaled time would stay at its
        // start.
        m.Gm.GameTimePause();
        m.Clock.OpenLevelEndOption();
        Assert.True(m.Clock.LevelEndOptionCanvas!.ActiveSelf);
        m.Step(6); // 0.1 s
        Assert.InRange(m.Panel.Alpha, 0.3f, 0.7f);
        Assert.False(m.Panel.Interactable);
        // 6 + 9 frames make 15, which is 0.25 s at 60 frames a second, and the fade must be
        // complete by then.
        m.Step(9); // 0.25 s
        Assert.Equal(1f, m.Panel.Alpha);
        Assert.True(m.Panel.Interactable);
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.Equal("The memory ends.", m.Clock.Desc.Text);
        Assert.False(m.Clock.ConfirmBtn!.Interactable);
    }
}
