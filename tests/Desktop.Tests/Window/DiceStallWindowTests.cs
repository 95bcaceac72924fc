using Desktop.Tests.Support;

namespace Desktop.Tests.Window;

/// <summary>
/// The dice stall played with real mouse clicks in the real window: a click on the bell gives the chips a new game
/// spent back, a click on the stall opens the panel, the honest lever and a big bet win the round.
/// </summary>
public sealed class DiceStallWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [KeyPressFact]
    public void The_bell_the_stall_the_honest_lever_and_a_big_bet_win_a_round()
    {
        var data = Path.Combine(_dir, "data");
        var log = Path.Combine(data, "log.txt");
        string WaitFor(string text, int seconds) =>
            $"n=0; until grep -qF '{text}' '{log}' 2>/dev/null; do sleep 0.2; n=$((n+1)); [ $n -gt {seconds * 5} ] && exit 3; done";
        // In a 1280 x 720 window: the click on the bell also walks the hero there and the camera follows him, which
        // brings the stall to the left; the panel's 1600 x 900 layout is drawn at 0.8.
        string Click(int x, int y, double after) => $"xdotool mousemove --window $w {x} {y}; sleep 0.3; xdotool mousedown 1; sleep 0.12; xdotool mouseup 1; sleep {after}";
        var script = string.Join("; ",
            "w=$(xdotool search --name Mindwalk | head -1)",
            WaitFor("Scene \"BoardHall\" is active.", 40),
            "sleep 4",                // the level's fade and name
            Click(942, 455, 2.5),     // the bell
            Click(512, 470, 2),       // the stall, the camera now on the hero at the bell
            Click(1088, 265, 0.5),    // the honest lever
            Click(440, 495, 0.5),     // Big
            WaitFor("The gamble \"DiceGamble\" is won", 10),
            "exit 0");
        var (code, output) = DesktopProgram.RunWithScript(TimeSpan.FromSeconds(120), script, "--scene", "BoardHall", "--data-dir", data);
        var played = File.Exists(log) ? File.ReadAllText(log) : "(no log file)";
        Assert.True(code == 0, $"The script stopped with {code} (3: the round was not won). Log:\n{played}\nOutput:\n{output}");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
