using Desktop.Tests.Support;

namespace Desktop.Tests.Window;

/// <summary>
/// The embroidery frame played with the real mouse in the real window: a click on the frame opens the panel, a stray
/// stitch is taken out again with the right button (which does not close the frame), the lotus is stitched by drags
/// along its full rows and clicks, and Check finishes it.
/// </summary>
public sealed class EmbroideryWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    // Window pixels in 1280 x 720 (the panel's 1600 x 900 layout drawn at 0.8) of cell (x, y), row 0 at the bottom.
    private static (int X, int Y) Cell(int x, int y) => (572 + 58 * x, 505 - 58 * y);

    [KeyPressFact]
    public void The_frame_opens_a_right_click_unpicks_and_the_stitched_lotus_is_finished()
    {
        var data = Path.Combine(_dir, "data");
        var log = Path.Combine(data, "log.txt");
        string WaitFor(string text, int seconds) =>
            $"n=0; until grep -qF '{text}' '{log}' 2>/dev/null; do sleep 0.2; n=$((n+1)); [ $n -gt {seconds * 5} ] && exit 3; done";
        string Click((int X, int Y) at, int button = 1, double after = 0.5) =>
            $"xdotool mousemove --window $w {at.X} {at.Y}; sleep 0.3; xdotool mousedown {button}; sleep 0.15; xdotool mouseup {button}; sleep {after}";
        string Drag((int X, int Y) a, (int X, int Y) b) => string.Join("; ",
            new[] { $"xdotool mousemove --window $w {a.X} {a.Y}", "sleep 0.3", "xdotool mousedown 1", "sleep 0.3" }
                .Concat(Enumerable.Range(1, 12).SelectMany(k => new[] { $"xdotool mousemove --window $w {a.X + (b.X - a.X) * k / 12} {a.Y + (b.Y - a.Y) * k / 12}", "sleep 0.08" }))
                .Concat(["sleep 0.3", "xdotool mouseup 1", "sleep 0.4"]));
        var script = string.Join("; ",
            "w=$(xdotool search --name Mindwalk | head -1)",
            WaitFor("Scene \"SquareHall\" is active.", 40),
            "sleep 6",                     // the level's fade and name
            Click((892, 430), after: 2),   // the frame
            Click(Cell(0, 4)), Click(Cell(0, 4), button: 3),
            Drag(Cell(0, 0), Cell(4, 0)), Drag(Cell(1, 1), Cell(3, 1)), Drag(Cell(0, 2), Cell(4, 2)),
            Click(Cell(0, 3)), Click(Cell(2, 3)), Click(Cell(4, 3)), Click(Cell(2, 4)),
            Click((1072, 313), after: 0.5),  // Check
            WaitFor("The embroidery \"Embroidery\" is finished.", 10),
            "exit 0");
        var (code, output) = DesktopProgram.RunWithScript(TimeSpan.FromSeconds(120), script, "--scene", "SquareHall", "--data-dir", data);
        var played = File.Exists(log) ? File.ReadAllText(log) : "(no log file)";
        Assert.True(code == 0, $"The script stopped with {code} (3: the lotus was not finished). Log:\n{played}\nOutput:\n{output}");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
