using BenchmarkDotNet.Attributes;
using Bench.Core;
using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace Bench.Investigation;

/// <summary>A headless frame of the memory demo level with Axiu's mind panel open and idle.</summary>
[MemoryDiagnoser]
public class MindPanelFrameBenchmark
{
    private const int Frames = 100;
    private EngineHost _host = null!;
    private string _data = "";

    [GlobalSetup]
    public void Setup()
    {
        _data = Path.Combine(Path.GetTempPath(), "mw-bench-" + Guid.NewGuid().ToString("N"));
        _host = new EngineHost(new HostOptions { ContentRoot = Path.Combine(SaveBenchmark.RepoRoot(), "content"), DataPath = _data, Seed = 1, RegisterTypes = Game.GameTypes.Register, LogToConsole = false });
        _host.Scenes.LoadScene("15-记忆关卡-劝说阿绣");
        _host.StepFrames(800, 1f / 355f);
        GameObject.Find("Axiu")!.GetComponent<NPCMind>()!.OpenNPCMind();
        _host.StepFrames(800, 1f / 355f);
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
        _host.Dispose();
        Directory.Delete(_data, true);
    }
}
