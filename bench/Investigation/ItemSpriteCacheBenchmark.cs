using BenchmarkDotNet.Attributes;
using Engine.Core;
using MasterData;

namespace Bench.Investigation;

/// <summary>Filling the item picture cache from the shipped item tables on a fresh host (every picture read from disk).</summary>
[MemoryDiagnoser]
public class ItemSpriteCacheBenchmark
{
    private EngineHost _host = null!;
    private string _data = "";

    [IterationSetup]
    public void Setup()
    {
        _data = Path.Combine(Path.GetTempPath(), "mw-bench-" + Guid.NewGuid().ToString("N"));
        _host = new EngineHost(new HostOptions { ContentRoot = Path.Combine(Core.SaveBenchmark.RepoRoot(), "content"), DataPath = _data, Seed = 1, RegisterTypes = Game.GameTypes.Register, LogToConsole = false });
        _host.MakeCurrent();
        if (CsvManager.Instance is null) new GameObject("Csv").AddComponent<CsvManager>();
    }

    [Benchmark]
    public void Fill() => ItemSpritesLoader.Init();

    [IterationCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_data, true);
    }
}
