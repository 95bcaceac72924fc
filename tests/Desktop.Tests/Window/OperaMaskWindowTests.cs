using Desktop.Tests.Support;

namespace Desktop.Tests.Window;

/// <summary>
/// The opera mask painted with the real mouse in the real window: the hero walks to the painter's table, a click opens
/// it, and clicks dip the brush the mouse carries in the pools and paint each pattern as the sketch shows.
/// </summary>
public sealed class OperaMaskWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    // In a 1280 x 720 window, the panel's 1600 x 900 layout drawn at 0.8 about the centre.
    private const string White = "816 400", Red = "896 400", Cyan = "976 400", Yellow = "1056 400", Wash = "936 560";

    [KeyPressFact]
    public void Clicks_mix_the_pools_and_paint_the_mask_as_the_sketch_shows()
    {
        var data = Path.Combine(_dir, "data");
        var log = Path.Combine(data, "log.txt");
        string WaitFor(string text, int seconds) =>
            $"n=0; until grep -qF '{text}' '{log}' 2>/dev/null; do sleep 0.2; n=$((n+1)); [ $n -gt {seconds * 5} ] && exit 3; done";
        string Click(string at, double after = 0.3) => $"xdotool mousemove --window $w {at}; sleep 0.25; xdotool mousedown 1; sleep 0.1; xdotool mouseup 1; sleep {after}";
        var script = string.Join("; ",
            "w=$(xdotool search --name Mindwalk | head -1)",
            WaitFor("Scene \"MaskHall\" is active.", 40),
            "sleep 4", // the level's fade and name
            "xdotool keydown --window $w Right; sleep 2.3; xdotool keyup --window $w Right; sleep 0.5", // towards the table
            Click("740 510", 1.5), // the table, right of the hero
            Click(Red), Click(Yellow), Click("504 232"), // the forehead's flame
            Click(Wash, 1.2), Click(Cyan), Click(Yellow), Click("440 302"), Click("568 302"), // the brows
            Click(Wash, 1.2), Click(White), Click(Red), Click("414 402"), Click("594 402"), // the cheeks
            WaitFor("The mask \"OperaMask\" is painted.", 10),
            "exit 0");
        var (code, output) = DesktopProgram.RunWithScript(TimeSpan.FromSeconds(120), script, "--scene", "MaskHall", "--data-dir", data);
        var played = File.Exists(log) ? File.ReadAllText(log) : "(no log file)";
        Assert.True(code == 0, $"The script stopped with {code} (3: the mask was not painted). Log:\n{played}\nOutput:\n{output}");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
