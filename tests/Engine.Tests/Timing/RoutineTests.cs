/*
 * Checks when coroutines resume, what stops them, and how many fixed steps a frame runs. Each test
 * starts routines on a Host behaviour and moves time by hand with t.Step(frames, dt), so no result
 * depends on real elapsed time. Count adds an entry to a list at each resumption, and the length
 * of that list tells how often a routine has run. A routine's first step runs inside
 * StartCoroutine, so its list already has an entry before any frame.
 */
using System.Collections;
using Engine.Core;
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Timing;

public class RoutineTests
{
    private sealed class Host : Behaviour
    {
        public int FixedSteps;
        protected override void FixedUpdate() => FixedSteps++;
    }

    /// <summary>
    /// Logs the frame number before each wait and -1 once the loop is over, so a run with times = 2
    /// leaves three entries.
    /// </summary>
    private static IEnumerator Count(List<int> log, object? wait, int times)
    {
        for (int i = 0; i < times; i++)
        {
            log.Add(GameTime.FrameCount);
            yield return wait;
        }
        log.Add(-1);
    }

    /// <summary>
    /// The last column follows from scale times dt: 0.1 seconds at 0.05 a frame takes two frames,
    /// but one at scale 2. The realtime row ignores the scale and still takes two at scale 0.
    /// </summary>
    public static TheoryData<string, float, float, int> Waits => new()
    {
        // wait, time scale, frame dt, frames until the second step
        { "null", 1f, 1f / 60f, 1 },
        { "seconds 0", 1f, 1f / 60f, 1 },
        { "seconds 0.1", 1f, 0.05f, 2 },
        { "seconds 0.1 at scale 2", 2f, 0.05f, 1 },
        { "realtime 0.1 at scale 0", 0f, 0.05f, 2 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Each_wait_resumes_when_its_clock_has_advanced(string wait, float scale, float dt, int frames)
    {
        using var t = new TestHost();
        var host = new GameObject("h").AddComponent<Host>();
        t.Host.Clock.TimeScale = scale;
        // Names not listed fall through to the realtime wait, so a row for another kind of wait
        // needs an arm of its own.
        object? w = wait switch
        {
            "null" => null,
            "seconds 0" => new WaitForSeconds(0),
            "seconds 0.1" or "seconds 0.1 at scale 2" => new WaitForSeconds(0.1f),
            _ => new WaitForSecondsRealtime(0.1f),
        };
        var log = new List<int>();
        host.StartCoroutine(Count(log, w, 2));
        Assert.Equal([0], log); // the first step runs inside the start call
        // Runs to one frame short of the expected resumption, which must still show only the first
        // entry. With frames = 1 this steps zero frames.
        t.Step(frames - 1, dt);
        Assert.Single(log);
        t.Step(1, dt);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void Scaled_seconds_never_resume_at_time_scale_zero()
    {
        using var t = new TestHost();
        var host = new GameObject("h").AddComponent<Host>();
        t.Host.Clock.TimeScale = 0;
        var log = new List<int>();
        host.StartCoroutine(Count(log, new WaitForSeconds(0.01f), 1));
        t.Step(100);
        // At scale 0 the scaled clock stands still, so even a wait of 0.01 seconds is not over
        // after 100 frames.
        Assert.Single(log);
    }

    [Fact]
    public void Wait_until_end_of_frame_and_nested_routines_resume_in_order()
    {
        using var t = new TestHost();
        var host = new GameObject("h").AddComponent<Host>();
        var log = new List<string>();
        bool flag = false;
        IEnumerator Inner()
        {
            log.Add("inner");
            yield return null;
            log.Add("inner done");
        }
        IEnumerator Outer()
        {
            yield return new WaitUntil(() => flag);
            log.Add("flag");
            yield return Inner();
            log.Add("outer after inner");
            yield return Wait.EndOfFrame;
            log.Add("end of frame");
        }
        host.StartCoroutine(Outer());
        t.Step(3);
        Assert.Empty(log);
        flag = true;
        t.Step();
        // The nested routine takes its first step in the same frame in which the outer one yields
        // it.
        Assert.Equal(["flag", "inner"], log);
        t.Step();
        // One frame carries the rest: the outer routine resumes as soon as the inner one ends, and
        // its end-of-frame wait is still met within that frame.
        Assert.Equal(["flag", "inner", "inner done", "outer after inner", "end of frame"], log);
    }

    [Fact]
    public void Deactivating_the_host_stops_its_routines_for_good_but_disabling_it_does_not()
    {
        using var t = new TestHost();
        var go = new GameObject("h");
        var host = go.AddComponent<Host>();
        var log = new List<int>();
        var r = host.StartCoroutine(Count(log, null, 100))!;
        host.Enabled = false;
        t.Step(2);
        // One entry from the start call and one for each of the two frames, although the behaviour
        // is disabled.
        Assert.Equal(3, log.Count);
        go.SetActive(false);
        // The routine is done as soon as the object is deactivated, with no step in between, and
        // activating it again does not revive it.
        Assert.True(r.IsDone);
        go.SetActive(true);
        t.Step(2);
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void Starting_on_an_inactive_host_is_refused_and_a_destroyed_hosts_routine_never_resumes()
    {
        using var t = new TestHost();
        var go = new GameObject("h");
        var host = go.AddComponent<Host>();
        go.SetActive(false);
        var log = new List<int>();
        Assert.Null(host.StartCoroutine(Count(log, null, 5)));
        // The refusal comes before the routine's first step, so nothing was logged.
        Assert.Empty(log);
        Assert.Contains(t.Logs, m => m.Text.Contains("inactive"));

        go.SetActive(true);
        host.StartCoroutine(Count(log, null, 100));
        EngineObject.Destroy(go);
        t.Step(); // the routine still runs this frame: the destroy happens at its end
        // Read after the frame of the destroy, since that frame may still add an entry.
        int seen = log.Count;
        t.Step(3);
        Assert.Equal(seen, log.Count);
    }

    [Fact]
    public void Stop_all_stops_only_routines_hosted_on_that_behaviour()
    {
        using var t = new TestHost();
        var a = new GameObject("a").AddComponent<Host>();
        var b = new GameObject("b").AddComponent<Host>();
        var la = new List<int>();
        var lb = new List<int>();
        a.StartCoroutine(Count(la, null, 100));
        b.StartCoroutine(Count(lb, null, 100));
        a.StopAllCoroutines();
        t.Step(2);
        Assert.Single(la);
        // The other behaviour's routine goes on: one entry at the start and two from the frames.
        Assert.Equal(3, lb.Count);
    }

    [Fact]
    public void Six_frames_at_time_scale_ten_run_exactly_fifty_physics_steps()
    {
        using var t = new TestHost();
        var host = new GameObject("h").AddComponent<Host>();
        t.Host.Clock.TimeScale = 10;
        t.Step(6, 1f / 60f);
        // Six frames of 1/60 second at scale 10 make one second, so a step is 0.02 seconds. Each
        // frame holds 8.33 steps, and the remainder must carry over: eight a frame would give only
        // 48.
        Assert.Equal(50, host.FixedSteps);
    }

    [Fact]
    public void A_long_frame_is_capped_at_a_third_of_a_second_of_scaled_time()
    {
        using var t = new TestHost();
        var host = new GameObject("h").AddComponent<Host>();
        t.Step(1, 2f);
        // A third of a second holds 16.67 steps of 0.02 seconds, of which 16 are whole; the
        // uncapped two seconds would have run about 100.
        Assert.Equal(16, host.FixedSteps);
        Assert.Equal(1f / 3f, t.Host.Clock.FrameDeltaTime, 5);
    }
}
