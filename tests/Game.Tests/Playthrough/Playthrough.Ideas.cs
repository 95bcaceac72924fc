using Engine.Core;
using Engine.UI;
using Orvenai;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    /// <summary>
    /// In Axiu's memory, at the peddler (whose script gave him four ideas and their zone) a click on him or confirm opens the idea
    /// panel with the clock stopped; the rightmost idea is held (the mouse's left button on it, or confirm on the
    /// pad's focus) until it fills, which gives its sense item for one of the level's three charges. Cancel closes
    /// the panel, leaving the clock stopped until the memory pause runs it again.
    /// </summary>
    public void DrawAnIdeaFromThePeddler()
    {
        float peddler = GameObject.Find("Peddler")!.Transform.Position.X;
        int way = Hero.Transform.Position.X < peddler ? +1 : -1;
        Assert.True(_hands.WalkUntil(way, () => MathF.Abs(Hero.Transform.Position.X - peddler) < 0.3f), "The hero never reached the peddler.");
        // The mouse points at the zone and clicks it; a pad's confirm takes the zone the hero stands in.
        if (_device is Device.KeyboardMouse)
        {
            var zone = GameObject.Find("Peddler_Idea")!.GetComponent<ItemZone>()!;
            PointAt(zone);
            Host.StepFrames(2);
            _hands.Click(ScreenOf(zone.Transform.Position + new System.Numerics.Vector3(0f, 0.4f, 0f)));
        }
        else _hands.Interact();
        var gui = GUIManager.Instance!;
        var panel = gui.ideaPanel!.GetComponent<IdeaExtractorController>()!;
        Assert.True(panel.GameObject.ActiveSelf, "Confirm at the peddler did not open his ideas.");
        Host.StepFrames(2);
        var first = panel.ideaCollector!.GetComponentsInChildren<IdeaSentence>()[0];
        Assert.Equal((true, State.InPuzzle, 3), (MemoryTimeManager.Instance!.isPaused, GameManager.Instance.GameState, panel.retries));

        if (_device is Device.KeyboardMouse)
        {
            var at = Hands.CentreOf(first.GetComponent<RectTransform>()!);
            _hands.Point(at, left: false, right: false);
            Host.StepFrames(2);
            _hands.Point(at, left: true, right: false);
            Host.StepUntil(() => first.ideaSentenceStatus == IdeaSentence.IdeaSentenceStatus.Gained, 180);
            _hands.Point(at, left: false, right: false);
        }
        else
        {
            _hands.Set(Press.Confirm, true);
            Host.StepUntil(() => first.ideaSentenceStatus == IdeaSentence.IdeaSentenceStatus.Gained, 180);
            _hands.Set(Press.Confirm, false);
        }
        Host.StepFrames(4);
        Assert.Equal((IdeaSentence.IdeaSentenceStatus.Gained, true, 2), (first.ideaSentenceStatus, ItemManager.Instance!.HasItem(12), panel.retries));

        _hands.Tap(Press.Cancel);
        Assert.False(panel.GameObject.ActiveSelf, "Cancel did not close the idea panel.");
        Assert.Equal((true, State.InGamePlay), (MemoryTimeManager.Instance.isPaused, GameManager.Instance.GameState));
        // The level's darkening fades out first, holding the hero's input meanwhile.
        Assert.True(Host.StepUntil(() => InputManager.Instance!.GetInputActive(), 60), "The closed panel kept the hero's input.");
        _hands.Tap(Press.MemoryPause);
        Assert.False(MemoryTimeManager.Instance.isPaused, "The memory pause did not run the clock again.");
    }
}
