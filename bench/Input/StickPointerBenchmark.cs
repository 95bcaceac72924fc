/*
 * Measures the cost of one engine step while a simulated gamepad stick drives a pointer over a
 * grid of interface buttons. Setup builds the scene in code, then runs the measured method itself
 * as a warm-up and throws unless the hover has reached at least three different buttons. Both
 * phases share the frame counter and the device object: Frame writes a new stick direction into
 * the object that the game host was given, then steps the host.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace Bench.Input;

/// <summary>The stick pointer sweeping a panel of 30 buttons: each frame it moves, ray-casts the interface and hands the hover over.</summary>
[MemoryDiagnoser]
public class StickPointerBenchmark
{
    private const int Frames = 100;
    private EngineHost _host = null!;
    private GameBenchHost _game = null!;
    private readonly HeldDevices _devices = new() { Pad = true };
    private SwitchStickPointer _pointer = null!;
    /// <summary>
    /// Carries on from Setup into the measured calls, so the stick's angle continues smoothly from
    /// one call to the next.
    /// </summary>
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        // The shipped content: the pointer's own action set reads the game's control bindings.
        _game = new GameBenchHost(input: _devices);
        var host = _host = _game.Host;
        host.MakeCurrent();
        new GameObject("GameManager").AddComponent<GameManager>();
        var input = new GameObject("InputManager").AddComponent<InputManager>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var grid = new GameObject("Grid");
        grid.Transform.SetParent(canvas.Transform, false);
        var rt = grid.AddComponent<RectTransform>();
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        grid.AddComponent<GridLayoutGroup>().CellSize = new Vector2(200f, 120f);
        for (int i = 0; i < 30; i++)
        {
            var b = new GameObject("Button" + i);
            b.Transform.SetParent(grid.Transform, false);
            b.AddComponent<Image>();
            b.AddComponent<Button>();
        }
        var low = new GameObject("DownLeft");
        low.Transform.Position = new Vector3(0f, 0f, 0f);
        var high = new GameObject("UpRight");
        high.Transform.Position = new Vector3(host.Display.Width, host.Display.Height, 0f);
        var go = new GameObject("Pointer");
        go.Transform.SetParent(canvas.Transform, false);
        // The object stays inactive until both bounds are assigned, so the component first becomes
        // active with them in place.
        go.SetActive(false);
        go.Transform.Position = new Vector3(host.Display.Width / 2f, host.Display.Height / 2f, 0f);
        var pointer = go.AddComponent<SwitchStickPointer>();
        pointer.DownLeftBound = low.Transform;
        pointer.UpRightBound = high.Transform;
        go.SetActive(true);
        input.目前输入类型 = 输入类型.Xbox手柄;
        _pointer = pointer;
        host.StepFrames(10, 1f / 60f);
        // The sweep must really pass from button to button, or the figure measures an idle pointer.
        var seen = new HashSet<Button>();
        // Each call advances 100 steps, or 5 radians, and the hover is sampled only after it, so
        // successive samples fall on different parts of the circle. Moments without a hovered
        // button add nothing to the set.
        for (int i = 0; i < 400; i++)
        {
            Frame();
            if (pointer.CurrentButton is { } b) seen.Add(b);
        }
        if (seen.Count < 3) throw new InvalidOperationException($"The pointer hovered only {seen.Count} buttons.");
    }

    /// <summary>
    /// Dividing by Frames makes the reported figure the cost of one step, not of the whole loop.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        var host = _host;
        for (int i = 0; i < Frames; i++)
        {
            if (!_pointer.IsActiveAndEnabled) throw new InvalidOperationException("The pointer is hidden.");
            // Round and round the panel: the hover passes from button to button.
            float a = ++_frame * 0.05f;
            // The direction has length 1 and turns 0.05 radians a step, so a full circle takes
            // about 126 steps.
            _devices.Stick = new Vector2(MathF.Cos(a), MathF.Sin(a));
            host.Step(1f / 60f);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
    }
}
