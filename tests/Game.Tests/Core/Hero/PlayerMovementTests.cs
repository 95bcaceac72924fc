/*
 * Covers how input becomes walking speed and facing, and what may change that speed: running, a
 * stopped memory clock or a physics volume. The constructor lays a floor 200 units long, so no
 * walk reaches its end. Most tests set an input with SetHorizontalMove, which stays in force over
 * the following frames, then step and read the controller's Speed or the hero's position. The
 * default walk speed is 8, and facing is read from the sign of the x scale.
 */
using Engine.Core;
using System.Numerics;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Core;

/// <summary>Walking: dead zone and facing, smoothing, run permission, facing by scale, the memory clock and physics volumes.</summary>
public sealed class PlayerMovementTests : IDisposable
{
    private readonly PlayerWorld _w = new();

    public PlayerMovementTests() => _w.Box("ground", new Vector2(0f, -0.5f), new Vector2(200f, 1f));

    /// <summary>
    /// Three frames let the controller find the floor, and the assertion stops a test early if it
    /// did not. A left-facing start is made by mirroring the x scale before the first step.
    /// </summary>
    private CharacterBehavior GroundedHero(bool facingRight = true)
    {
        var hero = _w.Hero(Vector2.Zero);
        if (!facingRight) hero.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        _w.Step(3);
        Assert.True(hero.Controller!.State.IsGrounded);
        return hero;
    }

    /// <summary>
    /// The hero starts facing away from the input, so a turn shows that the input counted: 0.1
    /// leaves it standing and facing left, while 0.11 walks it and turns it right.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false, 0f, false)]
    [InlineData(0.11f, false, 0.11f, true)]
    [InlineData(-0.1f, true, 0f, true)]
    [InlineData(-0.11f, true, -0.11f, false)]
    public void The_dead_zone_is_inclusive_and_walking_turns_the_hero(float input, bool startFacingRight, float walk, bool endFacingRight)
    {
        var hero = GroundedHero(startFacingRight);
        float x0 = hero.Transform.Position.X;
        hero.SetHorizontalMove(input);
        _w.Step(10);

        Assert.Equal(walk, hero._normalizedHorizontalSpeed);
        Assert.Equal(endFacingRight, hero.IsFacingRight);
        Assert.Equal(endFacingRight ? 1f : -1f, hero.Transform.LocalScale.X);
        if (walk == 0f) Assert.Equal(x0, hero.Transform.Position.X, 5);
        else Assert.Equal(MathF.Sign(walk), MathF.Sign(hero.Transform.Position.X - x0));
    }

    [Fact]
    public void Smooth_movement_closes_a_third_of_the_gap_each_sixtieth_of_a_second_on_the_ground()
    {
        var hero = GroundedHero();
        hero.SetHorizontalMove(1f);
        float target = hero.BehaviorParameters.MovementSpeed;

        _w.Step();
        // Two thirds of the gap remain after each frame: from 0 towards 8 the speed is 2.67 after
        // one frame and 8 × (1 − 4/9) = 4.44 after two.
        Assert.Equal(target / 3f, hero.Controller!.Speed.X, 3);
        _w.Step();
        Assert.Equal(target * (1f - 4f / 9f), hero.Controller.Speed.X, 3);

        // With smoothing off the full speed is reached within a single frame.
        hero.DefaultBehaviorParameters.SmoothMovement = false;
        _w.Step();
        Assert.Equal(target, hero.Controller.Speed.X, 3);
    }

    [Theory]
    [InlineData(false, 8f, false)]
    [InlineData(true, 16f, true)]
    public void RunStart_needs_the_run_permission(bool runEnabled, float speed, bool running)
    {
        var hero = _w.Hero(Vector2.Zero);
        hero.RunStop();
        hero.Permissions.RunEnabled = runEnabled;

        hero.RunStart();
        Assert.Equal(speed, hero.BehaviorParameters.MovementSpeed);
        Assert.Equal(running, hero.BehaviorState.Running);

        // Toggling ends at walk speed in both cases: it stops a hero that is running, and without
        // permission it cannot start one.
        hero.ToggleRun();
        Assert.Equal(8f, hero.BehaviorParameters.MovementSpeed);
        Assert.False(hero.BehaviorState.Running);
    }

