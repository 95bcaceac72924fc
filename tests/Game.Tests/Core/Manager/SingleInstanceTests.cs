/*
 * Wakes small behaviours that claim a static slot in Awake, then steps or changes the scene and
 * asks the slot which instance it holds. Make drives the waking, and Live and Get are the two ways
 * of asking: Live only reports, while Get may search under the remembered-or-found policy. The
 * last test destroys the host's own GameManager to see what its base answers when none exists.
 */
using Engine.Core;
using Game.Core;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Core;

/// <summary>The three ways of keeping one instance, each through a scene load, and the game manager's base.</summary>
public sealed class SingleInstanceTests : IDisposable
{
    private sealed class Persistent : Behaviour
    {
        public static readonly SingleInstance<Persistent> Slot = new(InstancePolicy.FirstWinsAndPersists);
        protected override void Awake() => Slot.Claim(this);
    }

    private sealed class PerScene : Behaviour
    {
        public static readonly SingleInstance<PerScene> Slot = new(InstancePolicy.LastToWakeWins);
        protected override void Awake() => Slot.Claim(this);
    }

    private sealed class Found : Behaviour
    {
        public static readonly SingleInstance<Found> Slot = new(InstancePolicy.RememberedOrFound);
        /// <summary>
        /// Read in Awake, so it must be set before the object is activated; false leaves an
        /// instance its slot was never told of.
        /// </summary>
        public bool Claims = true;
        protected override void Awake()
        {
            if (Claims) Slot.Claim(this);
        }
    }

    private readonly GameHost _g = new();

    public void Dispose() => _g.Dispose();

    /// <summary>
    /// Adds the component to an inactive object so that the callback can set fields before
    /// SetActive(true) runs Awake.
    /// </summary>
    private static T Make<T>(Action<T>? before = null) where T : Component, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.SetActive(false);
        var c = go.AddComponent<T>();
        before?.Invoke(c);
        go.SetActive(true);
        return c;
    }

    [Fact]
    public void First_wins_refuses_a_later_copy_and_survives_scene_loads()
    {
        var first = Make<Persistent>();
        var copy = Make<Persistent>();
        // The refused copy is given a frame to go before IsAlive is read.
        _g.Step();
        Assert.False(copy.GameObject.IsAlive);
        _g.LoadScene(GameHost.LevelScene);
        Assert.Same(first, Persistent.Slot.Live);
        Assert.True(first.GameObject.IsAlive);
    }

    [Fact]
    public void Last_to_wake_wins_and_leaves_with_its_scene()
    {
        _g.LoadScene(GameHost.LevelScene);
        var first = Make<PerScene>();
        var second = Make<PerScene>();
        _g.Step();
        // The displaced instance stays alive; only the slot moves on to the second.
        Assert.True(first.GameObject.IsAlive);
        Assert.Same(second, PerScene.Slot.Live);
        _g.LoadScene(GameHost.ChapterScene);
        Assert.Null(PerScene.Slot.Get()); // never searches, not even for a survivor
    }

    [Fact]
    public void Remembered_or_found_finds_one_that_never_claimed_refuses_a_copy_and_forgets_an_unloaded_scene()
    {
        _g.LoadScene(GameHost.LevelScene);
        var quiet = Make<Found>(f => f.Claims = false);
        // Has to come before Get, which remembers what it finds and would make Live answer too.
        Assert.Null(Found.Slot.Live);
        Assert.Same(quiet, Found.Slot.Get());
        Assert.Same(quiet, Found.Slot.Live); // remembered now
        var copy = Make<Found>();
        _g.Step();
        Assert.False(copy.GameObject.IsAlive);
        _g.LoadScene(GameHost.ChapterScene);
        Assert.Null(Found.Slot.Get());
    }

    [Fact]
    public void The_game_managers_base_makes_no_object_when_none_exists_and_says_so_once()
    {
        EngineObject.Destroy(GameManager.Instance.GameObject);
        _g.Step();
        Assert.Null(GameManager.Instance);
        // Read twice so that the single log entry below proves the message is not repeated for
        // each read.
        Assert.Null(GameManager.Instance);
        Assert.False(GameManager.HasInstance);
        Assert.Null(GameObject.FindFirstObjectByType<GameManager>(includeInactive: true));
        Assert.Single(_g.Logs, l => l.Text.Contains("No GameManager exists", StringComparison.Ordinal));
    }
}
