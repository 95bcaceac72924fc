using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using FourSymbolPuzzle;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string SymbolHall = "SymbolHall";

    // The hall's board starts three presses short: the top left, the centre and the bottom right.
    private static readonly int[] SymbolPresses = [0, 4, 8];

    private static FourSymbolPuzzleController SymbolPanel => GameObject.FindObjectsByType<FourSymbolPuzzleController>(true)[0];

    /// <summary>
    /// From the first level through the shrine and the board hall to the symbol hall: the sealed board opens at
    /// confirm, three presses by this device (clicks, or the pad's selection moved over the tiles and submitted)
    /// break the seal, the panel closes itself, and the doors lead back to the first level.
    /// </summary>
    public void SolveTheFourSymbolsAndComeBack()
    {
        WalkToTheBoardHall();
        float symbolDoor = GameObject.Find("SymbolDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= symbolDoor - 0.2f), "The hero never reached the symbol hall's door.");
        ArriveIn(SymbolHall);
        float board = GameObject.Find("SealedBoard")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= board - 0.2f), "The hero never reached the sealed board.");
        Host.StepFrames(30);
        _hands.Interact();
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "The board did not open its panel.");
        BreakTheSeal();
        PassTheDoorInto(BoardHall);
        PassTheDoorInto(Shrine);
        PassTheDoorInto("SceneDemo");
        PassTheDoorInto(FirstLevel);
    }

    /// <summary>Touch cannot walk yet: the hall started as its own scene, the board tapped open, the tiles tapped.</summary>
    public void SolveTheFourSymbolsByTouch()
    {
        Assert.True(Host.Scenes.LoadScene(SymbolHall));
        Host.StepFrames(2);
        ArriveIn(SymbolHall);
        TapInTheWorld("SealedBoard");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "A tap on the board did not open its panel.");
        BreakTheSeal();
    }

    private void BreakTheSeal()
    {
        var panel = SymbolPanel;
        Host.StepFrames(3);
        Assert.Contains(panel.symbols, s => !panel.IsTarget(s._index_));
        if (_hands.Device is Device.Pad)
        {
            _hands.Tap(PadButton.DpadRight); // the first move selects the top left tile
            _hands.Tap(PadButton.East);
            _hands.Tap(PadButton.DpadRight);
            _hands.Tap(PadButton.DpadDown);
            _hands.Tap(PadButton.East);
            _hands.Tap(PadButton.DpadRight);
            _hands.Tap(PadButton.DpadDown);
            _hands.Tap(PadButton.East);
        }
        else
            foreach (int i in SymbolPresses)
            {
                var at = Camera.Main!.WorldToScreen(panel.symbols[i].Transform.Position);
                if (_hands.Device is Device.Touch) _hands.TapAt(at);
                else _hands.Click(at);
                Host.StepFrames(2);
            }
        Assert.All(panel.symbols, s => Assert.True(panel.IsTarget(s._index_), $"{s.GameObject.Name} is not at the target."));
        Assert.Equal(PuzzleBase.PuzzleStatus.Solve, panel.puzzleStatus);
        Assert.True(Host.StepUntil(() => !panel.GameObject.ActiveSelf, 600), "The panel never closed after the win.");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "The win did not return to play.");
        Assert.True(GameObject.Find("SealBrokenSign") is { ActiveSelf: true }, "The broken seal is not shown in the hall.");
    }
}
