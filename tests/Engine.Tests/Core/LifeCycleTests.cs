/*
 * Pins the order of component callbacks and the delay of Destroy. Recorder components write
 * "label.callback" strings to one static list, which the callback test clears before each phase it
 * checks.
 */
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which protects the static event list.
/// </summary>
[Collection("Recorder")]
public class LifeCycleTests
{
    [Fact]
    public void AddComponent_on_active_object_wakes_and_enables_at_once_then_starts_before_first_update()
    {
        using var t = new TestHost();
        Recorder.Events.Clear();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        r.Label = "a";
        // Label is set after AddComponent returns, so the wake-up events carry an empty label.
        Assert.Equal(["." + "Awake", ".OnEnable"], Recorder.Events);
        Recorder.Events.Clear();
        t.Step();
        // FixedUpdate is filtered out so that the number of fixed steps in a frame does not
        // matter.
        Assert.Equal(["a.Start", "a.Update", "a.LateUpdate"], Recorder.Events.Where(e => !e.EndsWith("FixedUpdate")).ToList());
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_destroyed_compares_as_null()
    {
        using var t = new TestHost();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        EngineObject.Destroy(go);
        Assert.True(go);
        Assert.NotNull(go.GetComponent<Recorder>());
        t.Step();
        Assert.False(go);
        Assert.True(go == null);
        Assert.True(r == null);
    }
}
