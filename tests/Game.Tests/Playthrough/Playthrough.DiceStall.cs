using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using GuessHighLowGame;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string BoardHall = "BoardHall";

    private static GuessHighLowGameController DicePanel => GameObject.FindObjectsByType<GuessHighLowGameController>(true)[0];

    /// <summary>
    /// From the first level through the shrine to the board hall: the bell by the dice stall gives the chips a new
    /// game spent back, the stall opens the panel, the host is set honest, a big bet wins with this device, cancel
    /// leaves, and the hall's door leads back to the shrine and on to the first level.
    /// </summary>
    public void SolveTheDiceStallAndComeBack()
    {
        WalkIntoTheBoardHall();
        Assert.Equal([1, 2, 3, 4, 5], SaveManager.saveData.ghostMarketQuestTracker.usedChouMa);
        float bell = GameObject.Find("DiceBell")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= bell - 0.2f), "The hero never reached the bell.");
        Host.StepFrames(30);
        _hands.Interact();
        Assert.True(Host.StepUntil(() => SaveManager.saveData.ghostMarketQuestTracker.usedChouMa.Count == 0, 60), "The bell gave no chips back.");
        float stall = GameObject.Find("DiceStall")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(-1, () => Hero.Transform.Position.X <= stall + 0.3f), "The hero never reached the dice stall.");
        Host.StepFrames(30);
        _hands.Interact();
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "The stall did not open the dice panel.");
        WinABigBet();
        _hands.Tap(Press.Cancel);
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Cancel did not leave the dice panel.");
        Assert.Null(GameManager.Instance.CurrentPuzzleBase);
        PassTheDoorInto(Shrine);
        PassTheDoorInto("SceneDemo");
        PassTheDoorInto(FirstLevel);
    }

    /// <summary>From the first level right to the shrine's door, and in the shrine right to the board hall's door.</summary>
    private void WalkIntoTheBoardHall()
    {
        float door = GameObject.Find("ShrineDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= door - 0.2f), "The hero never reached the shrine door.");
        ArriveIn(Shrine);
        float boardDoor = GameObject.Find("BoardDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= boardDoor - 0.2f), "The hero never reached the board hall's door.");
        ArriveIn(BoardHall);
    }

    /// <summary>Touch cannot walk yet: the hall started as its own scene, the bell and the stall tapped, the bet won by taps, Leave tapped.</summary>
    public void SolveTheDiceStallByTouch()
    {
        Assert.True(Host.Scenes.LoadScene(BoardHall));
        Host.StepFrames(2);
        ArriveIn(BoardHall);
        TapInTheWorld("DiceBell");
        Assert.True(Host.StepUntil(() => SaveManager.saveData.ghostMarketQuestTracker.usedChouMa.Count == 0, 60), "A tap on the bell gave no chips back.");
        TapInTheWorld("DiceStall");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "A tap on the stall did not open the dice panel.");
        WinABigBet();
        _hands.TapOn("Leave");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Leave did not close the dice panel.");
    }

    private void TapInTheWorld(string name)
    {
        var at = GameObject.Find(name)!.Transform.Position;
        _hands.Finger(Camera.Main!.WorldToScreen(at));
        Host.StepFrames(3);
        _hands.Finger(null);
        Host.StepFrames(3);
    }

    // The honest lever, then a big bet: the spent chip recorded, the dice over twelve, the win shown.
    private void WinABigBet()
    {
        var panel = DicePanel;
        Host.StepFrames(3);
        Assert.Equal(5, panel.ChouMas.Count(c => c.GameObject.ActiveSelf));
        PressInPanel("Honest");
        Assert.False(panel.hostCheated);
        PressInPanel("BetBig");
        Assert.Equal([1], SaveManager.saveData.ghostMarketQuestTracker.usedChouMa);
        Assert.True(Host.StepUntil(() => panel.gameStatus != GuessHighLowGameController.GameLoop.CheckVictory, 120), "The dice were never revealed.");
        Assert.Equal((2, true), (panel.GetStatus(), panel.FacesSum() > 12));
        Assert.True(Host.StepUntil(() => panel.GameObject.GetComponent<GuessHighLowLocalise>()!.winShow!.GameObject.ActiveSelf, 60), "The win is not shown.");
    }

    // A press by this device: a click, a tap, or the pad's selection walked onto the button and Submit.
    private void PressInPanel(string name)
    {
        switch (_hands.Device)
        {
            case Device.KeyboardMouse: _hands.ClickOn(name); break;
            case Device.Touch: _hands.TapOn(name); break;
            case Device.Pad:
                var target = Hands.ButtonNamed(name)!;
                for (int i = 0; i < 8 && EventSystem.Current?.CurrentSelectedGameObject != target.GameObject; i++)
                {
                    Host.StepFrames(2);
                    var selected = EventSystem.Current?.CurrentSelectedGameObject?.GetComponent<Button>();
                    Assert.NotNull(selected);
                    Vector2 way = Hands.CentreOf(target) - Hands.CentreOf(selected!);
                    _hands.Tap(MathF.Abs(way.X) >= MathF.Abs(way.Y)
                        ? (way.X > 0 ? Engine.Input.PadButton.DpadRight : Engine.Input.PadButton.DpadLeft)
                        : (way.Y > 0 ? Engine.Input.PadButton.DpadDown : Engine.Input.PadButton.DpadUp));
                }
                Assert.Same(target.GameObject, EventSystem.Current?.CurrentSelectedGameObject);
                _hands.Tap(Engine.Input.PadButton.East);
                break;
        }
        Host.StepFrames(2);
    }
}
