/*
 * Loads shipped scenes in a content host, changes the window through Screen.SetResolution and
 * checks what the scenes' own components made of it. Each test gets its own host from the field,
 * which Dispose closes. Frames are stepped after the load and again after every size change,
 * because the checks read results that the running scene produces.
 */
using Engine.Core;
using Engine.Maths;
using Engine.Platform;
using Engine.Rendering;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.UI;

/// <summary>The shipped scenes refit themselves when the window's size changes: cameras, the interface camera, render textures.</summary>
public sealed class DisplayFitTests : IDisposable
{
    private readonly ContentHost _c = new(Game.GameTypes.Register);

    public void Dispose() => _c.Dispose();

    [Theory]
    [InlineData("8-交界")] // a level, through the level kit
    [InlineData("4-StartScreen")]
    [InlineData("Startup")]
    public void A_scene_camera_keeps_16_to_9_through_window_size_changes(string scene)
    {
        Assert.True(_c.Host.Scenes.LoadScene(scene));
        _c.Host.StepFrames(3);
        // Assert.Single fails on none as well as on two, so the scene must hold exactly one
        // resizer with a camera assigned.
        var camera = Assert.Single(GameObject.FindObjectsByType<CameraResizer>(), r => r.camera is not null).camera!;
        Assert.Equal(new Rect(0f, 0f, 1f, 1f), camera.Viewport); // 1920 × 1080 is 16:9 already
        Screen.SetResolution(1440, 1080, false, 60);
        _c.Host.StepFrames(2);
        // At 1440 wide a 16:9 picture is 810 high, and 810 / 1080 = 0.75; the remaining 0.25 is
        // split into 0.125 below and above.
        Assert.Equal(new Rect(0f, 0.125f, 1f, 0.75f), Rounded(camera.Viewport)); // 4:3: bars above and below
        Screen.SetResolution(2560, 1080, false, 60);
        _c.Host.StepFrames(2);
        // At 1080 high a 16:9 picture is 1920 wide, and 1920 / 2560 = 0.75, which leaves 0.125 on
        // each side.
        Assert.Equal(new Rect(0.125f, 0f, 0.75f, 1f), Rounded(camera.Viewport)); // 64:27: bars at the sides
        Assert.Equal("", _c.Complaints());
    }

    [Fact]
    public void The_interface_camera_holds_the_size_the_interface_is_made_for()
    {
        Assert.True(_c.Host.Scenes.LoadScene("8-交界"));
        _c.Host.StepFrames(2);
        var gui = GameObject.Find("GUI")!.GetComponent<Camera>()!;
        Assert.Equal(SetOrthographicCameraSize.OriginalOrthographicSize, gui.OrthographicSize, 4);
    }

    [Fact]
    public void The_galleries_side_view_is_remade_at_the_new_window_size_and_keeps_its_width()
    {
        Assert.True(_c.Host.Scenes.LoadScene("RenderGallery"));
        _c.Host.StepFrames(2);
        var side = GameObject.Find("Side Camera")!.GetComponent<Camera>()!;
        var corner = GameObject.Find("Corner View")!.GetComponent<SpriteRenderer>()!;
        Assert.Equal((1920, 1080), (side.TargetTexture!.Width, side.TargetTexture.Height));
        Screen.SetResolution(1280, 1024, false, 60);
        _c.Host.StepFrames(2);
        Assert.Equal((1280, 1024), (side.TargetTexture.Width, side.TargetTexture.Height));
        Assert.Same(side.TargetTexture.Texture, corner.Sprite!.Texture);
        // The width in world units stays at 3.2, so the pixels per unit must follow the texture:
        // 1280 / 3.2 = 400.
        Assert.Equal(3.2f, corner.Sprite.Rect.Width / corner.Sprite.PixelsPerUnit, 3);
    }

    /// <summary>
    /// Rounding to four decimals lets the computed rectangles be compared with exact literals.
    /// </summary>
    private static Rect Rounded(Rect r) => new(MathF.Round(r.X, 4), MathF.Round(r.Y, 4), MathF.Round(r.Width, 4), MathF.Round(r.Height, 4));
}
