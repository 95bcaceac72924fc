using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Tests.Puzzles.LuoShuPuzzle;
using LuoShuPuzzle;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string SquareHall = "SquareHall";

    /// <summary>
    /// From the first level through the hall of pillars and the altar of strings to the square hall: the diviner's
    /// table opens at confirm, the counters go where the search over the board's lines puts them (dragged by the
    /// mouse, or with the pad a counter and then a cell, each reached by the d-pad and submitted), the check wins,
    /// the panel closes itself, and the doors lead back to the first level.
    /// </summary>
    public void SolveTheMagicSquareAndComeBack()
    {
        WalkToTheSquareHall();
        OpenInTheSquareHall("SquareTable");
        LayTheMagicSquare();
        LeaveTheSquareHall();
    }

    // From the first level through the hall of pillars and the altar of strings into the square hall.
    private void WalkToTheSquareHall()
    {
        WalkIntoTheHall();
        float entrance = GameObject.Find("StringEntrance")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= entrance - 0.1f), "The hero never reached the altar's door.");
        ArriveIn(StringShrine);
        float squareDoor = GameObject.Find("SquareDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= squareDoor - 0.2f), "The hero never reached the square hall's door.");
        ArriveIn(SquareHall);
    }

    // Walks to a stand of the square hall and opens its panel with confirm.
    private void OpenInTheSquareHall(string stand)
    {
        float at = GameObject.Find(stand)!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= at - 0.2f), $"The hero never reached {stand}.");
        Host.StepFrames(30);
        _hands.Interact();
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), $"{stand} did not open its panel.");
    }

    // The hall's far door, the altar's, the pillars' and the shrine's lead back to the first level.
    private void LeaveTheSquareHall()
    {
        PassTheDoorInto(StringShrine);
        PassTheDoorInto(PillarHall);
        PassTheDoorInto(Shrine);
        PassTheDoorInto("SceneDemo");
        PassTheDoorInto(FirstLevel);
    }

    /// <summary>Touch cannot walk yet: the hall started as its own scene, the table tapped open, the counters dragged by a finger.</summary>
    public void SolveTheMagicSquareByTouch()
    {
        Assert.True(Host.Scenes.LoadScene(SquareHall));
        Host.StepFrames(2);
        ArriveIn(SquareHall);
        TapInTheWorld("SquareTable");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "A tap on the table did not open its panel.");
        LayTheMagicSquare();
    }

    private void LayTheMagicSquare()
    {
        var panel = SquareTable.Panel;
        Host.StepFrames(3);
        var solution = SquareTable.Solve(panel);
        for (int i = 0; i < solution.Length; i++)
        {
            var counter = SquareTable.Token(solution[i]);
            var cell = SquareTable.Cell(i);
            if (_hands.Device is Device.Pad)
            {
                PadTo(counter.GameObject);
                _hands.Tap(PadButton.East);
                PadTo(cell.GameObject);
                _hands.Tap(PadButton.East);
            }
            else SquareTable.Drag(_hands, n => Host.StepFrames(n, 1f / 60f), SquareTable.ScreenOf(counter), SquareTable.ScreenOf(cell));
            Assert.Same(counter, cell.placed);
        }
        if (_hands.Device is Device.Pad)
        {
            // The ninth counter laid, the focus has gone on to the check by itself.
            Assert.Same(panel.Zixuesan, EventSystem.Current!.CurrentSelectedGameObject);
            _hands.Tap(PadButton.East);
        }
        else
        {
            var check = Hands.CentreOf(panel.Zixuesan!.GetComponent<Button>()!);
            if (_hands.Device is Device.Touch) _hands.TapAt(check);
            else _hands.Click(check);
        }
        Assert.Equal(GameLoop.Victory, panel.gameLoopStatus);
        Assert.True(Host.StepUntil(() => !panel.GameObject.ActiveSelf, 300), "The solved panel never closed.");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "The win did not return to play.");
        Assert.True(GameObject.Find("SquareSolvedSign") is { ActiveSelf: true }, "The hall does not show the solve.");
    }

    // The d-pad pressed towards the target, the way it lies on screen from the selection, until it is selected; a
    // press that comes back to a widget seen before (the way blocked by a counter on the board) tries the other axis.
    private void PadTo(GameObject target)
    {
        var trail = new List<string>();
        bool across = false;
        for (int i = 0; i < 16; i++)
        {
            var selected = EventSystem.Current!.CurrentSelectedGameObject;
            Assert.NotNull(selected);
            if (selected == target) return;
            if (trail.Contains(selected!.Name)) across = !across;
            trail.Add(selected.Name);
            var d = SquareTable.ScreenOf(target.Transform) - SquareTable.ScreenOf(selected.Transform);
            bool horizontal = (MathF.Abs(d.X) > MathF.Abs(d.Y)) != across ? d.X != 0 : d.Y == 0;
            _hands.Tap(horizontal ? (d.X > 0 ? PadButton.DpadRight : PadButton.DpadLeft) : (d.Y > 0 ? PadButton.DpadDown : PadButton.DpadUp));
        }
        Assert.Fail($"The pad never reached {target.Name}: {string.Join(" ", trail)}.");
    }
}
