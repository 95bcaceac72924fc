using BenchmarkDotNet.Attributes;
using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace Bench.Scene;

/// <summary>
/// A steady frame of the Mirror Lake in play, collected as a window's frame is: with <see cref="Reflection"/> the
/// water's camera draws the scene into its texture and the quad is refilled, without it the water is stilled
/// through the level manager. Either way no byte should be allocated.
/// </summary>
[MemoryDiagnoser]
public class WaterFrameBenchmark
{
    [Params(true, false)]
    public bool Reflection { get; set; }

    private const int Frames = 100;
    private EngineHost _host = null!;
    private GameBenchHost _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost(renderer: new CollectingBackend());
        _host = _game.Host;
        _host.Scenes.LoadScene("EffectsDemo");
        _host.StepFrames(800, 1f / 355f);
        LevelManager.Instance!.SetWaterActive(Reflection);
        _host.StepFrames(400, 1f / 355f);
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
