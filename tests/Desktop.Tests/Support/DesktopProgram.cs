using System.Diagnostics;
using System.Text;

namespace Desktop.Tests.Support;

/// <summary>Runs the built desktop program under xvfb-run and collects its exit code and output.</summary>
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
    /// Runs the program with <paramref name="args"/>; once its window is up (and the pointer rests on it) the shell
    /// commands <paramref name="input"/> run, and <paramref name="after"/> when the program has exited.
    /// </summary>
    public static (int ExitCode, string Output) RunWithInput(TimeSpan timeout, string input, string after, params string[] args)
        => RunWithInput(timeout, input, after, NoEnvironment, args);

    private static (int ExitCode, string Output) RunWithInput(TimeSpan timeout, string input, string after,
                                                             IReadOnlyDictionary<string, string> environment, string[] args)
    {
        var program = string.Join(" ", Array.ConvertAll((string[])["dotnet", Dll, .. args], Quote));
        var script = $"{program} & pid=$!; xdotool search --sync --name Mindwalk >/dev/null; sleep 1; xdotool mousemove 640 300; "
                     + $"{input}; wait $pid; rc=$?; {after}; exit $rc";
        return RunOnDisplay(timeout, ["sh", "-c", script], environment);
    }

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

    private static string Quote(string s) => "'" + s.Replace("'", "'\\''") + "'";

    // The X server of xvfb-run may fail to come up at all; that is the test machine's trouble, not the program's,
    // so only such a start, which xvfb-run reports before running anything, is tried again a few times. A program
    // that found its display and could not open a window on it is the program's fault and is not retried.
    private static (int ExitCode, string Output) RunOnDisplay(TimeSpan timeout, string[] command, IReadOnlyDictionary<string, string>? environment = null)
    {
        for (int attempt = 1; ; attempt++)
        {
            var (code, output) = RunOnce(timeout, command, environment ?? NoEnvironment);
            if (!NoDisplayCameUp(code, output) || attempt == 3) return (code, output);
        }
    }

    /// <summary>Whether a run ended because xvfb-run's X server never started (so the program never ran).</summary>
    internal static bool NoDisplayCameUp(int exitCode, string output)
        => exitCode != 0 && output.Contains("Xvfb failed to start", StringComparison.Ordinal);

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

    private static (int ExitCode, string Output) RunOnce(TimeSpan timeout, string[] command, IReadOnlyDictionary<string, string> environment)
    {
        var psi = new ProcessStartInfo(Xvfb.RunPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in (string[])["-a", "-n", FirstDisplay(), "-s", "-screen 0 1280x720x24", .. command]) psi.ArgumentList.Add(a);
        foreach (var (name, value) in environment) psi.Environment[name] = value;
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

    // xvfb-run -a looks for a free display from this number on; a random start keeps test runs in other
    // processes (another checkout, another suite) from racing for the same display.
    private static string FirstDisplay() => Random.Shared.Next(100, 60000).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
