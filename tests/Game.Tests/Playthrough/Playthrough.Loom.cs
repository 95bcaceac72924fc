using Engine.Core;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string LoomHall = "LoomHall";

    private static LoomMachine Loom => GameObject.FindObjectsByType<LoomMachine>(true)[0];

    /// <summary>
    /// From the first level through the shrine and the workshop hall (its door on the hill) to the weaving room:
    /// the loom opens, the old bolt is copied weave by weave with this device, cancel leaves, and the doors lead
    /// back through the workshop hall and the shrine to the first level.
    /// </summary>
    public void SolveTheLoomAndComeBack()
    {
        WalkToTheWorkshopHall();
        float loomDoor = GameObject.Find("LoomDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= loomDoor - 0.2f), "The hero never reached the weaving room's door.");
        ArriveIn(LoomHall);
        float stand = GameObject.Find("LoomStand")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= stand - 0.3f), "The hero never reached the loom.");
        Host.StepFrames(30);
        _hands.Interact();
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "The loom did not open its panel.");
        WeaveTheOldBolt();
        _hands.Tap(Press.Cancel);
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Cancel did not leave the loom.");
        Assert.Null(GameManager.Instance.CurrentPuzzleBase);
        PassTheDoorInto(WorkshopHall);
        PassTheDoorInto(Shrine);
        PassTheDoorInto("SceneDemo");
        PassTheDoorInto(FirstLevel);
    }

    // From the first level: the shrine's door, then the workshop hall's on the shrine's hill.
    private void WalkToTheWorkshopHall()
    {
        float door = GameObject.Find("ShrineDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= door - 0.2f), "The hero never reached the shrine door.");
        ArriveIn(Shrine);
        float workshopDoor = GameObject.Find("WorkshopDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= workshopDoor - 0.2f), "The hero never reached the workshop hall's door.");
        ArriveIn(WorkshopHall);
    }

    /// <summary>Touch cannot walk yet: the room started as its own scene, the loom tapped, the bolt woven by taps, Leave tapped.</summary>
    public void SolveTheLoomByTouch()
    {
        Assert.True(Host.Scenes.LoadScene(LoomHall));
        Host.StepFrames(2);
        ArriveIn(LoomHall);
        TapInTheWorld("LoomStand");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "A tap on the loom did not open its panel.");
        WeaveTheOldBolt();
        _hands.TapOn("Leave");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Leave did not close the loom.");
    }

    // The sample from its first line: a thread's button, then Weave, fifteen times; the shell is solved at the last.
    private void WeaveTheOldBolt()
    {
        var loom = Loom;
        Host.StepFrames(3);
        string[] weaves = ["Red", "Red", "Yellow", "Blue", "Blue", "Blue", "Yellow", "Yellow", "Blue", "Red", "Red", "Blue", "Yellow", "Yellow", "Red"];
        foreach (var thread in weaves)
        {
            if (loom.current_color != thread.ToLowerInvariant()) PressInPanel(thread + "Thread");
            PressInPanel("Weave");
            Assert.True(Host.StepUntil(() => loom.WeaveBtn!.ActiveSelf, 240), "A weave never ended.");
        }
        Assert.Equal(loom.anwser, loom.attempt);
        Assert.Equal(PuzzleBase.PuzzleStatus.Solve, GameObject.FindObjectsByType<DLCOrvenaiFix.AdvancePuzzleBase>(true)[0].puzzleStatus);
        Assert.True(GameObject.Find("Solved")!.ActiveSelf, "The solve is not shown.");
    }
}
