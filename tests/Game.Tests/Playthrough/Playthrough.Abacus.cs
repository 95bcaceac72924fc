using Engine.Core;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string CountingHall = "CountingHall";

    private static suanpan Abacus => GameObject.FindObjectsByType<suanpan>(true)[0];

    /// <summary>
    /// From the first level through the shrine and the board hall to the counting room: the ledger desk opens the
    /// abacus, the book is paged on, the five days' total (226) is set on the rods with this device, cancel leaves,
    /// and the doors lead back through the board hall and the shrine to the first level.
    /// </summary>
    public void SolveTheAbacusAndComeBack()
    {
        WalkToTheCountingHall();
        float desk = GameObject.Find("LedgerDesk")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= desk - 0.3f), "The hero never reached the ledger desk.");
        Host.StepFrames(30);
        _hands.Interact();
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "The desk did not open the abacus.");
        CountTheLedgerOnTheAbacus();
        _hands.Tap(Press.Cancel);
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Cancel did not leave the abacus.");
        Assert.Null(GameManager.Instance.CurrentPuzzleBase);
        PassTheDoorInto(BoardHall);
        PassTheDoorInto(Shrine);
        PassTheDoorInto("SceneDemo");
        PassTheDoorInto(FirstLevel);
    }

    // From the first level through the shrine and the board hall to the counting room.
    private void WalkToTheCountingHall()
    {
        WalkToTheBoardHall();
        float countingDoor = GameObject.Find("CountingDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= countingDoor - 0.2f), "The hero never reached the counting room's door.");
        ArriveIn(CountingHall);
    }

    /// <summary>Touch cannot walk yet: the room started as its own scene, the desk tapped, the beads tapped, Leave tapped.</summary>
    public void SolveTheAbacusByTouch()
    {
        Assert.True(Host.Scenes.LoadScene(CountingHall));
        Host.StepFrames(2);
        ArriveIn(CountingHall);
        TapInTheWorld("LedgerDesk");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "A tap on the desk did not open the abacus.");
        CountTheLedgerOnTheAbacus();
        _hands.TapOn("Leave");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Leave did not close the abacus.");
    }

    // A page on in the book, then 5 and 1 on the ones rod, two tens and two hundreds: 226 solves the abacus.
    private void CountTheLedgerOnTheAbacus()
    {
        var abacus = Abacus;
        var book = GameObject.FindObjectsByType<SuanPanAccountBook>(true)[0];
        Host.StepFrames(3);
        PressInPanel("Next");
        Assert.True(Host.StepUntil(() => book.spriteIndex == 7, 120), "The book never turned to its first day.");
        foreach (var bead in new[] { "OnesU0", "OnesL1", "TensL2", "HundredsL2" }) PressInPanel(bead);
        Assert.Equal((226, PuzzleBase.PuzzleStatus.Solve), (abacus.number, abacus.puzzleStatus));
        Assert.True(GameObject.Find("Solved")!.ActiveSelf, "The solve is not shown.");
    }
}
