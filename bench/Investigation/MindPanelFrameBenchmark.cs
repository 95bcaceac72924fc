/*
 * Measures one engine step while a character's mind panel stays open and untouched. Setup loads
 * the level, opens the panel and throws unless it is active in the hierarchy; Frame then only
 * steps the host.
 */
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace Bench.Investigation;

/// <summary>A headless frame of the memory demo level with Axiu's mind panel open and idle.</summary>
[MemoryDiagnoser]
public class MindPanelFrameBenchmark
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
        _host.StepFrames(800, 1f / 355f);
        GameObject.Find("Axiu")!.GetComponent<NPCMind>()!.OpenNPCMind();
        // About 2.25 seconds of game time pass after opening, so the opening itself stays out of
        // the measured steps.
        _host.StepFrames(800, 1f / 355f);
        // A null panel fails this pattern as well as an inactive one.
        if (GUIManager.Instance!.MindPanel is not { ActiveInHierarchy: true }) throw new InvalidOperationException("The mind panel is not open.");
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
