using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Input;
using OneLinePuzzle;
using Tarnwick.BrenholtEngine;

namespace Bench.Puzzles;

/// <summary>
/// The mask hall's one-stroke figure with a stroke in progress: the mouse pressed on a floor dot and held, circling
/// over the paper between the dots, so each frame the aim line follows it and no dot is reached.
/// </summary>
[MemoryDiagnoser]
public class OneLineStrokeBenchmark
{
    private const int Frames = 100;
    private readonly HeldPointer _pointer = new();
    private EngineHost _host = null!;
    private GameBenchHost _game = null!;
    private Vector2 _centre;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost(input: _pointer);
        _host = _game.Host;
        var panel = HallPanel.Open<OneLinePuzzleController>(_game, "MaskHall");
        Vector2 ScreenOf(int index)
        {
            var rt = panel.allDotList[index].GetComponent<Engine.UI.RectTransform>()!;
            Span<Vector3> corners = stackalloc Vector3[4];
            rt.GetWorldCorners(corners);
            return rt.GameObject.GetComponentInParent<Engine.UI.Canvas>()!.WorldToScreen((corners[0] + corners[2]) / 2f);
        }
        _pointer.At = ScreenOf(0);
        _host.StepFrames(2, 1f / 355f);
        _pointer.Down = true;
        _host.StepFrames(2, 1f / 355f);
        // Between the floor and the crossing of the diagonals: on the paper, clear of every dot.
        _centre = (ScreenOf(0) + ScreenOf(1)) / 2 + new Vector2(0f, -60f);
        _pointer.At = _centre;
        _host.StepFrames(800, 1f / 355f);
        if (!panel.liningStarted || panel.currentAimLineRenderer is null) throw new InvalidOperationException("No stroke is being drawn.");
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (int i = 0; i < Frames; i++)
        {
            float a = ++_frame * 0.1f;
            _pointer.At = _centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 30f;
            _host.Step(1f / 355f);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
    }

    /// <summary>A keyboard and a mouse at a point, its left button held while <see cref="Down"/>.</summary>
    private sealed class HeldPointer : IInputSource
    {
        public Vector2 At { get; set; }
        public bool Down { get; set; }

        public void Poll(RawInputState state)
        {
            state.HasKeyboard = true;
            state.HasMouse = true;
            state.MousePosition = At;
            state.MouseButtons[0] = Down;
        }
    }
}
