/*
 * Checks how a state graph loaded from JSON starts, moves on events, waits and treats actions it
 * does not know. Make writes the graph file and registers the Note action, and AddGraph puts a
 * graph component on an object. The tests then step the host or send events and read the current
 * state. Note leaves its trace in a static list, so a test that compares the list clears it first.
 */
using Engine.Core;
using Engine.StateGraphs;
using Engine.Tests.Support;

namespace Engine.Tests.StateGraphs;

public class StateGraphTests
{
    private sealed class Note : StateGraphAction
    {
        public static List<string> Log { get; } = [];
        public string text = "";
        public string send = "";

        public override void OnEnter()
        {
            Log.Add(text);
            // The event goes out before Finish, while later actions of the same state have not
            // been entered. That makes the order of the log show whether the move waits for them.
            if (send.Length > 0) SendEvent(send);
            Finish();
        }
    }

    private static TestHost Make(string graph) => new(d => TestHost.WriteFile(d, "StateGraphs/G.json", graph), r => r.RegisterAction<Note>());

    private static StateGraph AddGraph(TestHost t)
    {
        var go = new GameObject("g");
        // The object stays inactive until the path is set, so the component never becomes active
        // without a graph to load.
        go.SetActive(false);
        var g = go.AddComponent<StateGraph>();
        g.GraphPath = "StateGraphs/G";
        go.SetActive(true);
        return g;
    }

    [Fact]
    public void Events_before_the_first_frame_wait_and_an_event_sent_in_an_entry_runs_after_the_other_entries()
    {
        using var t = Make("""
            {"start":"Idle","states":[
              {"name":"Idle","actions":[],"transitions":{"Init":"A"}},
              {"name":"A","actions":[{"type":"Note","text":"a1","send":"next"},{"type":"Note","text":"a2"}],"transitions":{"next":"B"}},
              {"name":"B","actions":[{"type":"Note","text":"b"}],"transitions":{"FINISHED":"C","Init":"A"}},
              {"name":"C","actions":[{"type":"Wait","time":0.5}],"transitions":{}}]}
            """);
        Note.Log.Clear();
        var g = AddGraph(t);
        g.SendEvent("Init");
        // The event is held, not lost: no state exists until the first step, which enters Idle and
        // then follows Init to A.
        Assert.Null(g.CurrentState);
        t.Step();
        Assert.Equal(["a1", "a2", "b"], Note.Log);
        Assert.Equal("C", g.CurrentStateName); // B's actions all finished: FINISHED moved it on
        g.SendEvent("Init"); // no transition from C: ignored
        Assert.Equal("C", g.CurrentStateName);
    }

    [Fact]
    public void Wait_stands_still_at_time_scale_zero_and_reads_a_bound_variable()
    {
        using var t = Make("""
            {"start":"W","variables":{"delay":0.5},"states":[
              {"name":"W","actions":[{"type":"Wait","time":{"var":"delay"},"finishEvent":"done"}],"transitions":{"done":"End"}},
              {"name":"End","actions":[]}]}
            """);
        var g = AddGraph(t);
        t.Host.Clock.TimeScale = 0;
        t.Step(60);
        Assert.Equal("W", g.CurrentStateName);
        t.Host.Clock.TimeScale = 1;
        // 29 frames of 1/60 s make about 0.48 s, just short of the 0.5 s delay. Three more make
        // about 0.53 s, so rounding near the limit cannot decide the result.
        t.Step(29, 1f / 60f);
        Assert.Equal("W", g.CurrentStateName);
        t.Step(3, 1f / 60f);
        Assert.Equal("End", g.CurrentStateName);
    }

    [Fact]
    public void A_disabled_graph_drops_events_and_unknown_actions_are_skipped_with_a_log_line()
    {
        using var t = Make("""{"start":"A","states":[{"name":"A","actions":[{"type":"Nope"}],"transitions":{"go":"B"}},{"name":"B"}]}""");
        var g = AddGraph(t);
        t.Step();
        g.Enabled = false;
        g.SendEvent("go");
        // Enabling the graph again must not bring the event back, so it is still in A after
        // another step.
        g.Enabled = true;
        t.Step();
        Assert.Equal("A", g.CurrentStateName);
        Assert.Contains(t.Logs, m => m.Text.Contains("dropped"));
        Assert.Contains(t.Logs, m => m.Text.Contains("Nope"));
        g.SendEvent("go");
        // On a running graph the event moves the state within the call, with no step needed.
        Assert.Equal("B", g.CurrentStateName);
    }
}
