using Engine.Core;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    /// <summary>
    /// Walks on to the panel trigger and confirms: the sample panel opens in the puzzle state; the bag (the HUD's
    /// bag button by mouse, the item trigger on a pad) covers it and hides its prompt; one cancel closes the bag
    /// and leaves the panel, a second closes the panel and hands play back.
    /// </summary>
    public void OpenThePanelPutTheBagOverItAndCancelBoth()
    {
        float trigger = GameObject.Find("PanelTrigger")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= trigger - 0.3f), "The hero never reached the panel trigger.");
        _hands.Interact();
        var panel = GameObject.Find("SamplePanel")!.GetComponent<PuzzleBase>()!;
        var gm = GameManager.Instance;
        Assert.True(panel.GameObject.ActiveSelf, "Confirm in the trigger did not open the panel.");
        Assert.Equal((State.InPuzzle, panel), (gm.GameState, gm.CurrentPuzzleBase));

        var gui = GUIManager.Instance!;
        if (_device is Device.Pad) Push(Press.Item);
        else _hands.ClickOn("BagBtn");
        Assert.True(gui.GetItemCanvasStatus(), "The bag did not open over the panel.");
        Assert.Equal((State.InPuzzle, false), (gm.GameState, panel.PromptObject!.ActiveSelf));

        Push(Press.Cancel);
        Assert.Equal((false, true, true), (gui.GetItemCanvasStatus(), panel.GameObject.ActiveSelf, panel.PromptObject.ActiveSelf));
        Push(Press.Cancel);
        Assert.False(panel.GameObject.ActiveSelf, "The second cancel did not close the panel.");
        Assert.True(Host.StepUntil(() => gm.GameState == State.InGamePlay, 60), "Closing the panel did not hand play back.");
    }

    // A press held for a few frames and let go: the pad's triggers and the right mouse button have no Tap.
    private void Push(Press what)
    {
        Assert.True(_hands.Set(what, true), $"{_device} has nothing for {what}.");
        Host.StepFrames(3, 1f / 60f);
        _hands.Set(what, false);
        Host.StepFrames(3, 1f / 60f);
    }
}
