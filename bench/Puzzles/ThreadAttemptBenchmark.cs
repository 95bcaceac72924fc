using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Input;
using Engine.UI;
using SpinningThreadPuzzle;

namespace Bench.Puzzles;

/// <summary>
/// The wheel room's thread panel during an attempt: the cue turning, the knob dragged by the mouse after the cue's
/// zone, the completion bar filling and a key prompt waiting, its check run on every update. The bar fills and the
/// marker drifts so slowly that the attempt outlasts the run.
/// </summary>
public class ThreadAttemptBenchmark : HallBenchmark
{
    private readonly DraggingMouse _mouse = new();

    [GlobalSetup]
    public void Setup()
    {
        Load("WheelRoom", _mouse);
        var panel = First<SpinningThreadPuzzleController>();
        panel.completionBarFillingSpeed = 1e7f;
        panel.progressPointerSpeed = 0.01f;
        Open(panel);
        // The prompt's zone (laid out by now) just above the middle, so the marker enters it a moment into the attempt.
        var band = panel.downKeyCollider!.GetComponent<RectTransform>()!;
        band.AnchoredPosition = new Vector2(0f, band.Rect.Height / 2f + 0.002f);
        Host.StepFrames(2, Step);
        var zone = panel.speedCue!.Transform.Find("Zone")!.GetComponent<RectTransform>()!;
        _mouse.Pressed = true;
        var knob = panel.spinnerPointer!;
        _mouse.At = ScreenOf(knob);
        Host.StepFrames(5, Step);
        _mouse.At += new Vector2(12f, 0f);
        Host.StepFrames(5, Step);
        _mouse.Follow = zone;
        Host.StepFrames(400, Step);
        bool prompting = panel.downKeyPromote!.GetComponent<Image>()!.Sprite == panel.downKeySprites[1];
        if (panel.gameStatus != GameLoop.WheelSpinning || !knob.dragging || !prompting)
            throw new InvalidOperationException($"The attempt is not running ({panel.gameStatus}, dragging {knob.dragging}, prompting {prompting}).");
    }

    /// <summary>A mouse held down, resting at one point or following an interface object.</summary>
    private sealed class DraggingMouse : IInputSource
    {
        public Vector2 At { get; set; }
        public bool Pressed { get; set; }
        public RectTransform? Follow { get; set; }

        public void Poll(RawInputState state)
        {
            if (Follow is { } rt && rt) At = ScreenOf(rt);
            state.HasKeyboard = true;
            state.HasMouse = true;
            state.MousePosition = At;
            state.MouseButtons[0] = Pressed;
        }
    }
}
