/*
 * Builds one shell script of mouse steps, runs it against the program, and judges the result by
 * the exit code and the colours of a final picture. Pixel turns grid cells into window positions
 * for Drag, whose commands are joined in playing order with log waits and screenshot requests. The
 * log, the pictures and the program's data share one uniquely named folder, which Dispose deletes.
 */
using Desktop.Tests.Support;
using StbImageSharp;

namespace Desktop.Tests.Window;

/// <summary>
/// The money cabinet played with the real mouse in the real window: a click on the cabinet opens its panel, and
/// seven drags slide the bronze plates off the three drawers, after which the ingots come out.
/// </summary>
public sealed class DrawerCabinetWindowTests : IDisposable
{
    private static readonly (byte, byte, byte) Ingot = (0xE8, 0xC0, 0x50);
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    // A grid cell's centre in the 1280 x 720 window: the panel's 1600 x 900 layout is drawn at 0.8 about the middle.
    private static (int X, int Y) Pixel(int x, int y) => ((int)(640 + 0.8 * (-420 + (x + 0.5) * 110)), (int)(360 - 0.8 * (-290 + (y + 0.5) * 110)));

    /// <summary>
    /// Neighbouring cells lie 88 pixels apart (0.8 * 110), and row numbers grow upwards. The
    /// pointer stops at the midpoint, so the plate is pulled in two moves with the button held, not
    /// in one jump.
    /// </summary>
    private static string Drag((int, int) from, (int, int) to)
    {
        var (ax, ay) = Pixel(from.Item1, from.Item2);
        var (bx, by) = Pixel(to.Item1, to.Item2);
        return $"xdotool mousemove {ax} {ay}; sleep 0.2; xdotool mousedown 1; sleep 0.15; "
               + $"xdotool mousemove {(ax + bx) / 2} {(ay + by) / 2}; sleep 0.1; xdotool mousemove {bx} {by}; sleep 0.2; xdotool mouseup 1; sleep 0.3";
    }

    [KeyPressFact]
    public void Seven_drags_free_the_drawers_and_the_ingots_come_out()
    {
        Directory.CreateDirectory(_dir);
        var data = Path.Combine(_dir, "data");
        var log = Path.Combine(data, "log.txt");
        var capture = Path.Combine(_dir, "capture.png");
        string Shot(string name) => Screenshot.Ask(capture, Path.Combine(_dir, name + ".png"));
        // Polls every 0.2 s, so 40 seconds allow 200 tries; the next failed one ends the whole
        // script with code 3.
        string WaitFor(string text, int seconds) =>
            $"n=0; until grep -qF '{text}' '{log}' 2>/dev/null; do sleep 0.2; n=$((n+1)); [ $n -gt {seconds * 5} ] && exit 3; done";
        // The order of drags matters: some start where an earlier one ended. The plate from (2, 2)
        // goes to (1, 2), then (1, 1), then (2, 1), and the one from (3, 0) climbs to (3, 2) in
        // two steps.
        var script = string.Join("; ",
            WaitFor("Scene \"CellarHall\" is active.", 40),
            "sleep 4",
            "xdotool mousemove 820 455; sleep 0.3; xdotool mousedown 1; sleep 0.12; xdotool mouseup 1; sleep 1.5", // the cabinet
            Shot("open"),
            Drag((1, 3), (0, 3)), Drag((0, 1), (0, 0)), Drag((2, 2), (1, 2)), Drag((3, 0), (3, 1)),
            Drag((3, 1), (3, 2)), Drag((1, 2), (1, 1)), Drag((1, 1), (2, 1)),
            WaitFor("The drawers of \"DrawerCabinet\" are clear.", 10),
            "sleep 1.8", Shot("won"), "exit 0");
        var (code, output) = DesktopProgram.RunWithScript(TimeSpan.FromSeconds(120), script,
            "--scene", "CellarHall", "--data-dir", data, "--screenshot", capture);
        var played = File.Exists(log) ? File.ReadAllText(log) : "(no log file)";
        // Checked before the picture is read, because a script that stopped early never reached
        // the "won" shot.
        Assert.True(code == 0, $"The script stopped with {code} (3: the drawers were not cleared). Log:\n{played}\nOutput:\n{output}");
        Assert.True(Count("won", Ingot) > 200, "The ingots did not come out.");
    }

    private int Count(string name, (byte, byte, byte) colour)
    {
        // Only the right half of the picture is scanned, so matching pixels on the left do not
        // count.
        var image = ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(_dir, name + ".png")), ColorComponents.RedGreenBlueAlpha);
        int n = 0;
        for (int y = 0; y < image.Height; y++)
            for (int x = image.Width / 2; x < image.Width; x++)
                if (Screenshot.Near(Screenshot.At(image, x, y), colour)) n++;
        return n;
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
