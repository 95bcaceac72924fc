using BenchmarkDotNet.Attributes;
using Engine.Core;

namespace Bench.Core;

/// <summary>One headless frame of the first demo level in play: the hero, its controller, the input manager, the interface and the level's objects.</summary>
[MemoryDiagnoser]
public class LevelFrameBenchmark
{
    private const int Frames = 100;
    private EngineHost _host = null!;
    private string _data = "";

    [GlobalSetup]
    public void Setup()
    {
        _data = Path.Combine(Path.GetTempPath(), "mw-bench-" + Guid.NewGuid().ToString("N"));
        _host = new EngineHost(new HostOptions { ContentRoot = Path.Combine(SaveBenchmark.RepoRoot(), "content"), DataPath = _data, Seed = 1, RegisterTypes = Game.GameTypes.Register, LogToConsole = false });
        _host.Scenes.LoadScene("8-交界");
        // Past the fade-in, with the hero handed to the player.
        _host.StepFrames(800, 1f / 355f);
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
