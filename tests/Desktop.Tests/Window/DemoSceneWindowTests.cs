using Desktop.Tests.Support;
using static Desktop.Tests.Support.Screenshot;

namespace Desktop.Tests.Window;

/// <summary>
/// Starts the real program on the demo scene in a window, lets it draw, and reads back the screenshot. The
/// places and colours below come from content/Scenes/Demo.scene.json: a camera of half-height 5 at the origin.
/// </summary>
public sealed class DemoSceneWindowTests : IDisposable
{
    private const float CameraHalfHeight = 5f;
    private static readonly (byte R, byte G, byte B) Background = (0x1E, 0x2A, 0x3A);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [DisplayFact]
    public void Demo_scene_draws_its_background_and_sprites_in_the_window()
    {
        var image = Take(_dir, "demo", 30, "--scene", "Demo");

        AssertPixel(image, 0.02f, 0.97f, Background, "background, bottom left");
        AssertPixel(image, 0.5f, 0.04f, Background, "background, top middle");
        // The crate's colour is in its PNG: this checks the channel order of the upload.
        AssertWorldPixel(image, CameraHalfHeight, -5f, 2.5f, (0xFF, 0x80, 0x20), "crate (texture colour)");
        // The block is a white square tinted in the scene.
        AssertWorldPixel(image, CameraHalfHeight, 5f, 2.5f, (0x2E, 0xC4, 0xB6), "teal block (tint)");
        // The pinwheel is made from its template at start; it spins about its centre, which stays filled.
        AssertWorldPixel(image, CameraHalfHeight, 4f, -2.5f, (0x9B, 0x5D, 0xE5), "pinwheel from the template");
        // Player data went to the folder given on the command line.
        Assert.True(File.Exists(Path.Combine(_dir, "data", "prefs.json")), "Preferences were not saved into --data-dir on quit.");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
