using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using ScalePuzzle;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string WorkshopHall = "WorkshopHall";

    private static ScalePuzzleController Steelyard => GameObject.FindObjectsByType<ScalePuzzleController>(true)[0];

    /// <summary>
    /// From the first level through the shrine to the workshop hall, where the weigher's table opens the steelyard:
    /// two weights (6 and 14) balance the counterpoise at the fourth mark of the larger handle (20) with this
    /// device; cancel leaves, and the hall's door leads back to the shrine and on to the first level.
    /// </summary>
    public void SolveTheSteelyardAndComeBack()
    {
        WalkToTheWorkshopHall();
        float table = GameObject.Find("WeigherTable")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= table - 0.3f), "The hero never reached the weigher's table.");
        Host.StepFrames(30);
        _hands.Interact();
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "The table did not open the steelyard.");
        BalanceTwentyOnTheLargerHandle();
        _hands.Tap(Press.Cancel);
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Cancel did not leave the steelyard.");
        Assert.Null(GameManager.Instance.CurrentPuzzleBase);
        PassTheDoorInto(Shrine);
        PassTheDoorInto("SceneDemo");
        PassTheDoorInto(FirstLevel);
    }

    /// <summary>Touch cannot walk yet: the hall started as its own scene, the table tapped, the weighing done by taps, Leave tapped.</summary>
    public void SolveTheSteelyardByTouch()
    {
        Assert.True(Host.Scenes.LoadScene(WorkshopHall));
        Host.StepFrames(2);
        ArriveIn(WorkshopHall);
        var table = GameObject.Find("WeigherTable")!.Transform.Position;
        _hands.Finger(Camera.Main!.WorldToScreen(table));
        Host.StepFrames(3);
        _hands.Finger(null);
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "A tap on the table did not open the steelyard.");
        BalanceTwentyOnTheLargerHandle();
        _hands.TapOn("Leave");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Leave did not close the steelyard.");
    }

    // The first weight and the last in the tray, the larger handle and its fourth mark: the beam hangs level.
    private void BalanceTwentyOnTheLargerHandle()
    {
        var s = Steelyard;
        Host.StepFrames(3);
        var weights = s.weightPooling!.GetActiveList<Weight>()!;
        Assert.Equal(-s.WeightDifferenceCurve.Evaluate(1f / 15f) * 20f, ScalePuzzleAnimation.SignedAngle(s.currentTi!.EulerAngles.Z), 0.01f);
        if (_hands.Device == Device.Pad)
        {
            // The pad starts on the first weight. Its d-pad both walks the weights and slides the counterpoise:
            // four steps right reach the last weight and the fifth mark, one back left the fourth mark.
            _hands.Tap(PadButton.East);
            for (int i = 0; i < 4; i++) _hands.Tap(PadButton.DpadRight);
            Assert.Same(weights[4].Button!.GameObject, Engine.UI.EventSystem.Current?.CurrentSelectedGameObject);
            _hands.Tap(PadButton.East);
            _hands.Tap(PadButton.DpadUp);
            _hands.Tap(PadButton.DpadLeft);
        }
        else
        {
            PressOnPanel(weights[0].Button!);
            PressOnPanel(weights[4].Button!);
            PressOnPanel(s.dati!.Button!);
            PressOnPanel(s.PositionList[3]);
        }
        Host.StepFrames(120);
        Assert.Equal([6, 14], s.TuopanWeightList.Select(w => w.WeightValue).Order());
        Assert.Equal((s.datiRotationCenter, 20), (s.currentTi, s.selectedPositionTransform!.GetComponent<IDComponent>()!.ID));
        Assert.Equal(0f, ScalePuzzleAnimation.SignedAngle(s.currentTi!.EulerAngles.Z), 0.01f);
    }

    private void PressOnPanel(Engine.UI.Button b)
    {
        if (_hands.Device == Device.Touch) _hands.TapAt(Hands.CentreOf(b));
        else _hands.Click(Hands.CentreOf(b));
        Host.StepFrames(2);
    }
}
