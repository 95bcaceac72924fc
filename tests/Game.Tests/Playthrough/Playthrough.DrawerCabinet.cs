using System.Numerics;
using DrawerKlotskiPuzzle;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Puzzles.DrawerKlotski;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string CellarHall = "CellarHall";

    private static DrawerKlotskiPuzzleController DrawerPanel => GameObject.FindObjectsByType<DrawerKlotskiPuzzleController>(true)[0];

    /// <summary>
    /// From the first level through the hall of pillars and the court into the cellar: the money cabinet opens at
    /// confirm, the plates are slid off the drawers with this device (dragged by the mouse, or focused, taken and
    /// pushed with the pad), the ingots come out, cancel leaves, and the doors lead back to the first level.
    /// </summary>
    public void SolveTheDrawerCabinetAndComeBack()
    {
        WalkIntoTheHall();
        float entrance = GameObject.Find("CourtEntrance")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= entrance - 0.1f), "The hero never reached the court's door.");
        ArriveIn(PillarCourt);
        float cellar = GameObject.Find("CellarDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= cellar - 0.1f), "The hero never reached the cellar's door.");
        ArriveIn(CellarHall);
        float cabinet = GameObject.Find("MoneyCabinet")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= cabinet - 0.2f), "The hero never reached the money cabinet.");
        Host.StepFrames(30);
        _hands.Interact();
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "The cabinet did not open its panel.");
        ClearTheDrawers();
        _hands.Tap(Press.Cancel);
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Cancel did not leave the cabinet.");
        PassTheDoorInto(PillarCourt);
        PassTheDoorInto(PillarHall);
        PassTheDoorInto(Shrine);
        PassTheDoorInto("SceneDemo");
        PassTheDoorInto(FirstLevel);
    }

    /// <summary>Touch cannot walk yet: the cellar started as its own scene, the cabinet tapped open, the plates dragged by a finger.</summary>
    public void SolveTheDrawerCabinetByTouch()
    {
        Assert.True(Host.Scenes.LoadScene(CellarHall));
        Host.StepFrames(2);
        ArriveIn(CellarHall);
        TapInTheWorld("MoneyCabinet");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "A tap on the cabinet did not open its panel.");
        ClearTheDrawers();
        _hands.TapOn("Leave");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Leave did not close the cabinet.");
    }

    // The fewest moves the layout allows, found by the search and played as this device plays.
    private void ClearTheDrawers()
    {
        var panel = DrawerPanel;
        Host.StepFrames(3);
        var moves = DrawerSolver.Solve(panel);
        Assert.NotNull(moves);
        foreach (var (p, dx, dy) in moves)
        {
            var plate = panel.coverBlocks[p];
            var from = panel.grid!.WorldToCell(plate.Transform.Position);
            var to = (from.X + dx, from.Y + dy);
            if (_hands.Device is Device.Pad) PushThePlate(plate, new Vector2(dx, dy));
            else DragThePlate(from, to);
            Assert.Equal(to, panel.grid.WorldToCell(plate.Transform.Position));
        }
        if (panel.currentSelected is not null) _hands.Tap(Press.Confirm);
        Assert.Equal(PuzzleBase.PuzzleStatus.Solve, panel.puzzleStatus);
        Assert.True(Host.StepUntil(() => GameObject.Find("Taken") is { ActiveSelf: true }, 120), "The ingots never came out.");
    }

    private void DragThePlate((int X, int Y) from, (int X, int Y) to)
    {
        var grid = DrawerPanel.grid!;
        Vector2 At((int X, int Y) c) => Camera.Main!.WorldToScreen(grid.GetCellCenterWorld(c.X, c.Y));
        foreach (var (at, down) in new[] { (At(from), true), (At(to), true), (At(to), false) })
        {
            if (_hands.Device is Device.Touch) _hands.Finger(down ? at : null);
            else _hands.Point(at, left: down, right: false);
            Host.StepFrames(2);
        }
    }

    // The focus moved onto the plate with the d-pad (nothing held, so the d-pad navigates), taken, pushed once.
    private void PushThePlate(KlotskiCoverBlock plate, Vector2 push)
    {
        var panel = DrawerPanel;
        if (panel.currentSelected is { } held && !ReferenceEquals(held, plate)) _hands.Tap(Press.Confirm);
        for (int i = 0; i < 8 && EventSystem.Current?.CurrentSelectedGameObject != plate.GameObject; i++)
        {
            var selected = EventSystem.Current!.CurrentSelectedGameObject!;
            var way = plate.Transform.Position - selected.Transform.Position;
            _hands.Tap(MathF.Abs(way.X) >= MathF.Abs(way.Y) ? (way.X > 0 ? Press.Right : Press.Left) : (way.Y > 0 ? Press.Up : Press.Down));
        }
        Assert.Same(plate.GameObject, EventSystem.Current?.CurrentSelectedGameObject);
        if (panel.currentSelected is null) _hands.Tap(Press.Confirm);
        Assert.Same(plate, panel.currentSelected);
        _hands.Stick(push);
        Host.StepFrames(2);
        _hands.Stick(Vector2.Zero);
        Host.StepFrames(5);
    }
}
