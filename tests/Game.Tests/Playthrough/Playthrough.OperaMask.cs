using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.UI;
using OperaMasquePuzzle;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    // The master's sketch: each pattern and the pools whose mixture it takes.
    private static readonly (string Pattern, MasqueColorBase[] Pools)[] MaskRecipes =
    [
        ("Forehead", [MasqueColorBase.Red, MasqueColorBase.Yellow]),
        ("Brows", [MasqueColorBase.Cyan, MasqueColorBase.Yellow]),
        ("Cheeks", [MasqueColorBase.White, MasqueColorBase.Red]),
    ];

    private static OperaMasqueController MaskPanel => GameObject.FindObjectsByType<OperaMasqueController>(true)[0];

    /// <summary>
    /// From the first level through the shrine, the board hall and the symbol hall to the mask hall's painter's table:
    /// confirm opens the mask, each pattern is painted as the sketch shows by this device (the mouse carrying the
    /// brush and clicking, or the pad's selection holding it and Submit dipping and painting), with a wash between,
    /// cancel leaves, and the doors lead back to the first level.
    /// </summary>
    public void SolveTheOperaMaskAndComeBack()
    {
        WalkToTheMaskHall();
        float table = GameObject.Find("MaskTable")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= table - 0.2f), "The hero never reached the painter's table.");
        Host.StepFrames(30);
        _hands.Interact();
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "The table did not open the mask.");
        PaintTheMask();
        _hands.Tap(Press.Cancel);
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Cancel did not leave the mask.");
        Assert.True(GameObject.Find("MaskSolvedSign") is { ActiveSelf: true }, "The painted mask is not told in the hall.");
        ComeBackFromTheMaskHall();
    }

    /// <summary>Touch cannot walk yet: the hall started as its own scene, the table tapped, the pools tapped, the brush dragged onto each piece and a tap paints it, Leave tapped.</summary>
    public void SolveTheOperaMaskByTouch()
    {
        Assert.True(Host.Scenes.LoadScene(MaskHall));
        Host.StepFrames(2);
        ArriveIn(MaskHall);
        TapInTheWorld("MaskTable");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "A tap on the table did not open the mask.");
        PaintTheMask();
        _hands.TapOn("Leave");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Leave did not close the mask.");
    }

    private void PaintTheMask()
    {
        var panel = MaskPanel;
        Host.StepFrames(3);
        Assert.True(panel.painting);
        foreach (var (pattern, pools) in MaskRecipes)
        {
            PressOnTheMask(GameObject.Find("WashButton")!);
            Assert.True(Host.StepUntil(() => panel.painting && panel.cleanRoutine is null, 120), "The wash never ended.");
            foreach (var colour in pools)
                PressOnTheMask(GameObject.FindObjectsByType<Palette>(true).First(p => p.colorBase == colour).GameObject);
            Assert.Equal(pools, panel.brushColorStack);
            foreach (var piece in panel.masques.First(m => m.GameObject.Name == pattern).masqueBlock)
                PaintWithTheBrush(piece.GameObject);
        }
        Assert.Equal((PuzzleBase.PuzzleStatus.Solve, false), (panel.puzzleStatus, panel.painting));
        Assert.True(GameObject.Find("Solved") is { ActiveSelf: true }, "The panel shows no word of the painted mask.");
    }

    // A press on an element: a click, a tap, or the pad's selection walked to it and submitted.
    private void PressOnTheMask(GameObject element)
    {
        if (_hands.Device is Device.Pad)
        {
            SteerTheSelectionTo(element);
            _hands.Tap(PadButton.East);
        }
        else if (_hands.Device is Device.Touch) _hands.TapAt(Hands.CentreOf(element.GetComponent<RectTransform>()!));
        else _hands.Click(Hands.CentreOf(element.GetComponent<RectTransform>()!));
    }

    // The brush onto a piece and a paint: the mouse and the pad as for any press; a finger drags the brush there in
    // short moves, then taps off the pools.
    private void PaintWithTheBrush(GameObject piece)
    {
        if (_hands.Device is not Device.Touch)
        {
            PressOnTheMask(piece);
            return;
        }
        var panel = MaskPanel;
        var target = Hands.CentreOf(piece.GetComponent<RectTransform>()!);
        Vector2 Brush() => panel.WorldToScreen(panel.painter!.BrushWorld);
        var finger = new Vector2(Screen.Width * 0.08f, Screen.Height * 0.3f); // beside the plate
        _hands.Finger(finger);
        Host.StepFrames(1);
        for (int i = 0; i < 60 && Vector2.Distance(Brush(), target) > 1f; i++)
        {
            var step = target - Brush();
            if (step.Length() > 30f) step = Vector2.Normalize(step) * 30f;
            finger += step;
            _hands.Finger(finger);
            Host.StepFrames(1);
        }
        _hands.Finger(null);
        Host.StepFrames(1);
        _hands.TapAt(new Vector2(Screen.Width * 0.08f, Screen.Height * 0.6f));
    }
}
