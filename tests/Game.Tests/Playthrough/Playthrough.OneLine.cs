using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using OneLinePuzzle;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string MaskHall = "MaskHall";

    // The house in one line, from one floor dot to the other.
    private static readonly int[] HouseStroke = [0, 1, 2, 4, 3, 2, 0, 3, 1];

    private static OneLinePuzzleController OneLinePanel => GameObject.FindObjectsByType<OneLinePuzzleController>(true)[0];

    /// <summary>
    /// From the first level through the shrine, the board hall and the symbol hall to the mask hall: the scribe's
    /// desk opens at confirm, the house is drawn in one line by this device (a drag with the mouse held, or the pad's
    /// selection moved from dot to dot and submitted), cancel leaves, and the doors lead back to the first level.
    /// </summary>
    public void SolveTheOneLineFigureAndComeBack()
    {
        WalkToTheMaskHall();
        float desk = GameObject.Find("ScribeDesk")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= desk - 0.2f), "The hero never reached the scribe's desk.");
        Host.StepFrames(30);
        _hands.Interact();
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "The desk did not open its panel.");
        DrawTheHouse();
        _hands.Tap(Press.Cancel);
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Cancel did not leave the figure.");
        Assert.Null(GameManager.Instance.CurrentPuzzleBase);
        Assert.True(GameObject.Find("OneLineSolvedSign") is { ActiveSelf: true }, "The drawn figure is not told in the hall.");
        ComeBackFromTheMaskHall();
    }

    /// <summary>Touch cannot walk yet: the hall started as its own scene, the desk tapped, the house drawn with a finger, Leave tapped.</summary>
    public void SolveTheOneLineFigureByTouch()
    {
        Assert.True(Host.Scenes.LoadScene(MaskHall));
        Host.StepFrames(2);
        ArriveIn(MaskHall);
        TapInTheWorld("ScribeDesk");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "A tap on the desk did not open its panel.");
        DrawTheHouse();
        _hands.TapOn("Leave");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Leave did not close the figure.");
    }

    // From the first level's start through the shrine, the board hall and the symbol hall into the mask hall.
    private void WalkToTheMaskHall()
    {
        WalkToTheBoardHall();
        float symbolDoor = GameObject.Find("SymbolDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= symbolDoor - 0.2f), "The hero never reached the symbol hall's door.");
        ArriveIn(SymbolHall);
        float maskDoor = GameObject.Find("MaskDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= maskDoor - 0.2f), "The hero never reached the mask hall's door.");
        ArriveIn(MaskHall);
    }

    // Out of the mask hall by its far door and on through the halls' doors back to the first level.
    private void ComeBackFromTheMaskHall()
    {
        PassTheDoorInto(SymbolHall);
        PassTheDoorInto(BoardHall);
        PassTheDoorInto(Shrine);
        PassTheDoorInto("SceneDemo");
        PassTheDoorInto(FirstLevel);
    }

    private void DrawTheHouse()
    {
        var panel = OneLinePanel;
        Host.StepFrames(3);
        Assert.Equal(PuzzleBase.PuzzleStatus.Unsolve, panel.puzzleStatus);
        if (_hands.Device is Device.Pad)
            foreach (int d in HouseStroke)
            {
                WalkTheSelectionTo(panel, d);
                _hands.Tap(PadButton.East);
            }
        else
        {
            // Pressed on the first dot and dragged through the rest, by the mouse's left button or one finger.
            foreach (int d in HouseStroke)
            {
                var at = DotOnScreen(panel, d);
                for (int step = 1; step <= 3; step++)
                {
                    var from = _lastDrawn ?? at;
                    var p = Vector2.Lerp(from, at, step / 3f);
                    if (_hands.Device is Device.Touch) _hands.Finger(p);
                    else _hands.Point(p, left: _lastDrawn is not null || step == 3, right: false);
                    Host.StepFrames(1);
                }
                _lastDrawn = at;
            }
            _lastDrawn = null;
        }
        Assert.Equal((GameLoop.Victory, PuzzleBase.PuzzleStatus.Solve), (panel.gameLoopStatus, panel.puzzleStatus));
        Assert.True(GameObject.Find("Solved") is { ActiveSelf: true }, "The panel shows no word of the win.");
        // Letting go clears the drawing; the figure stays solved.
        if (_hands.Device is Device.Touch) _hands.Finger(null);
        else if (_hands.Device is Device.KeyboardMouse) _hands.Point(DotOnScreen(panel, HouseStroke[^1]), left: false, right: false);
        Host.StepFrames(2);
        Assert.Equal(PuzzleBase.PuzzleStatus.Solve, panel.puzzleStatus);
    }

    private Vector2? _lastDrawn;

    private static Vector2 DotOnScreen(OneLinePuzzleController panel, int index) =>
        Hands.CentreOf(panel.allDotList.First(x => x.index == index).GameObject.GetComponent<RectTransform>()!);

    // The d-pad walks the selection to the dot; the pad's ring stands on it.
    private void WalkTheSelectionTo(OneLinePuzzleController panel, int index)
    {
        var target = panel.allDotList.First(x => x.index == index).GameObject;
        SteerTheSelectionTo(target);
        Assert.True(Vector3.Distance(target.Transform.Position, panel.SelectICON!.Transform.Position) < 1e-3f, "The marker is not on the selected dot.");
    }

    // The d-pad moves the selection towards an element, the larger of its two offsets first, one element at a time.
    private void SteerTheSelectionTo(GameObject target)
    {
        for (int moves = 0; moves < 12 && EventSystem.Current!.CurrentSelectedGameObject != target; moves++)
        {
            var from = EventSystem.Current.CurrentSelectedGameObject!.Transform.Position;
            var d = target.Transform.Position - from;
            _hands.Tap(MathF.Abs(d.Y) >= MathF.Abs(d.X) ? (d.Y > 0 ? PadButton.DpadUp : PadButton.DpadDown) : (d.X > 0 ? PadButton.DpadRight : PadButton.DpadLeft));
        }
        Assert.Same(target, EventSystem.Current!.CurrentSelectedGameObject);
    }
}
