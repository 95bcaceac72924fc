using Desktop.Tests.Support;
using StbImageSharp;
using static Desktop.Tests.Support.Screenshot;

namespace Desktop.Tests.Window;

/// <summary>
/// Real keys in the real window: the input test level (content/Scenes/InputTest.scene.json, a fixed camera of
/// half-height 5, the hero spawned at x = −4) is played while D is held, and the hero must have walked right.
/// </summary>
public sealed class InputWindowTests : IDisposable
{
    private const float CameraHalfHeight = 5f;
    private static readonly (byte R, byte G, byte B) Background = (0x1E, 0x2A, 0x3A);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [KeyPressFact]
    public void Holding_D_walks_the_hero_right_and_the_input_type_turns_to_keyboard()
    {
        var png = Path.Combine(_dir, "walk.png");
        var (exitCode, output) = DesktopProgram.RunHoldingKeys(TimeSpan.FromSeconds(90), ["d"],
            "--scene", "InputTest", "--frames", "900", "--screenshot", png, "--data-dir", Path.Combine(_dir, "data"));
        Assert.True(exitCode == 0, $"The program exited with {exitCode}. Output:\n{output}");
        Assert.Contains("Input type: 键鼠", output);
        var image = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);

        float ppu = PixelsPerUnit(image, CameraHalfHeight);
        float start = image.Width / 2f - 4f * ppu;
        float heroX = HeroColumn(image, (int)(image.Height / 2f + 2f * ppu));
        Assert.True(heroX > start + ppu, $"The hero did not walk right: it stands at pixel {heroX}, it started at {start}. Output:\n{output}");
    }

    [KeyPressFact]
    public void A_key_tapped_between_two_frames_still_counts()
    {
        // With no delay keydown and keyup reach the window together, so no frame sees the key held.
        var (exitCode, output) = DesktopProgram.RunWithInput(TimeSpan.FromSeconds(90), "xdotool keydown --delay 0 q keyup --delay 0 q", "true",
            "--scene", "InputTest", "--frames", "1200", "--data-dir", Path.Combine(_dir, "data"));
        Assert.True(exitCode == 0, $"The program exited with {exitCode}. Output:\n{output}");
        Assert.Contains("Input type: 键鼠", output);
    }

    [KeyPressTheory]
    [InlineData("mousedown 1; sleep 0.15; xdotool mouseup 1")]
    [InlineData("mousedown 1 mouseup 1")] // shorter than a frame, as a touchpad's tap sends it
    public void A_click_on_the_ground_walks_the_hero_to_it(string click)
    {
        // A key first makes keyboard and mouse the input type; then a click 3 units right of the middle, below the controls panel.
        var png = Path.Combine(_dir, "click.png");
        const float clickX = 3f;
        var (exitCode, output) = DesktopProgram.RunWithInput(TimeSpan.FromSeconds(90),
            $"xdotool key q; sleep 0.3; xdotool mousemove {640 + (int)(clickX * 72)} 480 {click}", "true",
            "--scene", "InputTest", "--frames", "3000", "--screenshot", png, "--data-dir", Path.Combine(_dir, "data"));
        Assert.True(exitCode == 0, $"The program exited with {exitCode}. Output:\n{output}");
        Assert.Contains("Input type: 键鼠", output);
        var image = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);

        float ppu = PixelsPerUnit(image, CameraHalfHeight);
        float heroX = HeroColumn(image, (int)(image.Height / 2f + 2f * ppu));
        float clicked = image.Width / 2f + clickX * ppu;
        Assert.True(MathF.Abs(heroX - clicked) < 0.6f * ppu, $"The hero stands at pixel {heroX}, not at the click ({clicked}). Output:\n{output}");
    }

    // The mean column of what is not background in one row just above the ground, between the walls.
    private static float HeroColumn(ImageResult image, int row)
    {
        long sum = 0;
        int count = 0;
        for (int x = 80; x < image.Width - 80; x++)
        {
            if (Near(At(image, x, row), Background)) continue;
            sum += x;
            count++;
        }
        Assert.True(count > 0, $"Nothing but background in row {row}.");
        return (float)sum / count;
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
