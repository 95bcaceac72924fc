using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using PasswordPuzzle;
using PasswordPuzzle.LockPuzzle;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    private static LockController WellLockPanel => GameObject.FindObjectsByType<LockController>(true)[0];

    /// <summary>
    /// From the first level through the shrine, the board hall and the counting room to the water hall: the well's
    /// lock opens at confirm, the reels are turned to mountain, moon and flower with this device (mouse drags, or the
    /// pad's stick on the selected reel and its d-pad between reels), the check opens the lock, the panel closes
    /// itself a second later, and the doors lead back to the first level.
    /// </summary>
    public void SolveTheWellLockAndComeBack()
    {
        WalkToTheWaterHall();
        float well = GameObject.Find("WellLock")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= well - 0.3f), "The hero never reached the well.");
        Host.StepFrames(30);
        _hands.Interact();
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "The well did not open its lock.");
        OpenTheWellLock();
        PassTheDoorInto(CountingHall);
        PassTheDoorInto(BoardHall);
        PassTheDoorInto(Shrine);
        PassTheDoorInto("SceneDemo");
        PassTheDoorInto(FirstLevel);
    }

    /// <summary>Touch cannot walk yet: the hall started as its own scene, the well tapped, the reels dragged by a finger, Unlock tapped.</summary>
    public void SolveTheWellLockByTouch()
    {
        Assert.True(Host.Scenes.LoadScene(WaterHall));
        Host.StepFrames(2);
        ArriveIn(WaterHall);
        TapInTheWorld("WellLock");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "A tap on the well did not open its lock.");
        OpenTheWellLock();
    }

    // Mountain (two up), moon (as it starts) and flower (one down), then the check; the lock closes its panel itself.
    private void OpenTheWellLock()
    {
        var lockc = WellLockPanel;
        Host.StepFrames(3);
        var reels = lockc.imageLoopList;
        int[] turns = [+2, 0, -1];
        if (_hands.Device == Device.Pad)
        {
            Assert.Same(reels[0].GameObject, EventSystem.Current?.CurrentSelectedGameObject);
            for (int i = 0; i < reels.Count; i++)
            {
                if (i > 0) _hands.Tap(PadButton.DpadRight);
                Assert.Same(reels[i].GameObject, EventSystem.Current?.CurrentSelectedGameObject);
                for (int n = 0; n < Math.Abs(turns[i]); n++)
                {
                    _hands.Stick(new Vector2(0f, Math.Sign(turns[i])));
                    Host.StepFrames(2);
                    _hands.Stick(Vector2.Zero);
                    Assert.True(Host.StepUntil(() => !reels[i].Stepping, 60), "A reel's step never ended.");
                }
            }
            _hands.Tap(Press.Confirm);
        }
        else
        {
            float pixelsPerUnit = reels[0].GetComponentInParent<Canvas>(true)!.RootCanvas.ScaleFactor;
            for (int i = 0; i < reels.Count; i++)
                for (int n = 0; n < Math.Abs(turns[i]); n++)
                {
                    // Up the screen turns to the next picture; a little over one cell, in a few moves.
                    var by = new Vector2(0f, -Math.Sign(turns[i]) * reels[i].rectSize.Y * 1.1f * pixelsPerUnit);
                    _hands.Drag(Hands.CentreOf(reels[i].GetComponent<RectTransform>()!), by, 6);
                    Host.StepFrames(12);
                }
            Assert.Equal([2, 0, 4], reels.Select(r => r.CenterTextureIndex));
            if (_hands.Device == Device.Touch) _hands.TapOn("Unlock");
            else _hands.ClickOn("Unlock");
        }
        Assert.Equal([2, 0, 4], reels.Select(r => r.CenterTextureIndex));
        Assert.True(lockc.isVictory, "The lock did not open.");
        Assert.Equal(PuzzleBase.PuzzleStatus.Solve, lockc.puzzleStatus);
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 180), "The opened lock did not close its panel.");
        Assert.Null(GameManager.Instance.CurrentPuzzleBase);
        Assert.True(GameObject.Find("WellOpenSign") is { ActiveSelf: true }, "The hall does not show the open well.");
    }
}
