using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string FoxYard = "UtilityDemo";

    /// <summary>
    /// From the Mirror Lake's hill into the Fox's Yard: the lamp lever calls a lantern to the hero's side, the fox's
    /// stone gives the vanishing skill with its hint, the mist hides the hero and gives him back, the last shrine
    /// marks the game finished and the bell, never rung, answers no. Out through the far door and in again, the
    /// golden lantern now stands by the shrine. Between the two visits the far door leads down the ghost market
    /// road to the Yellow Springs, whose own door leads back to the lake. Touch starts in the yard and taps the levers.
    /// </summary>
    public void VisitTheFoxYardTwiceByTheGhostMarketRoad()
    {
        if (_hands.CanWalk)
        {
            Assert.True(Host.Scenes.LoadScene(MirrorLake));
            EnterTheYardFromTheLake();
        }
        else
        {
            Assert.True(Host.Scenes.LoadScene(FoxYard));
            ArriveIn(FoxYard);
        }
        Assert.False(GameObject.Find("GoldenLantern") is { ActiveInHierarchy: true }, "The golden lantern shows before the game was finished.");
        UseYardLever("CallLever");
        Assert.True(Host.StepUntil(() => GameObject.Find("LanternCompanion(Clone)") is not null, 600), "The lamp lever called no lantern.");
        UseYardLever("FoxStone");
        Assert.True(Host.StepUntil(() => SkillManager.Instance!.CanInvis, 600), "The fox's stone gave no skill.");
        if (_hands.CanWalk)
        {
            var sprite = Hero.GetComponent<SpriteRenderer>()!;
            bool hidden = false;
            Assert.True(_hands.WalkUntil(+1, () => (hidden |= !sprite.Enabled) && sprite.Enabled), "The mist did not hide the hero and give him back.");
        }
        UseYardLever("Shrine");
        Assert.True(Host.StepUntil(() => SaveManager.saveData.fin, 600), "The last shrine did not mark the game finished.");
        UseYardLever("AskLever");
        Assert.True(Host.StepUntil(() => GameObject.Find("BellNo") is { ActiveInHierarchy: true }, 600), "The unrung bell did not answer no.");

        if (_hands.CanWalk)
        {
            Assert.True(_hands.WalkUntil(+1, () => Scene == "LoadingScreen", 2400), "The hero never reached the yard's far door.");
            WalkTheGhostMarketRoad();
            Assert.True(_hands.WalkUntil(+1, () => Scene == "LoadingScreen", 2400), "The hero never left the Yellow Springs.");
            ArriveIn(MirrorLake);
            EnterTheYardFromTheLake();
        }
        else
        {
            Assert.True(Host.Scenes.LoadScene(StoryRoad));
            WalkTheGhostMarketRoad();
            Assert.True(Host.Scenes.LoadScene(MirrorLake));
            ArriveIn(MirrorLake);
            Assert.True(Host.Scenes.LoadScene(FoxYard));
            ArriveIn(FoxYard);
        }
        Assert.True(GameObject.Find("GoldenLantern") is { ActiveInHierarchy: true }, "The golden lantern does not show on the next visit.");
    }

    /// <summary>
    /// The ghost market road: Wuchang speaks on arrival; the bottle left of the start opens the errand gate; a statue
    /// opens at its switch while the camera visits it; the basement lever leads to the Yellow Springs. Touch walks
    /// by a finger held at the screen's right edge.
    /// </summary>
    public void WalkTheGhostMarketRoad()
    {
        ArriveIn(StoryRoad);
        var ds = Engine.Dialogue.DialogueSystem.Current;
        Assert.True(Host.StepUntil(() => ds.IsConversationActive, 900), "Wuchang never spoke on arrival.");
        Host.StepFrames(30);
        for (int i = 0; i < 4 && ds.IsConversationActive; i++)
        {
            if (_hands.CanWalk) AdvanceTheConversation();
            else if (!_hands.TapWhicheverShows("Continue")) Host.StepFrames(5);
            Host.StepFrames(30);
        }
        Assert.False(ds.IsConversationActive, "Wuchang's line never ended.");
        Assert.True(Host.StepUntil(() => GameManager.Instance.CanMove, 300), "Movement never came back after Wuchang's line.");
        UseYardLever("BottleStone");
        Assert.True(Host.StepUntil(() => ItemManager.Instance!.HasItem(CheckVenom.VenomItem), 600), "The bottle never reached the bag.");
        UseYardLever("GateLever");
        Assert.True(Host.StepUntil(() => GameObject.Find("ErrandGate") is null, 600), "The errand gate did not open with the venom.");
        WalkTowards("StatueSwitch1");
        UseYardLever("StatueSwitch1");
        Assert.True(Host.StepUntil(() => GameObject.Find("Reward1") is not null, 900), "The statue gave no reward.");
        Assert.True(Host.StepUntil(() => GameManager.Instance.CanMove, 600), "The statue's visit never gave movement back.");
        WalkTowards("BasementLever");
        UseYardLever("BasementLever");
        ArriveIn(FourYearsCutScene.Underworld);
    }

    public const string StoryRoad = "StoryDemo";

    // Touch taps the ground ahead, a few units at a time, until the hero stands short of the station.
    private void WalkTowards(string name)
    {
        if (_hands.CanWalk) return;
        float x = GameObject.Find(name)!.Transform.Position.X - 1.5f;
        for (int hop = 0; hop < 6 && Hero.Transform.Position.X < x - 0.5f; hop++)
        {
            float to = MathF.Min(x, Hero.Transform.Position.X + 5f);
            _hands.TapAt(ScreenOf(new Vector3(to, Hero.Transform.Position.Y, 0f)));
            Host.StepUntil(() => MathF.Abs(Hero.Transform.Position.X - to) < 0.6f, 600);
        }
        Assert.True(Hero.Transform.Position.X >= x - 0.6f, $"Taps never led the hero to {name}; he stands at {Hero.Transform.Position.X}.");
    }

    private void EnterTheYardFromTheLake()
    {
        Host.StepFrames(2);
        ArriveIn(MirrorLake);
        float door = GameObject.Find("YardDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= door - 0.1f, 2400), "The hero never reached the yard's door.");
        Assert.True(Host.StepUntil(() => Scene == FoxYard, 1200), "Standing in the yard's door did not lead to the yard.");
        ArriveIn(FoxYard);
    }

    // Walkers stand in the lever and confirm; touch taps it.
    private void UseYardLever(string name)
    {
        var lever = GameObject.Find(name)!.Transform.Position;
        if (!_hands.CanWalk)
        {
            Host.StepSeconds(3f); // the level's name banner over the world takes taps while it shows
            _hands.TapAt(ScreenOf(lever));
            return;
        }
        int way = lever.X >= Hero.Transform.Position.X ? +1 : -1;
        Assert.True(_hands.WalkUntil(way, () => way * (Hero.Transform.Position.X - lever.X) >= -0.1f, 2400), $"The hero never reached {name}.");
        Host.StepFrames(10);
        _hands.Interact();
    }
}
