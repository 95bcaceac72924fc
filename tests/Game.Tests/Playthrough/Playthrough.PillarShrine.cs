using System.Numerics;
using Engine.Core;
using ShrinePillarPuzzle;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string PillarHall = "ShrineHall";

    private static ShrinePillarPuzzleController Pillars => GameObject.FindFirstObjectByType<ShrinePillarPuzzleController>()!;

    /// <summary>
    /// From the first level into the shrine level and past its hill into the hall of pillars: the shrine is forged
    /// from the last column to the first with this device, and the door its win opens leads back to the first level.
    /// </summary>
    public void SolveTheShrinesPillarsAndComeBack()
    {
        WalkIntoTheHall();
        ForgeThePillars();
        float exit = GameObject.Find("HallDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Scene == "LoadingScreen" || Hero.Transform.Position.X > exit + 1f), "The hero never passed the hall's open door.");
        ArriveIn(FirstLevel);
    }

    // From the first level through the shrine's door and up its hill into the hall of pillars.
    private void WalkIntoTheHall()
    {
        float door = GameObject.Find("ShrineDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= door - 0.2f), "The hero never reached the shrine door.");
        ArriveIn(Shrine);
        float hall = GameObject.Find("HallEntrance")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= hall - 0.1f), "The hero never reached the hall's door.");
        ArriveIn(PillarHall);
    }

    /// <summary>The hall started as its own scene (the seal's open door stands on the way there), the pillars forged by taps.</summary>
    public void SolveTheShrinesPillarsByTouch()
    {
        Assert.True(Host.Scenes.LoadScene(PillarHall));
        Host.StepFrames(2);
        ArriveIn(PillarHall);
        ForgeThePillars();
    }

    // Into the shrine (its trigger takes it apart), then each column from the last to the first, pressed exactly full.
    private void ForgeThePillars()
    {
        var shrine = Pillars;
        var first = shrine.pillarColumnList[^1].groundForger!.buttonObject!;
        WalkBeside(first);
        Assert.True(Host.StepUntil(() => shrine.started && shrine.pillarColumnList.TrueForAll(c => MathF.Abs(c.topPillar!.LocalPosition.Y - c.originalPillarY) < 1e-3f), 300),
            $"Walking into the shrine did not take it apart: started {shrine.started}, hero at {Hero.Transform.Position.X}, tops "
            + string.Join(",", shrine.pillarColumnList.Select(c => c.topPillar!.LocalPosition.Y)));
        for (int i = shrine.pillarColumnList.Count - 1; i >= 0; i--)
        {
            var column = shrine.pillarColumnList[i];
            var forger = column.groundForger!;
            int needed = (int)shrine.pillarCount - column.topBlockCount;
            WalkBeside(forger.buttonObject!);
            if (_device == Device.KeyboardMouse)
            {
                // Pointing at the button lights it and shows its arrows.
                Assert.True(Host.StepUntil(() =>
                {
                    PointAtButton(forger); // kept on it while the camera still follows the hero
                    return forger.buttonStatus == GroundForger.ButtonStatus.Hover;
                }, 60), $"Pointing at column {i}'s button did not light it: " + string.Join(",", shrine.pillarColumnList.Select(c => c.groundForger!.buttonStatus)));
                Assert.True(forger.buttonArrows.TrueForAll(a => a.GameObject.ActiveSelf), "The hovered button's arrows are not shown.");
            }
            for (int k = 0; k < needed; k++)
            {
                int before = forger.playerBlockCount;
                PressButton(forger);
                Assert.True(Host.StepUntil(() => forger.playerBlockCount > before, 120),
                    $"Press {k + 1} on column {i} did not forge; the hero stands at {Hero.Transform.Position.X}, state {GameManager.Instance.GameState}, picked {Activated?.Transform.Parent?.Parent?.Parent?.GameObject.Name}.");
                Host.StepFrames(4);
            }
        }
        Assert.True(Host.StepUntil(() => shrine.gameStatus == GameLoop.VictoryCheck, 300), "The last forger never locked.");
        Assert.Equal(State.InTransit, GameManager.Instance.GameState);
        Assert.True(Host.StepUntil(() => shrine.gameStatus != GameLoop.VictoryCheck, 600), "The shrine never took its verdict.");
        Assert.Equal(GameLoop.Victory, shrine.gameStatus);
        Assert.True(shrine.pillarColumnList.TrueForAll(c => c.star!.GetCurrentStateInfo(0).IsName("appear")), "Not every star shows the win.");
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
        Assert.True(GameObject.Find("HallDoor") is { ActiveInHierarchy: true }, "The win did not open the hall's door.");
        Assert.Equal(Engine.Dialogue.DialogueSystem.Current.GetText("PillarSolvedHint"), GUIManager.Instance!.HintText!.Text);
    }

    // Next to the button, where the pad's detector picks it (and, on foot, within a press's reach).
    private void WalkBeside(ItemZone zone)
    {
        float x = zone.Transform.Position.X;
        if (_device == Device.Touch)
        {
            TapWalkTo(x + 0.35f);
            return;
        }
        // The detector picks the nearest zone ahead of the hero: stop short of the button, facing it.
        int dir = x > Hero.Transform.Position.X ? +1 : -1;
        Assert.True(_hands.WalkUntil(dir, () => Chosen(zone) && MathF.Abs(x - Hero.Transform.Position.X) <= 0.3f), $"The hero never reached the button at {x}.");
        Assert.True(Host.StepUntil(() => Chosen(zone), 60), "The detector did not pick the button.");
    }

    // Where a forger's button takes the pointer and a finger: on its round face, a finger left of the arrows.
    private Vector3 ButtonFace => new(_device == Device.Touch ? -0.25f : 0f, 0.5f, 0f);

    private void PointAtButton(GroundForger forger) => PointAt(forger.buttonObject!, ButtonFace);

    private void PressButton(GroundForger forger) => PressZone(forger.buttonObject!, ButtonFace);

    // The pointer on a zone's picture, at `at` from the zone's foot.
    private void PointAt(ItemZone zone, Vector3 at)
    {
        _hands.Point(ScreenOf(zone.Transform.Position + at), false, false);
        Host.StepFrames(2);
    }

    // A press by this device: a click on the picture, the pad's east button on the picked zone, a tap on the picture.
    private void PressZone(ItemZone zone, Vector3 at)
    {
        switch (_device)
        {
            case Device.KeyboardMouse:
                var screen = ScreenOf(zone.Transform.Position + at);
                _hands.Point(screen, true, false);
                Host.StepFrames(2);
                _hands.Point(screen, false, false);
                break;
            case Device.Pad:
                _hands.Interact();
                break;
            case Device.Touch:
                TapOnTheWorld(zone.Transform.Position + at);
                break;
        }
    }
}
