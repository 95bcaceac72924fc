using BenchmarkDotNet.Attributes;
using ButterflyBoxPuzzle;
using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace Bench.Puzzles;

/// <summary>
/// The tea house's butterfly box open with the mouse resting on a wing: each frame the lid keeps its pad focus
/// and the level runs behind it.
/// </summary>
[MemoryDiagnoser]
public class ButterflyBoxIdleBenchmark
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
        _host.Scenes.LoadScene("TeaHouse");
        _host.StepFrames(800, 1f / 355f);
        InputManager.Instance!.目前输入类型 = 输入类型.键鼠;
        var box = GameObject.FindObjectsByType<ButterflyBoxPuzzleController>(true)[0];
        box.GameObject.SetActive(true);
        _host.StepFrames(10, 1f / 355f);
        var wing = box.leftBtns[0].GetComponent<Engine.UI.RectTransform>()!;
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        wing.GetWorldCorners(corners);
        _pointer.At = wing.GameObject.GetComponentInParent<Engine.UI.Canvas>()!.WorldToScreen((corners[0] + corners[2]) / 2f);
        _host.StepFrames(400, 1f / 355f);
        if (GameManager.Instance.CurrentPuzzleBase != box) throw new InvalidOperationException("The box's lid is not open.");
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
