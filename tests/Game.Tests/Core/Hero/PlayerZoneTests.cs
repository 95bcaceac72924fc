/*
 * Drives the hero in and out of a trigger zone and checks what the zone writes into the hero's
 * behaviour state and how its prompt object appears, fades and is destroyed. The tests place the
 * hero by setting his position, then step the shared world a known number of frames, so each
 * assertion is tied to an elapsed time. The last two tests leave the zone out and run the fade
 * coroutines directly on a sprite and an image. Objects must exist and be configured before the
 * world is stepped, because nothing advances between steps.
 */
using Engine.Timing;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Tarnwick.BrenholtEngine;
using Tarnwick.Tools;

namespace Game.Tests.Core;

/// <summary>Trigger zones: the hero's zone fields and the "GUI/ButtonA" prompt's fade in, fade out and removal.</summary>
public sealed class PlayerZoneTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a world is never shared
    /// between cases. The field initialiser runs before the constructor body, which already needs
    /// the world to add the ground.
    /// </summary>
    private readonly PlayerWorld _w = new();

    /// <summary>
    /// A box one unit high centred at y -0.5 puts the walking surface at y 0, reaching from x -20
    /// to 20, so the positions 5 and -5 used below both have floor under them.
    /// </summary>
    public PlayerZoneTests() => _w.Box("ground", new Vector2(0f, -0.5f), new Vector2(40f, 1f));

    private ButtonActivated Zone(bool dialogueMode, bool alwaysShow)
    {
        // Built inactive so the flags are in place before its enable decides on the prompt.
        var go = new GameObject("zone");
        go.SetActive(false);
        // With a size of 2 by 2 the trigger covers x 4 to 6 and y 0 to 2. A hero at the origin or
        // at x -5 is outside it, and one at (5, 1) stands at its centre.
        go.Transform.Position = new Vector3(5f, 1f, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2f, 2f);
        box.IsTrigger = true;
        var zone = go.AddComponent<ButtonActivated>();
        zone.isDialogueMode = dialogueMode;
        zone.AlwaysShowPrompt = alwaysShow;
        go.SetActive(true);
        return zone;
    }

    [Fact]
    public void Walking_in_shows_the_prompt_and_walking_out_fades_it_and_destroys_it_after_three_tenths_of_a_second()
    {
        var zone = Zone(dialogueMode: true, alwaysShow: false);
        var hero = _w.Hero(Vector2.Zero);
        _w.Step(3);
        Assert.Null(zone.Prompt);

        hero.Transform.Position = new Vector3(5f, 1f, 0f);
        _w.Step(2);
        var prompt = zone.Prompt;
        Assert.NotNull(prompt);
        Assert.Equal("ButtonA(Clone)", prompt.Name);
        Assert.Same(zone.Transform, prompt.Transform.Parent);
        // The prompt sits one unit above the zone's centre: 1 + 1 = 2.
        Assert.Equal(new Vector3(5f, 2f, 0f), prompt.Transform.Position);
        Assert.Same(zone, hero.BehaviorState.ButtonActivatedZone);
        Assert.True(hero.BehaviorState.InButtonActivatedZone);
        var sprite = prompt.GetComponent<SpriteRenderer>()!;
        Assert.True(sprite.Color.A < 0.5f);
        // Together with the two frames above this makes 17 frames, by which time the fade in must
        // have landed exactly on white.
        _w.Step(15);
        Assert.Equal(Engine.Maths.Color.White, sprite.Color);

        hero.Transform.Position = new Vector3(-5f, 1f, 0f);
        _w.Step(2);
        Assert.Null(hero.BehaviorState.ButtonActivatedZone);
        Assert.False(hero.BehaviorState.InButtonActivatedZone);
        Assert.True(prompt.IsAlive);
        // Fourteen frames after the hero left, about 0.23 s, the sprite is fully transparent but
        // the object still exists. Six more make 20 frames, about 0.33 s, which is past the 0.3 s
        // removal.
        _w.Step(12);
        Assert.Equal(0f, sprite.Color.A);
        Assert.True(prompt.IsAlive);
        _w.Step(6);
        Assert.False(prompt.IsAlive);
        Assert.True(zone.CanShowPrompt());
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, true, true)]
    public void Outside_dialogue_mode_the_zone_ignores_the_hero_and_an_always_shown_prompt_stays(bool dialogueMode, bool alwaysShow, bool zoneMarked)
    {
        var zone = Zone(dialogueMode, alwaysShow);
        // Checked before a hero exists: an always-shown prompt comes from enabling the zone, not
        // from anyone entering it.
        Assert.Equal(alwaysShow, zone.Prompt is not null);
        var hero = _w.Hero(Vector2.Zero);
        _w.Step(3);

        hero.Transform.Position = new Vector3(5f, 1f, 0f);
        _w.Step(3);
        Assert.Equal(zoneMarked, hero.BehaviorState.InButtonActivatedZone);
        Assert.Equal(alwaysShow, zone.Prompt is not null);

        hero.Transform.Position = new Vector3(-5f, 1f, 0f);
        _w.Step(60);
        Assert.False(hero.BehaviorState.InButtonActivatedZone);
        // A prompt can be referenced and yet destroyed, so the reference alone would not prove
        // that it stayed through the 60 frames.
        Assert.Equal(alwaysShow, zone.Prompt is not null && zone.Prompt.IsAlive);
    }

    [Fact]
    public void A_sprite_fade_follows_the_smooth_step_curve_on_game_time_and_ends_when_its_target_is_gone()
    {
        // The checkpoint serves here only as a component that can run coroutines.
        var host = new GameObject("host").AddComponent<CheckPoint>();
        var sprite = new GameObject("sprite").AddComponent<SpriteRenderer>();
        sprite.Color = new Engine.Maths.Color(1f, 1f, 1f, 0f);

        // Started before the first frame, so its first step has no frame time yet.
        host.StartCoroutine(TWFade.FadeSpriteColor(sprite, 1f, Engine.Maths.Color.White));
        _w.Step(14);
        Assert.Equal(TWFade.SmoothStep(14f / 60f), sprite.Color.A, 3);
        // 14 + 16 = 30 frames is half of the one-second fade, where the smooth step gives 0.5.
        _w.Step(16);
        Assert.Equal(0.5f, sprite.Color.A, 3);

        // Stopped game time must hold the fade at 0.5 although frames still pass. The scale goes
        // back to 1 before the next part, which steps the same world.
        GameTime.TimeScale = 0f;
        _w.Step(10);
        Assert.Equal(0.5f, sprite.Color.A, 3);
        GameTime.TimeScale = 1f;

        var gone = new GameObject("gone").AddComponent<SpriteRenderer>();
        var routine = host.StartCoroutine(TWFade.FadeSprite(gone, 1f, Engine.Maths.Color.Black));
        // The target is destroyed while its fade is pending, so the routine has to notice that and
        // finish instead of running out its second.
        Engine.Core.EngineObject.Destroy(gone.GameObject);
        _w.Step(2);
        Assert.True(routine!.IsDone);
    }

    [Fact]
    public void An_image_fade_blends_every_channel_from_the_current_colour()
    {
        var host = new GameObject("host").AddComponent<CheckPoint>();
        var image = new GameObject("image").AddComponent<Engine.UI.Image>();
        // Start and target differ in red, blue and alpha and agree in green, so a channel that was
        // skipped or swapped would show in the half-way values.
        image.Color = new Engine.Maths.Color(1f, 0f, 0f, 1f);

        host.StartCoroutine(TWFade.FadeImage(image, 1f, new Engine.Maths.Color(0f, 0f, 1f, 0f), 0f));
        _w.Step(30);

        var c = image.Color; // half way: the smooth step of 0.5 is 0.5
        Assert.Equal([0.5f, 0f, 0.5f, 0.5f], new[] { c.R, c.G, c.B, c.A }.Select(x => MathF.Round(x, 3)));
        // 30 + 40 = 70 frames runs past the 60 of the fade, and the comparison has no tolerance,
        // so the end must be the target colour itself.
        _w.Step(40);
        Assert.Equal(new Engine.Maths.Color(0f, 0f, 1f, 0f), image.Color);
    }

    public void Dispose() => _w.Dispose();
}
