using Desktop.Tests.Support;

namespace Desktop.Tests.Window;

/// <summary>
/// The altar of strings solved with real mouse clicks in the real window: the hero walks in among the strings, the
/// melody plays backwards, five clicks pluck the strings in its own order, the altar's check plays the attempt back
/// and opens its door, and walking right through it leads to the first level.
/// </summary>
public sealed class StringWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    // The strings in a 1280 × 720 window once the camera rests on the hero among them: 0.8 units (58 px) apart,
    // clicked half-way up.
    private static int StringX(int i) => 531 + 58 * i;

    private const int StringY = 450;

    [KeyPressFact]
    public void Five_clicks_in_the_melodys_own_order_open_the_altars_door()
    {
        var data = Path.Combine(_dir, "data");
        var log = Path.Combine(data, "log.txt");
        var capture = Path.Combine(_dir, "capture.png");
        string WaitFor(string text, int seconds) =>
            $"n=0; until grep -qF '{text}' '{log}' 2>/dev/null; do sleep 0.2; n=$((n+1)); [ $n -gt {seconds * 5} ] && exit 3; done";
        string Click(int i) => $"xdotool mousemove --window $w {StringX(i)} {StringY}; sleep 0.3; xdotool mousedown 1; sleep 0.12; xdotool mouseup 1; sleep 1.2";
        var script = string.Join("; ",
            "w=$(xdotool search --name Mindwalk | head -1)",
            WaitFor("Scene \"StringShrine\" is active.", 40),
            "sleep 4",                                                   // the level's fade and name
            "xdotool keydown Right; sleep 0.55; xdotool keyup Right",    // in among the strings
            "sleep 4.5",                                                 // the melody, backwards: 徵 商 羽 宫 角
            Click(2), Click(0), Click(4), Click(1), Click(3),            // 角 宫 羽 商 徵
            "sleep 3", Screenshot.Ask(capture, Path.Combine(_dir, "check.png")),
            "sleep 6",                                                   // the check plays the attempt back
            "xdotool keydown Right",
            WaitFor("Scene \"8-交界\" is active.", 30),
            "xdotool keyup Right");
        var (code, output) = DesktopProgram.RunWithScript(TimeSpan.FromSeconds(150), script, "--scene", "StringShrine", "--data-dir", data, "--screenshot", capture);
        var played = File.Exists(log) ? File.ReadAllText(log) : "(no log file)";
        Assert.True(code == 0, $"The script stopped with {code} (3: the altar's door never led to the first level). Log:\n{played}\nOutput:\n{output}");
        Assert.True(File.Exists(Path.Combine(_dir, "check.png")), "No picture of the check.");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
