using Desktop.Tests.Support;

namespace Desktop.Tests.Window;

/// <summary>
/// The spinning-thread panel played with the real mouse and keys in the real window: the hero walks to the wheel,
/// Enter opens the panel, the knob is held down and dragged round after the turning arc while W and S take turns
/// (a wrong push answers nothing, so whichever prompt shows is answered within a moment), until the bar is full.
/// </summary>
public sealed class ThreadWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    // In a 1280 × 720 window the canvas scales its 1600 × 900 layout by 0.8: the wheel's centre and the knob's radius.
    private const int WheelX = 904, WheelY = 344, Radius = 120;

    // Each step reads the clock, so a slow xdotool never leaves the drag behind the arc (it turns 45° a second, clockwise).
    private const string Drag = """
        import math, subprocess, sys, time
        window, start = sys.argv[1], time.time()
        while time.time() - start < 30:
            t = time.time() - start
            a = math.radians(80 - 45 * t)
            key, other = ("w", "s") if int(t / 0.15) % 2 == 0 else ("s", "w")
            x, y = int(WX + R * math.cos(a)), int(WY - R * math.sin(a))
            subprocess.run(["xdotool", "mousemove", "--window", window, str(x), str(y), "keyup", other, "keydown", key], stderr=subprocess.DEVNULL)
            if subprocess.run(["grep", "-qF", "is spun.", LOG]).returncode == 0:
                sys.exit(0)
        sys.exit(5)
        """;

    [KeyPressFact]
    public void Holding_the_knob_in_the_arc_and_answering_the_prompts_spins_the_thread()
    {
        var data = Path.Combine(_dir, "data");
        var log = Path.Combine(data, "log.txt");
        Directory.CreateDirectory(_dir);
        var drag = Path.Combine(_dir, "drag.py");
        File.WriteAllText(drag, Drag.Replace("WX", WheelX.ToString()).Replace("WY", WheelY.ToString()).Replace("R ", Radius + " ")
            .Replace("LOG", "'" + log + "'"));
        string WaitFor(string text, int seconds) => DesktopProgram.WaitForLog(log, text, seconds);
        var script = string.Join("; ",
            "w=$(xdotool search --name Mindwalk | head -1)",
            WaitFor("Scene \"WheelRoom\" is active.", 40),
            "sleep 4",                                        // the level's fade and name
            "xdotool keydown Right; sleep 0.55; xdotool keyup Right; sleep 0.8",
            "xdotool key Return; sleep 1.5",
            $"xdotool mousemove --window $w {WheelX} {WheelY - Radius}; sleep 0.2; xdotool mousedown 1; sleep 0.1",
            $"python3 '{drag}' $w; rc=$?",
            "xdotool keyup w keyup s mouseup 1",
            "exit $rc");
        var (code, output) = DesktopProgram.RunWithScript(TimeSpan.FromSeconds(150), script, "--scene", "WheelRoom", "--data-dir", data);
        var played = File.Exists(log) ? File.ReadAllText(log) : "(no log file)";
        Assert.True(code == 0, $"The script stopped with {code} (3: the room never loaded; 5: the thread was not spun in 30 s). Log:\n{played}\nOutput:\n{output}");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
