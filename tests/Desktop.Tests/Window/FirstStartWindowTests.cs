using Desktop.Tests.Support;

namespace Desktop.Tests.Window;

/// <summary>
/// A first start played with the keyboard alone in the real window: past the start-up notice and the splash,
/// English on the language scene; on each canvas a direction key selects the first button and Enter submits it
/// (the agreement, Sign in), a key passes press-any-key, then New game; then the arrow key walks the hero from
/// the first level's start through its door into the next level. Keys are tapped as xdotool taps them, press and
/// release at once, as a quick finger does.
/// </summary>
public sealed class FirstStartWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [KeyPressFact]
    public void The_keyboard_alone_gets_from_a_first_start_through_the_first_level_door()
    {
        var data = Path.Combine(_dir, "data");
        var log = Path.Combine(data, "log.txt");
        string WaitFor(string text, int seconds) => DesktopProgram.WaitForLog(log, text, seconds);
        const string Choose = "xdotool key Down; sleep 0.5; xdotool key Return; sleep 1.5";
        var script = string.Join("; ",
            WaitFor("Scene \"LanguageSelect\" is active.", 30),
            "sleep 1.5", "xdotool key Down; sleep 0.3; xdotool key Down; sleep 0.3; xdotool key Return", // English
            WaitFor("Scene \"4-StartScreen\" is active.", 20),
            "sleep 3", Choose,          // the user agreement
            Choose,                     // Sign in
            "sleep 1", "xdotool key space; sleep 3.5", // press any key, the buttons fade in
            Choose,                     // New game
            WaitFor("Scene \"8-交界\" is active.", 40),
            "sleep 3",                  // the level's fade and name
            "xdotool keydown Right",
            WaitFor("Scene \"13-当前0-调查阿绣\" is active.", 60),
            "xdotool keyup Right");
        var (code, output) = DesktopProgram.RunWithScript(TimeSpan.FromSeconds(150), script, "--data-dir", data);
        var played = File.Exists(log) ? File.ReadAllText(log) : "(no log file)";
        Assert.True(code == 0, $"The script stopped with {code} (3: a scene never came). Log:\n{played}\nOutput:\n{output}");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
