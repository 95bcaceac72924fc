using Desktop.Tests.Support;

namespace Desktop.Tests.Window;

/// <summary>
/// The magic square played with the real mouse in the real window: a click on the diviner's table opens the panel,
/// the nine counters are dragged from the tray onto the board (2 7 6 / 9 5 1 / 4 3 8), and Check wins.
/// </summary>
public sealed class SquareWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    // Window pixels in 1280 x 720, where the panel's 1600 x 900 layout is drawn at 0.8: the tray's counters 1 to 9
    // row by row from the top left, and the board's cells the same way.
    private static readonly (int X, int Y)[] Counters = [(783, 224), (880, 224), (975, 224), (783, 320), (880, 320), (975, 320), (783, 416), (880, 416), (975, 416)];
    private static readonly (int X, int Y)[] Cells = [(320, 208), (432, 208), (544, 208), (320, 320), (432, 320), (544, 320), (320, 432), (432, 432), (544, 432)];
    private static readonly int[] Square = [2, 7, 6, 9, 5, 1, 4, 3, 8];

    [KeyPressFact]
    public void The_table_opens_and_the_counters_dragged_into_the_square_win_the_check()
    {
        var data = Path.Combine(_dir, "data");
        var log = Path.Combine(data, "log.txt");
        string WaitFor(string text, int seconds) =>
            $"n=0; until grep -qF '{text}' '{log}' 2>/dev/null; do sleep 0.2; n=$((n+1)); [ $n -gt {seconds * 5} ] && exit 3; done";
        string Click(int x, int y, double after) => $"xdotool mousemove --window $w {x} {y}; sleep 0.3; xdotool mousedown 1; sleep 0.12; xdotool mouseup 1; sleep {after}";
        // Pressed, moved in eight steps and let go, as a hand drags: slowly enough for a loaded machine's frames.
        string Drag((int X, int Y) a, (int X, int Y) b) => string.Join("; ",
            new[] { $"xdotool mousemove --window $w {a.X} {a.Y}", "sleep 0.3", "xdotool mousedown 1", "sleep 0.3" }
                .Concat(Enumerable.Range(1, 8).SelectMany(k => new[] { $"xdotool mousemove --window $w {a.X + (b.X - a.X) * k / 8} {a.Y + (b.Y - a.Y) * k / 8}", "sleep 0.08" }))
                .Concat(["sleep 0.3", "xdotool mouseup 1", "sleep 0.4"]));
        var script = string.Join("; ", new[]
            {
                "w=$(xdotool search --name Mindwalk | head -1)",
                WaitFor("Scene \"SquareHall\" is active.", 40),
                "sleep 6",               // the level's fade and name
                Click(741, 450, 2),      // the table
            }
            .Concat(Square.Select((n, cell) => Drag(Counters[n - 1], Cells[cell])))
            .Concat([Click(432, 548, 0.5), WaitFor("The square \"MagicSquare\" is laid", 10), "exit 0"]));
        var (code, output) = DesktopProgram.RunWithScript(TimeSpan.FromSeconds(120), script, "--scene", "SquareHall", "--data-dir", data);
        var played = File.Exists(log) ? File.ReadAllText(log) : "(no log file)";
        Assert.True(code == 0, $"The script stopped with {code} (3: the square was not laid). Log:\n{played}\nOutput:\n{output}");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
