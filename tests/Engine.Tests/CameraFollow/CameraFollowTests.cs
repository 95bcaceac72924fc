/*
 * Covers the 2D follow camera and the components that work with it: boundary and zoom triggers,
 * shake and parallax layers. MakeCamera builds a camera that follows without lag unless a
 * smoothness is given, and each test then advances TestHost in fixed steps and compares positions
 * or sizes. CameraFollow2D takes its targets, limits, zoom and shake into account during those
 * steps, so most settings show only after the next one.
 */
using System.Numerics;
using Engine.CameraFollow;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.CameraFollow;

public class CameraFollowTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so eight steps add up to exactly one second and
    /// the end of a blend or zoom falls on a known step.
    /// </summary>
    private const float Dt = 0.125f;

    /// <summary>
    /// An orthographic size of 5 is half the view height. At 16:9 the view is 10 high and about
    /// 17.78 wide, so half its width is 8.8889, which the boundary tests rely on.
    /// </summary>
    private static CameraFollow2D MakeCamera(float smoothness = 0f)
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.AddComponent<Camera>().OrthographicSize = 5f;
        var follow = go.AddComponent<CameraFollow2D>();
        follow.HorizontalFollowSmoothness = smoothness;
        follow.VerticalFollowSmoothness = smoothness;
        return follow;
    }

    private static Vector2 At(CameraFollow2D f) => new(f.Transform.Position.X, f.Transform.Position.Y);

    [Fact]
    public void Target_blends_in_over_its_duration_and_then_sits_on_the_target_plus_offset()
    {
        using var t = new TestHost();
        var follow = MakeCamera();
        var player = new GameObject("player");
        player.Transform.Position = new Vector3(10, 2, 0);
        follow.AddCameraTarget(player.Transform, 1f, 1f, 1f, new Vector2(0f, 0.6f));
        Assert.Same(CameraFollow2D.Instance, follow);
        Assert.Single(follow.CameraTargets);

        // After half of the one-second blend the target has half its influence, which puts the
        // camera at 10 * 0.5 = 5.
        t.Step(4, Dt);
        Assert.Equal(5f, At(follow).X, 3);
        t.Step(4, Dt);
        Assert.Equal(10f, At(follow).X, 3);
        Assert.Equal(2.6f, At(follow).Y, 3);

        // With vertical following off, X moves on to 12 while Y stays at 2.6 instead of rising to
        // 8.6.
        follow.FollowVertical = false;
        player.Transform.Position = new Vector3(12, 8, 0);
        t.Step(1, Dt);
        Assert.Equal(new Vector2(12f, 2.6f), At(follow));

        follow.RemoveAllCameraTargets(0.5f);
        // A removed target stays in the list while its influence fades over 0.5 s, which is four
        // steps; the fifth takes it past the end.
        Assert.Single(follow.CameraTargets);
        t.Step(5, Dt);
        Assert.Empty(follow.CameraTargets);
        // With no target left nothing pulls the camera away, so it is still at this spot two steps
        // later.
        follow.MoveCameraInstantlyToPosition(new Vector2(-3, 1));
        t.Step(2, Dt);
        Assert.Equal(new Vector2(-3, 1), At(follow));
    }

    [Fact]
    public void Smoothing_lags_behind_and_closes_in()
    {
        using var t = new TestHost();
        var follow = MakeCamera(smoothness: 0.25f);
        var player = new GameObject("player");
        player.Transform.Position = new Vector3(10, 0, 0);
        follow.AddCameraTarget(player.Transform);
        t.Step(2, Dt);
        float x = At(follow).X;
        // The range is wide because only the lag matters here: the camera is well on its way after
        // 0.25 s but has not arrived.
        Assert.InRange(x, 5f, 9.5f);
        t.Step(16, Dt);
        Assert.Equal(10f, At(follow).X, 2);
    }

    [Theory]
    [InlineData(-50f, 0f, 8.8889f, 0f)]   // held inside the left edge; the view is taller than top to bottom, so centred
    [InlineData(50f, 0f, 50f, 0f)]
    [InlineData(150f, 0f, 91.1111f, 0f)]
    public void Numeric_boundaries_keep_the_view_inside(float targetX, float targetY, float expectX, float expectY)
    {
        using var t = new TestHost();
        var follow = MakeCamera();
        var player = new GameObject("player");
        // The target is raised by 20 so that the vertical limits have something to hold back.
        player.Transform.Position = new Vector3(targetX, targetY + 20f, 0);
        follow.AddCameraTarget(player.Transform);
        follow.UseLeftBoundary = follow.UseRightBoundary = follow.UseTopBoundary = follow.UseBottomBoundary = true;
        follow.LeftBoundary = 0f;
        follow.RightBoundary = 100f;
        follow.BottomBoundary = -2f;
        follow.TopBoundary = 2f;
        follow.UseNumericBoundaries = true;
        // The view's centre must stay half a width inside each side: 0 + 8.8889 on the left and
        // 100 - 8.8889 = 91.1111 on the right. The vertical limits are only 4 apart against a view
        // 10 high, so Y takes their middle, 0.
        t.Step(1, Dt);
        Assert.Equal(expectX, At(follow).X, 3);
        Assert.Equal(expectY, At(follow).Y, 3);

        // This switch overrides the four side flags, which are still set, and the camera returns
        // to its target.
        follow.UseNumericBoundaries = false;
        t.Step(1, Dt);
        Assert.Equal(new Vector2(targetX, targetY + 20f), At(follow));
    }

    [Fact]
    public void Boundaries_trigger_applies_its_offsets_on_request()
    {
        using var t = new TestHost();
        var follow = MakeCamera();
        var zone = new GameObject("zone");
        zone.Transform.Position = new Vector3(100, 0, 0);
        var trigger = zone.AddComponent<CameraBoundariesTrigger>();
        // The trigger's limits are relative to its own position, so the left edge is 100 - 20 =
        // 80. The camera starts at 0 and is pushed to 80 + 8.8889.
        trigger.LeftBoundary = -20f;
        trigger.RightBoundary = 20f;
        trigger.SetBoundaries();
        Assert.True(follow.UseNumericBoundaries);
        t.Step(1, Dt);
        Assert.Equal(80f + 5f * 16f / 9f, At(follow).X, 3);
    }

    [Fact]
    public void Zoom_reaches_its_size_after_its_time_and_reset_restores_the_start_size()
    {
        using var t = new TestHost();
        var follow = MakeCamera();
        var cam = follow.Camera!;
        follow.ZoomToSize(3f, 1f);
        t.Step(4, Dt);
        Assert.Equal(4f, cam.OrthographicSize, 3); // half-way along a symmetric ease-in-out
        Assert.True(follow.IsZooming);
        t.Step(4, Dt);
        Assert.Equal(3f, cam.OrthographicSize);
        Assert.False(follow.IsZooming);
        // Reset takes effect at once, without a step.
        follow.Reset();
        Assert.Equal(5f, cam.OrthographicSize);
    }

    [Fact]
    public void Zoom_trigger_zooms_from_a_start_size_it_can_read_again_after_a_resize()
    {
        using var t = new TestHost();
        var follow = MakeCamera();
        var zone = new GameObject("zone").AddComponent<CameraZoomTrigger>();
        zone.ZoomFactor = 0.5f;
        zone.Duration = 0.25f;
        t.Step(1, Dt);
        Assert.Equal(5f, zone.StartSize);

        follow.Camera!.OrthographicSize = 6f; // what a resolution change would do
        // Without this call the trigger would still use 5 and zoom to 2.5. With 6 read again it
        // zooms to 6 * 0.5 = 3, and leaving the zone goes back to 6.
        zone.UpdateStartSize();
        zone.EnterZoomTrigger();
        t.Step(2, Dt);
        Assert.Equal(3f, follow.Camera.OrthographicSize);
        zone.ExitZoomTrigger();
        t.Step(2, Dt);
        Assert.Equal(6f, follow.Camera.OrthographicSize);
    }

    [Fact]
    public void Constant_shake_moves_the_camera_and_dies_out_over_its_smoothing_time()
    {
        using var t = new TestHost();
        var follow = MakeCamera();
        follow.ConstantShakePresets.Add(new ConstantShakePreset { Intensity = new Vector2(0.5f, 0.5f), Frequency = 3f });
        follow.ConstantShake(0);
        float moved = 0f;
        // The largest offset of eight steps is kept, because a single step may happen to fall near
        // zero.
        for (int i = 0; i < 8; i++)
        {
            t.Step(1, Dt);
            moved = MathF.Max(moved, At(follow).Length());
        }
        Assert.True(moved > 0.05f);
        // Each axis may reach 0.5, so the diagonal may reach about 0.707; the small extra allows
        // for rounding.
        Assert.True(moved <= 0.5f * MathF.Sqrt(2f) + 1e-4f);

        follow.StopConstantShaking(1f);
        t.Step(4, Dt);
        Assert.True(follow.IsShaking);
        t.Step(4, Dt);
        Assert.False(follow.IsShaking);
        // The camera ends exactly where it began, so shaking leaves no drift behind.
        Assert.Equal(Vector2.Zero, At(follow));
    }

    [Fact]
    public void Parallax_layers_move_by_their_speed()
    {
        using var t = new TestHost();
        var follow = MakeCamera();
        var parallax = follow.GameObject.AddComponent<CameraParallax>();
        var far = new GameObject("far");
        var fixedToCamera = new GameObject("sky");
        // A layer shifts by the camera's travel times one minus its speed. For a travel of (10,
        // 4), speed 0.5 gives (5, 2), while speed 0 gives (10, 4) and so keeps the sky fixed in
        // the view.
        parallax.Layers.Add(new ParallaxLayer { Layer = far.Transform, SpeedX = 0.5f, SpeedY = 0.5f });
        parallax.Layers.Add(new ParallaxLayer { Layer = fixedToCamera.Transform, SpeedX = 0f, SpeedY = 0f });
        var player = new GameObject("player");
        follow.AddCameraTarget(player.Transform);
        // The first step settles the camera at the origin, so the travel is measured from there.
        t.Step(1, Dt);
        player.Transform.Position = new Vector3(10, 4, 0);
        t.Step(1, Dt);
        Assert.Equal(new Vector3(5, 2, 0), far.Transform.Position);
        Assert.Equal(new Vector3(10, 4, 0), fixedToCamera.Transform.Position);
        Assert.Equal(new Vector2(10, 4), parallax.CameraTravel);
    }
}
