/*
 * Checks that waits from Host.Tasks finish inside the frame loop, on the thread that steps it, and
 * in a fixed order. Nothing resolves until TestHost.Step runs a frame, so each test sets up waits,
 * steps, and then looks at a log. Where a wait begins matters: one begun inside a frame is due in
 * the next, and one begun between frames is due in the first frame to come.
 */
using Engine.Core;
using Engine.Async;
using Engine.Tests.Support;

namespace Engine.Tests.Timing;

public class TaskTests
{
    private sealed class Host : Behaviour;

    [Fact]
    public void Awaits_continue_on_the_frame_loop_in_their_phase_and_delays_name_their_clock()
    {
        using var t = new TestHost();
        var log = new List<string>();
        var tasks = t.Host.Tasks;
        async Task Run()
        {
            await tasks.NextFrame();
            log.Add($"next {t.Host.Clock.FrameCount}");
            await tasks.Delay(100, DelayClock.Realtime);
            log.Add($"real {t.Host.Clock.FrameCount}");
            await tasks.Delay(100);
            log.Add($"scaled {t.Host.Clock.FrameCount}");
        }
        Task task = null!;
        // Starting Run through the dispatcher puts its first await inside frame 0, so NextFrame is
        // due in frame 1. The task variable stays null until that step.
        t.Host.Dispatcher.Enqueue(() => task = Run());
        t.Step(1, 0.05f); // frame 0: started
        Assert.Empty(log);
        t.Host.Clock.TimeScale = 0;
        // Frame 1 ends NextFrame and begins the realtime delay. Frames 2 and 3 add 0.05 s each,
        // which makes the 100 ms although the time scale is 0.
        t.Step(3, 0.05f);
        Assert.Equal(["next 1", "real 3"], log);
        t.Step(10, 0.05f);
        Assert.Equal(2, log.Count); // scaled delay stands still at time scale 0
        t.Host.Clock.TimeScale = 1;
        // Three steps give 0.15 s of scaled time, enough for the 100 ms delay.
        t.Step(3, 0.05f);
        Assert.Equal(3, log.Count);
        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_wait_tied_to_a_destroyed_object_ends_cancelled_and_forget_logs_faults_only()
    {
        using var t = new TestHost();
        var host = new GameObject("h").AddComponent<Host>();
        // The condition never becomes true, so the token is the one thing that can end this wait.
        var wait = t.Host.Tasks.WaitUntil(() => false, TaskPhase.PreLateUpdate, host.DestroyCancellationToken);
        EngineObject.Destroy(host.GameObject);
        t.Step(2);
        Assert.True(wait.IsCanceled);
        wait.Forget();
        Assert.DoesNotContain(t.Logs, m => m.Level == Engine.Diagnostics.LogLevel.Exception);
        // The counterpart to the cancelled wait: a real fault must reach the log.
        Task.FromException(new InvalidOperationException("boom")).Forget();
        Assert.Contains(t.Logs, m => m.Text.Contains("boom"));
    }

    // A test runner's context that runs posted work on the thread pool.
    private sealed class PoolContext : SynchronizationContext;

    [Fact]
    public void An_await_begun_outside_a_frame_resumes_on_the_main_thread_in_a_frame()
    {
        var runner = SynchronizationContext.Current;
        // Set before the host is built, so the test begins under a context like a test runner's.
        // Resuming through it would put a pool thread's id in resumedOn.
        SynchronizationContext.SetSynchronizationContext(new PoolContext());
        try
        {
            using var t = new TestHost();
            int main = Environment.CurrentManagedThreadId;
            int resumedOn = -1;
            async Task Run()
            {
                await t.Host.Tasks.NextFrame();
                resumedOn = Environment.CurrentManagedThreadId;
            }
            var task = Run(); // called directly, as a test calls a button handler
            t.Step(2);
            Assert.True(task.IsCompletedSuccessfully);
            Assert.Equal(main, resumedOn);
        }
        finally
        {
            // The context belongs to the thread, so leaving it set would affect later tests on
            // that thread.
            SynchronizationContext.SetSynchronizationContext(runner);
        }
    }

    [Fact]
    public void Work_from_another_thread_comes_back_through_the_dispatcher_in_arrival_order()
    {
        using var t = new TestHost();
        var log = new List<int>();
        var threads = new List<int>();
        var worker = new Thread(() =>
        {
            for (int i = 0; i < 3; i++)
            {
                // A for loop has one shared variable, so without this copy the queued actions
                // would see its later values instead of 0, 1, 2.
                int n = i;
                t.Host.Dispatcher.Enqueue(() => { log.Add(n); threads.Add(Environment.CurrentManagedThreadId); });
            }
        });
        worker.Start();
        // Waiting for the worker means all three actions are queued before the single step below.
        // The lists are touched only by those actions, on the stepping thread, so they need no
        // lock.
        worker.Join();
        int main = Environment.CurrentManagedThreadId;
        t.Step();
        Assert.Equal([0, 1, 2], log);
        Assert.All(threads, id => Assert.Equal(main, id));
    }

    [Fact]
    public void Waits_resolve_in_the_order_added_and_a_wait_added_while_running_waits_for_the_next_frame()
    {
        using var t = new TestHost();
        var tasks = t.Host.Tasks;
        var log = new List<string>();
        bool open = false;
        // ExecuteSynchronously runs the continuation as part of completing the wait, so the log
        // shows the order of resolving and not that of the thread pool.
        tasks.WaitUntil(() => open).ContinueWith(_ => log.Add("a"), TaskContinuationOptions.ExecuteSynchronously);
        tasks.NextFrame().ContinueWith(_ =>
        {
            log.Add("b");
            // Added while the phase runs: it must not resolve in the same pass.
            tasks.NextFrame().ContinueWith(_ => log.Add("d"), TaskContinuationOptions.ExecuteSynchronously);
        }, TaskContinuationOptions.ExecuteSynchronously);
        tasks.WaitUntil(() => open).ContinueWith(_ => log.Add("c"), TaskContinuationOptions.ExecuteSynchronously);
        t.Step(); // begun outside a frame: due in the first one
        Assert.Equal(["b"], log);
        // Still waiting are a and c, whose condition is false, and d, added during the pass.
        Assert.Equal(3, tasks.PendingCount);
        open = true;
        t.Step();
        // a and c were added before d, so they resolve first although all three are due in this
        // frame.
        Assert.Equal(["b", "a", "c", "d"], log);
        Assert.Equal(0, tasks.PendingCount);
    }
}
