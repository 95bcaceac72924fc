using System.Numerics;
using Engine.Core;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Core;

/// <summary>The shipped player test scene, hero template and prompt template, loaded headless and walked through.</summary>
public sealed class PlayerContentTests : IDisposable
{
    private readonly ContentHost _content = new(Game.GameTypes.Register);
    private EngineHost Host => _content.Host;

    [Fact]
    public void The_player_test_scene_loads_cleanly_and_the_hero_climbs_the_ramp_meets_the_zones_and_stops_at_the_steep_ramp()
    {
        Assert.True(Host.Scenes.LoadScene("PlayerTest"));
        Host.StepFrames(30);

        var hero = GameObject.FindWithTag("Player")!.GetComponent<CharacterBehavior>()!;
        Assert.True(hero.Permissions.RunEnabled);
        Assert.True(hero.Controller!.State.IsGrounded);
        Assert.Equal(-3f, PlayerWorld.Feet(hero), 2);

        hero.SetHorizontalMove(1f);
        Host.StepFrames(150);
        Assert.Equal(-1.5f, PlayerWorld.Feet(hero), 1);
        Assert.True(hero.Controller.State.IsCollidingRight);

        var talk = GameObject.Find("Talk Zone")!.GetComponent<ButtonActivated>()!;
        bool prompted = false, slowed = false;
        hero.SetHorizontalMove(-1f);
        for (int i = 0; i < 600; i++)
        {
            Host.Step(1f / 60f);
            prompted |= talk.Prompt is not null && talk.Prompt.IsAlive;
            slowed |= hero.BehaviorParameters.MovementSpeed == 1.5f;
        }

        Assert.True(prompted);
        Assert.True(slowed);
        Assert.True(hero.Controller.State.IsCollidingLeft);
        Assert.Equal(-3f, PlayerWorld.Feet(hero), 2);
        Assert.True(hero.Transform.Position.X < -6.4f && hero.Transform.Position.X > -7.5f, $"x = {hero.Transform.Position.X}");

        var bug = GameObject.Find("Bug")!;
        Assert.Equal(-0.3f + 0.3f, bug.Transform.Position.Y, 2);
        Assert.Equal("", _content.Complaints());
    }

    public void Dispose() => _content.Dispose();
}
