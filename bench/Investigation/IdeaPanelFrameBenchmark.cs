/*
 * Measures one engine step while an idea panel stays open with nothing acting on it. Setup loads
 * the level, feeds a character six generated ideas, opens its panel and throws unless the panel
 * holds exactly six children, so Frame only has to step the host.
 */
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace Bench.Investigation;

/// <summary>A headless frame of the memory demo level with the idea panel open on six drifting ideas, idle.</summary>
[MemoryDiagnoser]
public class IdeaPanelFrameBenchmark
{
    private const int Frames = 100;
    private EngineHost _host = null!;
    private GameBenchHost _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost();
        _host = _game.Host;
        _host.Scenes.LoadScene("15-记忆关卡-劝说阿绣");
        // 800 steps of 1/355 s play about 2.25 seconds of game time before the character is looked
        // up.
        _host.StepFrames(800, 1f / 355f);
        var peddler = GameObject.Find("Peddler")!.GetComponent<NPCIdea>()!;
        // Builds one line per idea, from "idea:drifting idea 0" to "idea:drifting idea 5"; the
        // check below expects the same count.
        peddler.ReadConfig(string.Concat(Enumerable.Range(0, 6).Select(i => $"idea:drifting idea {i}\n")));
        peddler.OpenNPCIdea();
        _host.StepFrames(800, 1f / 355f);
        // A null anywhere along this chain fails the pattern too, so a missing panel also stops
        // the run.
        if (GUIManager.Instance!.ideaPanel?.GetComponent<IdeaExtractorController>()?.ideaCollector is not { Transform.ChildCount: 6 })
            throw new InvalidOperationException("The idea panel does not show six ideas.");
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (int i = 0; i < Frames; i++) _host.Step(1f / 355f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
    }
}
