using Engine.Core;
using Engine.UI;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

/// <summary>The HUD's tools, gained at the village shrine and used on the log before it.</summary>
internal sealed partial class Playthrough
{
    private const int Fire = 21;

    /// <summary>
    /// On down the hill to the shrine, which grants the pipa, fire and the axe (their HUD buttons show), then back to
    /// the log: fire on it burns it away. With a pad the item button opens the bag, a direction up from the slots
    /// reaches the tools and east uses the one selected; with the mouse the tool is pressed on the HUD and
    /// released over the log.
    /// </summary>
    public void BurnTheLogWithTheShrinesFire()
    {
        var shrine = ZoneOf("Shrine");
        Assert.True(_hands.WalkUntil(+1, () => Chosen(shrine) && MathF.Abs(shrine.Transform.Position.X - Hero.Transform.Position.X) <= 0.45f),
            "The hero never reached the shrine.");
        Choose(shrine);
        Interact();
        var gui = GUIManager.Instance!;
        Assert.True(Host.StepUntil(() => gui.FireBtn!.ActiveSelf && gui.AxeBtn!.ActiveSelf, 120), "The shrine gave no tools.");

        var log = ZoneOf("Log");
        Assert.True(_hands.WalkUntil(-1, () => Chosen(log) && MathF.Abs(log.Transform.Position.X - Hero.Transform.Position.X) <= 0.45f),
            "The hero never stood at the log.");
        Choose(log);
        if (_device == Device.Pad) UseAHudToolFromTheBag(gui.FireBtn!, gui);
        else DragTheToolOnto(gui.FireBtn!, log);
        Assert.True(Host.StepUntil(() => !log.GameObject.ActiveInHierarchy, 60), "The fire did not reach the log.");
        Assert.False(GameObject.Find("Log")!.Transform.GetChild(0).GameObject.ActiveSelf, "The log still lies there.");
        Assert.Equal(-1, Bag.aItem);
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Play did not come back after the fire.");
    }

    // The pad: the item button opens the bag; up from its slots selects a tool of the HUD, left and right move
    // along the tools, and east uses the one wanted on the zone in front. The bag closes and nothing stays selected.
    private void UseAHudToolFromTheBag(GameObject tool, GUIManager gui)
    {
        _hands.Tap(Press.Item);
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.ItemCanvas, 60), "The item button did not open the bag.");
        var events = EventSystem.Current!;
        // From the bag's last item, well right of the tools: the buttons that pads press otherwise are off the way.
        int last = Array.FindLastIndex(Bag.itemIdList, id => id != -1);
        for (int i = 0; i < last; i++) Tap(Press.Right);
        Assert.Equal("Slot" + last, events.CurrentSelectedGameObject?.Name);
        Tap(Press.Up);
        Assert.True(events.CurrentSelectedGameObject is { } first && first.Transform.Parent == tool.Transform.Parent,
            $"Up from the bag selected {events.CurrentSelectedGameObject?.Name}, not a tool.");
        for (int i = 0; i < 4 && events.CurrentSelectedGameObject != tool; i++) Tap(Press.Left);
        Assert.Same(tool, events.CurrentSelectedGameObject);
        _hands.Interact();
        Assert.True(Host.StepUntil(() => !gui.GetItemCanvasStatus(), 30), "Using the tool left the bag open.");
        Assert.Null(events.CurrentSelectedGameObject);
    }

    // The mouse: pressed on the HUD tool, the tool is taken up; moved over the zone (the pointer chooses it) and released there, it is used.
    private void DragTheToolOnto(GameObject tool, ItemZone onto)
    {
        var from = Hands.CentreOf(tool.GetComponent<Button>()!);
        _hands.Point(from, false, false);
        Host.StepFrames(2);
        _hands.Point(from, true, false);
        Host.StepFrames(2);
        Assert.Equal(Fire, Bag.aItem);
        var at = ScreenOf(onto.Transform.Position + new System.Numerics.Vector3(0f, 0.4f, 0f));
        for (int i = 0; i < 30 && Activated != onto; i++)
        {
            _hands.Point(at, true, false);
            Host.StepFrames(1);
        }
        Assert.Same(onto, Activated);
        _hands.Point(at, false, false);
        Host.StepFrames(2);
    }
}
