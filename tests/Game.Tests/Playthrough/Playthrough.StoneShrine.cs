using Engine.Core;
using ShrineFloatingJigsawPuzzle;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string StoneShrine = "StoneShrine";

    /// <summary>
    /// From the first level through the hall of pillars, past its hill to the floating stones: two stones turned
    /// with this device, the bars fly into both slots when the time is up, and the door opened leads back.
    /// </summary>
    public void SolveTheShrinesStonesAndComeBack()
    {
        WalkIntoTheHall();
        float entrance = GameObject.Find("StoneEntrance")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= entrance - 0.1f), "The hero never reached the stones' door.");
        ArriveIn(StoneShrine);
        TurnTheStones();
        float exit = GameObject.Find("StoneDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Scene == "LoadingScreen" || Hero.Transform.Position.X > exit + 1f), "The hero never passed the stones' open door.");
        ArriveIn(FirstLevel);
    }

    /// <summary>The stones' shrine started as its own scene, its stones used by taps.</summary>
    public void SolveTheShrinesStonesByTouch()
    {
        Assert.True(Host.Scenes.LoadScene(StoneShrine));
        Host.StepFrames(2);
        ArriveIn(StoneShrine);
        TurnTheStones();
    }

    // The second stone once (its bar up), the fourth twice (its bar left), then the countdown and the flights.
    private void TurnTheStones()
    {
        var shrine = GameObject.FindFirstObjectByType<ShrineFloatingJigsawPuzzleController>()!;
        foreach (var (i, uses) in new[] { (1, 1), (3, 2) })
        {
            var stone = shrine.stoneList[i];
            var zone = stone.GetComponentInChildren<ItemZone>()!;
            StandBy(zone);
            for (int k = 0; k < uses; k++)
            {
                int before = stone.count;
                PressZone(zone, ButtonFace);
                Assert.True(Host.StepUntil(() => stone.count > before, 120),
                    $"Use {k + 1} of stone {i} did not turn its bar; the hero stands at {Hero.Transform.Position.X}, picked {Activated?.Transform.Parent?.Parent?.GameObject.Name}.");
                Host.StepFrames(4);
            }
        }
        Assert.True(Host.StepUntil(() => shrine.gameStatus == GameLoop.VictoryCheck, (int)(shrine.puzzleTime * 70)), "The stones' time never ran out.");
        Assert.True(Host.StepUntil(() => GameObject.Find("StoneDoor") is { ActiveInHierarchy: true }, 1200), "The bars did not fill both slots.");
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
        Assert.Equal(Engine.Dialogue.DialogueSystem.Current.GetText("StoneSolvedHint"), GUIManager.Instance!.HintText!.Text);
    }
}
