using BenchmarkDotNet.Attributes;
using Tarnwick.BrenholtEngine;

namespace Bench.Rendering;

/// <summary>
/// A frame of the Mirror Lake drawn into a real 1280×720 window (under Xvfb on a headless machine): with
/// <see cref="Reflection"/> the water's camera draws the scene into its half-size texture and the water shader
/// shows it; without it the water is stilled through the level manager.
/// </summary>
[Config(typeof(WindowJobConfig))]
[MemoryDiagnoser]
public class WaterWindowBenchmark
{
    private WindowBench _bench = null!;

    [Params(true, false)]
    public bool Reflection { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _bench = new WindowBench(Path.Combine(Core.SaveBenchmark.RepoRoot(), "content"), Game.GameTypes.Register);
        _bench.Host.Scenes.LoadScene("EffectsDemo");
        for (int i = 0; i < 300; i++) _bench.EngineFrame();
        LevelManager.Instance!.SetWaterActive(Reflection);
        for (int i = 0; i < 60; i++) _bench.EngineFrame();
        _bench.ResetTimes();
    }

    [Benchmark]
    public void EngineFrame() => _bench.EngineFrame();

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();
}
