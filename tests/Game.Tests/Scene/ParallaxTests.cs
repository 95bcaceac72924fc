/*
 * Tests sprites that take a share of the camera's step, drift and wrap at the view edges, loop
 * between two posts or sit in a parallax layer. The constructor builds a camera, an unsmoothed
 * follow component and a CameraMovementChaser in the level scene and steps once. Tests then place
 * sprites through the generic Sprite helper, move the camera with MoveCamera or through a follow
 * target, and compare positions with worked-out values. Left and Right are computed from the
 * camera when read, so expected edges match its present place.
 */
using System.Numerics;
using Engine.CameraFollow;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Game.Tests.Support;

namespace Game.Tests.Scene;

public sealed class ParallaxTests : IDisposable
{
    private readonly GameHost _t = new();
    private readonly Camera _camera;
    private readonly CameraFollow2D _follow;

    public ParallaxTests()
    {
        _t.LoadScene(GameHost.LevelScene);
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        _camera = go.AddComponent<Camera>();
        _camera.OrthographicSize = 5f;
        _follow = go.AddComponent<CameraFollow2D>();
        // Without smoothing the camera arrives within the frame, so the expected sprite positions
        // can be worked out from a known camera step.
        _follow.HorizontalFollowSmoothness = _follow.VerticalFollowSmoothness = 0f;
        GameHost.Add<CameraMovementChaser>("Chaser");
        _t.Step();
    }

    public void Dispose() => _t.Dispose();

    private float Left => _camera.ViewportToWorld(Vector2.Zero).X;
    private float Right => _camera.ViewportToWorld(Vector2.One).X;

