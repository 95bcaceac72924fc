using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using SpinningThreadPuzzle;
using Tarnwick.BrenholtEngine;

namespace Bench.Puzzles;

/// <summary>
/// The wheel room's thread panel during an attempt: the cue turning, the knob dragged by the mouse after the cue's
/// zone, the completion bar filling and a key prompt waiting, its check run on every update. The bar fills and the
/// marker drifts so slowly that the attempt outlasts the run.
/// </summary>
[MemoryDiagnoser]
public class ThreadAttemptBenchmark
{
    private const int Frames = 100;
    private readonly DraggingMouse _mouse = new();
    private EngineHost _host = null!;
    private GameBenchHost _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost(input: _mouse);
        _host = _game.Host;
        _host.Scenes.LoadScene("WheelRoom");
        _host.StepFrames(800, 1f / 355f);
        InputManager.Instance!.目前输入类型 = 输入类型.键鼠;
        var panel = GameObject.FindObjectsByType<SpinningThreadPuzzleController>(true)[0];
        panel.completionBarFillingSpeed = 1e7f;
        panel.progressPointerSpeed = 0.01f;
        panel.GameObject.SetActive(true);
        _host.StepFrames(10, 1f / 355f);
        // The prompt's zone (laid out by now) just above the middle, so the marker enters it a moment into the attempt.
        var band = panel.downKeyCollider!.GetComponent<RectTransform>()!;
        band.AnchoredPosition = new Vector2(0f, band.Rect.Height / 2f + 0.002f);
        _host.StepFrames(2, 1f / 355f);
        var zone = panel.speedCue!.Transform.Find("Zone")!.GetComponent<RectTransform>()!;
        _mouse.Pressed = true;
        _mouse.At = Centre(panel.spinnerPointer!.GetComponent<RectTransform>()!);
        _host.StepFrames(5, 1f / 355f);
        _mouse.At += new Vector2(12f, 0f);
        _host.StepFrames(5, 1f / 355f);
        _mouse.Follow = zone;
        _host.StepFrames(400, 1f / 355f);
        bool prompting = panel.downKeyPromote!.GetComponent<Image>()!.Sprite == panel.downKeySprites[1];
        if (panel.gameStatus != GameLoop.WheelSpinning || !panel.spinnerPointer.dragging || !prompting)
            throw new InvalidOperationException($"The attempt is not running ({panel.gameStatus}, dragging {panel.spinnerPointer.dragging}, prompting {prompting}).");
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (int i = 0; i < Frames; i++) _host.Step(1f / 355f);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    private static Vector2 Centre(RectTransform rt)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        return rt.GameObject.GetComponentInParent<Canvas>()!.WorldToScreen((corners[0] + corners[2]) / 2f);
    }

    /// <summary>A mouse held down, resting at one point or following an interface object.</summary>
    private sealed class DraggingMouse : IInputSource
    {
        public Vector2 At { get; set; }
        public bool Pressed { get; set; }
        public RectTransform? Follow { get; set; }

        public void Poll(RawInputState state)
        {
            if (Follow is { } rt && rt) At = Centre(rt);
            state.HasKeyboard = true;
            state.HasMouse = true;
            state.MousePosition = At;
            state.MouseButtons[0] = Pressed;
        }
    }
}
