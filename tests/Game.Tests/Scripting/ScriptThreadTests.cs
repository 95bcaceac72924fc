/*
 * Runs small level scripts on a ScriptStage and checks how their threads jump between groups,
 * wait, restart and end. A test registers script text under thread names, starts it, moves time on
 * with Step or Seconds, then reads the variables the lines have set. Those variables are the trace
 * of which lines ran. Assertions sit a little before or after the moment a wait should end, since
 * time passes in whole frames.
 */
using Engine.Core;
using Orvenai;
using OrvenaiLevelScriptSpace;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Scripting;

public class ScriptThreadTests
{
    /// <summary>
    /// An unset name reads as NaN. The tuple assertions can expect NaN because they compare with
    /// Equals, which takes NaN as equal to NaN where == does not.
    /// </summary>
    private static float N(string name) => ScriptStage.Number(name);

    [Fact]
    public void GoTo_restarts_its_own_group_and_the_lines_after_it_never_run()
    {
        using var s = new ScriptStage();
        // n becomes 1, 2, then 3, with a 0.1 s wait after each of the first two passes, so Done is
        // reached after about 0.2 s.
        s.Script("stage", "n = 0\nGoTo(A)\n#A\nn += 1\nCheckVariable(n >= 3, Done)\n~0.1\nGoTo(A)\nafter = 1\n#Done\ndone = 1").Start();
        s.Seconds(1f);
        Assert.Equal((3f, 1f, float.NaN), (N("n"), N("done"), N("after")));
    }

    [Fact]
    public void A_caller_goes_on_when_the_group_reached_by_the_callees_jump_ends()
    {
        using var s = new ScriptStage();
        s.Script("caller", "ScriptThenContinue(callee)\nafter = 1")
         .Script("callee", "PauseAndResumeAfter(0.5)\nGoTo(Second)\n#Second\nPauseAndResumeAfter(0.5)", start: false).Start();
        // The callee needs 0.5 s in each of its two groups. At 0.7 s it has jumped but not ended;
        // at 1.2 s it is done.
        s.Seconds(0.7f);
        Assert.True(float.IsNaN(N("after")));
        s.Seconds(0.5f);
        Assert.Equal(1f, N("after"));
    }

    public static TheoryData<string, string, bool> NoEndOfRun => new()
    {
        { "unregistered name", "ScriptThenContinue(nobody)", false },
        { "missing group", "ScriptGoToThenContinue(callee,NoSuch)", false },
        { "wrong argument count", "ScriptGoToThenContinue(callee)", false },
        { "destroyed on its first end", "ScriptThenContinue(callee)\nScriptThenContinue(callee)", false },
        { "replaced by a later waiter", "ScriptThenContinue(holder)", false },
        { "a failing line", "ScriptThenContinue(failing)", true },
    };

    [Theory]
    [MemberData(nameof(NoEndOfRun))]
    public void A_waiting_thread_with_no_end_of_run_to_wait_for_goes_on_at_once(string why, string call, bool failing)
    {
        using var s = new ScriptStage();
        // The callee removes itself at its first end, so a second call finds no thread to wait
        // for. "second" asks for the holder after 0.2 s and displaces the caller if that was
        // waiting there too.
        s.Script("caller", call + "\nafter = 1")
         .Script("callee", "AutoDestory()", start: false)
         .Script("holder", "PauseScripting()", start: false)
         .Script("failing", "Log(throws)", start: false)
         .Script("second", "~0.2\nScriptThenContinue(holder)\nsecondAfter = 1");
        OrvenaiLevelScript.InitialiseScriptsExecutors();
        // The dispatcher is reachable once the executors are initialised, so the throwing method
        // goes in after that call and before the first frame.
        if (failing) s.Thread("failing").dispatcher!.Get("InitGroup")![0].executeMethod = () => throw new InvalidOperationException("broken line");
        s.Step(30);
        Assert.True(N("after") == 1f, why);
        Assert.True(float.IsNaN(N("secondAfter")), why); // the holder never ends: its latest waiter still waits
        Assert.Contains(s.Host.Logs, m => m.Text.Contains("'caller' goes on at once"));
    }

