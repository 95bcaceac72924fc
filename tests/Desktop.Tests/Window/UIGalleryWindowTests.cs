using Desktop.Tests.Support;
using static Desktop.Tests.Support.Screenshot;

namespace Desktop.Tests.Window;

/// <summary>
/// The UI gallery in the real window. Places are in the canvas's reference pixels (content/Scenes/UIGallery.scene.json:
/// 1600 × 900, top-left anchored), which the canvas scaler shrinks by 0.8 into the 1280 × 720 window.
/// </summary>
public sealed class UIGalleryWindowTests : IDisposable
{
    private const float ReferenceWidth = 1600f, ReferenceHeight = 900f;

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [DisplayFact]
    public void Gallery_draws_its_widgets_over_the_camera_background()
    {
        var image = Take(_dir, "gallery", 20, "--scene", "UIGallery");

        AssertPixel(image, 0.98f, 0.97f, (0x30, 0x30, 0x40), "camera background, bottom right");
        // Left of the label, inside the first button (40..360 × 100..164).
        AssertReference(image, 60f, 150f, (0xE8, 0xE8, 0xF0), "button face");
        // The slider's fill (track from x 420, value about a third along).
        AssertReference(image, 440f, 310f, (0x30, 0x60, 0xC0), "slider fill");
        // Inside a half-transparent group, a group that ignores its parents' alpha keeps its own colour.
        AssertReference(image, 1250f, 420f, (0x40, 0xA0, 0x60), "group that ignores its parents");
    }

    private static void AssertReference(StbImageSharp.ImageResult image, float x, float y, (byte R, byte G, byte B) expected, string what)
        => AssertPixel(image, x / ReferenceWidth, y / ReferenceHeight, expected, what);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
