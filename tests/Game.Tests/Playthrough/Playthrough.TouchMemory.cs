using System.Numerics;
using Engine.Core;
using Engine.UI;
using Orvenai;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

/// <summary>Axiu's memory by touch: the memory door, her mind, the peddler's ideas, the echo lever and the altar.</summary>
internal sealed partial class Playthrough
{
    /// <summary>
    /// From the village by touch: a tap at the memory door walks the hero into it, and after its stay he is in
    /// Axiu's memory. A tap on Axiu opens her mind; with the bag's 4, 84 and 2 tapped into its slots a tap
    /// on Stimulate solves it. A tap on the peddler opens his ideas, a finger held on the rightmost fills it into a
    /// sense item, a tap on Close shuts the panel and one on the freeze button runs the memory again. A tap on the
    /// echo lever sends its copy along the path, and on the hill a tapped relic goes into the bag and, through taps
    /// on the altar, its socket and its bag slot, onto the altar.
    /// </summary>
    public void WalkIntoAxiusMemoryByTouch()
    {
        TapIntoTheDoor("MindDoor", MindLevel);
        Assert.True(Host.StepUntil(() => Bag.HasItem(84), 120), "Axiu's script gave no items.");
        SteerAxiusMindByTouch();
        DrawAnIdeaByTouch();
        TapTheEchoLever();
        PutARelicOnTheAltarByTouch();
    }

    // A tap at the door's foot walks the hero into it (a door is no zone: the tap is on the ground); he stands
    // there for the door's stay before the loading screen comes.
    private void TapIntoTheDoor(string door, string next)
    {
        var bounds = GameObject.Find(door)!.GetComponent<Engine.Physics.Collider2D>()!.Bounds;
        ComeNearByTouch(bounds.Center.X);
        TapOnTheWorld(new Vector3(bounds.Center.X, bounds.Min.Y + 0.3f, 0f));
        Assert.True(Host.StepUntil(() => Scene == "LoadingScreen" || bounds.Contains(Hero.Transform.Position with { Z = bounds.Center.Z }), 600),
            $"The tap did not walk the hero into {door}; he stands at {Hero.Transform.Position.X}.");
        int stood = 0;
        Assert.True(Host.StepUntil(() => { stood++; return Scene == "LoadingScreen"; }, 60 * 5), $"Standing in {door} led nowhere.");
        Assert.True(stood >= 50, $"{door} opened after {stood} frames, before its stay.");
        ArriveIn(next);
    }

    private void SteerAxiusMindByTouch()
    {
        var panel = GUIManager.Instance!.MindPanel!.GetComponent<MindPanel>()!;
        var zone = GameObject.Find("Axiu")!.GetComponentInChildren<ItemZone>()!;
        TapTheZone(zone, () => panel.GameObject.ActiveSelf, "A tap on Axiu did not open her mind.");
        Assert.Equal((true, State.InPuzzle), (MemoryTimeManager.Instance!.isPaused, GameManager.Instance.GameState));
        Host.StepFrames(2);
        foreach (var (slot, id) in panel.thoughtList.Zip(new[] { 4, 84, 2 })) TapTheBagInto(slot.GetComponent<Button>()!, id, () => slot.isActivated);
        Assert.Equal(MindPanel.StimulateButtonStatus.Enabled, panel.buttonStatus);
        _hands.TapOn("Stimulate");
        Assert.Equal(State.InPanelOpen, GameManager.Instance.GameState);
        Assert.True(Host.StepUntil(() => !panel.GameObject.ActiveSelf, 60 * 8), "The solved mind never closed.");
        var axiu = GameObject.Find("Axiu")!.GetComponent<NPCMind>()!;
        Assert.Equal((false, State.InGamePlay, "Home"), (MemoryTimeManager.Instance!.isPaused, GameManager.Instance.GameState, axiu.exe!.currentGroupName));
    }

    private void DrawAnIdeaByTouch()
    {
        var zone = GameObject.Find("Peddler_Idea")!.GetComponent<ItemZone>()!;
        var panel = GUIManager.Instance!.ideaPanel!.GetComponent<IdeaExtractorController>()!;
        TapTheZone(zone, () => panel.GameObject.ActiveSelf, "A tap on the peddler did not open his ideas.");
        Host.StepFrames(2);
        var first = panel.ideaCollector!.GetComponentsInChildren<IdeaSentence>()[0];
        Assert.Equal((State.InPuzzle, 3), (GameManager.Instance.GameState, panel.retries));
        _hands.Finger(Hands.CentreOf(first.GetComponent<RectTransform>()!));
        Host.StepUntil(() => first.ideaSentenceStatus == IdeaSentence.IdeaSentenceStatus.Gained, 180);
        _hands.Finger(null);
        Host.StepFrames(4);
        Assert.Equal((IdeaSentence.IdeaSentenceStatus.Gained, true, 2), (first.ideaSentenceStatus, Bag.HasItem(12), panel.retries));
        _hands.TapOn("Close");
        Assert.True(Host.StepUntil(() => !panel.GameObject.ActiveSelf, 60), "A tap on Close did not shut the idea panel.");
        Assert.Equal((true, State.InGamePlay), (MemoryTimeManager.Instance!.isPaused, GameManager.Instance.GameState));
        _hands.TapOn("Freeze");
        Assert.True(Host.StepUntil(() => !MemoryTimeManager.Instance.isPaused, 120), "A tap on the freeze button did not run the memory again.");
    }

