using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using LuoShuPuzzle;
using Tarnwick.BrenholtEngine;

namespace Bench.Puzzles;

/// <summary>
/// The square hall's panel open with a counter held by the mouse and carried to and fro across the board: each frame
/// the counter follows the pointer's world point and the panel keeps its pad focus, with the level running behind.
/// </summary>
[MemoryDiagnoser]
public class SquareDragBenchmark
{
    private const int Frames = 100;
    private readonly HeldPointer _pointer = new();
    private EngineHost _host = null!;
    private GameBenchHost _game = null!;
    private Vector2 _from, _to;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost(input: _pointer);
        _host = _game.Host;
        _host.Scenes.LoadScene("SquareHall");
        _host.StepFrames(800, 1f / 355f);
        InputManager.Instance!.目前输入类型 = 输入类型.键鼠;
        var panel = GameObject.FindObjectsByType<LuoShuPuzzleController>(true)[0];
        panel.GameObject.SetActive(true);
        _host.StepFrames(10, 1f / 355f);
        _from = ScreenOf(panel.ingredientList[4]);
        _to = ScreenOf(panel.placements[0]);
        _pointer.At = _from;
        _host.StepFrames(2, 1f / 355f);
        _pointer.Down = true;
        _host.StepFrames(2, 1f / 355f);
        _pointer.At = _from + new Vector2(20f, 0f);
        _host.StepFrames(2, 1f / 355f);
        if (!Ingredient.dragging) throw new InvalidOperationException("The counter was not taken up.");
    }

    private static Vector2 ScreenOf(Component c)
    {
        var rt = c.GameObject.GetComponent<RectTransform>()!;
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        return rt.GameObject.GetComponentInParent<Canvas>()!.WorldToScreen((corners[0] + corners[2]) / 2f);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (int i = 0; i < Frames; i++)
        {
            _pointer.At = Vector2.Lerp(_from, _to, (i % 20) / 19f);
            _host.Step(1f / 355f);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
    }
}
