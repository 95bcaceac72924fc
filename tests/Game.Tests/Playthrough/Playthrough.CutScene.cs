using Engine.Core;
using Engine.Input;
using Engine.UI;
using Tarnwick.BrenholtEngine;
using S = Tarnwick.BrenholtEngine.EscSkipper.SkipperStateEnum;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

/// <summary>The script demo's cut-scene on the hill: its caption, the hold-to-skip prompt and the guides after it.</summary>
internal sealed partial class Playthrough
{
    /// <summary>
    /// Walks onto the hill's top into the lantern's cut-scene. Keyboard and mouse read on a line with Enter, show
    /// the skip prompt with a short right-button hold, then skip by holding the left button on the prompt; the pad
    /// skips with a hold of its cancel button. After it the walk guide goes at the first step; the run guide
    /// follows for the keyboard only.
    /// </summary>
    public void SkipTheLanternCutScene()
    {
        Assert.True(_hands.WalkUntil(+1, () => GameManager.Instance.GameState == State.InCutScene, 2400),
            "The hero never walked into the cut-scene.");
        var skip = GameObject.Find("SkipPrompt")!.GetComponent<EscSkipper>()!;
        Host.StepSeconds(0.5f);
        if (_device is Device.KeyboardMouse)
        {
            _hands.Interact();
            Host.StepSeconds(0.5f);
            Assert.Equal("It circles you twice, as if looking for someone.", Caption());
        }
        Host.StepSeconds(6f);
        Assert.Equal(S.PressedAny, skip.SkipperState);
        if (_device is Device.KeyboardMouse)
        {
            HoldTheSkip(Press.Cancel, 0.4f);
            Assert.Equal(S.WaitPress, skip.SkipperState); // let go too soon: the prompt waits
            var at = Hands.CentreOf(skip.GetComponent<RectTransform>()!);
            _hands.Point(at, left: true, right: false);
            Host.StepSeconds(1.7f);
            _hands.Point(at, left: false, right: false);
        }
        else HoldTheSkip(Press.Cancel, 1.7f);
        Host.StepFrames(2);
        Assert.Equal(S.Done, skip.SkipperState);
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
        Assert.True(GameObject.Find("CutSceneSeen") is not null, "The cut-scene's end never showed.");

        // While the walk guide asks for a step, walking is all the hero does: the notebook's button waits.
        var walk = GameObject.Find("WalkGuide")!;
        Assert.True(InputManager.Instance!.CanOnlyMove);
        if (_device != Device.Touch) // a finger opens the notebook from the HUD's button, which the guide leaves alone
        {
            _hands.Tap(Press.Notebook);
            Host.StepFrames(2);
            Assert.False(GUIManager.Instance!.GetNotebookStatus(), "The notebook opened while the guide asked for a step.");
        }
        Assert.True(_hands.WalkUntil(+1, () => !walk.ActiveSelf, 60), "A step did not clear the walk guide.");
        Assert.False(InputManager.Instance.CanOnlyMove);
        Host.StepFrames(2);
        Assert.Equal(_device is Device.KeyboardMouse, GameObject.Find("RunGuide") is not null);
    }

    private void HoldTheSkip(Press what, float seconds)
    {
        Assert.True(_hands.Set(what, true));
        Host.StepSeconds(seconds);
        _hands.Set(what, false);
        Host.StepFrames(2);
    }

    private static string Caption()
    {
        var lines = GameObject.Find("Lines")!.Transform;
        return lines.ChildCount == 0 ? "" : lines.GetChild(lines.ChildCount - 1).GameObject.GetComponentInChildren<RichTextLabel>()!.Text;
    }
}
