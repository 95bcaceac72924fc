/*
 * Checks how cameras convert between world and pixels, and how their depth, target and viewport
 * shape the passes of a frame. MakeCamera creates the cameras; conversions are asked of them
 * directly, while the pass tests set a FrameCapture renderer, step the host and inspect
 * Rendering.Frame. Pixel rows count downwards and world y upwards, so the top of the view is pixel
 * 0. The window is 1920 × 1080 in the expected numbers.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Tests.Text;
using TestSupport;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// Compares by distance with a tolerance of 0.01, since the conversions round in float
    /// arithmetic.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{expected} != {actual}");

    /// <summary>
    /// The size is half the height of the view: 5 shows y from -5 to 5, and the aspect sets the
    /// width.
    /// </summary>
    private static Camera MakeCamera(float size = 5f)
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.OrthographicSize = size;
        return cam;
    }

    [Fact]
    public void Conversions_go_through_a_letterboxed_viewport_and_back()
    {
        using var t = new TestHost();
        // A 1920 × 1080 window with a 4:3 pillarbox: the viewport is 1440 × 1080 in the middle.
        var cam = MakeCamera();
        cam.Viewport = new Rect(240f / 1920f, 0f, 1440f / 1920f, 1f);
        Assert.Equal(4f / 3f, cam.Aspect, 4);
        Near(new Vector2(960f, 540f), cam.WorldToScreen(Vector3.Zero));
        // The left edge of the view is x = −size × aspect, at pixel 240.
        Near(new Vector2(240f, 1080f), cam.WorldToScreen(new Vector3(-5f * 4f / 3f, -5f, 0f)));
        // 1080 pixels cover 10 units, which is 108 pixels a unit. Pixel (600, 300) is 360 left of
        // and 240 above the centre (960, 540), so it maps to about (-3.33, 2.22), on the plane z =
        // 0.
        var world = cam.ScreenToWorld(new Vector2(600f, 300f));
        Near(new Vector2(600f, 300f), cam.WorldToScreen(world));
        Assert.Equal(0f, world.Z);
        Assert.Equal(new Rect(240f, 0f, 1440f, 1080f), cam.PixelRect);
    }

    [Fact]
    public void A_camera_with_a_target_converts_in_the_target_pixels()
    {
        using var t = new TestHost();
        var cam = MakeCamera(1f);
        cam.TargetTexture = new RenderTexture(200, 100);
        Assert.Equal((200f, 100f), (cam.PixelWidth, cam.PixelHeight));
        Near(new Vector2(100f, 50f), cam.WorldToScreen(Vector3.Zero));
        // Size 1 and aspect 2 show x ±2 and y ±1 at 50 pixels a unit, so (2, 1) is the top right
        // corner.
        Near(new Vector2(200f, 0f), cam.WorldToScreen(new Vector3(2f, 1f, 0f)));
        Near(new Vector2(2f, 1f), new Vector2(cam.ScreenToWorld(new Vector2(200f, 0f)).X, cam.ScreenToWorld(new Vector2(200f, 0f)).Y));
    }

    [Fact]
    public void A_camera_drawing_into_a_texture_draws_before_the_screen_cameras_whatever_their_depths()
    {
        using var t = new TestHost();
        t.Host.Renderer = new FrameCapture();
        var screen = MakeCamera();
        screen.Depth = -5f;
        var mirror = MakeCamera();
        mirror.Depth = 3f;
        mirror.TargetTexture = new RenderTexture(32, 16);
        var copy = MakeCamera();
        copy.CopyFrom(screen); // same depth as the screen camera, as a reflection camera has
        // Has to come after CopyFrom, which also copies the target and would put back the screen
        // camera's null.
        copy.TargetTexture = new RenderTexture(16, 8);
        t.Step();

        var targets = Array.ConvertAll(t.Host.Rendering.Frame.Passes.ToArray(), p => p.Target);
        // By depth alone the mirror at 3 would come after the screen camera at -5. The texture
        // cameras go first, by depth among themselves (-5, then 3), and the first pass to the
        // window has a null target.
        Assert.Equal([copy.TargetTexture.Texture, mirror.TargetTexture.Texture], targets[..2]);
        Assert.Null(targets[2]);
    }

    [Fact]
    public void Each_camera_draws_in_its_own_pass_clipped_to_its_viewport()
    {
        using var t = new TestHost();
        t.Host.Renderer = new FrameCapture();
        var main = MakeCamera();
        main.Viewport = new Rect(0f, 0f, 0.5f, 1f);
        var side = MakeCamera();
        side.Depth = -1f;
        side.TargetTexture = new RenderTexture(64, 32);
        side.BackgroundColor = Color.Red;
        var sprite = new GameObject("s").AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(Texture.Solid(4, 4, Color.White), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 100f);
        t.Step();

        var frame = t.Host.Rendering.Frame;
        var passes = frame.Passes.ToArray();
        // The third pass is counted but not examined; the checks below cover the two cameras'
        // passes.
        Assert.Equal(3, passes.Length);
        Assert.Same(side.TargetTexture.Texture, passes[0].Target);
        Assert.True(passes[0].Clear);
        Assert.Equal(Color.Red, passes[0].ClearColor);
        Assert.False(passes[0].ClipToViewport);
        Assert.Null(passes[1].Target);
        Assert.True(passes[1].ClipToViewport);
        // Half of the window's 1920 pixels is 960. The one sprite stands at the origin, in view of
        // both cameras, so each pass holds one quad.
        Assert.Equal(new Rect(0f, 0f, 960f, 1080f), passes[1].Viewport);
        Assert.Equal((1, 1), (passes[0].Count, passes[1].Count));
        // The first camera that draws to the window covers half of it: the rest stays black (a letterbox's bars),
        // and that camera clears only its own half, with its colour, not with the texture camera's.
        Assert.Equal(Color.Black, frame.Background);
        Assert.True(passes[1].Clear);
        Assert.Equal(main.BackgroundColor, passes[1].ClearColor);
        main.Viewport = new Rect(0f, 0f, 1f, 1f);
        t.Step();
        // The frame is refilled in place, so this variable shows the second step. The passes array
        // is a copy from the first step, which is why the next check goes through frame again.
        Assert.Equal(main.BackgroundColor, frame.Background);
        Assert.False(frame.Passes[1].Clear); // a camera over the whole window has it cleared for it
    }

    [Fact]
    public void Resizing_a_render_texture_releases_the_old_one()
    {
        var rt = new RenderTexture(32, 16);
        var first = rt.Texture;
        Assert.True(first.IsRenderTarget);
        Assert.Equal(0f, first.AlphaAt(1, 1));
        // The same size must keep the texture. A new size releases it, so code that holds the old
        // one has to read rt.Texture again.
        rt.Resize(32, 16);
        Assert.Same(first, rt.Texture);
        rt.Resize(64, 64);
        Assert.True(first.IsReleased);
        Assert.NotSame(first, rt.Texture);
        Assert.Equal((64, 64), (rt.Texture.Width, rt.Texture.Height));
    }

    [Fact]
    public void Copying_settings_takes_every_setting_but_the_transform()
    {
        using var t = new TestHost();
        var a = MakeCamera(3f);
        a.Viewport = new Rect(0.1f, 0.2f, 0.3f, 0.4f);
        a.CullingMask = 5;
        a.LookIndex = 1;
        a.Depth = 7f;
        a.TargetTexture = new RenderTexture(8, 8);
        a.Transform.Position = new Vector3(4f, 4f, 0f);
        // Starts with size 5 and its own default settings, so the values of the other camera can
        // only arrive through CopyFrom. The render texture is shared between the two, not
        // duplicated.
        var b = MakeCamera();
        b.CopyFrom(a);
        Assert.Equal((3f, a.Viewport, 5, 1, 7f), (b.OrthographicSize, b.Viewport, b.CullingMask, b.LookIndex, b.Depth));
        Assert.Same(a.TargetTexture, b.TargetTexture);
        Assert.Equal(Vector3.Zero, b.Transform.Position);
    }
}
