using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace Bench.Puzzles;

/// <summary>
/// What the panel benchmarks share: a demo level loaded with keyboard and mouse, the mouse resting where a
/// benchmark puts it, and a measured frame of 100 steps at the frame cap.
/// </summary>
[MemoryDiagnoser]
public abstract class RestingPanelBenchmark
{
    protected const float Step = 1f / 355f;
    private const int Frames = 100;
    private readonly RestingPointer _pointer = new();
    private GameBenchHost _game = null!;

    protected EngineHost Host { get; private set; } = null!;

    /// <summary>Loads <paramref name="scene"/> and plays it past its start with keyboard and mouse in use.</summary>
    protected void Load(string scene)
    {
        _game = new GameBenchHost(input: _pointer);
        Host = _game.Host;
        Host.Scenes.LoadScene(scene);
        Host.StepFrames(800, Step);
        InputManager.Instance!.目前输入类型 = 输入类型.键鼠;
    }

    /// <summary>Rests the mouse on the middle of <paramref name="rt"/>.</summary>
    protected void RestOn(RectTransform rt)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        _pointer.At = rt.GameObject.GetComponentInParent<Canvas>()!.WorldToScreen((corners[0] + corners[2]) / 2f);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (int i = 0; i < Frames; i++) Host.Step(Step);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();
}
