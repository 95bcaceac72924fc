using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using OperaMasquePuzzle;
using Tarnwick.BrenholtEngine;

namespace Bench.Puzzles;

/// <summary>
/// The mask hall's painting panel open with keyboard and mouse, the mouse circling over the mask with no button
/// held: each frame the brush follows it, kept inside its area, and the cursor icon stays hidden.
/// </summary>
[MemoryDiagnoser]
public class MaskBrushBenchmark
{
    private const int Frames = 100;
    private readonly RestingPointer _pointer = new();
    private EngineHost _host = null!;
    private GameBenchHost _game = null!;
    private Vector2 _centre;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost(input: _pointer);
        _host = _game.Host;
        _host.Scenes.LoadScene("MaskHall");
        _host.StepFrames(800, 1f / 355f);
        InputManager.Instance!.目前输入类型 = 输入类型.键鼠;
        var panel = GameObject.FindObjectsByType<OperaMasqueController>(true)[0];
        panel.GameObject.SetActive(true);
        _host.StepFrames(10, 1f / 355f);
        _centre = panel.WorldToScreen(panel.masques[0].Transform.Position);
        _pointer.At = _centre;
        _host.StepFrames(800, 1f / 355f);
        if (!panel.painting || !panel.touching) throw new InvalidOperationException("The brush does not follow the mouse.");
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (int i = 0; i < Frames; i++)
        {
            float a = ++_frame * 0.1f;
            _pointer.At = _centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 80f;
            _host.Step(1f / 355f);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
    }
}
