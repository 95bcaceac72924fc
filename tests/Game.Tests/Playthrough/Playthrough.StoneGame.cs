using Engine.Core;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    private static XiaQiPuzzle StoneBoard => GameObject.FindObjectsByType<XiaQiPuzzle>(true)[0];

    /// <summary>
    /// Into the tea house: the stone table opens the half-played game, black's right point is played with this
    /// device (a click, or the pad's selection and submit) and the board puts itself away with the ghost's praise;
    /// on the hill the notice board is read and left with cancel; the doors lead back to the first level.
    /// </summary>
    public void SolveTheStoneGameAndComeBack()
    {
        WalkIntoTheTeaHouse();
        float table = GameObject.Find("StoneTable")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= table - 0.3f), "The hero never reached the stone table.");
        Host.StepFrames(30);
        _hands.Interact();
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "The table did not open the game of stones.");
        PlayTheRightStone();
        float notices = GameObject.Find("NoticeBoard")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= notices - 0.3f), "The hero never reached the notice board.");
        Host.StepFrames(30);
        _hands.Interact();
        Assert.True(Host.StepUntil(() => GameManager.Instance.CurrentPuzzleBase is Bulletin, 60), "The notice board did not open.");
        _hands.Tap(Press.Cancel);
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Cancel did not leave the notice board.");
        PassTheDoorInto(WheelRoom);
        LeaveTheWheelRoomForTheFirstLevel();
    }

    /// <summary>Touch cannot walk yet: the tea house started as its own scene, the table tapped, the point tapped; the notice board tapped and left.</summary>
    public void SolveTheStoneGameByTouch()
    {
        Assert.True(Host.Scenes.LoadScene(TeaHouse));
        Host.StepFrames(2);
        ArriveIn(TeaHouse);
        TapInTheWorld("StoneTable");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "A tap on the table did not open the game of stones.");
        PlayTheRightStone();
        WalkByTapsTo(GameObject.Find("NoticeBoard")!.Transform.Position.X - 1.5f);
        TapInTheWorld("NoticeBoard");
        Assert.True(Host.StepUntil(() => GameManager.Instance.CurrentPuzzleBase is Bulletin, 60), "A tap on the notice board did not open it.");
        _hands.TapOn("Leave");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Leave did not close the notice board.");
    }

    // A finger walks the hero: each tap on the ground a few steps ahead, until the hero is past `x`.
    private void WalkByTapsTo(float x)
    {
        for (int taps = 0; Hero.Transform.Position.X < x; taps++)
        {
            Assert.True(taps < 8, $"Eight taps on the ground never brought the hero to {x} (at {Hero.Transform.Position}).");
            var ahead = Hero.Transform.Position with { X = MathF.Min(Hero.Transform.Position.X + 5f, x + 0.5f), Y = Hero.Transform.Position.Y };
            _hands.Finger(Engine.Rendering.Camera.Main!.WorldToScreen(ahead));
            Host.StepFrames(3);
            _hands.Finger(null);
            Host.StepUntil(() => Hero.Transform.Position.X >= ahead.X - 0.3f, 300);
        }
    }

    // The last free point of the white pair takes them; half a second later the board goes and the ghost praises it.
    private void PlayTheRightStone()
    {
        var board = StoneBoard;
        Host.StepFrames(3);
        PressInPanel("Right");
        Assert.True(Host.StepUntil(() => !board.GameObject.ActiveSelf, 60), "The board did not put itself away after the move.");
        Assert.True(GameObject.Find("StoneCorrect")?.ActiveSelf ?? false, "The ghost's praise is not shown.");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "The game of stones did not hand the hero back.");
    }
}
