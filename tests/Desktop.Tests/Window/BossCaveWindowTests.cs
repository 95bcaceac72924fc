using Desktop.Tests.Support;

namespace Desktop.Tests.Window;

/// <summary>
/// Yaohai's cave in the real window with real keys: the roots close over the cave and draw back, the fight
/// begins, and a hero that stands still under the boss's mark dies to its roots; Enter on the death screen's
/// first choice restarts the cave.
/// </summary>
public sealed class BossCaveWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [KeyPressFact]
    public void A_hero_that_stands_still_falls_to_the_roots_and_Enter_restarts_the_cave()
    {
        var data = Path.Combine(_dir, "data");
        var log = Path.Combine(data, "log.txt");
        const string Active = "Scene \"DLC-BossDemo\" is active.";
        string WaitForCount(string text, int count, int seconds) =>
            $"n=0; until [ \"$(grep -cF '{text}' '{log}' 2>/dev/null)\" -ge {count} ]; do sleep 0.2; n=$((n+1)); [ $n -gt {seconds * 5} ] && exit 3; done";
        var script = string.Join("; ",
            "w=$(xdotool search --name Mindwalk | head -1)",
            WaitForCount(Active, 1, 40),
            "sleep 16",                 // the cover, the first mark and its row; the death screen opens
            "xdotool key Return",
            WaitForCount(Active, 2, 30),
            "true");
        var (code, output) = DesktopProgram.RunWithScript(TimeSpan.FromSeconds(120), script, "--scene", "DLC-BossDemo", "--data-dir", data);
        var played = File.Exists(log) ? File.ReadAllText(log) : "(no log file)";
        Assert.True(code == 0, $"The script stopped with {code} (3: the cave never started again). Log:\n{played}\nOutput:\n{output}");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
