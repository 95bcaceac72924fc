/*
 * Checks the commands that control the memory clock, the pause around room changes, and the item
 * condition. The clock is a MemoryTimeManager that a test adds itself, then steps once before
 * running scripts against it. Results are read from the clock's fields, listener counts, log lines
 * or script variables.
 */
using System.Numerics;
using Engine.Core;
using Game.Tests.Support;
using Orvenai;
using OrvenaiLevelScriptSpace;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Scripting;

public sealed class MemoryCommandTests
{
    /// <summary>
    /// The clock starts with 60 s, so 60 afterwards means that the line changed nothing. Zero and
    /// -5 are numbers and get refused with the message; "long" is no number and leaves no such
    /// message.
    /// </summary>
    [Theory]
    [InlineData("SetMemoryTotalTime(0)", 60f, true)]
    [InlineData("SetMemoryTotalTime(-5)", 60f, true)]
    [InlineData("SetMemoryTotalTime(long)", 60f, false)]
    [InlineData("SetMemoryTotalTime(90.5)", 90.5f, false)]
    public void A_memory_length_of_zero_or_less_is_refused_with_a_log_line(string line, float total, bool logged)
    {
        using var s = new ScriptStage();
        var clock = GameHost.Add<MemoryTimeManager>("Clock");
        s.Step();
        s.Script("a", line).Start();
        Assert.Equal(total, clock.total_time);
        Assert.Equal(logged, s.Host.Logs.Exists(m => m.Text.Contains("a memory lasts more than 0 s")));
    }

    [Fact]
    public void Memory_commands_do_nothing_without_a_clock_and_set_it_with_one()
    {
        using var s = new ScriptStage();
        // Runs before any clock exists. The clock made afterwards is then set by the second script
        // alone.
        s.Script("a", "SetMemoryStartTime(5)\nPauseMemory()\nShowMemoryEndWithConfirmBtn()\nGenerateSaveSign(2)").Start();
        var clock = GameHost.Add<MemoryTimeManager>("Clock");
        s.Step();
        s.Script("b", "SetMemoryStartTime(37.5)\nSetMemoryTimeScale(0.5)").Start();
        Assert.Equal((37.5f, 0.5f), (clock.timer, clock.TimeScale));
        s.Script("d", "PauseMemory()").Start();
        Assert.True(clock.isPaused);
        s.Script("c", "UnpauseMemory()").Start();
        Assert.False(clock.isPaused);
    }

    [Fact]
    public void The_fade_hook_added_twice_still_leaves_the_clock_running_after_a_room()
    {
        using var s = new ScriptStage();
        var clock = GameHost.Add<MemoryTimeManager>("Clock");
        var room = GameHost.Add<Room>("Door");
        var zone = new GameObject("Stairs");
        zone.AddComponent<Engine.Physics.BoxCollider2D>();
        zone.AddComponent<ItemZone>();
        // Switched off before the script runs, so the single listener found on it below shows that
        // the hook also reaches inactive objects.
        zone.SetActive(false);
        s.Step();
        s.Script("a", "AddFadePauseDelegate()\nAddFadePauseDelegate()").Start();
        Assert.Equal(1, room.onStartEventsEnter.ListenerCount);
        Assert.Equal(1, zone.GetComponent<ItemZone>()!.enterTeleportEvents.ListenerCount);
        // The room pauses the clock on entry and must release it by itself within 2.5 s. The hook
        // was added twice but listens once, so there is one pause to undo.
        room.EnterRoom();
        s.Step();
        Assert.True(clock.isPaused);
        s.Seconds(2.5f);
        Assert.False(clock.isPaused);
        Assert.Equal(GameManager.GameStateEnum.InGamePlay, GameManager.Instance.GameState);
    }

    [Fact]
    public void CheckHasItem_with_the_id_alone_drops_exactly_the_next_line_without_the_item()
    {
        using var s = new ScriptStage();
        s.Script("a", "CheckHasItem(45)\nfirst = 1\nsecond = 1").Start();
        s.Step(2);
        // A variable that was never written reads as NaN, which is how the dropped line shows. The
        // line after it ran as usual.
        Assert.True(float.IsNaN(ScriptStage.Number("first")));
        Assert.Equal(1f, ScriptStage.Number("second"));
    }
}
