using Engine.Core;
using Tarnwick.BrenholtEngine;
using VinePassageway;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string PassageHall = "PassageHall";

    /// <summary>
    /// From the first level through the shrine and the workshop hall into the passage hall: the first eye and the
    /// second (which shows the roots with a camera visit) pressed with this device drop the wall of roots, and the
    /// door behind it leads back to the first level.
    /// </summary>
    public void SolveTheVinePassageAndComeBack()
    {
        WalkIntoThePassageHall();
        OpenThePassage();
        float exit = GameObject.Find("PassageExit")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Scene == "LoadingScreen" || Hero.Transform.Position.X > exit + 1f), "The hero never passed the dropped roots.");
        ArriveIn(FirstLevel);
    }

    /// <summary>The passage hall started as its own scene, the eyes tapped and the hero walked through by finger.</summary>
    public void SolveTheVinePassageByTouch()
    {
        Assert.True(Host.Scenes.LoadScene(PassageHall));
        Host.StepFrames(2);
        ArriveIn(PassageHall);
        OpenThePassage();
        float exit = GameObject.Find("PassageExit")!.Transform.Position.X;
        TapWalkTo(exit + 0.3f);
        Assert.True(Host.StepUntil(() => Scene is "LoadingScreen" or FirstLevel, 300), $"The hero never went through the passage's door; he stands at {Hero.Transform.Position.X} in {Scene}, state {GameManager.Instance.GameState}.");
        ArriveIn(FirstLevel);
    }

    // From the first level through the shrine and the workshop hall into the passage hall.
    private void WalkIntoThePassageHall()
    {
        float door = GameObject.Find("ShrineDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= door - 0.2f), "The hero never reached the shrine door.");
        ArriveIn(Shrine);
        float workshop = GameObject.Find("WorkshopDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= workshop - 0.2f), "The hero never reached the workshop hall's door.");
        ArriveIn(WorkshopHall);
        float passage = GameObject.Find("PassageDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= passage - 0.1f), "The hero never reached the passage hall's door.");
        ArriveIn(PassageHall);
    }

    // The start script opens the passage; the first eye and the second drop every root, each press waited out.
    private void OpenThePassage()
    {
        var passage = GameObject.FindFirstObjectByType<VinePassagewayController>()!;
        Assert.True(Host.StepUntil(() => passage.allVineSwitches.TrueForAll(s => s.elementalState == ElementalState.Idle), 600),
            "The passage's eyes never opened.");
        float wall = passage.allVines[0].Transform.Position.X;
        Assert.True(Hero.Transform.Position.X < wall, "The hero started past the roots.");
        if (CanWalk)
        {
            // The risen roots bar the way: walking on into them gets the hero no further.
            Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X > wall - 1f), "The hero never reached the roots.");
            Assert.False(_hands.WalkUntil(+1, () => Hero.Transform.Position.X > wall, 120), $"The hero walked through the risen roots to {Hero.Transform.Position.X}.");
        }
        foreach (int k in new[] { 0, 1 })
        {
            var eye = passage.allVineSwitches[k];
            var zone = eye.GetComponentInChildren<ItemZone>()!;
            StandBy(zone);
            if (_device == Device.KeyboardMouse)
                Assert.True(Host.StepUntil(() => { PointAt(zone, ButtonFace); return eye.elementalState == ElementalState.Hover; }, 60),
                    $"Pointing at eye {k} did not light it: {eye.elementalState}.");
            bool before = eye.pressed;
            PressZone(zone, ButtonFace);
            Assert.True(Host.StepUntil(() => eye.pressed != before, 400), $"Pressing eye {k} did not flip its roots; the hero stands at {Hero.Transform.Position.X}.");
            Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 600), $"Play never came back after eye {k}.");
        }
        Assert.True(Host.StepUntil(() => passage.allVines.TrueForAll(v => v.Transform.Position.Y <= v.downPos!.Position.Y), 300),
            "The roots did not all drop.");
    }
}
