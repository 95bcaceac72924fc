using Desktop.Tests.Support;
using StbImageSharp;
using static Desktop.Tests.Support.Screenshot;

namespace Desktop.Tests.Window;

/// <summary>
/// The window's size changes and the game fits itself again: the world keeps 16:9 between black bars, and the
/// interface is scaled for the new size (reference 1600 × 900, width and height weighed evenly).
/// </summary>
public sealed class DisplayFitWindowTests : IDisposable
{
    private static readonly (byte R, byte G, byte B) Black = (0, 0, 0);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [DisplayFact]
    public void A_window_made_narrower_letterboxes_the_level_and_scales_the_interface_down()
    {
        var png = Path.Combine(_dir, "narrow.png");
        var (code, output) = DesktopProgram.RunWithInput(TimeSpan.FromSeconds(90), "xdotool search --name Mindwalk windowsize %@ 960 720", ":",
            "--scene", "8-交界", "--frames", "1500", "--screenshot", png, "--data-dir", Path.Combine(_dir, "data"));
        Assert.True(code == 0 && File.Exists(png), $"The program exited with {code}. Output:\n{output}");
        var image = Load(png, 960, 720);
        // 960 × 720 is 4:3: the 16:9 view is 960 × 540, with 90 black rows above and below.
        AssertRows(image, 0, 88, Black, "the bar above");
        AssertRows(image, 92, 628, Black, "the level's backdrop", same: false);
        AssertRows(image, 632, 719, Black, "the bar below");
        AssertHudButton(image);
    }

    [DisplayFact]
    public void A_stored_window_size_is_applied_at_start_and_the_interface_is_scaled_for_it()
    {
        // On a 1600 × 900 screen the offered sizes, largest first, are 1600×900, 1440×900, 1366×768, 1280×800,
        // 1280×720 and 1024×768; index 5 is 1024 × 768, windowed (FullScreen 1).
        var data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{"FullScreen": {"int": 1}, "Resolution": {"int": 5}}""");
        var png = Path.Combine(_dir, "stored.png");
        // Long enough for the start-up's five seconds and the splash: the language choice is showing.
        var (code, output) = DesktopProgram.RunOnScreen("1600x900x24", TimeSpan.FromSeconds(120), "--frames", "4000", "--screenshot", png, "--data-dir", data);
        Assert.True(code == 0 && File.Exists(png), $"The program exited with {code}. Output:\n{output}");
        Assert.Contains("Scene \"LanguageSelect\" is active.", File.ReadAllText(Path.Combine(data, "log.txt")));
        var image = Load(png, 1024, 768);
        // The language buttons are 360 × 64 and light; "English", the third, stands 40 below the middle. Its width
        // is measured along a row above its word.
        float s = Scale(1024, 768);
        int width = RunLength(image, image.Width / 2, (int)(image.Height / 2f + (40f - 22f) * s), (0xE8, 0xE8, 0xF0));
        Assert.InRange(width, (int)(360 * s) - 3, (int)(360 * s) + 3);
    }

    // The interface's scale for a window: the mean, in powers of two, of width and height against 1600 × 900.
    private static float Scale(int w, int h) => MathF.Pow(2f, (MathF.Log2(w / 1600f) + MathF.Log2(h / 900f)) / 2f);

    // The bag button, the rightmost of the two at the top right: 72 across, its middle 50 below the top edge.
    private static void AssertHudButton(ImageResult image)
    {
        float s = Scale(image.Width, image.Height);
        int row = (int)MathF.Round(50f * s);
        int right = image.Width - 1;
        while (right > 0 && Near(At(image, right, row), Black)) right--;
        int left = right;
        while (left > 0 && !Near(At(image, left - 1, row), Black)) left--;
        Assert.InRange(right - left + 1, (int)(72 * s) - 3, (int)(72 * s) + 3);
    }

    // Every fourth row's pixel at the left edge is (or, with `same` false, is not) the colour.
    private static void AssertRows(ImageResult image, int from, int to, (byte R, byte G, byte B) colour, string what, bool same = true)
    {
        for (int y = from; y <= to; y += 4)
        {
            var c = At(image, 2, y);
            Assert.True(Near(c, colour) == same, $"{what}: row {y} at the left edge is {c}, {(same ? "not" : "the same as")} {colour}.");
        }
    }

    // How many pixels of the colour run across (x, y), to both sides.
    private static int RunLength(ImageResult image, int x, int y, (byte R, byte G, byte B) colour)
    {
        Assert.True(Near(At(image, x, y), colour), $"({x}, {y}) is {At(image, x, y)}, not {colour}.");
        int l = x, r = x;
        while (l > 0 && Near(At(image, l - 1, y), colour)) l--;
        while (r < image.Width - 1 && Near(At(image, r + 1, y), colour)) r++;
        return r - l + 1;
    }

    private static ImageResult Load(string png, int width, int height)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((width, height), (image.Width, image.Height));
        return image;
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
