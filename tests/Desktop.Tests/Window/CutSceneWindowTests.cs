using Desktop.Tests.Support;
using StbImageSharp;

namespace Desktop.Tests.Window;

/// <summary>
/// The script demo's cut-scene in the real window: the hero walks onto the hill into it, and after the first
/// seconds a held right mouse button shows the skip prompt with its bar filling, then skips to the end.
/// </summary>
public sealed class CutSceneWindowTests : IDisposable
{
    private static readonly (byte, byte, byte) BarFill = (0xFF, 0xC8, 0x3C);
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [KeyPressFact]
    public void Holding_the_right_button_fills_the_skip_bar_then_the_prompt_goes()
    {
        var data = Path.Combine(_dir, "data");
        var log = Path.Combine(data, "log.txt");
        var capture = Path.Combine(_dir, "capture.png");
        string Shot(string name) => Screenshot.Ask(capture, Path.Combine(_dir, name + ".png"));
        var script = string.Join("; ",
            DesktopProgram.WaitForLog(log, "is active.", 40),
            // About 6.5 s of walking reach the zone; the cut-scene holds the hero from then on.
            "sleep 3", "xdotool keydown Right", "sleep 9", "xdotool keyup Right",
            "sleep 5", // the prompt ignores presses for its first 6 s
            "xdotool mousemove 640 300", "xdotool mousedown 3", "sleep 0.9", Shot("holding"),
            "sleep 1.2", "xdotool mouseup 3", "sleep 1", Shot("after"));
        var (code, output) = DesktopProgram.RunWithScript(TimeSpan.FromSeconds(120), script, "--scene", "ScriptDemo", "--data-dir", data, "--screenshot", capture);
        Assert.True(code == 0, $"The script stopped with {code}. Output:\n{output}");
        Assert.True(BarPixels(Load("holding")) > 50, "The skip prompt's bar did not fill while the button was held.");
        Assert.Equal(0, BarPixels(Load("after")));
    }

    private ImageResult Load(string name) => ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(_dir, name + ".png")), ColorComponents.RedGreenBlueAlpha);

    // Pixels of the bar's fill colour in the bottom right quarter, where the prompt sits.
    private static int BarPixels(ImageResult image)
    {
        int n = 0;
        for (int y = image.Height / 2; y < image.Height; y++)
        for (int x = image.Width / 2; x < image.Width; x++)
            if (Screenshot.Near(Screenshot.At(image, x, y), BarFill)) n++;
        return n;
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
