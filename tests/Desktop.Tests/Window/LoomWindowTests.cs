using Desktop.Tests.Support;

namespace Desktop.Tests.Window;

/// <summary>
/// The loom played with real mouse clicks in the real window: a click on the loom opens its panel, and the old bolt
/// is copied by a thread's button and Weave, fifteen times, until the cloth matches.
/// </summary>
public sealed class LoomWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [KeyPressFact]
    public void A_click_on_the_loom_and_fifteen_weaves_copy_the_old_bolt()
    {
        var data = Path.Combine(_dir, "data");
        var log = Path.Combine(data, "log.txt");
        string WaitFor(string text, int seconds) =>
            $"n=0; until grep -qF '{text}' '{log}' 2>/dev/null; do sleep 0.2; n=$((n+1)); [ $n -gt {seconds * 5} ] && exit 3; done";
        string Click(int x, int y, double after) => $"xdotool mousemove --window $w {x} {y}; sleep 0.3; xdotool mousedown 1; sleep 0.12; xdotool mouseup 1; sleep {after}";
        // In a 1280 x 720 window the panel's 1600 x 900 layout is drawn at 0.8: the thread buttons stand at
        // y 256, 320 and 384 and Weave at 464, all at x 1024. Each weave's end is written to the log.
        var threadY = new Dictionary<string, int> { ["red"] = 256, ["yellow"] = 320, ["blue"] = 384 };
        string[] weaves = ["red", "red", "yellow", "blue", "blue", "blue", "yellow", "yellow", "blue", "red", "red", "blue", "yellow", "yellow", "red"];
        var steps = new List<string>
        {
            "w=$(xdotool search --name Mindwalk | head -1)",
            WaitFor("Scene \"LoomHall\" is active.", 40),
            "sleep 4",              // the level's fade and name
            Click(820, 460, 1.5),   // the loom
        };
        for (int i = 0; i < weaves.Length; i++)
        {
            steps.Add(Click(1024, threadY[weaves[i]], 0.2));
            steps.Add(Click(1024, 464, 0.2));
            steps.Add(WaitFor($"has woven {2 * (i + 1)} of 30 lines", 10));
        }
        steps.Add(WaitFor("matches its pattern", 10));
        steps.Add("exit 0");
        var (code, output) = DesktopProgram.RunWithScript(TimeSpan.FromSeconds(150), string.Join("; ", steps), "--scene", "LoomHall", "--data-dir", data);
        var played = File.Exists(log) ? File.ReadAllText(log) : "(no log file)";
        Assert.True(code == 0, $"The script stopped with {code} (3: a weave or the match never came). Log:\n{played}\nOutput:\n{output}");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
