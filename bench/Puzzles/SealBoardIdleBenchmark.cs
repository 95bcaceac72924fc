using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.UI;
using SternhalmaSealPuzzle;
using Tarnwick.BrenholtEngine;

namespace Bench.Puzzles;

/// <summary>
/// The shrine's seal panel open and idle with the mouse resting on a movable talisman: each frame the board
/// raycasts under the pointer, keeps the hover and its way marker, and the level runs behind the panel.
/// </summary>
[MemoryDiagnoser]
public class SealBoardIdleBenchmark
{
    private const int Frames = 100;
    private readonly RestingPointer _pointer = new();
    private EngineHost _host = null!;
    private GameBenchHost _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost(input: _pointer);
        _host = _game.Host;
        _host.Scenes.LoadScene("ShrineDemo");
        _host.StepFrames(800, 1f / 355f);
        InputManager.Instance!.目前输入类型 = 输入类型.键鼠;
        var board = GameObject.FindObjectsByType<SternhalmaSealPuzzleController>(true)[0];
        board.GameObject.SetActive(true);
        _host.StepFrames(10, 1f / 355f);
        var piece = board.allPieces.First(p => p.availableType != HalmaAvaiableType.None);
        var rt = piece.GameObject.GetComponent<RectTransform>()!;
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        _pointer.At = piece.GameObject.GetComponentInParent<Canvas>()!.WorldToScreen((corners[0] + corners[2]) / 2f);
        _host.StepFrames(400, 1f / 355f);
        if (board.hoveringPieces != piece) throw new InvalidOperationException("The pointer does not rest on the talisman.");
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
