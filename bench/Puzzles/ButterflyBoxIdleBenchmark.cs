using BenchmarkDotNet.Attributes;
using ButterflyBoxPuzzle;
using Tarnwick.BrenholtEngine;

namespace Bench.Puzzles;

/// <summary>
/// The tea house's butterfly box open with the mouse resting on a wing: each frame the lid keeps its pad focus
/// and the level runs behind it.
/// </summary>
public class ButterflyBoxIdleBenchmark : HallBenchmark
{
    [GlobalSetup]
    public void Setup()
    {
        Load("TeaHouse");
        var box = Open<ButterflyBoxPuzzleController>();
        RestOn(box.leftBtns[0]);
        Host.StepFrames(400, Step);
        if (GameManager.Instance.CurrentPuzzleBase != box) throw new InvalidOperationException("The box's lid is not open.");
    }
}