    // A sprite of the given pixel size (half sizes at 100 pixels per unit) carrying one parallax component.
    private static T Sprite<T>(Vector3 at, int width = 100, int height = 100) where T : Component, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.AddComponent<SpriteRenderer>().Sprite = new Sprite(Texture.Solid(width, height, Color.White));
        go.Transform.Position = at;
        // Added last, so that T finds the renderer, its sprite size and the position in place from
        // the moment it exists.
        return go.AddComponent<T>();
    }

    /// <summary>
    /// Jumps the camera along X at its present height, then runs the one frame in which the sprites
    /// respond to that jump.
    /// </summary>
    private void MoveCamera(float dx)
    {
        var p = _camera.Transform.Position;
        _follow.MoveCameraInstantlyToPosition(new Vector2(p.X + dx, p.Y));
        _t.Step();
    }

    // A static sprite of half width 0.5 at the view's centre (or, with `outside`, off its right edge); the camera moves by `dx`.
    [Theory]
    [InlineData(0.2f, false, 0.18f)]   // 0.9 of the camera's step
    [InlineData(-0.4f, false, -0.36f)]
    [InlineData(0.6f, false, 0f)]      // more than its half width in one frame: a cut, it stays
    [InlineData(0.2f, true, 0f)]       // out of view it stays
    public void A_static_sprite_follows_its_share_of_the_camera_while_in_view(float dx, bool outside, float moved)
    {
        // Outside means a centre 3 units past the right edge; the sprite's left side is half a
        // unit nearer, so it is still 2.5 units out of view.
        float x = outside ? Right + 3f : 0f;
        var sprite = Sprite<FollowPlayerParallaxing>(new Vector3(x, 0, 0));
        _t.Step(2);
        MoveCamera(dx);
        Assert.Equal(x + moved, sprite.Transform.Position.X, 4);
    }

    [Theory]
    [InlineData(true, 0.05f, true, -1)]    // just off the right edge: back on it, drifting left
    [InlineData(true, 0.15f, false, -1)]   // further out than 0.1: it waits to be seen again
    [InlineData(false, 0.55f, true, +1)]   // wrapping, however far: on the left edge, drifting on right
    public void A_moving_sprite_turns_or_wraps_at_the_view_edge(bool turnAround, float beyond, bool placed, int drift)
    {
        var sprite = Sprite<FollowPlayerParallaxing>(new Vector3(0, 0, 0));
        sprite.stuffType = FollowPlayerParallaxing.StuffType.Moving;
        sprite.turnAround = turnAround;
        sprite.movingSpeedY = 0f;
        _t.Step(2);
        // A guard on the starting state: the flag must be up after two frames in view, or its
        // later fall would prove nothing.
        Assert.True(sprite.startFlag);
        float x = Right + 0.5f + beyond; // its left side `beyond` past the edge
        sprite.Transform.Position = new Vector3(x, 0, 0);
        _t.Step();
        float edge = turnAround ? Right : Left;
        // A placed sprite has already made one drift step from the edge within this frame: turning
        // gives Right - 0.01, wrapping gives Left + 0.01. One left waiting stays exactly at x.
        float expected = placed ? edge + 0.01f * drift : x;
        Assert.Equal(expected, sprite.Transform.Position.X, 4);
        Assert.Equal(placed, sprite.startFlag);
        // In the second row the speed is -0.01 although the sprite was not put back, so the turn
        // of direction does not depend on the placing.
        Assert.Equal(0.01f * drift, sprite.movingSpeedX, 5);
    }

    [Fact]
    public void A_drifting_sprite_re_enters_from_the_right_and_its_speed_grows_with_its_distance_from_the_horizon()
    {
        var horizon = new GameObject("Horizon");
        horizon.Transform.Position = new Vector3(0, -2, 0);
        // 200 × 50 pixels: the distance is taken to half the width below the centre (3 − 1 − (−2) = 4).
        var cloud = Sprite<MovingParallaxing>(new Vector3(0, 3, 0), 200, 50);
        cloud.reference = horizon.Transform;
        cloud.speedMultiplier = 0.01f;
        var fixedOne = Sprite<MovingParallaxing>(new Vector3(0, 3, 0));
        // A fixed speed is kept as given, so this sprite gets no horizon and its 0.3 must survive
        // the start.
        fixedOne.fixedSpeed = true;
        fixedOne.speed = 0.3f;
        _t.Step();
        Assert.Equal((0.04f, 0.3f), (cloud.speed, fixedOne.speed));
        // Half its width is 1 unit, so its right side is still 0.02 inside the left edge; one step
        // of 0.04 takes it out and triggers the wrap.
        cloud.Transform.Position = new Vector3(Left - 1f + 0.02f, 3, 0);
        Assert.True(_t.Host.StepUntil(() => cloud.Transform.Position.X > 0f, 10));
        // Half a width past the right edge, so it comes back from just out of view.
        Assert.Equal(Right + 1f, cloud.Transform.Position.X, 4);
    }

    [Fact]
    public void Copies_of_a_copying_sprite_keep_its_speed_over_generations_and_the_old_ones_go()
    {
        var horizon = new GameObject("Horizon");
        var caravan = Sprite<MovingParallaxing>(new Vector3(0, 1, 0));
        caravan.reference = horizon.Transform;
        caravan.baseSpeed = true;
        caravan.speed = 0.05f;
        caravan.speedMultiplier = 0.1f; // |0 − (1 − 0.5)| × 0.1 = 0.05 more
        caravan.stuffType = DriftingParallax.StuffType.AcrossScreen;
        _t.Step();
        Assert.Equal(0.1f, caravan.speed, 5);
        var generation = caravan;
        for (int g = 0; g < 3; g++)
        {
            // The right side is 0.05 inside the left edge, and one step of 0.1 carries it across,
            // which brings the copy.
            generation.Transform.Position = new Vector3(Left - 0.5f + 0.05f, 1, 0);
            _t.Host.StepSeconds(0.05f);
            // The old sprite lives on beside its copy for a while, so it is filtered out by its
            // flag to leave the one successor.
            var copies = GameObject.FindObjectsByType<MovingParallaxing>(false).Where(m => !m.toBeDestoryed).ToList();
            var next = Assert.Single(copies);
            // If a copy added the distance-based 0.05 to the speed it inherited, the generations
            // would run at 0.15, 0.2 and 0.25.
            Assert.Equal(0.1f, next.speed, 5);
            Assert.True(generation.toBeDestoryed);
            generation = next;
        }
        _t.Host.StepSeconds(1f); // each old one lives on until it has left the view: 1 unit at 0.1 per step
        Assert.Single(GameObject.FindObjectsByType<MovingParallaxing>(false));
    }

    [Theory]
    [InlineData(true, false, DriftingParallax.MovementType.Slow)]
    [InlineData(false, true, DriftingParallax.MovementType.Stop)]
    [InlineData(true, true, DriftingParallax.MovementType.Slow)]
    [InlineData(false, false, DriftingParallax.MovementType.Normal)]
    public void Every_free_drift_check_starts_a_phase_and_a_new_check_follows_its_end(bool slows, bool stops, DriftingParallax.MovementType phase)
    {
        // Fixes the random draws, so the row that allows both slowing and stopping gets the same
        // phase on each run.
        _t.Host.Random.Reseed(7);
        var cloud = Sprite<MovingParallaxing>(new Vector3(0, 3, 0));
        (cloud.fixedSpeed, cloud.speed, cloud.hasSlows, cloud.hasStops) = (true, 0.01f, slows, stops);
        (cloud.slowTimeMin, cloud.slowTimeMax, cloud.stopTimeMin, cloud.stopTimeMax) = (0.5f, 0.5f, 0.5f, 0.5f);
        // Equal minimum and maximum make a phase last 0.5 seconds whatever is drawn. The check
        // falls between 0.9 and 1.1 seconds: still normal here, in its phase after the next 0.2.
        _t.Host.StepSeconds(0.9f);
        Assert.Equal(DriftingParallax.MovementType.Normal, cloud.movementType);
        _t.Host.StepSeconds(0.2f);
        Assert.Equal(phase, cloud.movementType);
        if (phase == DriftingParallax.MovementType.Slow) Assert.InRange(cloud.slowMultiplier, 0.1f, 0.6f);
        float x = cloud.Transform.Position.X;
        _t.Host.StepSeconds(0.1f);
        float step = cloud.Transform.Position.X - x;
        // A stopped cloud must not move at all, while a slow or normal one still drifts left,
        // hence the negative step.
        Assert.True(phase == DriftingParallax.MovementType.Stop ? step == 0f : step < 0f);
        // Brings the total to 1.7 seconds; a phase begun by 1.1 and lasting 0.5 is over by 1.6.
        _t.Host.StepSeconds(0.5f);
        Assert.Equal(DriftingParallax.MovementType.Normal, cloud.movementType);
        Assert.NotNull(cloud.freeMove); // after a phase a new check is under way; a check that started none stays recorded
        // At 2.8 seconds the next check has come, about one second after the first phase ended,
        // and its phase is still running.
        _t.Host.StepSeconds(1.1f);
        Assert.Equal(phase, cloud.movementType);
    }

    [Fact]
    public void Bounded_lanterns_loop_between_their_posts_and_a_right_to_left_one_swaps_them()
    {
        var config = new FixedCameraParallaxingConfig { baseSpeed = 0.02f, speedMultiplier = 0.01f };
        var left = new GameObject("LeftPost");
        left.Transform.Position = new Vector3(-3, 0, 0);
        var right = new GameObject("RightPost");
        right.Transform.Position = new Vector3(3, 0, 0);
        // The left post doubles as the reference: its height of 0 gives the distance 1.5 - 0.5 = 1
        // behind the speed. Both lanterns get the posts in the same order, so a swap can only come
        // from the direction.
        FixedCameraParallaxing Lantern(FixedCameraParallaxing.Direction d)
        {
            var l = Sprite<FixedCameraParallaxing>(new Vector3(0, 1.5f, 0));
            (l.config, l.useBaseSpeed, l.reference, l.leftBoundary, l.rightBoundary, l.direction) = (config, true, left.Transform, left.Transform, right.Transform, d);
            return l;
        }
        var a = Lantern(FixedCameraParallaxing.Direction.LeftToRight);
        var b = Lantern(FixedCameraParallaxing.Direction.RightToLeft);
        _t.Step();
        Assert.Equal(0.02f + 0.01f * 1f, a.speed, 5); // |0 − (1.5 − 0.5)|
        Assert.Equal((right.Transform, left.Transform), (b.leftBoundary, b.rightBoundary));
        // The lantern is 0.01 short of standing half a width outside the left post; its step of
        // 0.03 completes the crossing, and it reappears half a width outside the right one, at 3 +
        // 0.5.
        a.Transform.Position = new Vector3(-3.5f + 0.01f, 1.5f, 0);
        Assert.True(_t.Host.StepUntil(() => a.Transform.Position.X > 0f, 10));
        Assert.Equal(3.5f, a.Transform.Position.X, 4);
    }

    [Fact]
    public void Followers_see_the_movement_of_this_frame_not_the_last()
    {
        var target = new GameObject("Target");
        _follow.AddCameraTarget(target.Transform);
        // Two units wide, so a camera step of 0.1 stays far below the half width of 1 at which a
        // step counts as a cut.
        var hills = Sprite<FollowPlayerParallaxing>(new Vector3(0, 0, 0), 200, 100);
        _t.Step(2);
        float camera0 = _camera.Transform.Position.X, hills0 = hills.Transform.Position.X;
        for (int i = 1; i <= 5; i++)
        {
            target.Transform.Position = new Vector3(0.1f * i, 0, 0);
            _t.Step();
            // Hills that used the previous frame's movement would lag one step behind: after the
            // first frame they would have moved 0 instead of 0.09.
            Assert.Equal(0.9f * (_camera.Transform.Position.X - camera0), hills.Transform.Position.X - hills0, 4);
        }
        Assert.Equal(0.5f, _camera.Transform.Position.X - camera0, 3);
    }

    [Theory]
    [InlineData(true, 0.5f, 4f * 0.5f, 0f)]       // its own x scaled by the layer's speed
    [InlineData(false, 0.5f, 2f * 0.5f + 1f, 0.5f)] // the camera's x in the layer, plus the offset
    [InlineData(false, 9f, 4f, 0f)]                // no such layer: left where it was
    public void A_sprite_is_placed_in_a_parallax_layer_and_kept_at_the_camera_height(bool thisPosition, float layerIndexOrMissing, float x, float z)
    {
        var parallax = _camera.GameObject.AddComponent<CameraParallax>();
        parallax.Layers.Add(new ParallaxLayer { Layer = new GameObject("Far").Transform, SpeedX = 0.5f });
        _follow.MoveCameraInstantlyToPosition(new Vector2(2, 1));
        var mountain = new GameObject("Mountain");
        mountain.Transform.Position = new Vector3(4, -3, 0);
        // A row value above 1 selects layer 9, which has no entry; the others use layer 0. The
        // offset shows in the second row alone, as X + 1 and Z 0.5.
        var placer = mountain.AddComponent<RegularToBackGroundSpace>();
        (placer.thisPosition, placer.layer, placer.offset) = (thisPosition, layerIndexOrMissing > 1 ? 9 : 0, new Vector3(1, 0, 0.5f));
        _t.Step();
        // The height is the camera's 1 in the three rows, so it is set even when the layer does
        // not exist.
        Assert.Equal(new Vector3(x, 1, z), mountain.Transform.Position);
        _follow.MoveCameraInstantlyToPosition(new Vector2(2, 3));
        _t.Step();
        // The camera has risen to 3 and the sprite with it, so the height is kept up frame by
        // frame and not just set at the start.
        Assert.Equal(3f, mountain.Transform.Position.Y);
    }
}
