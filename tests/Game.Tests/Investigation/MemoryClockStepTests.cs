/*
 * Pins down how MemoryTimeManager moves its timer, by frames and by single Increment calls, and
 * when it stands still. The tests set the clock's public fields on a MemoryLevelStage, step frames
 * at 60 a second and compare timer, elapsed and the shown text. Others follow the freeze that
 * TogglePauseState puts on the hero, the pause state kept across a room fade, and a clock whose
 * length is zero. GameTime.TimeScale is static, so the theory that changes it puts it back to 1.
 */
using Engine.Timing;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Investigation;

public sealed class MemoryClockStepTests
{
    /// <summary>
    /// One row per rule, with a clock length of 10. At time scale 10, 60 frames add 10 s to a start
    /// of 0. A start of 25 drops to 10 in play even when frozen, but stays 25 in a cut-scene, where
    /// the clock is not updated.
    /// </summary>
    public static TheoryData<string, GameManager.GameStateEnum, bool, float, float, float, string> Steps => new()
    {
        // why, state, frozen, time scale, start, after one second, text shown
        { "runs in play", GameManager.GameStateEnum.InGamePlay, false, 1f, 2f, 3f, "3.00" },
        { "frozen in play: redrawn, not advanced", GameManager.GameStateEnum.InGamePlay, true, 1f, 2f, 2f, "2.00" },
        { "a start past the end is clamped", GameManager.GameStateEnum.InGamePlay, true, 1f, 25f, 10f, "10.00" },
        { "fast-forward runs ten times as fast", GameManager.GameStateEnum.InGamePlay, false, 10f, 0f, 10f, "10.00" },
        { "the game's pause stops it", GameManager.GameStateEnum.InGamePlay, false, 0f, 2f, 2f, "2.00" },
        { "a dialogue holds it and leaves the text", GameManager.GameStateEnum.InDialogue, false, 1f, 2f, 2f, "0.00" },
        { "a cut-scene holds it", GameManager.GameStateEnum.InCutScene, false, 1f, 25f, 25f, "0.00" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void The_clock_counts_scaled_time_only_in_play(string why, GameManager.GameStateEnum state, bool frozen, float scale, float start, float after, string text)
    {
        using var m = new MemoryLevelStage();
        // One frame runs at length 30 before it becomes 10, so a clock that kept its first length
        // would leave a start of 25 unclamped.
        m.Clock.total_time = 30f;
        m.Step();
        m.Clock.total_time = 10f;
        m.Clock.timer = start;
        m.Clock.isPaused = frozen;
        m.Gm.GameState = state;
        GameTime.TimeScale = scale;
        // Together with the 59 frames below this makes one second. Reading elapsed after the first
        // frame leaves out whatever that frame settles, such as the clamp.
        m.Step(1);
        var elapsedBefore = m.Clock.elapsed;
        m.Step(59);
        GameTime.TimeScale = 1f;
        // One frame at time scale 10 is worth about 0.17 s, so the tolerance of 0.2 allows for
        // being one frame off.
        Assert.True(MathF.Abs(m.Clock.timer - after) < 0.2f, $"{why}: timer {m.Clock.timer}");
        // The comparisons bind before ==, so this reads: elapsed grew exactly when the timer was
        // expected to grow.
        Assert.True(m.Clock.elapsed > elapsedBefore == after > start, why);
        // 0.00 stands for a text the clock must not touch, hence the exact match; other texts are
        // compared as numbers.
        if (text == "0.00") Assert.Equal("0.00", m.Gui.TimeText!.Text);
        else Assert.True(MathF.Abs(float.Parse(m.Gui.TimeText!.Text) - after) < 0.2f, $"{why}: text {m.Gui.TimeText.Text}");
    }

    [Fact]
    public void Increment_steps_by_the_interval_sends_level_done_past_the_end_each_time_and_stands_still_while_rewinding()
    {
        using var m = new MemoryLevelStage();
        m.Clock.timer = 9f;
        m.Clock.Increment();
        Assert.Equal(9.5f, m.Clock.timer);
        m.Gm.isReversing = true;
        m.Clock.Increment();
        Assert.Equal(9.5f, m.Clock.timer);
        m.Gm.isReversing = false;
        m.Clock.Increment();
        Assert.Equal(10f, m.Clock.timer); // exactly at the end is not past it
        m.Clock.Increment();
        m.Clock.Increment();
        Assert.Equal(10f, m.Clock.timer);
        m.Step();
        // The two calls made at 10 send one event each; the call that went from 9.5 to 10 sends
        // none.
        Assert.Equal(2, m.LevelGraph.History.FindAll(e => e == "level_done").Count);
    }

    [Theory]
    [InlineData(GameManager.GameStateEnum.InCutScene, false, GameManager.GameStateEnum.InCutScene)]
    [InlineData(GameManager.GameStateEnum.InGamePlay, false, GameManager.GameStateEnum.InGamePlay)]
    [InlineData(GameManager.GameStateEnum.InCutScene, true, GameManager.GameStateEnum.InDialogue)]
    public void The_cast_holds_the_hero_for_its_time_and_gives_back_only_its_own_state(GameManager.GameStateEnum from, bool dialogue, GameManager.GameStateEnum end)
    {
        using var m = new MemoryLevelStage();
        m.Gm.GameState = from;
        m.Clock.TogglePauseState();
        Assert.Equal(GameManager.GameStateEnum.InFreezePlayer, m.Gm.GameState);
        Assert.True(m.Clock.isPaused);
        Assert.True(m.Clock.PauseVolumn!.ActiveSelf);
        m.Seconds(0.5f);
        // A state set by something else during the freeze has to survive it: the third case ends
        // in InDialogue and not in the cut-scene it came from.
        if (dialogue) m.Gm.GameState = GameManager.GameStateEnum.InDialogue;
        Assert.NotEqual(from, m.Gm.GameState);
        // 0.9 s after the toggle the hero is free again, though the clock itself stays paused
        // until the second toggle.
        m.Seconds(0.4f);
        Assert.Equal(end, m.Gm.GameState);
        m.Clock.TogglePauseState();
        Assert.False(m.Clock.isPaused);
        Assert.Equal(1f, m.Clock.TimeScale);
    }

    [Fact]
    public void A_room_fade_keeps_the_pause_state_it_found()
    {
        using var m = new MemoryLevelStage();
        var seen = new List<bool>();
        m.Clock.memoryPauseEvent += seen.Add;
        m.Clock.SaveBeforeFadeState();
        Assert.True(m.Clock.GetPausedState());
        m.Clock.RestoreBeforeFadeState();
        Assert.False(m.Clock.GetPausedState());
        m.Clock.SetPauseState(true);
        m.Clock.SaveBeforeFadeState();
        m.Clock.RestoreBeforeFadeState();
        Assert.True(m.Clock.GetBeforeFadeState());
        // Save, restore, set, save, restore: five calls and five notices, even where the state did
        // not change.
        Assert.Equal([true, false, true, true, true], seen);
        Assert.Equal(m.Clock.timer + 2f, m.Clock.GetOffsetTimer(2f));
    }

    [Fact]
    public void A_length_of_zero_shows_no_progress_with_one_log_line()
    {
        using var m = new MemoryLevelStage();
        m.Clock.total_time = 0f;
        m.Clock.timer = 3f;
        m.Step(30);
        Assert.Equal(0f, m.Gui.timer_bar!.RectTransform.SizeDelta.X);
        // 30 frames with a bad length must not log 30 times.
        Assert.Single(m.Host.Logs, l => l.Text.Contains("is not positive"));
        Assert.True(m.Clock.timer > 3f); // no clamp to a length that means nothing
    }
}
