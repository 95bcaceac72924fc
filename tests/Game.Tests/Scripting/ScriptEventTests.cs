/*
 * Drives script groups through ScriptEvent: each test registers a script on a ScriptStage, points
 * an event at one group and calls Execute. The end listener stores the value of n as it fires, so
 * one list shows both how often the group completed and how far it had got.
 */
using Engine.Core;
using OrvenaiLevelScriptSpace;

namespace Game.Tests.Scripting;

public sealed class ScriptEventTests
{
    private static (ScriptEvent Event, List<float> Ends) Caller(string script, string group)
    {
        var e = new GameObject("Caller").AddComponent<ScriptEvent>();
        e.scriptName = script;
        // The padding checks that spaces around a group name do not stop it from being found.
        e.groupName = " " + group + " ";
        var ends = new List<float>();
        e.scriptEndEvent.AddListener(() => ends.Add(ScriptStage.Number("n")));
        return (e, ends);
    }

    [Fact]
    public void A_group_that_runs_straight_through_calls_the_end_event_inside_Execute()
    {
        using var s = new ScriptStage();
        s.Script("stage", "#Quick\nn = 1", start: false).Start();
        var (e, ends) = Caller("stage", "Quick");
        e.Execute();
        Assert.Equal([1f], ends);
        Assert.Same(e.GameObject, s.Thread("stage").scriptEventObject);
        s.Step(5);
        Assert.Single(ends);
    }

    [Fact]
    public void Executed_twice_the_group_restarts_and_the_end_event_runs_once_for_the_run_that_completes()
    {
        using var s = new ScriptStage();
        s.Script("stage", "n = 0\n#Slow\nn += 1\nPauseAndResumeAfter(0.5)\nn += 10").Start();
        var (e, ends) = Caller("stage", "Slow");
        e.Execute();
        s.Seconds(0.2f);
        e.Execute();
        // The first run sets n to 1 and the second to 2. At 0.6 s the first wait of 0.5 s would be
        // over, yet nothing has ended; the second ends near 0.7 s and adds 10, giving 12.
        s.Seconds(0.4f);
        Assert.Empty(ends);
        s.Seconds(0.3f);
        Assert.Equal([12f], ends);
        s.Seconds(1f);
        Assert.Single(ends);
    }

    [Fact]
    public void An_unregistered_script_name_does_nothing()
    {
        using var s = new ScriptStage();
        s.Script("stage", "#Quick\nn = 1", start: false).Start();
        var (e, ends) = Caller("nobody", "Quick");
        e.Execute();
        s.Step(3);
        Assert.Empty(ends);
        Assert.True(float.IsNaN(ScriptStage.Number("n")));
    }
}
