using System.Diagnostics;
using System.Text;

namespace Desktop.Tests.Support;

/// <summary>Runs the built desktop program on a virtual display of its own and collects its exit code and output.</summary>
public static class DesktopProgram
{
    /// <summary>The program as built next to this test assembly (the project reference copies it here).</summary>
    public static string Dll => Path.Combine(AppContext.BaseDirectory, "Game.Desktop.dll");

    /// <summary>Runs the program with <paramref name="args"/>; kills it, and fails, if it outlives <paramref name="timeout"/>.</summary>
    public static (int ExitCode, string Output) Run(TimeSpan timeout, params string[] args)
        => RunOnDisplay(timeout, ["dotnet", Dll, .. args]);

    /// <summary>Runs a copy of the program at <paramref name="dll"/> (beside a content folder of the test's own) with <paramref name="args"/>.</summary>
    public static (int ExitCode, string Output) RunCopy(string dll, TimeSpan timeout, params string[] args)
        => RunOnDisplay(timeout, ["dotnet", dll, .. args]);

    /// <summary>
    /// Runs the program with <paramref name="args"/> while real keys are held on its display: once its window is
    /// up, xdotool presses <paramref name="keys"/> (X key names) and lets them go when the program has exited.
    /// </summary>
    public static (int ExitCode, string Output) RunHoldingKeys(TimeSpan timeout, string[] keys, params string[] args)
    {
        var held = string.Join(" ", Array.ConvertAll(keys, Quote));
        return RunWithInput(timeout, $"xdotool keydown {held}", $"xdotool keyup {held}", args);
    }

    /// <summary>
    /// Runs the program with <paramref name="args"/>; once its window is on screen (and the pointer rests on it) and,
    /// given a data folder, its log says the first scene is active, the shell commands <paramref name="input"/> run,
    /// and <paramref name="after"/> when the program has exited.
    /// </summary>
    public static (int ExitCode, string Output) RunWithInput(TimeSpan timeout, string input, string after, params string[] args)
        => RunWithInput(timeout, input, after, NoEnvironment, args);

    /// <summary>As <see cref="RunWithInput(TimeSpan, string, string, string[])"/>, with <paramref name="environment"/> set for the program.</summary>
    public static (int ExitCode, string Output) RunWithInput(TimeSpan timeout, string input, string after,
                                                            IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var program = string.Join(" ", Array.ConvertAll((string[])["dotnet", Dll, .. args], Quote));
        int data = Array.IndexOf(args, "--data-dir");
        var started = data >= 0 && data + 1 < args.Length ? WaitForLog(Path.Combine(args[data + 1], "log.txt"), "is active.", 60) + "; " : "";
        var script = $"{program} & pid=$!; xdotool search --sync --onlyvisible --name Mindwalk >/dev/null; {started}xdotool mousemove 640 300; "
                     + $"{input}; wait $pid; rc=$?; {after}; exit $rc";
        return RunOnDisplay(timeout, ["sh", "-c", script], environment: environment);
    }

    /// <summary>A shell step that waits until the log file holds <paramref name="text"/>, and exits the script with 3 after <paramref name="seconds"/>.</summary>
    public static string WaitForLog(string log, string text, int seconds)
        => $"n=0; until grep -qF {Quote(text)} {Quote(log)} 2>/dev/null; do sleep 0.05; n=$((n+1)); [ $n -gt {seconds * 20} ] && exit 3; done";

    /// <summary>
    /// Runs the program with <paramref name="args"/> while a shell <paramref name="script"/> plays it on its display
    /// (xdotool keys, waits on the program's log file); the program is stopped when the script ends, and the
    /// script's exit code is returned.
    /// </summary>
    public static (int ExitCode, string Output) RunWithScript(TimeSpan timeout, string script, params string[] args)
        => RunWithScript(timeout, script, NoEnvironment, args);

    /// <summary>As <see cref="RunWithScript(TimeSpan, string, string[])"/>, with <paramref name="environment"/> set for the program and the script.</summary>
    public static (int ExitCode, string Output) RunWithScript(TimeSpan timeout, string script, IReadOnlyDictionary<string, string> environment, params string[] args)
        => RunWithInput(timeout, $"( {script} ); rc=$?; kill $pid 2>/dev/null; wait $pid; exit $rc", ":", environment, args);

