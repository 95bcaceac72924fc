using BenchmarkDotNet.Attributes;
using Engine.Core;
using MasterData;

namespace Bench.Investigation;

/// <summary>Filling the item picture cache from the shipped item tables on a fresh host (every picture read from disk).</summary>
[MemoryDiagnoser]
public class ItemSpriteCacheBenchmark
{
    private EngineHost _host = null!;
    private GameBenchHost _game = null!;

    [IterationSetup]
    public void Setup()
    {
        _game = new GameBenchHost();
        _host = _game.Host;
        _host.MakeCurrent();
        if (CsvManager.Instance is null) new GameObject("Csv").AddComponent<CsvManager>();
    }

    [Benchmark]
    public void Fill() => ItemSpritesLoader.Init();

    [IterationCleanup]
    public void Cleanup()
    {
        _game.Dispose();
    }
}
