/*
 * Plays through the yard, cellar, villager and statue of the BehaviourDemo level. The constructor,
 * which xUnit runs before each test, loads the level, lets it run for 300 frames and enters the
 * Yard room, so tests begin in play with the hero in the yard. They work triggers by name through
 * Use(), step the clock and compare animator state names read by StateOf(). The two lever tests
 * end by requiring that the host gathered no complaints.
 */
using Engine.Animation;
using Engine.Core;
using Game.Demo;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Scene;

/// <summary>The temple yard of the house demo as shipped: each lever, gong and gate does what its sign says.</summary>
public sealed class TempleYardTests : IDisposable
{
    private readonly ContentHost _c = new(Game.GameTypes.Register);

    public TempleYardTests()
    {
        Assert.True(_c.Host.Scenes.LoadScene("BehaviourDemo"));
        _c.Host.StepFrames(300);
        GameObject.Find("Yard")!.GetComponent<Room>()!.EnterRoom();
        // The state alone could still be InGamePlay from before the room change, so the hero's X
        // beyond 80 is also awaited as proof that he has arrived.
        Assert.True(_c.Host.StepUntil(() => GameManager.Instance.GameState == GameManager.GameStateEnum.InGamePlay && GameManager.Instance.Player!.Transform.Position.X > 80f, 400));
    }

    public void Dispose() => _c.Dispose();

    private static void Use(string trigger) => GameObject.Find(trigger)!.GetComponent<DemoTrigger>()!.Use();

    private static string StateOf(string name) => GameObject.Find(name)!.GetComponent<Animator>()!.GetCurrentStateInfo(0).Name;

    [Fact]
    public void The_yards_levers_open_the_gate_light_the_lanterns_strike_the_gong_and_bring_the_wall_down()
    {
        Assert.Equal("closed", StateOf("InnerGate")); // its lamp lit by the value the scene queued
        Use("GateLever");
        _c.Host.StepSeconds(1.2f);
        Assert.Equal("open", StateOf("InnerGate"));

        Use("LightLanterns");
        Use("StrikeGong");
        // The animators need to be stepped before they report the state that the triggers asked
        // for.
        _c.Host.StepFrames(2);
        Assert.Equal(("glow", "glow", "glow", "ring"), (StateOf("YardLantern0"), StateOf("YardLantern1"), StateOf("YardLantern2"), StateOf("Gong")));

        Use("WallLever");
        // The wall falls with a delay: Brick0 still stands at 0.5 s and is gone at 0.7 s, with
        // dust in its place. Two seconds later the dust is gone too.
        _c.Host.StepSeconds(0.5f);
        Assert.NotNull(GameObject.Find("Brick0"));
        _c.Host.StepSeconds(0.2f);
        Assert.Null(GameObject.Find("Brick0"));
        Assert.NotNull(GameObject.Find("Dust"));
        _c.Host.StepSeconds(2f);
        Assert.Null(GameObject.Find("Dust"));
        Assert.False(GameObject.Find("OldWall")!.Transform.Find("Chips")!.GameObject.ActiveSelf);
        Assert.Equal("", _c.Complaints());
    }

    [Fact]
    public void In_the_cellar_a_gate_plays_the_heros_enter_a_torch_takes_fire_and_the_still_pool_holds_him_until_he_wakes()
    {
        var hero = GameManager.Instance.Player!;
        Use("HeroGate");
        _c.Host.StepFrames(2);
        Assert.Equal("enter", hero.GetComponent<Animator>()!.GetCurrentStateInfo(0).Name);

        Use("LightTorch");
        _c.Host.StepFrames(2);
        // ActiveInHierarchy also fails when a parent is inactive, so a flame switched on beneath a
        // hidden torch would not pass.
        Assert.True(GameObject.Find("Flame") is { ActiveInHierarchy: true }, "The torch did not take fire.");

        _c.Host.StepSeconds(1f);
        Use("PoolEdge");
        _c.Host.StepFrames(2);
        Assert.Equal("spellbound", hero.GetComponent<Animator>()!.GetCurrentStateInfo(0).Name);
        Assert.False(GameManager.Instance.CanMove);
        _c.Host.StepSeconds(2f);
        Assert.False(GameManager.Instance.CanMove); // held after the look has passed
        // The same trigger works both ways: its first use binds the hero, this second one frees
        // him.
        Use("PoolEdge");
        _c.Host.StepFrames(2);
        Assert.True(GameManager.Instance.CanMove);
        Assert.Equal("", _c.Complaints());
    }

    [Fact]
    public void The_pacing_villagers_zone_takes_no_click_while_he_walks_and_the_statue_follows_the_hero()
    {
        var zone = GameObject.Find("VillagerPost")!.GetComponentInChildren<ItemZone>()!;
        var npc = zone.GetComponentInParent<NPC_Behaviour>()!;
        // Waiting first for a walk and then for a stop makes the test independent of where in his
        // pacing the villager happens to be.
        Assert.True(_c.Host.StepUntil(() => npc.isWalking, 600), "The villager never walked.");
        Assert.False(zone.EnableMouseInteraction);
        Assert.True(_c.Host.StepUntil(() => !npc.isWalking, 600), "The villager never stopped.");
        Assert.True(zone.EnableMouseInteraction);

        var hero = GameManager.Instance.Player!;
        float statue = GameObject.Find("Statue")!.Transform.Position.X;
        // Only X changes, so the hero keeps his height and depth. The statue looks to the side on
        // which he stands: 2 units less than its own X gives "left", 2 more gives "right".
        hero.Transform.Position = hero.Transform.Position with { X = statue - 2f };
        _c.Host.StepFrames(3);
        Assert.Equal("left", StateOf("Statue"));
        hero.Transform.Position = hero.Transform.Position with { X = statue + 2f };
        _c.Host.StepFrames(3);
        Assert.Equal("right", StateOf("Statue"));
    }
}
