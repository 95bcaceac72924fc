using Desktop.Tests.Support;

namespace Desktop.Tests.Window;

/// <summary>
/// The pause screen's question answered with the keyboard alone in the real window: Escape, Down to Restart
/// (Resume, Settings, Restart stand together), Enter; on the alert No is selected, Right must not carry the
/// selection off the alert onto the HUD's buttons, Left reaches Yes, and Enter restarts through the loading
/// scene. Keys are held 80 ms, as a finger does.
/// </summary>
public sealed class PauseAlertWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [KeyPressFact]
    public void The_keyboard_answers_the_pause_screens_question_and_stays_on_the_alert()
    {
        var data = Path.Combine(_dir, "data");
        var log = Path.Combine(data, "log.txt");
        string WaitFor(string text, int seconds) => DesktopProgram.WaitForLog(log, text, seconds);
        static string Key(string name) => $"xdotool keydown {name}; sleep 0.08; xdotool keyup {name}; sleep 0.5";
        var script = string.Join("; ",
            WaitFor("Scene \"8-交界\" is active.", 30),
            "sleep 2.5", Key("Escape"), "sleep 0.5",
            Key("Down"), Key("Down"), Key("Down"), Key("Return"), "sleep 1",
            Key("Left"), Key("Right"), Key("Right"), Key("Left"), Key("Return"),
            WaitFor("Scene \"LoadingScreen\" is active.", 20), "true");
        var (code, output) = DesktopProgram.RunWithScript(TimeSpan.FromSeconds(90), script, "--scene", "8-交界", "--data-dir", data);
        var played = File.Exists(log) ? File.ReadAllText(log) : "(no log file)";
        Assert.True(code == 0, $"The script stopped with {code} (3: the restart never came). Log:\n{played}\nOutput:\n{output}");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