    [Fact]
    public void FaceDir_sets_a_unit_x_scale_and_keeps_y_and_z_and_FaceObject_turns_toward_the_target()
    {
        var hero = _w.Hero(Vector2.Zero);
        hero.Transform.LocalScale = new Vector3(2f, 3f, 4f);

        hero.FaceDir(true);
        Assert.Equal(new Vector3(-1f, 3f, 4f), hero.Transform.LocalScale);
        Assert.False(hero.IsFacingRight);
        hero.FaceDir(false);
        Assert.Equal(new Vector3(1f, 3f, 4f), hero.Transform.LocalScale);

        var target = new Engine.Core.GameObject("target");
        target.Transform.Position = hero.Transform.Position with { X = hero.Transform.Position.X - 2f };
        hero.FaceObject(target);
        Assert.False(hero.IsFacingRight);
        // At the same x there is no side to turn to; the hero, already facing left, must still do
        // so.
        target.Transform.Position = hero.Transform.Position;
        hero.FaceObject(target);
        Assert.False(hero.IsFacingRight);
    }

    /// <summary>
    /// The hero is held only if the level is a memory level and its controller is time scaled; the
    /// second and third rows each drop one condition, and it walks.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, true, false)]
    [InlineData(true, 0f, false, true)]
    [InlineData(false, 0f, true, true)]
    public void A_stopped_memory_clock_holds_a_time_scaled_hero_in_a_memory_level(bool inMemory, float memoryScale, bool timeScaled, bool moves)
    {
        new GameObject("level").AddComponent<LevelManager>().inMemory = inMemory;
        var clock = new GameObject("memory clock").AddComponent<Orvenai.MemoryTimeManager>();
        clock.TimeScale = memoryScale;
        var hero = GroundedHero();
        hero.Controller!.isTimeScaled = timeScaled;
        float x0 = hero.Transform.Position.X;

        hero.SetHorizontalMove(1f);
        _w.Step(30);

        Assert.Equal(moves, hero.Transform.Position.X > x0 + 1f);
        // Exact equality: a clock at scale 0 must allow no drift at all.
        if (!moves) Assert.Equal(x0, hero.Transform.Position.X);
    }

    [Fact]
    public void A_physics_volume_changes_the_walk_speed_only_while_the_hero_is_inside()
    {
        // The volume spans x 2.5 to 5.5, so the hero's box overlaps it from about 2 to 6. Layer 0
        // is outside the hero's platform mask, which keeps the volume from acting as a wall.
        var volume = _w.Box("volume", new Vector2(4f, 1f), new Vector2(3f, 4f), layer: 0);
        volume.GetComponent<Engine.Physics.BoxCollider2D>()!.IsTrigger = true;
        var v = volume.AddComponent<BrenholtControllerPhysicsVolume2D>();
        v.BehaviorParameters.MovementSpeed = 2f;
        // Smoothing is off both here and in the hero's defaults, so the sampled speeds are exactly
        // 2 and 8 with no ramp between them.
        v.BehaviorParameters.SmoothMovement = false;
        var hero = GroundedHero();
        hero.DefaultBehaviorParameters.SmoothMovement = false;

        hero.SetHorizontalMove(1f);
        var inside = new List<float>();
        var after = new List<float>();
        for (int i = 0; i < 240 && hero.Transform.Position.X < 9f; i++)
        {
            _w.Step();
            float x = hero.Transform.Position.X;
            // Samples are taken well inside the volume and well beyond it, leaving out the frames
            // around its edges.
            if (x > 3.5f && x < 4.5f) inside.Add(hero.Controller!.Speed.X);
            if (x > 7f) after.Add(hero.Controller!.Speed.X);
        }

        // Assert.All passes on an empty list, so both lists must first be shown to hold samples.
        Assert.NotEmpty(inside);
        Assert.All(inside, s => Assert.Equal(2f, s, 3));
        Assert.NotEmpty(after);
        Assert.All(after, s => Assert.Equal(8f, s, 3));
        Assert.Same(hero.DefaultBehaviorParameters, hero.BehaviorParameters);
    }

    public void Dispose() => _w.Dispose();
}
