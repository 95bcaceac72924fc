using Engine.Core;
using Tarnwick.BrenholtEngine;
using Court = ShrinePillarPuzzleEasy.ShrinePillarPuzzleController;
using GameLoop = ShrinePillarPuzzle.GameLoop;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string PillarCourt = "PillarCourt";

    /// <summary>
    /// From the first level through the hall of pillars, over its hill into the court: the easy shrine forged from
    /// the last column to the first with this device, and the door its win opens leads back to the first level.
    /// </summary>
    public void SolveTheCourtsPillarsAndComeBack()
    {
        WalkIntoTheHall();
        float entrance = GameObject.Find("CourtEntrance")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= entrance - 0.1f), "The hero never reached the court's door.");
        ArriveIn(PillarCourt);
        ForgeTheCourt();
        float exit = GameObject.Find("CourtDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Scene == "LoadingScreen" || Hero.Transform.Position.X > exit + 1f), "The hero never passed the court's open door.");
        ArriveIn(FirstLevel);
    }

    /// <summary>The court started as its own scene, its pillars forged by taps.</summary>
    public void SolveTheCourtsPillarsByTouch()
    {
        Assert.True(Host.Scenes.LoadScene(PillarCourt));
        Host.StepFrames(2);
        ArriveIn(PillarCourt);
        ForgeTheCourt();
    }

    // Each column from the last to the first, pressed exactly full; each forge completes a moment after its last press.
    private void ForgeTheCourt()
    {
        var court = GameObject.FindFirstObjectByType<Court>()!;
        for (int i = court.pillarColumnList.Count - 1; i >= 0; i--)
        {
            var forger = court.pillarColumnList[i].groundForger!;
            var zone = forger.GetComponentInChildren<ItemZone>()!;
            int needed = (int)court.pillarCount - court.pillarColumnList[i].topBlockCount;
            StandBy(zone);
            for (int k = 0; k < needed; k++)
            {
                float before = forger.MaskScale;
                PressZone(zone, ButtonFace);
                Assert.True(Host.StepUntil(() => forger.MaskScale > before, 120),
                    $"Press {k + 1} on the court's column {i} did not open its mask; the hero stands at {Hero.Transform.Position.X}, picked {Activated?.Transform.Parent?.Parent?.Parent?.GameObject.Name}, mask {forger.MaskScale}, forged {forger.isForged}, button at {zone.Transform.Position.X}.");
                Host.StepFrames(4);
            }
            Assert.True(Host.StepUntil(() => court.playerPillarList.Contains(court.pillarColumnList[i]), 600), $"The court's column {i} never completed its forge.");
        }
        Assert.True(Host.StepUntil(() => court.gameStatus == GameLoop.Victory, 900), $"The court's shrine did not win: {court.gameStatus}.");
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
        Assert.True(GameObject.Find("CourtDoor") is { ActiveInHierarchy: true }, "The win did not open the court's door.");
        Assert.Equal(Engine.Dialogue.DialogueSystem.Current.GetText("CourtSolvedHint"), GUIManager.Instance!.HintText!.Text);
    }

    // In reach of the button once the hero has run to a stop: a long walk carries him on a little past where he was
    // let go, so the pad's hero is let go short of it (still facing it: its detector picks the zone ahead).
    private void StandBy(ItemZone zone)
    {
        float x = zone.Transform.Position.X;
        if (_device != Device.Pad)
        {
            WalkBeside(zone);
            Host.StepFrames(30);
            if (_device == Device.Touch && MathF.Abs(Hero.Transform.Position.X - x) > 0.45f) TapWalkTo(x + 0.35f);
            return;
        }
        int dir = x > Hero.Transform.Position.X ? +1 : -1;
        Assert.True(_hands.WalkUntil(dir, () => Chosen(zone) && MathF.Abs(x - Hero.Transform.Position.X) <= 0.55f), $"The hero never reached the button at {x}.");
        Host.StepFrames(30);
        Assert.True(Chosen(zone), $"The hero ran past the button at {x}; he stands at {Hero.Transform.Position.X}.");
    }
}
