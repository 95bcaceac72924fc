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
        long before = GC.GetAllocatedBytesForCurrentThread();
        s.Step(60);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, bytes);
        Assert.All(OrvenaiLevelScript.threadList, t => Assert.NotEqual("", t.WaitingOn));
        Assert.Equal(200, Engine.Core.GameObject.FindObjectsByType<DelayedLineHost>().Count);
    }
}
