using Desktop.Tests.Support;
using StbImageSharp;

namespace Desktop.Tests.Window;

/// <summary>
/// The action demo in the real window: a real click on the notebook station runs its graph, which opens the
/// notebook at the letter; the real Tab key closes it, and the station's graph goes on to its banner. Then the
/// real Right key walks the hero past the other stations to the demo's own door, back into the script demo.
/// </summary>
public sealed class ActionDemoWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    // The notebook station in a 1280 × 720 window at the start: 2.2 units (72 pixels each) right of the hero at the centre.
    private const int StationX = 942, StationY = 454;

    [KeyPressFact]
    public void A_click_on_a_station_opens_the_notebook_and_the_keys_walk_on_to_the_demos_door()
    {
        var data = Path.Combine(_dir, "data");
        var log = Path.Combine(data, "log.txt");
        var capture = Path.Combine(_dir, "capture.png");
        string Shot(string name) => Screenshot.Ask(capture, Path.Combine(_dir, name + ".png"));
        string WaitFor(string text, int seconds) =>
            $"n=0; until grep -qF '{text}' '{log}' 2>/dev/null; do sleep 0.2; n=$((n+1)); [ $n -gt {seconds * 5} ] && exit 3; done";
        var script = string.Join("; ",
            "w=$(xdotool search --name Mindwalk | head -1)",
            WaitFor("Scene \"ActionDemo\" is active.", 40),
            "sleep 4", Shot("before"),                       // the level's fade and name
            $"xdotool mousemove --window $w {StationX} {StationY}; sleep 0.3; xdotool mousedown 1; sleep 0.12; xdotool mouseup 1",
            "sleep 2.5", Shot("open"),
            "xdotool key Tab", "sleep 2", Shot("closed"),
            "xdotool mousemove --window $w 640 100",          // the pointer off the stations
            "xdotool keydown Right",
            WaitFor("Scene \"ScriptDemo\" is active.", 60),
            "xdotool keyup Right");
        var (code, output) = DesktopProgram.RunWithScript(TimeSpan.FromSeconds(150), script, "--scene", "ActionDemo", "--data-dir", data, "--screenshot", capture);
        var played = File.Exists(log) ? File.ReadAllText(log) : "(no log file)";
        Assert.True(code == 0, $"The script stopped with {code} (3: the demo's door never led back to the script demo). Log:\n{played}\nOutput:\n{output}");
        var before = Load("before");
        Assert.True(Changed(before, Load("open")) > 0.5f, "The click on the notebook station did not open the notebook.");
        Assert.True(Changed(before, Load("closed")) < 0.2f, "Tab did not close the notebook.");
    }

    private ImageResult Load(string name) => ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(_dir, name + ".png")), ColorComponents.RedGreenBlueAlpha);

    // The share of pixels (every fourth) over the middle half of the screen's height that differ between two shots.
    private static float Changed(ImageResult a, ImageResult b)
    {
        int n = 0, all = 0;
        for (int y = a.Height / 4; y < a.Height * 3 / 4; y += 4)
        for (int x = 0; x < a.Width; x += 4, all++)
            if (!Screenshot.Near(Screenshot.At(a, x, y), Screenshot.At(b, x, y))) n++;
        return (float)n / all;
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
