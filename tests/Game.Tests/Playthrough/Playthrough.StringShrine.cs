using System.Numerics;
using Engine.Core;
using Engine.Input;
using ShrineMusicalStringPuzzle;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string StringShrine = "StringShrine";

    private static ShrineMusicalStringPuzzleController Strings => GameObject.FindFirstObjectByType<ShrineMusicalStringPuzzleController>()!;

    /// <summary>
    /// From the first level through the hall of pillars to the altar of strings: the melody heard backwards, the
    /// strings plucked in its own order with this device, and the door the solve opens leads back to the first level.
    /// </summary>
    public void SolveTheShrinesStringsAndComeBack()
    {
        WalkIntoTheHall();
        float entrance = GameObject.Find("StringEntrance")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= entrance - 0.1f), "The hero never reached the altar's door.");
        ArriveIn(StringShrine);
        PluckTheStrings();
        float exit = GameObject.Find("StringDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Scene == "LoadingScreen" || Hero.Transform.Position.X > exit + 1f), "The hero never passed the altar's open door.");
        ArriveIn(FirstLevel);
    }

    /// <summary>The altar started as its own scene, walked to and plucked by taps.</summary>
    public void SolveTheShrinesStringsByTouch()
    {
        Assert.True(Host.Scenes.LoadScene(StringShrine));
        Host.StepFrames(2);
        ArriveIn(StringShrine);
        PluckTheStrings();
    }

    // Where a string takes the pointer and a finger: half-way up its line.
    private static readonly Vector3 StringFace = new(0f, 0.9f, 0f);

    // Up to the altar (the melody plays, backwards), then each string in the answer's order.
    private void PluckTheStrings()
    {
        var altar = Strings;
        // Among the strings, which take no pluck until the melody has played.
        float middle = altar.correctSequence.Average(s => s.Transform.Position.X);
        if (_device == Device.Touch) TapWalkTo(middle);
        else Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= middle), "The hero never reached the strings.");
        Assert.Same(altar, GameManager.Instance.CurrentPuzzleBase);
        Assert.True(Host.StepUntil(() => altar.gameLoopState == GameLoop.ClickString, 900), $"The melody never ended: {altar.gameLoopState}.");
        foreach (var s in altar.correctSequence)
        {
            var zone = s.itemZone!;
            // A string is plucked from anywhere at the altar; the pad's detector picks only the zone ahead of the hero.
            if (_device == Device.Pad) WalkBeside(zone);
            if (_device == Device.KeyboardMouse)
            {
                // Pointing at a string lights it and sounds it softly (the pointer comes onto it from above the arch).
                PointAt(zone, new Vector3(0f, 3.5f, 0f));
                Assert.True(Host.StepUntil(() =>
                {
                    PointAt(zone, StringFace);
                    return s.stringAnimator!.GetCurrentStateInfo(0).IsName("Hover");
                }, 60), $"Pointing at {s.GameObject.Name} did not light it.");
            }
            else if (_device == Device.Pad)
            {
                // The west button previews the string the detector picked.
                _hands.Tap(PadButton.West);
                Assert.True(Host.StepUntil(() => s.stringAnimator!.GetCurrentStateInfo(0).IsName("Hover"), 30), $"The west button did not preview {s.GameObject.Name}.");
            }
            int before = altar.playerSequence.Count;
            PressZone(zone, StringFace);
            Assert.True(Host.StepUntil(() => altar.playerSequence.Count > before || altar.gameLoopState == GameLoop.VictoryCheckAnimation, 120),
                $"{s.GameObject.Name} was not plucked; the hero stands at {Hero.Transform.Position.X}, picked {Activated?.Transform.Parent?.GameObject.Name}, "
                + $"pluckable {!s.unavailable}, altar {altar.gameLoopState}, state {GameManager.Instance.GameState}.");
            Host.StepFrames(4);
        }
        Assert.Equal(State.InTransit, GameManager.Instance.GameState);
        Assert.True(Host.StepUntil(() => altar.gameLoopState != GameLoop.VictoryCheckAnimation, 1800), "The altar never gave its verdict.");
        Assert.Equal((GameLoop.Victory, State.InGamePlay), (altar.gameLoopState, GameManager.Instance.GameState));
        Assert.True(GameObject.Find("StringDoor") is { ActiveInHierarchy: true }, "The solve did not open the altar's door.");
        Assert.Equal(Engine.Dialogue.DialogueSystem.Current.GetText("StringSolvedHint"), GUIManager.Instance!.HintText!.Text);
    }
}
