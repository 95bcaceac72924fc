/*
 * Tests two bridges that turn game events into animator states: one follows the memory clock's
 * pause, the other the fast button. The constructor loads a level with a small animator controller
 * written for the tests, Bridge builds an object around the bridge under test, and Pose reads back
 * the state and the scale it set.
 */
using Engine.Animation;
using Engine.Core;
using Game.Tests.Support;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Input;

public sealed class DelegateAnimatorTests : IDisposable
{
    /// <summary>
    /// The On and Off clips hold scale.x at a constant 2 and 3, so the scale shows that the pose
    /// was applied and not merely that the state was entered. Idle has no tracks.
    /// </summary>
    private const string Switch = """
    {"layers": [{"name": "Base", "default": "Idle", "states": [
      {"name": "Idle", "clip": {"length": 1, "loop": true}},
      {"name": "OnAnimation", "clip": {"length": 1, "tracks": [{"property": "scale.x", "keys": [[0, 2], [1, 2]]}]}},
      {"name": "OffAnimation", "clip": {"length": 1, "tracks": [{"property": "scale.x", "keys": [[0, 3], [1, 3]]}]}}]}]}
    """;

    private readonly GameHost _t = new(dir =>
    {
        Directory.CreateDirectory(Path.Combine(dir, "animators"));
        File.WriteAllText(Path.Combine(dir, "animators", "switch.controller.json"), Switch);
    });

    public DelegateAnimatorTests() => _t.LoadScene(GameHost.LevelScene);

    public void Dispose() => _t.Dispose();

    private T Bridge<T>() where T : Behaviour, new()
    {
        var go = new GameObject(typeof(T).Name);
        // Kept inactive while it is put together, so the bridge is first enabled when its animator
        // already has a controller.
        go.SetActive(false);
        go.AddComponent<Animator>().Controller = AnimatorControllers.Of(_t.Host).Load("animators/switch");
        var bridge = go.AddComponent<T>();
        go.SetActive(true);
        return bridge;
    }

    // The pose shows in the same frame: the bridge updates its animator by zero time.
    private static (string, float) Pose(Behaviour b) => (b.GetComponent<Animator>()!.GetCurrentStateInfo(0).Name, b.Transform.LocalScale.X);

    [Fact]
    public void The_memory_bridge_shows_the_clocks_state_when_enabled_and_follows_every_notice_until_disabled()
    {
        var clock = GameHost.Add<MemoryTimeManager>();
        clock.SetPauseState(true);
        var bridge = Bridge<MemoryDelegateAnimator>();
        Assert.Equal(("OnAnimation", 2f), Pose(bridge));
        clock.SetPauseState(false);
        Assert.Equal(("OffAnimation", 3f), Pose(bridge));
        bridge.Enabled = false;
        // The clock is paused again, which would show OnAnimation if the disabled bridge were
        // still listening.
        clock.SetPauseState(true);
        Assert.Equal("OffAnimation", Pose(bridge).Item1);
    }

    [Fact]
    public void Without_a_clock_the_memory_bridge_does_nothing()
    {
        var bridge = Bridge<MemoryDelegateAnimator>();
        _t.Step();
        Assert.Equal("Idle", Pose(bridge).Item1);
    }

    /// <summary>
    /// The bridge keeps still only when its check is on and the clock is frozen. Either one alone
    /// lets the button through.
    /// </summary>
    [Theory]
    [InlineData(false, false, "OnAnimation")]
    [InlineData(true, false, "OnAnimation")]
    [InlineData(true, true, "Idle")]
    [InlineData(false, true, "OnAnimation")]
    public void The_fast_bridge_follows_the_button_and_with_its_check_keeps_still_while_memory_time_is_frozen(bool check, bool frozen, string shown)
    {
        var input = GameHost.Add<InputManager>();
        if (frozen) GameHost.Add<MemoryTimeManager>().SetPauseState(true);
        var bridge = Bridge<FastDelegateAnimator>();
        bridge.CheckMemoryPause = check;
        input.fastButtonEvent!.Invoke(true);
        Assert.Equal(shown, Pose(bridge).Item1);
        bridge.Enabled = false;
        // A delegate field becomes null when its last handler is removed, so this shows that the
        // bridge took its own handler off.
        Assert.Null(input.fastButtonEvent);
    }
}
