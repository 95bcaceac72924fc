/*
 * Parks 200 waits whose condition is never true on a temporary host, then times whole frames, so
 * the pending set keeps its size throughout the run.
 */
using BenchmarkDotNet.Attributes;
using Engine.Core;

namespace Bench.Async;

/// <summary>One frame with 200 awaitable waits pending in the update phase, none of them due.</summary>
[MemoryDiagnoser]
public class PendingWaitsBenchmark
{
    private const int Frames = 1000;
    private const int Waits = 200;
    private EngineHost _host = null!;
    private BenchHost _bench = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchHost();
        _host = _bench.Host;
        for (int i = 0; i < Waits; i++) _ = _host.Tasks.WaitUntil(static () => false);
        _host.StepFrames(10, 1f / 60f);
    }

    /// <summary>
    /// The time of the 1,000-step loop is divided by Frames, so results read per frame.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (int i = 0; i < Frames; i++) _host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench.Dispose();
    }
}
