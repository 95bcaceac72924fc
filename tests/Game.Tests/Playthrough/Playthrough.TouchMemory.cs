using System.Numerics;
using Engine.Core;
using Engine.UI;
using Orvenai;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    /// <summary>
    /// By touch, from the village into Axiu's memory: taps on the ground walk the hero into the memory door and then
    /// to Axiu; a tap on her opens her mind, whose slots take 4, 84 and 2 from the bag, and a tap on Stimulate sends
    /// her home. At the peddler a tap opens his ideas, a finger held on the rightmost one draws out its sense for a
    /// charge, and a tap on Close leaves them.
    /// </summary>
    public void TapThroughAxiusMemory()
    {
        TapWalkTo(GameObject.Find("MindDoor")!.Transform.Position.X);
        ArriveIn(MindLevel);
        var bag = ItemManager.Instance!;
        Assert.True(Host.StepUntil(() => bag.HasItem(84), 120), "Axiu's script gave no items.");

        var mindZone = GameObject.Find("Axiu_Mind")!.GetComponent<ItemZone>()!;
        TapWalkTo(mindZone.Transform.Position.X);
        _hands.TapAt(ScreenOf(mindZone.Transform.Position + new Vector3(0f, 0.6f, 0f)));
        var mind = GUIManager.Instance!.MindPanel!.GetComponent<MindPanel>()!;
        Assert.True(Host.StepUntil(() => mind.GameObject.ActiveSelf, 120), $"A tap on Axiu did not open her mind; the hero stands at {Hero.Transform.Position.X}.");
        foreach (var (slot, id) in mind.thoughtList.Zip(new[] { 4, 84, 2 })) TapTheBagInto(slot.GetComponent<Button>()!, id, () => slot.isActivated);
        _hands.TapOn("Stimulate");
        Assert.True(Host.StepUntil(() => !mind.GameObject.ActiveSelf, 60 * 8), "The solved mind never closed.");
        Assert.Equal("Home", GameObject.Find("Axiu")!.GetComponent<NPCMind>()!.exe!.currentGroupName);

        var ideaZone = GameObject.Find("Peddler_Idea")!.GetComponent<ItemZone>()!;
        TapWalkTo(ideaZone.Transform.Position.X);
        _hands.TapAt(ScreenOf(ideaZone.Transform.Position + new Vector3(0f, 0.6f, 0f)));
        var ideas = GUIManager.Instance.ideaPanel!.GetComponent<IdeaExtractorController>()!;
        Assert.True(Host.StepUntil(() => ideas.GameObject.ActiveSelf, 120), $"A tap on the peddler did not open his ideas; the hero stands at {Hero.Transform.Position.X}.");
        Host.StepFrames(2);
        var first = ideas.ideaCollector!.GetComponentsInChildren<IdeaSentence>()[0];
        _hands.Finger(Hands.CentreOf(first.GetComponent<RectTransform>()!));
        Host.StepUntil(() => first.ideaSentenceStatus == IdeaSentence.IdeaSentenceStatus.Gained, 180);
        _hands.Finger(null);
        Host.StepFrames(2);
        Assert.Equal((IdeaSentence.IdeaSentenceStatus.Gained, true), (first.ideaSentenceStatus, bag.HasItem(12)));
        _hands.TapOn("Close");
        Assert.Equal((false, State.InGamePlay), (ideas.GameObject.ActiveSelf, GameManager.Instance.GameState));
    }

    // Holds a finger over the spot (nearest the edge of the screen while it lies beyond), following it as the
    // camera moves, until the hero stands there, then lifts it: a lift after a hold taps nothing, so the finger
    // may rest on a zone. A bubble zone that holds him on the way is waited out; a door he enters ends the walk.
    private void TapWalkTo(float x)
    {
        bool There() => MathF.Abs(Hero.Transform.Position.X - x) < 0.2f;
        for (int frame = 0; frame < 1800 && !There() && Scene != "LoadingScreen"; frame++)
        {
            if (!GameManager.Instance.CanMove)
            {
                _hands.Finger(null);
                Assert.True(Host.StepUntil(() => GameManager.Instance.CanMove, 900), "A bubble zone never let the hero go.");
            }
            var at = ScreenOf(new Vector3(x, Hero.Transform.Position.Y, 0f));
            _hands.Finger(new Vector2(Math.Clamp(at.X, WindowSize.X * 0.1f, WindowSize.X * 0.9f), WindowSize.Y * 0.5f));
            Host.StepFrames(1);
        }
        _hands.Finger(null);
        Host.StepFrames(2);
        Assert.True(There() || Scene == "LoadingScreen", $"The finger never walked the hero to {x}; he stands at {Hero.Transform.Position.X}.");
        Host.StepFrames(120); // the camera settles on him, so what is tapped next is where it is drawn
    }
}