    private void TapTheEchoLever()
    {
        // From beside it: a tap where the hero stands would land on the hero, who is drawn over the lever.
        var lever = GameObject.Find("EchoLever")!.Transform.Position;
        ComeNearByTouch(lever.X + 1.5f, near: 0.4f);
        TapOnTheWorld(lever);
        Assert.True(Host.StepUntil(() => Shown("EchoReplaying"), 600), $"A tap on the echo lever did not send its copy; the hero stands at {Hero.Transform.Position.X}.");
        Assert.Single(GameObject.FindObjectsByType<MotionRecorder>(), r => r.GameObject.Name == "Echo(Clone)");
    }

    private void PutARelicOnTheAltarByTouch()
    {
        const int yin = 243;
        TapTheZone(ZoneOf("RelicYin"), () => Bag.HasItem(yin), "The tapped relic never reached the bag.");
        var altar = ZoneOf("Altar");
        TapTheZone(altar, () => GameManager.Instance.GameState == State.InPuzzle, "A tap on the altar did not open its panel.");
        var quest = GameObject.FindFirstObjectByType<ResurrectMagicItemQuest>()!;
        var socket = quest.itemButtons.Single(b => b.itemId == yin);
        TapTheBagInto(FindButton(socket.GameObject.Name, "Row"), yin, () => !Bag.HasItem(yin));
        _hands.TapOn("Close");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 120), "A tap on Close did not hand play back from the altar.");
    }

    // A tap on an empty slot of a panel opens the bag, and a tap on the item there puts it in.
    private void TapTheBagInto(Button slot, int id, Func<bool> placed)
    {
        _hands.TapAt(Hands.CentreOf(slot));
        Assert.True(Host.StepUntil(() => GUIManager.Instance!.GetItemCanvasStatus(), 60), $"{slot.GameObject.Name} did not open the bag.");
        _hands.TapAt(Hands.CentreOf(FindButton("Slot" + Array.IndexOf(Bag.itemIdList, id), "PadBag")));
        Assert.True(Host.StepUntil(placed, 60), $"{slot.GameObject.Name} never took item {id}.");
    }

    // A zone acts on a tap only with the hero within reach of it: the finger walks him there first.
    private void TapTheZone(ItemZone zone, Func<bool> done, string failure)
    {
        var centre = zone.GetComponent<Engine.Physics.Collider2D>()!.Bounds.Center;
        ComeNearByTouch(centre.X, near: 0.3f);
        TapOnTheWorld(centre);
        Assert.True(Host.StepUntil(done, 900), $"{failure} The hero stands at {Hero.Transform.Position.X}, state {GameManager.Instance.GameState}.");
    }

    // A finger held in the air over a point (at the screen's edge while the point is beyond it) walks the hero
    // until he is near it; the lift taps there, clear of the zones by the ground. A cut-scene on the way ends the walk,
    // as it ends any touch walk: the finger lifts, and goes down again after.
    private void ComeNearByTouch(float x, float near = 2f)
    {
        bool Near() => MathF.Abs(x - Hero.Transform.Position.X) < near;
        bool Free() => GameManager.Instance.CanMove && GameManager.Instance.GameState == State.InGamePlay;
        Vector2 Above()
        {
            var at = ScreenOf(new Vector3(x, Hero.Transform.Position.Y + 2.5f, 0f));
            return at with { X = Math.Clamp(at.X, WindowSize.X * 0.05f, WindowSize.X * 0.95f) };
        }
        for (int hold = 0; hold < 4 && !Near(); hold++)
        {
            Assert.True(Host.StepUntil(Free, 900), "The hero was never let go.");
            Host.StepUntil(() =>
            {
                _hands.Finger(Above());
                return Near() || !Free();
            }, 60 * 20);
            _hands.Finger(null);
            Host.StepFrames(2);
        }
        Assert.True(Near(), $"The hero never came near {x}; he stands at {Hero.Transform.Position.X}.");
        Assert.True(Host.StepUntil(() => Free() && GameManager.Instance.TargetLoc == new Vector2(-1f, -1f), 900),
            $"The walk did not end: {GameManager.Instance.GameState} in {Scene} at {Hero.Transform.Position.X}.");
    }

    // A short tap on a world point, kept on it while the camera still follows the hero.
    private void TapOnTheWorld(Vector3 at)
    {
        for (int i = 0; i < 3; i++)
        {
            _hands.Finger(ScreenOf(at));
            Host.StepFrames(1);
        }
        _hands.Finger(null);
        Host.StepFrames(1);
    }
}
