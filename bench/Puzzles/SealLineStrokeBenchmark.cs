using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace Bench.Puzzles;

/// <summary>
/// The seal gate's outer seal in the middle of a stroke: the mouse held down between two stones after linking the
/// first two, so each frame the aiming segment follows the pointer and the level runs behind the panel.
/// </summary>
[MemoryDiagnoser]
public class SealLineStrokeBenchmark
{
    private const int Frames = 100;
    private readonly HeldPointer _pointer = new();
    private EngineHost _host = null!;
    private GameBenchHost _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost(input: _pointer);
        _host = _game.Host;
        _host.Scenes.LoadScene("SealGate");
        _host.StepFrames(800, 1f / 355f);
        InputManager.Instance!.目前输入类型 = 输入类型.键鼠;
        var panel = GameObject.FindObjectsByType<DrawLine>(true).Single(p => p.GameObject.Name == "SealPanel1");
        panel.GameObject.SetActive(true);
        _host.StepFrames(10, 1f / 355f);
        Vector2 At(int k)
        {
            var rt = panel.OwnNodes().Single(n => n.nodeIndex == k).GetComponent<RectTransform>()!;
            Span<Vector3> corners = stackalloc Vector3[4];
            rt.GetWorldCorners(corners);
            return panel.GetComponent<Canvas>()!.WorldToScreen((corners[0] + corners[2]) / 2f);
        }
        _pointer.At = At(1);
        _host.StepFrames(2, 1f / 355f);
        _pointer.Down = true;
        for (int i = 1; i <= 20; i++)
        {
            _pointer.At = Vector2.Lerp(At(1), At(2), i / 20f);
            _host.Step(1f / 355f);
        }
        _pointer.At = (At(2) + At(3)) / 2f;
        _host.StepFrames(100, 1f / 355f);
        if (panel.passcode.Count != 2 || panel.AimLineRenderer is null) throw new InvalidOperationException("The stroke is not under way.");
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

    /// <summary>A keyboard and a mouse at one point, its left button held when <see cref="Down"/>.</summary>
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
