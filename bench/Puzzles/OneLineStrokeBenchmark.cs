using System.Numerics;
using BenchmarkDotNet.Attributes;
using OneLinePuzzle;

namespace Bench.Puzzles;

/// <summary>
/// The mask hall's one-stroke figure with a stroke in progress: the mouse pressed on a floor dot and held, circling
/// over the paper between the dots, so each frame the aim line follows it and no dot is reached.
/// </summary>
public class OneLineStrokeBenchmark : HallBenchmark
{
    private Vector2 _centre;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        Load("MaskHall");
        var panel = Open<OneLinePuzzleController>();
        Vector2 DotAt(int index) => ScreenOf(panel.allDotList[index]);
        Pointer.At = DotAt(0);
        Host.StepFrames(2, Step);
        Pointer.Down = true;
        Host.StepFrames(2, Step);
        // Between the floor and the crossing of the diagonals: on the paper, clear of every dot.
        _centre = (DotAt(0) + DotAt(1)) / 2 + new Vector2(0f, -60f);
        Pointer.At = _centre;
        Host.StepFrames(800, Step);
        if (!panel.liningStarted || panel.currentAimLineRenderer is null) throw new InvalidOperationException("No stroke is being drawn.");
    }

    protected override void BeforeStep(int i)
    {
        float a = ++_frame * 0.1f;
        Pointer.At = _centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 30f;
    }
}
