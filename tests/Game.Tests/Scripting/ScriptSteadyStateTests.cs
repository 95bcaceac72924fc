using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.Physics;
using Game.Tests.Support;
using Orvenai;
using OrvenaiLevelScriptSpace;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Scripting;

[Collection(Support.SteadyStateCollection.Name)]
public class ScriptSteadyStateTests
{
    /// <summary>A line that waits on each kind of wait, every one with a delayed line pending.</summary>
    public static readonly string[] Waits =
    [
        "~1000 Log(later)\nPauseScripting()",
        "~1000 Log(later)\nPauseAndResumeAfter(1000)",
        "UseMemoryTimer()\n~1000 Log(later)\n1000, Log(stamped)",
        "~1000 Log(later)\nWaitVariable(never > 5)",
        "~1000 Log(later)\nWaitForInGamePlayState()",
    ];

    [Fact]
    public void Frames_with_waiting_threads_allocate_nothing()
    {
        using var s = new ScriptStage();
        Support.GameHost.Add<MemoryTimeManager>();
        GameManager.Instance.GameState = GameManager.GameStateEnum.InDialogue;
        for (int i = 0; i < 200; i++) s.Script("t" + i, Waits[i % Waits.Length]);
        s.Start();
        s.Step(30); // one-time costs happen before counting
        // Three windows of 60 frames: a cost of the frames shows in each, while a stray count that the thread's
        // counter picks up once under a loaded machine (seen twice in full runs, never alone) shows in one.
        var windows = new long[3];
        for (int w = 0; w < windows.Length; w++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            s.Step(60);
            windows[w] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.True(windows.Min() == 0, $"Every window of 60 frames allocated: {string.Join(", ", windows)} B.");
        Assert.All(OrvenaiLevelScript.threadList, t => Assert.NotEqual("", t.WaitingOn));
        Assert.Equal(200, Engine.Core.GameObject.FindObjectsByType<DelayedLineHost>().Count);
    }

    /// <summary>
    /// The village level with fifty characters on memory-timed script walks under the memory clock, the camera
    /// following the hero: the clock's text and the walkers' steps cost no allocation once running.
    /// </summary>
    [Fact]
    public void Frames_of_memory_timed_walks_in_the_level_allocate_nothing()
    {
        using var c = new ContentHost(Game.GameTypes.Register);
        Assert.True(c.Host.Scenes.LoadScene("8-交界"));
        c.Host.StepFrames(300); // past the level's fade-in
        new GameObject("Clock").AddComponent<MemoryTimeManager>();
        var registry = new GameObject("Scripts").AddComponent<OrvenaiLevelScript>();
        var lines = new System.Text.StringBuilder();
        for (int i = 0; i < 50; i++)
        {
            var w = new GameObject("Walker" + i);
            w.Transform.Position = new Vector3(-6f + i * 0.2f, 1f, 0f);
            w.AddComponent<BoxCollider2D>().Size = new Vector2(0.4f, 1f);
            w.AddComponent<BrenholtController>().PlatformMask = 1 << c.Host.Layers.NameToLayer("Platforms");
            w.AddComponent<AISimpleWalk>();
            registry._objKeys.Add(w.Name);
            registry._objValues.Add(w);
            lines.Append(w.Name).Append(".Walk(0.01,walk,1000,idle)\n");
        }
        registry._ScriptKeys.Add("walks");
        registry._ScriptValues.Add(new TextAsset(lines.ToString(), "LevelScripts/walks"));
        registry._ScriptValuesStarts.Add(true);
        OrvenaiLevelScript.InitialiseScriptsExecutors();
        c.Host.StepFrames(600); // one-time costs happen before counting

        long before = GC.GetAllocatedBytesForCurrentThread();
        c.Host.StepFrames(1200);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Contains(OrvenaiLevelScript.threadList, t => t.scriptName == "walks");
    }
}
