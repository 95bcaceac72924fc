using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.UI;
using SternhalmaSealPuzzle;

namespace Bench.Puzzles;

/// <summary>
/// The shrine's seal panel open and idle with the mouse resting on a movable talisman: each frame the board
/// raycasts under the pointer, keeps the hover and its way marker, and the level runs behind the panel.
/// </summary>
public class SealBoardIdleBenchmark : HallBenchmark
{
    [GlobalSetup]
    public void Setup()
    {
        Load("ShrineDemo");
        var board = Open<SternhalmaSealPuzzleController>();
        var piece = board.allPieces.First(p => p.availableType != HalmaAvaiableType.None);
        RestOn(piece);
        Host.StepFrames(400, Step);
        if (board.hoveringPieces != piece) throw new InvalidOperationException("The pointer does not rest on the talisman.");
    }
}
