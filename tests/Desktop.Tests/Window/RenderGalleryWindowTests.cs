using Desktop.Tests.Support;
using StbImageSharp;
using static Desktop.Tests.Support.Screenshot;

namespace Desktop.Tests.Window;

/// <summary>
/// The rendering gallery (content/Scenes/RenderGallery.scene.json, a camera of half-height 5 at the origin) in a
/// real window on the software GL: its shaders compile and run, and the pixels read back show each feature.
/// </summary>
public sealed class RenderGalleryWindowTests : IDisposable
{
    private const float Half = 5f;
    private static readonly (byte R, byte G, byte B) Background = (0x20, 0x28, 0x30);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    private static (byte R, byte G, byte B) World(ImageResult image, float x, float y)
    {
        float ppu = PixelsPerUnit(image, Half);
        return At(image, (int)(image.Width / 2f + x * ppu), (int)(image.Height / 2f - y * ppu));
    }

    [DisplayFact]
    public void The_corner_texture_is_upright_the_room_has_a_lit_and_a_dark_spot_and_the_mask_cuts_the_square()
    {
        var image = Take(_dir, "gallery", 60, "--scene", "RenderGallery");

        // The side camera's card is red over blue; drawn from its render texture it must stay that way up.
        AssertWorldPixel(image, Half, 6.6f, 3.3f + 0.45f, (0xFF, 0x00, 0x00), "corner view, top half");
        AssertWorldPixel(image, Half, 6.6f, 3.3f - 0.45f, (0x00, 0x00, 0xFF), "corner view, bottom half");

        // The room is drawn lit: bright under the point light, only the dim global light elsewhere.
        var lit = World(image, -6.5f, -2.8f);
        var dark = World(image, -2f, -2.8f);
        Assert.True(lit.R > 200 && lit.G > 190, $"lit spot {lit}");
        Assert.True(dark.R is > 20 and < 70, $"dark spot {dark}");

        // The mask reveals the square's middle; its top, above the mask's greatest height, stays hidden.
        AssertWorldPixel(image, Half, -1.5f, 2.5f, (0xFF, 0x80, 0x20), "square inside the mask");
        AssertWorldPixel(image, Half, -1.5f, 2.5f + 1.1f, Background, "square above the mask");
        AssertWorldPixel(image, Half, -3f, -0.8f, Background, "background without the tint");
    }

    [KeyPressFact]
    public void The_tint_key_turns_the_galleries_own_post_effect_on()
    {
        var png = Path.Combine(_dir, "tinted.png");
        var (exitCode, output) = DesktopProgram.RunHoldingKeys(TimeSpan.FromSeconds(90), ["e"],
            "--scene", "RenderGallery", "--frames", "300", "--screenshot", png, "--data-dir", Path.Combine(_dir, "data"));
        Assert.True(exitCode == 0, $"The program exited with {exitCode}. Output:\n{output}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
        // Half-way from the background to magenta.
        AssertWorldPixel(image, Half, -3f, -0.8f, (0x90, 0x14, 0x98), "tinted background");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
