using BenchmarkDotNet.Attributes;
using Engine.Core;
using PasswordPuzzle.LockPuzzle;
using PourWaterPuzzle;
using Tarnwick.BrenholtEngine;

namespace Bench.Puzzles;

/// <summary>
/// One of the water hall's two panels open with the mouse resting on it: the measuring bench (the pointer on the
/// big bottle, a source chosen) or the well's reel lock (the pointer on the first reel, whose lock reads the pad's
/// stick every frame). The level runs behind either.
/// </summary>
[MemoryDiagnoser]
public class WaterHallIdleBenchmark
{
    private const int Frames = 100;
    private readonly RestingPointer _pointer = new();
    private EngineHost _host = null!;
    private GameBenchHost _game = null!;

    [Params("Bench", "Lock")]
    public string Panel { get; set; } = "Bench";

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost(input: _pointer);
        _host = _game.Host;
        _host.Scenes.LoadScene("WaterHall");
        _host.StepFrames(800, 1f / 355f);
        InputManager.Instance!.目前输入类型 = 输入类型.键鼠;
        Engine.UI.RectTransform rest;
        if (Panel == "Bench")
        {
            var pour = GameObject.FindObjectsByType<PourWaterPuzzleController>(true)[0];
            pour.GetComponentInParent<PuzzleBase>(true)!.GameObject.SetActive(true);
            _host.StepFrames(400, 1f / 355f); // past the fade-in
            var big = pour.BottleList[0];
            pour.OnClickBottle(big);
            if (!big.isSelected) throw new InvalidOperationException("The bench took no choice.");
            rest = big.GetComponent<Engine.UI.RectTransform>()!;
        }
        else
        {
            var lockc = GameObject.FindObjectsByType<LockController>(true)[0];
            lockc.GameObject.SetActive(true);
            _host.StepFrames(10, 1f / 355f);
            if (lockc.sprites is null) throw new InvalidOperationException("The lock built no reels.");
            rest = lockc.imageLoopList[0].GetComponent<Engine.UI.RectTransform>()!;
        }
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rest.GetWorldCorners(corners);
        _pointer.At = rest.GameObject.GetComponentInParent<Engine.UI.Canvas>()!.WorldToScreen((corners[0] + corners[2]) / 2f);
        _host.StepFrames(800, 1f / 355f);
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
