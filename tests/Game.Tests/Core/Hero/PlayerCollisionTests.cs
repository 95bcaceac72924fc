/*
 * Exercises BrenholtController's contact with solid geometry through a hero that is dropped,
 * walked or carried. The tests build boxes or a ramp in a PlayerWorld, let the hero settle for a
 * few frames, then give it input and read its position and the controller's State. Expected
 * positions follow from the shapes: the hero is 1 wide and 2 high, so its sides lie 0.5 from its
 * centre and its feet 1 below.
 */
using System.Numerics;
using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Core;

/// <summary>The controller's rays: landing, slopes under and over the limit, walls, moving platforms.</summary>
public sealed class PlayerCollisionTests : IDisposable
{
    private readonly PlayerWorld _w = new();

    [Fact]
    public void A_falling_hero_lands_on_the_ground_top_and_reports_the_landing_once()
    {
        _w.Box("ground", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        var dust = new GameObject("Dust");
        var hero = _w.Hero(new Vector2(0f, 3f));
        hero.TouchTheGroundEffect = dust;

        int landings = 0;
        // A fall of 3 units at gravity −30 takes about 0.45 s, or 27 frames, so the rest of the 90
        // frames would expose a landing reported twice.
        for (int i = 0; i < 90; i++)
        {
            _w.Step();
            if (hero.Controller!.State.JustGotGrounded) landings++;
        }

        Assert.Equal(1, landings);
        Assert.True(hero.Controller!.State.IsGrounded);
        Assert.Equal(0f, PlayerWorld.Feet(hero), 3);
        Assert.Equal(0f, hero.Controller.Speed.Y, 3);
        var spawned = GameObject.Find("Dust(Clone)");
        Assert.NotNull(spawned);
        Assert.Equal(0f, spawned.Transform.Position.Y, 3);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(44f, true)]
    [InlineData(60f, false)]
    public void The_hero_walks_up_slopes_under_the_limit_and_stops_at_steeper_ones(float degrees, bool climbs)
    {
        _w.Box("ground", new Vector2(0f, -0.5f), new Vector2(40f, 1f));
        _w.Slope(footX: 3f, baseY: 0f, degrees, rise: 1.5f);
        var hero = _w.Hero(Vector2.Zero);
        _w.Step(3);

        hero.SetHorizontalMove(1f);
        _w.Step(150);

        if (climbs)
        {
            Assert.Equal(1.5f, PlayerWorld.Feet(hero), 1);
            // The flat top starts at the foot plus rise / tan(angle): for 30 degrees 3 + 2.6 =
            // 5.6, so passing it proves the whole ramp was climbed.
            Assert.True(hero.Transform.Position.X > 3f + 1.5f / MathF.Tan(degrees * MathF.PI / 180f));
            Assert.True(hero.Controller!.State.IsGrounded);
        }
        else
        {
            Assert.Equal(0f, PlayerWorld.Feet(hero), 2);
            // The hero's right edge may pass the ramp's foot at x = 3 by no more than 0.1.
            Assert.True(hero.Transform.Position.X + 0.5f <= 3.1f, $"Hero went up to x = {hero.Transform.Position.X}.");
            Assert.True(hero.Controller!.State.IsCollidingRight);
            Assert.Equal(0f, hero.Controller.Speed.X, 3);
        }
    }

    [Fact]
    public void A_wall_stops_the_hero_flush_until_collisions_are_switched_off()
    {
        _w.Box("ground", new Vector2(0f, -0.5f), new Vector2(40f, 1f));
        _w.Box("wall", new Vector2(5f, 2f), new Vector2(1f, 4f));
        var hero = _w.Hero(Vector2.Zero);
        _w.Step(3);

        hero.SetHorizontalMove(1f);
        _w.Step(90);
        // The wall's left face is at 5 − 0.5 = 4.5, and the hero's centre stops half a width
        // before it, at 4.
        Assert.Equal(4.5f - 0.5f, hero.Transform.Position.X, 2);
        Assert.True(hero.Controller!.State.IsCollidingRight);
        Assert.False(hero.Controller.State.IsCollidingLeft);

        hero.SetHorizontalMove(-1f);
        _w.Step(2);
        Assert.False(hero.Controller.State.IsCollidingRight);
        Assert.True(hero.Transform.Position.X < 4f);

        hero.SetHorizontalMove(1f);
        hero.Controller.CollisionsOff();
        // With collisions off the ground no longer holds the hero, so gravity must go too or it
        // would fall while crossing the wall.
        hero.GravityActive(false);
        _w.Step(90);
        // The wall ends at 5.5, so a centre past 6 means the whole box has come through.
        Assert.True(hero.Transform.Position.X > 6f);
    }

    [Fact]
    public void A_moving_platform_carries_the_hero_standing_on_it()
    {
        var platform = _w.Box("lift", new Vector2(0f, -0.5f), new Vector2(4f, 1f), layer: 11);
        var hero = _w.Hero(Vector2.Zero);
        // Layer 11 is outside the hero's PlatformMask, so the lift carries it only through this
        // second mask.
        hero.Controller!.MovingPlatformMask = 1 << 11;
        _w.Step(3);
        Assert.True(hero.Controller.State.OnAMovingPlatform);

        for (int i = 0; i < 30; i++)
        {
            platform.Transform.Position += new Vector3(0.05f, 0.02f, 0f);
            _w.Step();
        }

        // No walk input is given: the 1.5 is the lift's own travel, 30 frames of 0.05.
        Assert.Equal(1.5f, hero.Transform.Position.X, 2);
        Assert.Equal(platform.Transform.Position.Y + 0.5f, PlayerWorld.Feet(hero), 2);
        Assert.Same(platform, hero.Controller.StandingOn);
    }

    public void Dispose() => _w.Dispose();
}
