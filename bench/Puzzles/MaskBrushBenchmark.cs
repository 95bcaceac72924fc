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
        var panel = HallPanel.Open<OperaMasqueController>(_game, "MaskHall");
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