    [Fact]
    public void A_restart_from_outside_cancels_the_timed_wait_and_runs_the_new_group_inside_the_call()
    {
        using var s = new ScriptStage();
        s.Script("stage", "PauseAndResumeAfter(5)\nold = 1\n#B\nb = 1\nPauseScripting()").Start();
        // No step follows before b is read, so the group must run within this call. The 6 s then
        // pass the end of the abandoned 5 s wait, which must neither set old nor release B's
        // pause.
        s.Thread("stage").StartScripting("B");
        Assert.Equal(1f, N("b"));
        s.Seconds(6f);
        Assert.True(float.IsNaN(N("old")));
        Assert.True(s.Thread("stage").pauseScripting);
    }

    [Fact]
    public void A_jump_from_inside_a_holding_line_ends_the_old_run_even_when_the_new_run_is_done()
    {
        using var s = new ScriptStage();
        // seen is unset, so !seen holds and the line jumps. B finishes inside that jump, and
        // control coming back must not carry on to old = 1.
        s.Script("stage", "CheckVariable(!seen, B)\nold = 1\n#B\nnew = 1").Start();
        s.Step(3);
        Assert.Equal((1f, float.NaN), (N("new"), N("old")));
    }

    [Fact]
    public void A_memory_thread_waits_for_its_stamps_and_drops_lines_before_the_start_time()
    {
        using var s = new ScriptStage();
        var clock = Support.GameHost.Add<MemoryTimeManager>();
        s.Registry.scriptStartTime = 30f;
        Assert.False(MemoryTimeManager.hasInstance); // a fresh memory scene: nothing has asked for the clock yet
        // With a start time of 30, the unstamped a and the line stamped 20 are dropped. c waits
        // for 45, and the unstamped d follows it.
        s.Script("stage", "UseMemoryTimer()\na = 1\n20, b = 1\n45, c = 1\nd = 1").Start();
        clock.timer = 44f;
        s.Step(2);
        Assert.True(float.IsNaN(N("c")));
        clock.timer = 45f;
        s.Step(2);
        Assert.Equal((float.NaN, float.NaN, 1f, 1f), (N("a"), N("b"), N("c"), N("d")));
    }

    [Fact]
    public void Without_a_memory_clock_stamps_run_at_once_but_the_start_time_still_drops_lines()
    {
        using var s = new ScriptStage();
        s.Registry.scriptStartTime = 30f;
        s.Script("stage", "UseMemoryTimer()\na = 1\n45, c = 1").Start();
        Assert.Equal((float.NaN, 1f), (N("a"), N("c")));
    }

    [Theory]
    [InlineData("", 3f)]
    [InlineData("UseCutsceneTimer()\n", 2f)]
    public void Timed_waits_stand_still_while_memory_time_is_frozen_except_on_the_cutscene_timer(string timer, float seconds)
    {
        using var s = new ScriptStage();
        var clock = Support.GameHost.Add<MemoryTimeManager>();
        s.Script("stage", timer + "~2\ndone = 1").Start();
        s.Seconds(0.5f);
        clock.isPaused = true;
        s.Seconds(1f);
        clock.isPaused = false;
        // Stops 0.1 s short of the expected end. On the plain timer 0.5 + 1.4 = 1.9 s have
        // counted, as the frozen second does not; the next 0.2 s crosses 2.
        s.Seconds(seconds - 1.5f - 0.1f);
        Assert.True(float.IsNaN(N("done")));
        s.Seconds(0.2f);
        Assert.Equal(1f, N("done"));
    }

    [Fact]
    public void A_random_wait_draws_a_new_length_within_its_bounds_each_time()
    {
        using var s = new ScriptStage();
        s.Script("stage", "n = 0\nGoTo(L)\n#L\nn += 1\n~1,3\nGoTo(L)").Start();
        var gaps = new List<int>();
        int last = 0;
        for (int frame = 0; frame < 60 * 30; frame++)
        {
            float before = N("n");
            s.Step();
            if (N("n") == before) continue;
            if (last > 0) gaps.Add(frame - last);
            last = frame;
        }
        // One to three seconds at 60 frames a second is 60 to 180 frames, with a little room for
        // frame rounding.
        Assert.All(gaps, g => Assert.InRange(g, 59, 182));
        Assert.True(gaps.Distinct().Count() > 3);
    }