    private static readonly IReadOnlyDictionary<string, string> NoEnvironment = new Dictionary<string, string>();

    private const string NoDevTools = "MINDWALK_NO_DEV_TOOLS";

    /// <summary>The environment of a run that keeps the development build's developer tools.</summary>
    public static readonly IReadOnlyDictionary<string, string> WithDevTools = new Dictionary<string, string> { [NoDevTools] = "0" };

    private static string Quote(string s) => "'" + s.Replace("'", "'\\''") + "'";

    /// <summary>
    /// As <see cref="Run"/>, without waiting for a free place among the runs side by side: for a test whose point is
    /// many starts at once.
    /// </summary>
    public static (int ExitCode, string Output) RunAlongside(TimeSpan timeout, params string[] args)
    {
        using var display = VirtualDisplay.Start();
        return RunOnce(timeout, ["dotnet", Dll, .. args], display.Name);
    }

    // Runs side by side, at most one for three processors: each program draws as fast as its frame cap lets it on
    // the processor (software GL), the scripted ones play in real time, and a program starved of the processor
    // walks and fades in other steps than the script's waits were made for (seen with two for three on a busy machine).
    private static readonly SemaphoreSlim Places = new(Math.Max(2, Environment.ProcessorCount / 3));

    // Each run has an X server of its own, so runs side by side never meet on a display.
    private static (int ExitCode, string Output) RunOnDisplay(TimeSpan timeout, string[] command, string screen = "1280x720x24",
                                                              IReadOnlyDictionary<string, string>? environment = null)
    {
        Places.Wait();
        try
        {
            using var display = VirtualDisplay.Start(screen);
            return RunOnce(timeout, command, display.Name, environment);
        }
        finally
        {
            Places.Release();
        }
    }

    /// <summary>Runs the program with <paramref name="args"/> without a display, for what it does before opening a window.</summary>
    public static (int ExitCode, string StdOut, string StdErr) RunHeadless(TimeSpan timeout, params string[] args)
        => RunHeadless(timeout, new Dictionary<string, string>(), args);

    /// <summary>As <see cref="RunHeadless(TimeSpan, string[])"/>, with <paramref name="environment"/> set for the program.</summary>
    public static (int ExitCode, string StdOut, string StdErr) RunHeadless(TimeSpan timeout, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in (string[])[Dll, .. args]) psi.ArgumentList.Add(a);
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        psi.Environment[NoDevTools] = "1";
        foreach (var (name, value) in environment) psi.Environment[name] = value;
        using var process = Process.Start(psi)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The desktop program did not finish within {timeout.TotalSeconds} s and was killed.");
        }
        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Runs the program with <paramref name="args"/> on a display of its own whose one screen is <paramref name="screen"/> (WxHxDepth).</summary>
    public static (int ExitCode, string Output) RunOnScreen(string screen, TimeSpan timeout, params string[] args)
        => RunOnDisplay(timeout, ["dotnet", Dll, .. args], screen);

    private static (int ExitCode, string Output) RunOnce(TimeSpan timeout, string[] command, string display,
                                                         IReadOnlyDictionary<string, string>? environment = null)
    {
        var psi = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in command.AsSpan(1)) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        psi.Environment.Remove("WAYLAND_DISPLAY");
        psi.Environment.Remove("XAUTHORITY");
        // Mesa's software rasteriser starts a thread a processor in each program; a dozen programs side by side
        // then spend the processors switching between them. The pictures are the same with any number.
        psi.Environment["LP_NUM_THREADS"] = "2";
        // A player's build has no developer tools: a folded debug panel over the top of every level would take
        // the scripts' clicks there. The developer tools' own tests ask for them (WithDevTools).
        psi.Environment[NoDevTools] = "1";
        foreach (var (name, value) in environment ?? NoEnvironment) psi.Environment[name] = value;
        var output = new StringBuilder();
        using var process = new Process { StartInfo = psi };
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Assert.Fail($"The desktop program did not finish within {timeout.TotalSeconds} s and was killed. Output:\n{output}");
        }
        process.WaitForExit();
        lock (output) return (process.ExitCode, output.ToString());
    }
}
