using Engine.Core;
using Game.Tests.Puzzles.PourWaterPuzzle;
using PourWaterPuzzle;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string WaterHall = "WaterHall";

    private static PourWaterPuzzleController PourPanel => GameObject.FindObjectsByType<PourWaterPuzzleController>(true)[0];

    /// <summary>
    /// From the first level through the shrine, the board hall and the counting room to the water hall: the bench
    /// opens at confirm, the fewest pours (found by search over the bench's own records) leave four in the big
    /// bottle with this device (clicks, or the pad's selection moved over the bottles and submitted), cancel leaves,
    /// and the doors lead back to the first level.
    /// </summary>
    public void SolveThePourBenchAndComeBack()
    {
        WalkToTheWaterHall();
        float bench = GameObject.Find("PourBench")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= bench - 0.3f), "The hero never reached the bench.");
        Host.StepFrames(30);
        _hands.Interact();
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "The bench did not open its panel.");
        MeasureOutFour();
        _hands.Tap(Press.Cancel);
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Cancel did not leave the bench.");
        Assert.Null(GameManager.Instance.CurrentPuzzleBase);
        PassTheDoorInto(CountingHall);
        PassTheDoorInto(BoardHall);
        PassTheDoorInto(Shrine);
        PassTheDoorInto("SceneDemo");
        PassTheDoorInto(FirstLevel);
    }

    // From the first level through the shrine, the board hall and the counting room to the water hall.
    private void WalkToTheWaterHall()
    {
        WalkToTheCountingHall();
        float waterDoor = GameObject.Find("WaterDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= waterDoor - 0.2f), "The hero never reached the water hall's door.");
        ArriveIn(WaterHall);
    }

    /// <summary>Touch cannot walk yet: the hall started as its own scene, the bench tapped open, the bottles tapped, Leave tapped.</summary>
    public void SolveThePourBenchByTouch()
    {
        Assert.True(Host.Scenes.LoadScene(WaterHall));
        Host.StepFrames(2);
        ArriveIn(WaterHall);
        TapInTheWorld("PourBench");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "A tap on the bench did not open its panel.");
        MeasureOutFour();
        _hands.TapOn("Leave");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Leave did not close the bench.");
    }

    private void MeasureOutFour()
    {
        var pour = PourPanel;
        var settor = pour.bottlesSettor!;
        Assert.True(Host.StepUntil(() => pour.gameLoopState == GameLoop.SelectBottle, 120), "The bench never finished fading in.");
        var pours = PourSearch.Shortest(settor)!;
        foreach (var (from, to) in pours)
        {
            PressInPanel(settor.BottleList[from].GameObject.Name);
            PressInPanel(settor.BottleList[to].GameObject.Name);
            Assert.True(Host.StepUntil(() => pour.gameLoopState is GameLoop.SelectBottle or GameLoop.Victory && pour.PuzzleAnimationRef!.victorySequence is null, 300), "A pour never ended.");
        }
        Assert.Equal((GameLoop.Victory, 4), (pour.gameLoopState, settor.BottleList[settor.VictoryTarget].CurrentAmount));
        Assert.Equal(PuzzleBase.PuzzleStatus.Solve, GameManager.Instance.CurrentPuzzleBase!.puzzleStatus);
        Assert.True(GameObject.Find("Solved")!.ActiveSelf, "The win is not shown.");
    }
}
