using Desktop.Tests.Support;
using StbImageSharp;

namespace Desktop.Tests.Window;

/// <summary>
/// The well's reel lock in the water hall played with the real mouse in the real window: two clicks on the ground
/// walk the hero up the hill, a click on the well opens the lock, three drags turn the reels to mountain, moon and
/// flower, and Unlock opens the padlock (its body turns gold); a second later the panel closes by itself.
/// </summary>
public sealed class WellLockWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    // The open padlock's body, drawn untinted.
    private static readonly (byte, byte, byte) OpenGold = (0xB8, 0x90, 0x2A);

    [KeyPressFact]
    public void Three_drags_and_Unlock_open_the_well()
    {
        Directory.CreateDirectory(_dir);
        var capture = Path.Combine(_dir, "capture.png");
        var data = Path.Combine(_dir, "data");
        var log = Path.Combine(data, "log.txt");
        string Shot(string name) => Screenshot.Ask(capture, Path.Combine(_dir, name));
        // In a 1280 x 720 window the panel's 1600 x 900 layout is drawn at 0.8: the reels stand at x 296, 480 and
        // 664 around y 376, a cell and its gap are 130 pixels, and Unlock is at (1016, 545).
        string Click(int x, int y, double after) => $"xdotool mousemove {x} {y}; sleep 0.3; xdotool mousedown 1; sleep 0.12; xdotool mouseup 1; sleep {after}";
        string Drag(int x, int by) =>
            $"xdotool mousemove {x} 376; sleep 0.3; xdotool mousedown 1; for i in 1 2 3 4 5 6; do xdotool mousemove {x} $((376 + i*{by}/6)); sleep 0.05; done; sleep 0.1; xdotool mouseup 1; sleep 0.5";
        var script = string.Join("; ",
            DesktopProgram.WaitForLog(log, "Scene \"WaterHall\" is active.", 40),
            "sleep 4",                                   // the level's fade and name
            Click(1250, 560, 3), Click(1250, 470, 3),    // the ground far right, twice: the hero stands by the well
            Click(700, 440, 2),                          // the well
            Shot("shut.png"),
            Drag(296, -140), Drag(296, -140), Drag(664, 140), // up twice: mountain; down once: flower
            Click(1016, 545, 0.1), Shot("open.png"),
            "sleep 3", Shot("after.png"));
        var (code, output) = DesktopProgram.RunWithScript(TimeSpan.FromSeconds(120), script,
            "--scene", "WaterHall", "--data-dir", data, "--screenshot", capture);
        var played = File.Exists(log) ? File.ReadAllText(log) : "(no log file)";
        Assert.True(code == 0, $"The script stopped with {code}. Log:\n{played}\nOutput:\n{output}");
        Assert.Equal(0, Count("shut.png", OpenGold));
        Assert.True(Count("open.png", OpenGold) > 2000, "The padlock did not open.");
        Assert.Equal(0, Count("after.png", OpenGold));
    }

    private int Count(string name, (byte, byte, byte) colour)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(_dir, name)), ColorComponents.RedGreenBlueAlpha);
        int n = 0;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                if (Screenshot.Near(Screenshot.At(image, x, y), colour)) n++;
        return n;
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
