using Desktop.Tests.Support;

namespace Desktop.Tests.Window;

/// <summary>
/// The seal swap board solved with real mouse clicks in the real window: the hero walks to the altar, Enter opens
/// the panel, three clicks on talismans (火, 水, 木) reach the answer, the solved panel closes by itself, and walking right passes the
/// door the solve opened, back into the first level. Unsolved, that door stays shut and the hero walks on to the far door, into the scene demo.
/// </summary>
public sealed class ShrineWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    // The six places of the board in a 1280 × 720 window (the canvas scales its 1600 × 900 layout by 0.8).
    private static int PlaceX(int place) => 340 + 120 * place;

    private const int RowY = 344;

    [KeyPressFact]
    public void Three_clicks_solve_the_seal_and_its_door_leads_back()
    {
        var data = Path.Combine(_dir, "data");
        var log = Path.Combine(data, "log.txt");
        string WaitFor(string text, int seconds) => DesktopProgram.WaitForLog(log, text, seconds);
        // A click as a hand makes it: the button held a moment, so the game sees the press in a frame of its own.
        string Click(int place) => $"xdotool mousemove --window $w {PlaceX(place)} {RowY}; sleep 0.3; xdotool mousedown 1; sleep 0.12; xdotool mouseup 1; sleep 1";
        var script = string.Join("; ",
            "w=$(xdotool search --name Mindwalk | head -1)",
            WaitFor("Scene \"ShrineDemo\" is active.", 40),
            "sleep 4",                                        // the level's fade and name
            "xdotool keydown Right; sleep 0.55; xdotool keyup Right; sleep 0.6",
            "xdotool key Return; sleep 1",
            Click(4), Click(2), Click(1),                     // 火, then 水, then 木 into the blank
            "sleep 3",                                        // the solved board closes by itself onto the open door
            "xdotool keydown Right",
            WaitFor("Scene \"8-交界\" is active.", 30),
            "xdotool keyup Right",
            $"! grep -qF 'Scene \"SceneDemo\" is active.' '{log}' || exit 4"); // the far door, not the sealed one
        var (code, output) = DesktopProgram.RunWithScript(TimeSpan.FromSeconds(150), script, "--scene", "ShrineDemo", "--data-dir", data);
        var played = File.Exists(log) ? File.ReadAllText(log) : "(no log file)";
        Assert.True(code == 0, $"The script stopped with {code} (3: no door led back; 4: the hero left by the far door, so the seal was not solved). Log:\n{played}\nOutput:\n{output}");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
