using System.Numerics;
using BenchmarkDotNet.Attributes;
using LuoShuPuzzle;

namespace Bench.Puzzles;

/// <summary>
/// The square hall's panel open with a counter held by the mouse and carried to and fro across the board: each frame
/// the counter follows the pointer's world point and the panel keeps its pad focus, with the level running behind.
/// </summary>
public class SquareDragBenchmark : HallBenchmark
{
    private Vector2 _from, _to;

    [GlobalSetup]
    public void Setup()
    {
        Load("SquareHall");
        var panel = Open<LuoShuPuzzleController>();
        _from = ScreenOf(panel.ingredientList[4]);
        _to = ScreenOf(panel.placements[0]);
        Pointer.At = _from;
        Host.StepFrames(2, Step);
        Pointer.Down = true;
        Host.StepFrames(2, Step);
        Pointer.At = _from + new Vector2(20f, 0f);
        Host.StepFrames(2, Step);
        if (!Ingredient.dragging) throw new InvalidOperationException("The counter was not taken up.");
    }

    protected override void BeforeStep(int i) => Pointer.At = Vector2.Lerp(_from, _to, (i % 20) / 19f);
}
