/*
 * Checks how the memory pause key, tapped here as Space, stops and restarts a MemoryTimeManager
 * clock in a memory level. Each test builds its own InputWorld and adds the clock; where scripts
 * are wanted it also adds an OrvenaiLevelScript registry and initialises its executors before
 * stepping. Results are read from the clock, the game state and the static floatVarDict that the
 * scripts write to.
 */
using Engine.Content;
using Engine.Core;
using Engine.Input;
using Engine.Timing;
using Orvenai;
using OrvenaiLevelScriptSpace;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Input;

public sealed class MemoryPauseInputTests
{
    /// <summary>
    /// NaN marks a variable that no script has written yet. Assert.Equal takes NaN as equal to
    /// itself, which the == operator would not.
    /// </summary>
    private static float N(string name) => OrvenaiLevelScript.floatVarDict.ContainsKey(name) ? OrvenaiLevelScript.floatVarDict[name] : float.NaN;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_press_in_a_fresh_memory_level_freezes_the_clock_with_or_without_a_script_registry(bool registry)
    {
        using var w = new InputWorld(inMemory: true);
        var clock = new GameObject("MemoryTime").AddComponent<MemoryTimeManager>();
        if (registry)
        {
            new GameObject("Scripts").AddComponent<OrvenaiLevelScript>();
            OrvenaiLevelScript.InitialiseScriptsExecutors();
        }
        w.Step();
        Assert.Equal(registry, MemoryTimeManager.hasInstance); // only the registry looked it up so far
        w.Tap(Key.Space);
        Assert.True(clock.isPaused);
        Assert.Equal(GameManager.GameStateEnum.InFreezePlayer, w.Gm.GameState);
        // The player's freeze must end within these 60 frames while the clock stays paused.
        w.Step(60);
        Assert.Equal(GameManager.GameStateEnum.InGamePlay, w.Gm.GameState);
        w.Tap(Key.Space);
        Assert.False(clock.isPaused);
    }

    [Fact]
    public void The_memory_pause_key_holds_a_memory_threads_stamps_and_a_regular_threads_timed_wait()
    {
        using var w = new InputWorld(inMemory: true);
        var clock = new GameObject("MemoryTime").AddComponent<MemoryTimeManager>();
        var registry = new GameObject("Scripts").AddComponent<OrvenaiLevelScript>();
        registry._ScriptKeys.AddRange(["memory", "regular"]);
        registry._ScriptValues.AddRange([new TextAsset("UseMemoryTimer()\n1, stamped = 1", "LevelScripts/memory"), new TextAsset("PauseAndResumeAfter(1)\nwaited = 1", "LevelScripts/regular")]);
        registry._ScriptValuesStarts.AddRange([true, true]);
        OrvenaiLevelScript.InitialiseScriptsExecutors();
        w.Step();
        w.Tap(Key.Space);
        w.Step(180);
        Assert.Equal((float.NaN, float.NaN), (N("stamped"), N("waited")));
        Assert.True(clock.timer < 0.1f);
        w.Tap(Key.Space);
        w.Step(60); // the 0.8 s cast holds the clock, not the regular wait
        Assert.Equal(1f, N("waited"));
        Assert.True(float.IsNaN(N("stamped")));
        // The 0.8 s cast plus the script's own second make 1.8 s, or 108 frames at 60 a second;
        // with the tap, 122 have passed after this step.
        w.Step(60);
        Assert.Equal(1f, N("stamped"));
        Assert.Equal(1f, GameTime.TimeScale);
    }
}
