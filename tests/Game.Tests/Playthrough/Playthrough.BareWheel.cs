using Engine.Core;
using Engine.Rendering;
using SpinningThreadPuzzle;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    /// <summary>
    /// From the first level through the shrine to the wheel room's bare wheel: three confirms at it hang three webs,
    /// the third opens the thread panel (the bare wheel is gone), cancel leaves it, and the doors lead back to the
    /// first level.
    /// </summary>
    public void SolveTheBareWheelAndComeBack()
    {
        WalkIntoTheWheelRoom();
        var wheel = GameObject.Find("BareWheel")!.GetComponent<FangChePuzzle>()!;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= wheel.Transform.Position.X - 0.3f), "The hero never reached the bare wheel.");
        Host.StepFrames(30);
        HangThreeWebs(wheel, _hands.Interact);
        _hands.Tap(Press.Cancel);
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Cancel did not leave the thread panel.");
        LeaveTheWheelRoomForTheFirstLevel();
    }

    /// <summary>Touch cannot walk yet: the wheel room started as its own scene, the bare wheel tapped three times, Leave tapped.</summary>
    public void SolveTheBareWheelByTouch()
    {
        Assert.True(Host.Scenes.LoadScene(WheelRoom));
        Host.StepFrames(2);
        ArriveIn(WheelRoom);
        var wheel = GameObject.Find("BareWheel")!.GetComponent<FangChePuzzle>()!;
        // The hero walks up to the tapped wheel and stands in front of it; the wheel stays nearer the camera, so taps
        // still find it. The camera follows the hero, so each tap looks for the wheel again.
        HangThreeWebs(wheel, () =>
        {
            _hands.Finger(Camera.Main!.WorldToScreen(wheel.Transform.Position));
            Host.StepFrames(3);
            _hands.Finger(null);
            Host.StepFrames(3);
        });
        _hands.TapOn("Leave");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Leave did not close the thread panel.");
    }

    // Each press hangs one web at most (letting go of "right" after walking into the wheel counts as a press too);
    // the third puts the bare wheel away and opens the thread panel.
    private void HangThreeWebs(FangChePuzzle wheel, Action press)
    {
        for (int presses = 0; wheel.spiderWeb < 3; presses++)
        {
            Assert.True(presses < 4, $"Four presses hung only {wheel.spiderWeb} webs.");
            int before = wheel.spiderWeb;
            press();
            Assert.True(Host.StepUntil(() => wheel.spiderWeb == before + 1, 30), $"Press {presses + 1} hung no web (hero at {Hero.Transform.Position}).");
            Host.StepFrames(30);
            Assert.Equal(before + 1, wheel.spiderWeb);
        }
        Assert.False(wheel.GameObject.ActiveSelf);
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "The third web did not open the thread panel.");
    }
}
