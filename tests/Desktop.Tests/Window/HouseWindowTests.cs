using Desktop.Tests.Support;

namespace Desktop.Tests.Window;

/// <summary>
/// The old house of the house-and-cave demo with real keys in the real window: Enter at its door takes the hero
/// inside, where walking right ends at the interior's wall instead of the level's far door; back at the front door
/// inside, Enter takes him out again, and walking right now reaches that door and the first level.
/// </summary>
public sealed class HouseWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [KeyPressFact]
    public void Enter_goes_in_and_out_of_the_house_and_inside_the_far_door_is_out_of_reach()
    {
        var data = Path.Combine(_dir, "data");
        var log = Path.Combine(data, "log.txt");
        string WaitFor(string text, int seconds) => DesktopProgram.WaitForLog(log, text, seconds);
        var script = string.Join("; ",
            WaitFor("Scene \"BehaviourDemo\" is active.", 40),
            "sleep 4",                                           // the level's fade and name
            "xdotool keydown Right; sleep 0.4; xdotool keyup Right; sleep 0.6",
            "xdotool key Return; sleep 3",                       // in: 2.1 s of fade
            "xdotool keydown Right; sleep 9; xdotool keyup Right", // inside, the far wall stops him short of the far door
            $"! grep -qF 'Scene \"LoadingScreen\" is active.' '{log}' || exit 4",
            "xdotool keydown Left; sleep 5; xdotool keyup Left; sleep 0.3", // back to the front door by the wall inside
            "xdotool key Return; sleep 2",                       // out: 1 s of fade
            "xdotool keydown Right",
            WaitFor("Scene \"8-交界\" is active.", 40),
            "xdotool keyup Right");
        var (code, output) = DesktopProgram.RunWithScript(TimeSpan.FromSeconds(150), script, "--scene", "BehaviourDemo", "--data-dir", data);
        var played = File.Exists(log) ? File.ReadAllText(log) : "(no log file)";
        Assert.True(code == 0, $"The script stopped with {code} (3: the way out never led to the far door; 4: the hero was never inside). Log:\n{played}\nOutput:\n{output}");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
