using System.Diagnostics;

namespace Desktop.Tests.Support;

/// <summary>
/// A PulseAudio server of the test's own, on a runtime folder nobody else uses, with one null sink whose monitor
/// records what the game plays. The game and the recorder find it through PULSE_RUNTIME_PATH (see
/// <see cref="Environment"/>); the server is stopped and its folder removed on dispose.
/// </summary>
public sealed class NullSinkServer : IDisposable
{
    public const string Sink = "mindwalk";
    private readonly string _dir;
    private readonly Process _server;

    private NullSinkServer(string dir, Process server)
    {
        _dir = dir;
        _server = server;
    }

    /// <summary>What a program needs to reach this server and no other.</summary>
    public IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string>
    {
        ["PULSE_RUNTIME_PATH"] = Path.Combine(_dir, "runtime"),
        ["PULSE_SERVER"] = "unix:" + Path.Combine(_dir, "runtime", "native"),
        ["PULSE_SINK"] = Sink,
        ["HOME"] = Path.Combine(_dir, "home"), // the client's cookie and configuration stay in the test's folder
    };

    /// <summary>Why no server can be started here, or null when one can.</summary>
    public static string? Unavailable()
        => OnPath("pulseaudio") && OnPath("parec") ? null
            : "No audio server can be started: pulseaudio and parec are not on PATH (scripts/setup.sh installs them).";

    /// <summary>Starts the server and waits for its socket; null (with the reason) when it never came up.</summary>
    public static NullSinkServer? Start(out string? failure)
    {
        failure = Unavailable();
        if (failure is not null) return null;
        var dir = Path.Combine(Path.GetTempPath(), "mw-pulse", Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(Path.Combine(dir, "runtime"));
        Directory.CreateDirectory(Path.Combine(dir, "home"));
        var psi = new ProcessStartInfo("pulseaudio") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-n", "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=no", "--disable-shm",
                     "-L", $"module-null-sink sink_name={Sink} rate=44100 channels=2", "-L", "module-native-protocol-unix" })
            psi.ArgumentList.Add(a);
        psi.Environment["PULSE_RUNTIME_PATH"] = Path.Combine(dir, "runtime");
        psi.Environment["HOME"] = Path.Combine(dir, "home");
        var server = Process.Start(psi)!;
        server.OutputDataReceived += (_, _) => { };
        server.ErrorDataReceived += (_, _) => { };
        server.BeginOutputReadLine();
        server.BeginErrorReadLine();
        var started = new NullSinkServer(dir, server);
        var socket = Path.Combine(dir, "runtime", "native");
        var until = DateTime.UtcNow.AddSeconds(15);
        while (!File.Exists(socket) && !server.HasExited && DateTime.UtcNow < until) Thread.Sleep(50);
        if (File.Exists(socket)) return started;
        failure = server.HasExited ? $"pulseaudio exited with {server.ExitCode} before its socket came" : "pulseaudio's socket never came";
        started.Dispose();
        return null;
    }

    /// <summary>The shell command that records <paramref name="seconds"/> of the sink's monitor to a WAV file.</summary>
    public string RecordCommand(string wav, double seconds)
        => $"timeout {seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)} parec -d {Sink}.monitor --rate=44100 --channels=2 --format=s16le --file-format=wav '{wav}'; true";

    public void Dispose()
    {
        try
        {
            if (!_server.HasExited) _server.Kill(entireProcessTree: true);
            _server.WaitForExit(5000);
        }
        catch (InvalidOperationException) { }
        _server.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    private static bool OnPath(string program)
        => (System.Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(d => File.Exists(Path.Combine(d, program)));
}
