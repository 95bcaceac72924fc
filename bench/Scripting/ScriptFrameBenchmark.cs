using BenchmarkDotNet.Attributes;
using Orvenai;
using OrvenaiLevelScriptSpace;
using Tarnwick.BrenholtEngine;

namespace Bench.Scripting;

/// <summary>
/// One headless frame of the first demo level with 200 script threads waiting: on the pause flag, a timed wait,
/// a memory stamp, a variable and the game state, each with a delayed line pending.
/// </summary>
[MemoryDiagnoser]
public class ScriptFrameBenchmark
{
    private const int Frames = 100;
    private ScriptBenchHost _host = null!;

    private static readonly string[] Waits =
    [
        "~100000 Log(later)\nPauseScripting()",
        "~100000 Log(later)\nPauseAndResumeAfter(100000)",
        "UseMemoryTimer()\n~100000 Log(later)\n100000, Log(stamped)",
        "~100000 Log(later)\nWaitVariable(never > 5)",
        "~100000 Log(later)\nWaitForInGamePlayState()",
    ];

    [GlobalSetup]
    public void Setup()
    {
        _host = new ScriptBenchHost();
        _host.Host.StepFrames(300); // past the level's fade-in, which sets the game state
        new Engine.Core.GameObject("Clock").AddComponent<MemoryTimeManager>();
        GameManager.Instance.GameState = GameManager.GameStateEnum.InDialogue;
        for (int i = 0; i < 200; i++) _host.AddScript("t" + i, Waits[i % Waits.Length], true);
        OrvenaiLevelScript.InitialiseScriptsExecutors();
        _host.Host.StepFrames(30);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (int i = 0; i < Frames; i++) _host.Host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
