/*
 * Runs the game's real content headless and plays it through scripted keys and a pad. The
 * constructor hands the input script to the ContentHost, so a key set on _devices reaches the hero
 * on the frames stepped afterwards, and it stays down until it is released. Tests load a scene,
 * step until it has settled, then drive the hero and read scene objects found by name or tag. Two
 * of them end by requiring that the host gathered no complaints, which makes a loading or script
 * problem fail the test even when the walk succeeds.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Core;

/// <summary>The shipped player test scene, hero template and prompt template, loaded headless and walked through.</summary>
public sealed class PlayerContentTests : IDisposable
{
    private readonly TestSupport.ScriptedInput _devices = new();
    private readonly ContentHost _content;

    public PlayerContentTests() => _content = new(Game.GameTypes.Register, devices: _devices);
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

        _devices.Key(Key.RightArrow, true); // the keys walk this hero as they walk a level's
        Assert.True(Host.StepUntil(() => hero.Controller.State.IsCollidingRight, 400), $"x = {hero.Transform.Position.X}");
        // Blocked on the right, the hero stands 1.5 above the starting ground at −3, so it has
        // climbed the first ramp and been stopped by the next.
        Assert.Equal(-1.5f, PlayerWorld.Feet(hero), 1);
        _devices.Key(Key.RightArrow, false);

        var talk = GameObject.Find("Talk Zone")!.GetComponent<ButtonActivated>()!;
        // Both effects last only while the hero is in their zones, so they are latched during the
        // walk back; a check after the loop could come too late.
        bool prompted = false, slowed = false;
        _devices.Key(Key.LeftArrow, true);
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

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(240)] // a window's frame rate: short frames take small steps
    public void Over_the_village_hill_the_heros_feet_and_picture_stay_on_the_ground_under_them(int fps)
    {
        // The hill: a 20 degree ramp up from x 4, a flat top, a ramp down to the flat again near x 15.7.
        Assert.True(Host.Scenes.LoadScene("13-当前0-调查阿绣"));
        Host.StepFrames(2);
        // The player is read only after the scene has reached InGamePlay.
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == GameManager.GameStateEnum.InGamePlay, 300));
        var hero = GameManager.Instance.Player!;
        var box = hero.GetComponent<BoxCollider2D>()!;
        var picture = hero.GetComponent<Engine.Rendering.SpriteRenderer>()!;
        int platforms = 1 << Host.Layers.NameToLayer("Platforms");
        float worst = 0f, worstX = 0f;
        int onSlope = 0;
        _devices.Key(Key.RightArrow, true);
        // The condition also takes the measurements, once per evaluation, and ends the walk at x =
        // 16.2, past the hill. The limit of 15 × fps frames of 1 / fps gives 15 seconds of game
        // time at any frame rate.
        Assert.True(Host.StepUntil(() =>
        {
            var feet = new Vector2(box.Bounds.Center.X, box.Bounds.Min.Y);
            // The ray starts 1 above the feet and is 3 long, so it finds the ground both when the
            // feet have sunk a little into it and when they float up to 2 above it.
            var ground = Physics2D.Raycast(feet + new Vector2(0f, 1f), -Vector2.UnitY, 3f, platforms);
            if (hero.Controller!.State.IsGrounded && hero.Transform.Position.X > 2f && ground)
            {
                // Ground heights near 0 and above 1.45 are left out, so only frames on the ramps
                // themselves are counted.
                if (ground.Point.Y > 0.05f && ground.Point.Y < 1.45f) onSlope++;
                // The larger of two gaps counts, the collider's and the picture's, so a sprite
                // drawn off the ground fails even if the collider is right.
                float gap = MathF.Max(MathF.Abs(feet.Y - ground.Point.Y), MathF.Abs(picture.Bounds.Min.Y - ground.Point.Y));
                if (gap > worst) (worst, worstX) = (gap, feet.X);
            }
            return hero.Transform.Position.X > 16.2f;
        }, 15 * fps, 1f / fps), $"x = {hero.Transform.Position.X}");
        _devices.Key(Key.RightArrow, false);
        // At least a third of a second must be sampled on the ramps, more than 20 frames at 60
        // fps; otherwise the gap check could pass without having seen a slope.
        Assert.True(onSlope > fps / 3, $"{onSlope} frames on the ramps");
        // Within one frame's walk down a 20 degree ramp (4 units a second): the ground is followed, not floated over.
        Assert.True(worst < 0.03f, $"the feet were {worst:0.000} above or below the ground at x = {worstX:0.00}");
    }

    [Fact]
    public void The_hero_lands_in_dust_and_its_carried_light_stops_counting_once_removed()
    {
        Assert.True(Host.Scenes.LoadScene("PlayerTest"));
        Host.StepFrames(2);
        var dust = GameObject.Find("LandingDust(Clone)")?.GetComponent<Engine.Particles.ParticleSystem>();
        // The effect may have spawned during the first two frames or may still be to come. The
        // reference is kept once found, because the object is later expected to remove itself and
        // could not be looked up again.
        Assert.True(Host.StepUntil(() => (dust ??= GameObject.Find("LandingDust(Clone)")?.GetComponent<Engine.Particles.ParticleSystem>()) is not null, 120));
        Host.StepFrames(2);
        Assert.True(dust!.ParticleCount > 0);
        Assert.True(Host.StepUntil(() => !dust.IsAlive, 120)); // the one-shot effect removes itself

        // The light is taken from the hero's first child, so the order of children in the hero
        // template matters here.
        var light = GameObject.FindWithTag("Player")!.Transform.GetChild(0).GetComponent<Engine.Rendering.Light2D>()!;
        Assert.False(Host.Rendering.Lights.Contains(light)); // this scene's level does not use the player light
        GameManager.Instance.EnableCharacterLight();
        Assert.True(Host.Rendering.Lights.Contains(light));
        GameManager.Instance.RemoveCharacterLight();
        Assert.False(Host.Rendering.Lights.Contains(light));
        Assert.Equal("", _content.Complaints());
    }

    [Fact]
    public void A_pad_walks_the_player_test_hero()
    {
        Assert.True(Host.Scenes.LoadScene("PlayerTest"));
        Host.StepFrames(30);
        var hero = GameObject.FindWithTag("Player")!;
        var x0 = hero.Transform.Position.X;
        _devices.Pad().LeftStick = new Vector2(1f, 0f);
        Host.StepFrames(30);
        Assert.True(hero.Transform.Position.X > x0 + 0.5f, $"{x0} -> {hero.Transform.Position.X}");
    }

    public void Dispose() => _content.Dispose();
}
