using Desktop.Tests.Support;

namespace Desktop.Tests.Window;

/// <summary>
/// The one-stroke figure drawn with the real mouse in the real window: a click on the scribe's desk opens the panel,
/// a press on a floor dot and a drag through the house's dots with the button held draws it in one line.
/// </summary>
public sealed class OneLineWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    // The house's dots in a 1280 x 720 window: the panel's 1600 x 900 layout drawn at 0.8 about the centre.
    private static readonly (int X, int Y)[] Dots = [(504, 544), (776, 544), (776, 304), (504, 304), (640, 160)];

    [KeyPressFact]
    public void A_drag_through_the_dots_draws_the_house_in_one_stroke()
    {
        var data = Path.Combine(_dir, "data");
        var log = Path.Combine(data, "log.txt");
        string WaitFor(string text, int seconds) =>
            $"n=0; until grep -qF '{text}' '{log}' 2>/dev/null; do sleep 0.2; n=$((n+1)); [ $n -gt {seconds * 5} ] && exit 3; done";
        string To(int dot) => $"xdotool mousemove --window $w {Dots[dot].X} {Dots[dot].Y}; sleep 0.25";
        var steps = new List<string>
        {
            "w=$(xdotool search --name Mindwalk | head -1)",
            WaitFor("Scene \"MaskHall\" is active.", 40),
            "sleep 4", // the level's fade and name
            "xdotool mousemove --window $w 820 505; sleep 0.3; xdotool mousedown 1; sleep 0.12; xdotool mouseup 1; sleep 1.5", // the desk
            To(0), "xdotool mousedown 1; sleep 0.2",
        };
        steps.AddRange(new[] { 1, 2, 4, 3, 2, 0, 3, 1 }.Select(To));
        steps.Add(WaitFor("The figure \"OneLine\" is drawn in one stroke.", 10));
        steps.Add("xdotool mouseup 1");
        steps.Add("exit 0");
        var (code, output) = DesktopProgram.RunWithScript(TimeSpan.FromSeconds(120), string.Join("; ", steps), "--scene", "MaskHall", "--data-dir", data);
        var played = File.Exists(log) ? File.ReadAllText(log) : "(no log file)";
        Assert.True(code == 0, $"The script stopped with {code} (3: the figure was not drawn). Log:\n{played}\nOutput:\n{output}");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
