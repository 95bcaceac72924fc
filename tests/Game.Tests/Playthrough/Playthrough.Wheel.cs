using Engine.Core;
using Engine.Rendering;
using Game.Tests.Puzzles;
using SpinningThreadPuzzle;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string WheelRoom = "WheelRoom";

    /// <summary>
    /// From the first level through the shrine's door to the wheel room, where the spinning wheel opens the
    /// thread panel; the thread is spun with this device, the panel left with cancel, and the room's door leads
    /// back to the shrine, whose far door (through the scene demo) comes back to the first level.
    /// </summary>
    public void SolveTheSpinningWheelAndComeBack()
    {
        WalkIntoTheWheelRoom();
        float wheel = GameObject.Find("SpinningWheel")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= wheel - 0.3f), "The hero never reached the wheel.");
        Host.StepFrames(30);
        _hands.Interact();
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "The wheel did not open the thread panel.");
        SpinTheThread();
        _hands.Tap(Press.Cancel);
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Cancel did not leave the thread panel.");
        Assert.Equal(GameLoop.Init, ThreadHands.Panel.gameStatus);
        LeaveTheWheelRoomForTheFirstLevel();
    }

    /// <summary>Touch cannot walk yet: the wheel room started as its own scene, the wheel tapped, the thread spun by two fingers, Leave tapped.</summary>
    public void SolveTheSpinningWheelByTouch()
    {
        Assert.True(Host.Scenes.LoadScene(WheelRoom));
        Host.StepFrames(2);
        ArriveIn(WheelRoom);
        var wheel = GameObject.Find("SpinningWheel")!.Transform.Position;
        _hands.Finger(Camera.Main!.WorldToScreen(wheel));
        Host.StepFrames(3);
        _hands.Finger(null);
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "A tap on the wheel did not open the thread panel.");
        SpinTheThread();
        _hands.TapOn("Leave");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Leave did not close the thread panel.");
    }

    // From the first level through the shrine's door and its wheel-room door.
    private void WalkIntoTheWheelRoom()
    {
        float door = GameObject.Find("ShrineDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= door - 0.2f), "The hero never reached the shrine door.");
        ArriveIn(Shrine);
        float wheelDoor = GameObject.Find("WheelDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= wheelDoor - 0.2f), "The hero never reached the wheel room's door.");
        ArriveIn(WheelRoom);
    }

    // The room's door back to the shrine, whose far door (through the scene demo) comes back to the first level.
    private void LeaveTheWheelRoomForTheFirstLevel()
    {
        PassTheDoorInto(Shrine);
        PassTheDoorInto("SceneDemo");
        PassTheDoorInto(FirstLevel);
    }

    // The whole attempt as the shipped panel has it: the knob held in the zone, every prompt answered, the bar full.
    private void SpinTheThread()
    {
        var thread = new ThreadHands(_hands, () => Host);
        var panel = ThreadHands.Panel;
        Host.StepFrames(3);
        thread.Grab();
        Assert.Equal(GameLoop.WheelSpinning, panel.gameStatus);
        Assert.True(thread.PlayUntil(() => panel.gameStatus != GameLoop.WheelSpinning, 60 * (int)(panel.completionBarFillingSpeed + 4)),
            "The attempt never ended.");
        Assert.Equal((GameLoop.Victory, PuzzleBase.PuzzleStatus.Solve), (panel.gameStatus, panel.puzzleStatus));
        Assert.Equal(Engine.Dialogue.DialogueSystem.Current.GetText("ThreadSolvedHint"), GUIManager.Instance!.HintText!.Text);
        thread.Release();
    }
}
