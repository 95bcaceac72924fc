using Desktop.Tests.Support;

namespace Desktop.Tests.Window;

/// <summary>
/// The butterfly box played with real mouse clicks in the real window: a click on the box opens its lid, a click on
/// a wing's clear corner passes through, and four clicks light the butterfly on both panels, which opens it.
/// </summary>
public sealed class ButterflyBoxWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [KeyPressFact]
    public void Clicks_on_the_wings_light_the_butterfly_and_open_the_box()
    {
        var data = Path.Combine(_dir, "data");
        var log = Path.Combine(data, "log.txt");
        string WaitFor(string text, int seconds) => DesktopProgram.WaitForLog(log, text, seconds);
        // In a 1280 x 720 window the lid's 1600 x 900 layout is drawn at 0.8: the left panel's wings stand 67 px from
        // (400, 352), the right panel's from (880, 352).
        string Click(int x, int y, double after = 0.5) => $"xdotool mousemove --window $w {x} {y}; sleep 0.3; xdotool mousedown 1; sleep 0.12; xdotool mouseup 1; sleep {after}";
        var script = string.Join("; ",
            "w=$(xdotool search --name Mindwalk | head -1)",
            WaitFor("Scene \"TeaHouse\" is active.", 40),
            "sleep 4",                // the level's fade and name
            Click(820, 475, 2),       // the box on its table, right of the hero
            Click(333, 285),          // the left panel's upper left wing
            Click(522, 474),          // the clear bottom right corner of its lower right wing: nothing
            Click(467, 419),          // that wing itself
            Click(947, 285),          // the right panel's upper right wing
            Click(813, 419),          // and its lower left wing: the butterfly on both
            WaitFor("The butterfly box \"ButterflyBox\" opens.", 10),
            "exit 0");
        var (code, output) = DesktopProgram.RunWithScript(TimeSpan.FromSeconds(120), script, "--scene", "TeaHouse", "--data-dir", data);
        var played = File.Exists(log) ? File.ReadAllText(log) : "(no log file)";
        Assert.True(code == 0, $"The script stopped with {code} (3: the box did not open). Log:\n{played}\nOutput:\n{output}");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
