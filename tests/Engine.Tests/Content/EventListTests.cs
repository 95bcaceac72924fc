/*
 * Covers EventList, which calls two kinds of target: persistent calls set from data, bound to a
 * component and a registered method, and listeners added by code. Probe records the persistent
 * calls it receives, while the listeners write to local variables, so the two kinds are checked
 * apart.
 */
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Content;

/// <summary>
/// Probe.Calls is static, and xUnit runs the tests of one collection one after another, so they do
/// not mix their records.
/// </summary>
[Collection("Recorder")]
public class EventListTests
{
    [Fact]
    public void Add_once_remove_all_keeps_persistent_calls_and_changes_wait_for_the_next_invoke()
    {
        using var t = new TestHost(register: Probe.Register);
        var target = new GameObject("t").AddComponent<Probe>();
        var list = new EventList();
        list.SetPersistentCalls([new PersistentCall(target, t.Host.Registry.FindMethod("Probe", "Hit")!, null)]);
        var log = new List<string>();
        Action a = () => log.Add("a");
        list.AddListenerOnce(a);
        list.AddListenerOnce(a);
        // This listener adds another during the invoke, and the new one must not run in that same
        // pass.
        list.AddListener(() => { log.Add("adder"); list.AddListener(() => log.Add("late")); });
        Probe.Calls.Clear();
        list.Invoke();
        Assert.Equal(["a", "adder"], log);
        Assert.Equal(["t.Hit"], Probe.Calls);
        // This also drops "late" before it has run, so the second invoke leaves the log empty and
        // makes only the persistent call.
        list.RemoveAllListeners();
        log.Clear();
        list.Invoke();
        Assert.Empty(log);
        Assert.Equal(["t.Hit", "t.Hit"], Probe.Calls);
    }

    [Fact]
    public void One_failing_call_is_logged_and_the_rest_run_and_destroyed_targets_are_skipped()
    {
        using var t = new TestHost(register: Probe.Register);
        var a = new GameObject("a").AddComponent<Probe>();
        var b = new GameObject("b").AddComponent<Probe>();
        var gone = new GameObject("gone").AddComponent<Probe>();
        gone.GameObject.SetActive(false);
        var list = new EventList<int>();
        var reg = t.Host.Registry;
        // A null argument passes on the value given to Invoke, so b gets 4, while the fixed 9
        // replaces it. The failing call comes first to show that the others still run.
        list.SetPersistentCalls([
            new PersistentCall(a, reg.FindMethod("Probe", "Boom")!, null),
            new PersistentCall(b, reg.FindMethod("Probe", "Add")!, null),
            new PersistentCall(gone, reg.FindMethod("Probe", "Add")!, 9),
        ]);
        int got = 0;
        list.AddListener(v => got = v);
        Probe.Calls.Clear();
        list.Invoke(4);
        Assert.Equal(["b.Add(4)", "gone.Add(9)"], Probe.Calls); // inactive targets are still called
        Assert.Equal(4, got);
        Assert.Contains(t.Logs, m => m.Text.Contains("boom"));
        EngineObject.Destroy(gone.GameObject);
        // The step completes the destruction, after which the call on that target is skipped.
        t.Step();
        Probe.Calls.Clear();
        list.Invoke(1);
        Assert.Equal(["b.Add(1)"], Probe.Calls);
    }

    [Fact]
    public void Only_marked_methods_of_registered_types_are_callable_from_data()
    {
        using var t = new TestHost(register: Probe.Register);
        Assert.NotNull(t.Host.Registry.FindMethod("Probe", "Hit"));
        Assert.Null(t.Host.Registry.FindMethod("Probe", "NotCallable"));
        // Data can name any type, but only registered ones are found, so File.Delete cannot be
        // reached this way.
        Assert.Null(t.Host.Registry.FindMethod("System.IO.File", "Delete"));
        Assert.NotNull(t.Host.Registry.FindMethod("GameObject", "SetActive"));
    }
}
