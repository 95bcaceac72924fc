using Desktop.Tests.Support;
using StbImageSharp;
using static Desktop.Tests.Support.Screenshot;

namespace Desktop.Tests.DevTools;

/// <summary>The debug panel over a level in a real window (development builds only): folded to its title, opened by F1.</summary>
public sealed class DebugPanelWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [KeyPressFact]
    public void F1_opens_the_folded_panel_over_the_top_of_the_level_and_its_next_scene_button_loads_the_next_level()
    {
        var png = Path.Combine(_dir, "panel.png");
        var data = Path.Combine(_dir, "data");
        var log = Path.Combine(data, "log.txt");
        // Open, picture, then a click on "Next scene" (the panel stands at the top centre of the 1280 px window).
        var script = $"sleep 1; xdotool key F1; sleep 0.5; kill -USR1 $pid; n=0; until [ -s {png} ]; do sleep 0.1; n=$((n+1)); [ $n -gt 100 ] && exit 4; done; "
                     + $"sleep 0.5; cp {png} {png}.open.png; "
                     + $"xdotool mousemove 580 488 click 1; {DesktopProgram.WaitForLog(log, "Scene \"13-当前0-调查阿绣\" is active.", 40)}; true";
        var (exitCode, output) = DesktopProgram.RunWithScript(TimeSpan.FromSeconds(120), script, DesktopProgram.WithDevTools,
            "--scene", "8-交界", "--screenshot", png, "--data-dir", data);
        Assert.True(exitCode == 0, $"The script stopped with {exitCode}. Output:\n{output}\nLog:\n{(File.Exists(log) ? File.ReadAllText(log) : "")}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(png + ".open.png"), ColorComponents.RedGreenBlueAlpha);
        // The window's body is dark, well below the level's sky, from its title down past the lists.
        foreach (int y in new[] { 60, 250, 450 })
            Assert.True(At(image, 860, y) is { R: < 40, G: < 40, B: < 50 }, $"{At(image, 860, y)} at (860, {y}) is not the panel");
        // Beside it the level shows as before.
        Assert.False(At(image, 300, 250) is { R: < 40, G: < 40, B: < 50 }, "The panel covers the level beside it.");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
