using System.Numerics;
using Engine.Core;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    private const int HalfVenom = 277, FullVenom = 278;

    /// <summary>
    /// The nest path: the two venom bottles picked up, each chaser driven off with the pipa once it runs at the
    /// hero, the crawler on the hill's top too (keys click the HUD's pipa here); then the gong weakens the ghoul and
    /// the water plate's talisman kills it, which opens the door. Losing first, the hero walks into the ghoul's bite:
    /// the death screen takes the bottles back and the path starts again, passed this time without them (so the
    /// bag goes on to the village's quests as it came).
    /// </summary>
    private void PassTheNestPath(bool lose, bool bottles = true)
    {
        if (bottles) TakeTheBottle("HalfVenom", HalfVenom);
        DriveOff("ChaserA");
        if (bottles) TakeTheBottle("FullVenom", FullVenom);
        DriveOff("ChaserB");
        DriveOffTheCrawler();
        if (lose)
        {
            WaitForThePipa();
            Walking(+1);
            Assert.True(Host.StepUntil(() => Hero.BehaviorState.IsDead, 900), "The ghoul never bit.");
            Walking(0);
            RestartFromTheDeathScreen(NestPath);
            Assert.False(Bag.HasItem(HalfVenom) || Bag.HasItem(FullVenom), "The death screen left the stage's bottles in the bag.");
            PassTheNestPath(lose: false, bottles: false);
            return;
        }
        var ghoul = GameObject.FindFirstObjectByType<enemy>(true)!;
        UseTheThing("Gong");
        Assert.True(Host.StepUntil(() => ghoul._state == enemy.state.weakened, 60), "The gong did not weaken the ghoul.");
        Assert.True(GameObject.Find("Ghoul")!.Transform.Find("Status")!.GameObject.ActiveSelf, "The ghoul shows no weakness.");
        UseTheThing("WaterPlate");
        Assert.True(Host.StepUntil(() => ghoul._state == enemy.state.dead, 240), $"The water talisman did not kill the ghoul ({ghoul._state}).");
        Assert.True(Host.StepUntil(() => GameObject.Find("Door") is { ActiveInHierarchy: true }, 60), "The ghoul's death opened no door.");
        Assert.Equal(bottles, Bag.HasItem(HalfVenom) && Bag.HasItem(FullVenom));
    }

    private void TakeTheBottle(string name, int id)
    {
        UseTheThing(name);
        Assert.True(Host.StepUntil(() => Bag.HasItem(id), 300), $"The {name} never reached the bag.");
    }

    // A bottle taken, the gong struck, a plate stepped on: walked to and used as a thing (a click with the mouse,
    // Submit on a pad, a tap).
    private void UseTheThing(string name)
    {
        if (_device == Device.Touch)
        {
            var at = GameObject.Find(name)!.Transform.Position;
            TapWalkTo(at.X);
            TapOnTheWorld(at + new Vector3(0f, 0.3f, 0f));
            return;
        }
        WalkToAndUse(name);
    }

    private void WaitForThePipa() =>
        Assert.True(Host.StepUntil(() => SkillManager.Instance!.CanPipa && GameManager.Instance.GameState == State.InGamePlay, 600), "The pipa never came back.");

    // Walks on into the chaser's sight; once it runs at the hero and comes near, the pipa drives it off and its death clip ends it.
    private void DriveOff(string name)
    {
        var chaser = GameObject.Find(name)!.GetComponent<AIMoveOnSight>()!;
        WaitForThePipa();
        for (int frame = 0; frame < 900 && chaser.times == 0; frame++)
        {
            Walking(+1);
            Host.StepFrames(1);
        }
        Walking(0);
        Assert.True(chaser.times == 1, $"{name} never saw the hero.");
        Assert.True(Host.StepUntil(() => MathF.Abs(chaser.Transform.Position.X - Hero.Transform.Position.X) < 1.3f, 300), $"{name} never ran at the hero.");
        PlayThePipa(byMouse: _device == Device.KeyboardMouse);
        Assert.True(Host.StepUntil(() => !chaser.GameObject.ActiveSelf, 120), $"The pipa did not drive {name} off.");
        Assert.False(Hero.BehaviorState.IsDead);
    }

    // Up to the hill's top, short of the crawler's zone; a step into it sets the crawler walking at the hero, who
    // waits there and drives it off with the pipa once it is near.
    private void DriveOffTheCrawler()
    {
        var crawler = GameObject.FindFirstObjectByType<AttackSpider>()!;
        WaitForThePipa();
        WalkTo(GameObject.Find("CrawlerSight")!.Transform.Position.X - 2.2f);
        for (int frame = 0; frame < 600 && crawler.spiderAIWalk!.Speed == 0f; frame++)
        {
            Walking(+1);
            Host.StepFrames(1);
        }
        Walking(0);
        Assert.True(Host.StepUntil(() => MathF.Abs(crawler.Transform.Position.X - Hero.Transform.Position.X) < 1.2f, 300),
            $"The crawler never came at the hero: crawler {(crawler ? crawler.Transform.Position : default)} hero {Hero.Transform.Position}.");
        PlayThePipa(byMouse: _device == Device.KeyboardMouse);
        Assert.True(Host.StepUntil(() => !crawler, 120), "The pipa did not drive the crawler off.");
    }
}
