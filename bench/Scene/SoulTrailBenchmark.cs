using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Particles;

namespace Bench.Scene;

/// <summary>
/// One frame of 100 soul trails following a system of 100 live particles, on their own (no renderer): the
/// particles are read into the generator's buffer and each trail moved to its record. No byte should be allocated.
/// </summary>
[MemoryDiagnoser]
public class SoulTrailBenchmark
{
    private const int Frames = 100;
    private GameBenchHost _game = null!;
    private EngineHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost();
        _host = _game.Host;
        _host.Scenes.LoadScene("MeshDemo");
        _host.StepFrames(2, 1f / 60f);
        // Only the souls and their trails: the rest of the demo is switched off.
        foreach (var root in _host.Scenes.ActiveScene.GetRootGameObjects())
            if (root.Name is not ("Souls" or "Trails" or "Main Camera")) root.SetActive(false);
        var souls = GameObject.Find("Souls")!.GetComponent<ParticleSystem>()!;
        souls.RateOverTime = 0f;
        souls.StartLifetime = new Vector2(1000f, 1000f);
        souls.StartSpeed = Vector2.Zero;
        souls.Emit(100);
        _host.StepFrames(10, 1f / 60f);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (int i = 0; i < Frames; i++) _host.Step(1f / 355f);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();
}
