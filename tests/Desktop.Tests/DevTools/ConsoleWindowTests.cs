using Desktop.Tests.Support;
using StbImageSharp;
using static Desktop.Tests.Support.Screenshot;

namespace Desktop.Tests.DevTools;

/// <summary>The developer console over the rendering gallery in a real window (development builds only).</summary>
public sealed class ConsoleWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [KeyPressFact]
    public void The_console_key_shows_the_log_over_the_gallery_in_the_developer_gui()
    {
        var png = Path.Combine(_dir, "console.png");
        var (exitCode, output) = DesktopProgram.RunWithInput(TimeSpan.FromSeconds(90), "xdotool key grave; sleep 0.3; xdotool key g", "true",
            DesktopProgram.WithDevTools, "--scene", "RenderGallery", "--frames", "300", "--screenshot", png, "--data-dir", Path.Combine(_dir, "data"));
        Assert.True(exitCode == 0, $"The program exited with {exitCode}. Output:\n{output}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
        // The console's box starts at (10, 600); the newest line, white text, is its first row.
        int white = 0;
        for (int y = 600; y < 632; y++)
            for (int x = 10; x < 500; x++)
                if (At(image, x, y) is { R: > 200, G: > 200, B: > 200 }) white++;
        Assert.True(white > 50, $"{white} white text pixels in the console's first line.");
        // Above the box the room is as before: the console takes only its own area.
        var above = At(image, 300, 590);
        Assert.False(above is { R: > 200, G: > 200, B: > 200 }, $"{above} above the console");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
