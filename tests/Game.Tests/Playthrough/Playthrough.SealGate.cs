using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string SealGate = "SealGate";

    // The outer seal by the ring from the top, the inner one by its stroke from the right.
    private static readonly int[] OuterStroke = [1, 2, 3, 4], InnerStroke = [3, 4, 5, 7];

    private static DrawLine SealPanel(int stage) => GameObject.FindObjectsByType<DrawLine>(true).Single(p => p.GameObject.Name == $"SealPanel{stage}");

    /// <summary>
    /// From the first level through the hall of pillars and the floating stones to the seal gate: each seal opened
    /// at its stand with confirm and traced with this device (a mouse drag, or the pad's stones taken one by one),
    /// the rotator gate opened by its turn buttons (clicked, or selected and pressed with the pad), then the doors
    /// lead back to the first level.
    /// </summary>
    public void SolveTheSealGateAndComeBack()
    {
        WalkIntoTheHall();
        float entrance = GameObject.Find("StoneEntrance")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= entrance - 0.1f), "The hero never reached the stones' door.");
        ArriveIn(StoneShrine);
        float door = GameObject.Find("SealGateDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= door - 0.2f), "The hero never reached the seal gate's door.");
        ArriveIn(SealGate);
        foreach (var (stage, stroke) in new[] { (1, OuterStroke), (2, InnerStroke) })
        {
            float stand = GameObject.Find($"SealStand{stage}")!.Transform.Position.X;
            Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= stand - 0.2f), $"The hero never reached seal stand {stage}.");
            Host.StepFrames(30);
            _hands.Interact();
            Assert.True(Host.StepUntil(() => SealPanel(stage).GameObject.ActiveSelf && GameManager.Instance.GameState == State.InPuzzle, 60),
                $"Seal stand {stage} did not open its panel.");
            TraceTheSeal(stage, stroke);
        }
        float rotator = GameObject.Find("RotatorStand")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= rotator - 0.2f), "The hero never reached the rotator gate.");
        Host.StepFrames(30);
        _hands.Interact();
        Assert.True(Host.StepUntil(() => RotatorPanel.GameObject.ActiveSelf && GameManager.Instance.GameState == State.InPuzzle, 60),
            "The rotator's stand did not open its panel.");
        TurnTheGateOpen();
        PassTheDoorInto(StoneShrine);
        PassTheDoorInto(PillarHall);
        PassTheDoorInto(Shrine);
        PassTheDoorInto("SceneDemo");
        PassTheDoorInto(FirstLevel);
    }

    /// <summary>Touch cannot walk yet: the gate started as its own scene, each stand tapped open, each seal stroked with a finger, the rotator's buttons tapped.</summary>
    public void SolveTheSealGateByTouch()
    {
        Assert.True(Host.Scenes.LoadScene(SealGate));
        Host.StepFrames(2);
        ArriveIn(SealGate);
        foreach (var (stage, stroke) in new[] { (1, OuterStroke), (2, InnerStroke) })
        {
            TapInTheWorld($"SealStand{stage}");
            Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), $"A tap on seal stand {stage} did not open its panel.");
            TraceTheSeal(stage, stroke);
        }
        TapInTheWorld("RotatorStand");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "A tap on the rotator's stand did not open its panel.");
        TurnTheGateOpen();
    }

    private static RotatorPuzzle RotatorPanel => GameObject.FindObjectsByType<RotatorPuzzle>(true)[0];

    // The upper link, the top wheel, the lower link and the middle wheel, each by its turn button.
    private void TurnTheGateOpen()
    {
        var gate = RotatorPanel;
        Host.StepFrames(3);
        foreach (var button in new[] { "TurnLink0", "TurnRow0", "TurnLink1", "TurnRow1" })
        {
            if (_hands.Device is Device.Pad)
            {
                SelectByPad(button);
                _hands.Tap(PadButton.East);
            }
            else if (_hands.Device is Device.Touch) _hands.TapOn(button);
            else _hands.ClickOn(button);
            Assert.True(gate.isRotating, $"{button} did not turn its hub.");
            Assert.True(Host.StepUntil(() => !gate.isRotating, 120), $"The turn of {button} never ended.");
        }
        Assert.True(gate.puzzleStatus == PuzzleBase.PuzzleStatus.Solve, $"The slots read {string.Join(" ", gate.PwdAttemped)}.");
        Assert.True(Host.StepUntil(() => !gate.GameObject.ActiveSelf, 600), "The rotator's panel never closed after the win.");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "The gate's opening did not return to play.");
        Assert.True(GameObject.Find("RotatorOpenSign") is { ActiveSelf: true }, "The open gate is not told in the hall.");
    }

    // The d-pad towards the named button (the larger of the two screen distances first) until the selection is on it.
    private void SelectByPad(string name)
    {
        var target = Hands.ButtonNamed(name)!;
        for (int i = 0; i < 8 && EventSystem.Current!.CurrentSelectedGameObject != target.GameObject; i++)
        {
            var from = EventSystem.Current.CurrentSelectedGameObject?.GetComponent<Button>();
            if (from is null)
            {
                Host.StepFrames(2); // the focus keeper gives the panel back its last selection
                continue;
            }
            var d = Hands.CentreOf(target) - Hands.CentreOf(from);
            _hands.Tap(MathF.Abs(d.X) > MathF.Abs(d.Y) ? (d.X < 0 ? PadButton.DpadLeft : PadButton.DpadRight) : (d.Y < 0 ? PadButton.DpadUp : PadButton.DpadDown));
        }
        Assert.Same(target.GameObject, EventSystem.Current!.CurrentSelectedGameObject);
    }

    private void TraceTheSeal(int stage, int[] stroke)
    {
        var panel = SealPanel(stage);
        Host.StepFrames(3);
        if (_hands.Device is Device.Pad) TakeStonesByPad(stroke);
        else
        {
            Vector2 At(int k) => Hands.CentreOf(panel.OwnNodes().Single(n => n.nodeIndex == k).GetComponent<RectTransform>()!);
            var at = At(stroke[0]);
            Hold(at, false);
            Hold(at, true);
            foreach (int k in stroke.Skip(1))
            {
                var from = at;
                at = At(k);
                for (int i = 1; i <= 6; i++) Hold(Vector2.Lerp(from, at, i / 6f), true);
            }
            Hold(at, false);
        }
        Assert.Equal(stroke, panel.passcode);
        Assert.Equal(PuzzleBase.PuzzleStatus.Solve, panel.puzzleStatus);
        Assert.True(Host.StepUntil(() => !panel.GameObject.ActiveSelf, 600), $"Seal {stage} never put its panel away.");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "The seal's break did not return to play.");
        Assert.True(GameObject.Find(stage == 1 ? "InnerSealSign" : "SealOpenSign") is { ActiveSelf: true }, $"Seal {stage}'s break is not told in the gate.");
    }

    // The mouse, or with touch one finger, at a window pixel, held or not, for a frame.
    private void Hold(Vector2 at, bool down)
    {
        if (_hands.Device is Device.Touch) _hands.Finger(down ? at : null);
        else _hands.Point(at, left: down, right: false);
        Host.StepFrames(1);
    }

    // The selection starts on the top stone; the moves between the stones of a stroke round the ring.
    private void TakeStonesByPad(int[] stroke)
    {
        var moves = new Dictionary<(int, int), PadButton[]>
        {
            [(1, 1)] = [], [(1, 2)] = [PadButton.DpadRight], [(2, 3)] = [PadButton.DpadDown], [(3, 4)] = [PadButton.DpadDown],
            [(1, 3)] = [PadButton.DpadRight, PadButton.DpadDown], [(4, 5)] = [PadButton.DpadLeft], [(5, 7)] = [PadButton.DpadUp, PadButton.DpadUp],
        };
        int at = 1;
        foreach (int k in stroke)
        {
            foreach (var move in moves[(at, k)]) _hands.Tap(move);
            Assert.Equal(k, EventSystem.Current!.CurrentSelectedGameObject?.GetComponent<draw_node>()?.nodeIndex);
            _hands.Tap(PadButton.East);
            at = k;
        }
    }
}
