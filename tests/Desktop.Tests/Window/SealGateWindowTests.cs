using Desktop.Tests.Support;

namespace Desktop.Tests.Window;

/// <summary>
/// The outer seal of the seal gate traced with the real mouse in the real window: a click on its stand opens the
/// panel, a press on the top stone and a drag round the ring through three more breaks it.
/// </summary>
public sealed class SealGateWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [KeyPressFact]
    public void A_drag_round_the_ring_breaks_the_outer_seal()
    {
        var data = Path.Combine(_dir, "data");
        var log = Path.Combine(data, "log.txt");
        string WaitFor(string text, int seconds) =>
            $"n=0; until grep -qF '{text}' '{log}' 2>/dev/null; do sleep 0.2; n=$((n+1)); [ $n -gt {seconds * 5} ] && exit 3; done";
        // In a 1280 x 720 window the panel's 1600 x 900 layout is drawn at 0.8 about the middle: the stones stand on
        // a ring of 200 pixels round (640, 376), the first at the top and the rest clockwise.
        (int X, int Y)[] stones = [(640, 176), (796, 251), (835, 420), (727, 556)];
        string Glide((int X, int Y) a, (int X, int Y) b) => string.Join("; ", Enumerable.Range(1, 6).Select(i =>
            $"xdotool mousemove --window $w {a.X + (b.X - a.X) * i / 6} {a.Y + (b.Y - a.Y) * i / 6}; sleep 0.05"));
        var script = string.Join("; ",
            "w=$(xdotool search --name Mindwalk | head -1)",
            WaitFor("Scene \"SealGate\" is active.", 40),
            "sleep 4", // the level's fade and name
            "xdotool mousemove --window $w 711 432; sleep 0.3; xdotool mousedown 1; sleep 0.12; xdotool mouseup 1; sleep 1.5", // the outer stand
            $"xdotool mousemove --window $w {stones[0].X} {stones[0].Y}; sleep 0.3; xdotool mousedown 1; sleep 0.2",
            Glide(stones[0], stones[1]), Glide(stones[1], stones[2]), Glide(stones[2], stones[3]),
            WaitFor("The seal \"SealLine1\" is traced as 1 2 3 4.", 10),
            "xdotool mouseup 1",
            "exit 0");
        var (code, output) = DesktopProgram.RunWithScript(TimeSpan.FromSeconds(120), script, "--scene", "SealGate", "--data-dir", data);
        var played = File.Exists(log) ? File.ReadAllText(log) : "(no log file)";
        Assert.True(code == 0, $"The script stopped with {code} (3: the seal was not traced). Log:\n{played}\nOutput:\n{output}");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
