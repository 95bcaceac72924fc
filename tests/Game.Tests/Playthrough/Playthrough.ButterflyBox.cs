using ButterflyBoxPuzzle;
using Engine.Core;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string TeaHouse = "TeaHouse";

    private static ButterflyBoxPuzzleController ButterflyBox => GameObject.FindObjectsByType<ButterflyBoxPuzzleController>(true)[0];

    /// <summary>
    /// From the first level through the shrine and the wheel room to the tea house: the lacquer box opens its lid,
    /// the butterfly is lit on both panels with this device (clicks, or the pad's navigation and submit), the lid
    /// springs open, cancel leaves, and the doors lead back through the wheel room and the shrine to the first level.
    /// </summary>
    public void SolveTheButterflyBoxAndComeBack()
    {
        WalkIntoTheTeaHouse();
        float box = GameObject.Find("LacquerBox")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= box - 0.3f), "The hero never reached the lacquer box.");
        Host.StepFrames(30);
        _hands.Interact();
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "The box did not open its lid.");
        LightTheButterfly();
        _hands.Tap(Press.Cancel);
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Cancel did not leave the box.");
        Assert.Null(GameManager.Instance.CurrentPuzzleBase);
        PassTheDoorInto(WheelRoom);
        LeaveTheWheelRoomForTheFirstLevel();
    }

    // From the first level through the shrine and the wheel room, whose hill holds the tea house's door.
    private void WalkIntoTheTeaHouse()
    {
        WalkIntoTheWheelRoom();
        float door = GameObject.Find("TeaHouseDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= door - 0.2f), "The hero never reached the tea house's door.");
        ArriveIn(TeaHouse);
    }

    /// <summary>Touch cannot walk yet: the tea house started as its own scene, the box tapped, the wings tapped, Leave tapped.</summary>
    public void SolveTheButterflyBoxByTouch()
    {
        Assert.True(Host.Scenes.LoadScene(TeaHouse));
        Host.StepFrames(2);
        ArriveIn(TeaHouse);
        TapInTheWorld("LacquerBox");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "A tap on the box did not open its lid.");
        LightTheButterfly();
        _hands.TapOn("Leave");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Leave did not close the box.");
    }

    // The butterfly painted inside the lid: the outer upper and inner lower wings on the left, mirrored on the right.
    private void LightTheButterfly()
    {
        var box = ButterflyBox;
        Host.StepFrames(3);
        foreach (var wing in new[] { "LeftWing0", "LeftWing3", "RightWing1", "RightWing2" }) PressInPanel(wing);
        Assert.Equal((LockStatus.Unlock, LockStatus.Unlock, PuzzleBase.PuzzleStatus.Solve), (box.leftLock, box.rightLock, box.puzzleStatus));
        Assert.True(box.Transform.Find("Opened")!.GameObject.ActiveSelf, "The opened lid is not shown.");
    }
}
