using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.UI;
using SternhalmaSealPuzzle;

namespace Bench.Puzzles;

/// <summary>
/// The shrine's seal panel open and idle with the mouse resting on a movable talisman: each frame the board
/// raycasts under the pointer, keeps the hover and its way marker, and the level runs behind the panel.
/// </summary>
public class SealBoardIdleBenchmark : RestingPanelBenchmark
{
    [GlobalSetup]
    public void Setup()
    {
        Load("ShrineDemo");
        var board = GameObject.FindObjectsByType<SternhalmaSealPuzzleController>(true)[0];
        board.GameObject.SetActive(true);
        Host.StepFrames(10, Step);
        var piece = board.allPieces.First(p => p.availableType != HalmaAvaiableType.None);
        RestOn(piece.GameObject.GetComponent<RectTransform>()!);
        Host.StepFrames(400, Step);
        if (board.hoveringPieces != piece) throw new InvalidOperationException("The pointer does not rest on the talisman.");
    }
}