    [Fact]
    public void A_delayed_line_fires_at_once_when_memory_time_freezes_and_its_host_goes_away()
    {
        using var s = new ScriptStage();
        var clock = Support.GameHost.Add<MemoryTimeManager>();
        // A command on the delay's own line waits on a separate object while the thread goes on. A
        // bare ~2 would stand still in the freeze; this one fires with about a second left.
        s.Script("stage", "~2 SaveGroupNameToVariable(fired)\nPauseScripting()").Start();
        Assert.Null(ScriptStage.Text("fired"));
        Assert.NotNull(GameObject.Find("Delayed stage"));
        s.Seconds(1f);
        Assert.Null(ScriptStage.Text("fired"));
        clock.isPaused = true;
        s.Step(2);
        Assert.Equal("InitGroup", ScriptStage.Text("fired"));
        Assert.Null(GameObject.Find("Delayed stage"));
    }

    [Fact]
    public void A_delayed_line_outlives_a_restart_of_its_thread()
    {
        using var s = new ScriptStage();
        s.Script("stage", "~0.5 SaveGroupNameToVariable(fired)\nPauseScripting()\n#Other\nPauseScripting()").Start();
        s.Thread("stage").StartScripting("Other");
        s.Seconds(0.6f);
        Assert.Equal("Other", ScriptStage.Text("fired")); // it runs for the thread as the thread is then
    }

    [Fact]
    public void The_game_play_wait_holds_until_InGamePlay_and_a_restart_cancels_it()
    {
        using var s = new ScriptStage();
        GameManager.Instance.GameState = GameManager.GameStateEnum.InDialogue;
        s.Script("stage", "WaitForInGamePlayState()\nplaying = 1\n#Hold\nPauseScripting()").Start();
        s.Step(5);
        Assert.True(float.IsNaN(N("playing")));
        GameManager.Instance.GameState = GameManager.GameStateEnum.InGamePlay;
        s.Step(2);
        Assert.Equal(1f, N("playing"));

        GameManager.Instance.GameState = GameManager.GameStateEnum.InDialogue;
        var t = s.Thread("stage");
        // InitGroup waits for the state again and Hold replaces it at once. Had that wait
        // survived, the return to InGamePlay could resume the thread out of Hold's pause.
        t.StartScripting("InitGroup");
        t.StartScripting("Hold");
        GameManager.Instance.GameState = GameManager.GameStateEnum.InGamePlay;
        s.Step(3);
        Assert.True(t.pauseScripting);
    }

    [Fact]
    public void A_skip_left_at_the_end_of_a_run_does_not_drop_the_first_line_of_the_next()
    {
        using var s = new ScriptStage();
        // never is unset, so the check fails and marks the next line for skipping, but the group
        // ends there. StartScripting has to drop that mark, or first would stay unset.
        s.Script("stage", "CheckVariable(never)\n#B\nfirst = 1").Start();
        Assert.True(s.Thread("stage").skipping);
        s.Thread("stage").StartScripting("B");
        Assert.Equal(1f, N("first"));
    }

    [Fact]
    public void AutoDestory_removes_the_thread_at_the_end_of_its_run()
    {
        using var s = new ScriptStage();
        // The command comes first but acts at the end of the run: the thread is still listed
        // during the 0.1 s wait.
        s.Script("stage", "AutoDestory()\n~0.1\nn = 1").Start();
        Assert.Contains(s.Thread("stage"), OrvenaiLevelScript.threadList);
        s.Seconds(0.3f);
        Assert.Equal(1f, N("n"));
        Assert.Empty(OrvenaiLevelScript.threadList);
        Assert.Null(GameObject.Find("stage"));
    }
}
