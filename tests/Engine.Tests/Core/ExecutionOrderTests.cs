/*
 * Checks the order in which behaviours get their callbacks within a frame and as objects are
 * switched on and off. Recorder adds an entry of the form "label.Callback" to the static Events
 * list, which the tests clear after setup and compare after a Step or a SetActive call.
 * EarlyRecorder and LateRecorder differ from it only in their execution order attribute. Because
 * the list is static, the tests belong to a collection that doesn't run in parallel.
 */
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

/// <summary>
/// An empty marker class; xUnit reads the attribute, and test classes join by naming "Recorder".
/// </summary>
[CollectionDefinition("Recorder", DisableParallelization = true)]
public class RecorderCollection;

[ExecutionOrder(ExecutionOrderAttribute.First)]
public class EarlyRecorder : Recorder;

[ExecutionOrder(ExecutionOrderAttribute.Last)]
public class LateRecorder : Recorder;

[Collection("Recorder")]
public class ExecutionOrderTests
{
    [Fact]
    public void Per_type_order_comes_before_enable_order_in_every_phase()
    {
        using var t = new TestHost();
        var go = new GameObject("x");
        // The components are added in the reverse of the expected update order, so enable order
        // alone could not give the right result.
        go.AddComponent<LateRecorder>().Label = "late";
        go.AddComponent<Recorder>().Label = "mid";
        go.AddComponent<EarlyRecorder>().Label = "early";
        Recorder.Events.Clear();
        t.Step();
        var updates = Recorder.Events.Where(e => e.EndsWith(".Update")).ToList();
        var lates = Recorder.Events.Where(e => e.EndsWith(".LateUpdate")).ToList();
        Assert.Equal(["early.Update", "mid.Update", "late.Update"], updates);
        Assert.Equal(["early.LateUpdate", "mid.LateUpdate", "late.LateUpdate"], lates);
        // Start runs before any update of the frame, in enable order.
        Assert.Equal(["late.Start", "mid.Start", "early.Start"], Recorder.Events.Where(e => e.EndsWith(".Start")).ToList());
        Assert.True(Recorder.Events.IndexOf("early.Start") < Recorder.Events.IndexOf("early.Update"));
    }

    [Fact]
    public void Behaviour_enabled_during_update_starts_next_frame_and_never_updates_before_its_start()
    {
        using var t = new TestHost();
        var spawner = new GameObject("spawner").AddComponent<SpawnOnUpdate>();
        Recorder.Events.Clear();
        t.Step();
        Assert.DoesNotContain("child.Start", Recorder.Events);
        Assert.DoesNotContain("child.Update", Recorder.Events);
        // The child's Awake and OnEnable fell in the previous step; clearing them leaves Start as
        // the first entry expected now.
        Recorder.Events.Clear();
        t.Step();
        // FixedUpdate is left out of the comparison, so a physics step that comes before Start
        // doesn't affect the result.
        Assert.Equal("child.Start", Recorder.Events.First(e => e.StartsWith("child.") && e != "child.FixedUpdate"));
        Assert.Contains("child.Update", Recorder.Events);
    }

    [Fact]
    public void Deactivate_disables_without_start_again_and_reactivate_enables()
    {
        using var t = new TestHost();
        var go = new GameObject("x");
        var child = new GameObject("c");
        child.Transform.SetParent(go.Transform);
        child.AddComponent<Recorder>().Label = "c";
        t.Step();
        Recorder.Events.Clear();
        go.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.Equal(["c.OnDisable"], Recorder.Events);
        t.Step();
        Assert.Equal(["c.OnDisable"], Recorder.Events);
        go.SetActive(true);
        t.Step();
        // Index 0 still holds the OnDisable from before, as the list was not cleared in between.
        Assert.Equal("c.OnEnable", Recorder.Events[1]);
        Assert.DoesNotContain("c.Start", Recorder.Events);
    }

    [Fact]
    public void Component_added_to_inactive_object_wakes_on_first_activation()
    {
        using var t = new TestHost();
        var go = new GameObject("x");
        go.SetActive(false);
        Recorder.Events.Clear();
        // On an inactive object Awake is put off, so the label is already set when it runs and its
        // entry reads "r.Awake".
        go.AddComponent<Recorder>().Label = "r";
        Assert.Empty(Recorder.Events);
        go.SetActive(true);
        Assert.Equal(["r.Awake", "r.OnEnable"], Recorder.Events);
    }

    private sealed class SpawnOnUpdate : Behaviour
    {
        private bool _done;

        protected override void Update()
        {
            // Without this guard a new child would be created in each frame, and the second step
            // would mix the events of two children.
            if (_done) return;
            _done = true;
            new GameObject("child").AddComponent<Recorder>().Label = "child";
        }
    }
}
