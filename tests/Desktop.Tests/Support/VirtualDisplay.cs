using System.Diagnostics;
using System.Globalization;

namespace Desktop.Tests.Support;

/// <summary>
/// An X server of one run's own: Xvfb picks a free display number itself (-displayfd) and writes it once it takes
/// connections, so runs started side by side, in this suite or another, never share or race for a display.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    /// <summary>Where Xvfb is, if anywhere on PATH; without it the real-window tests are skipped.</summary>
    public static string? ServerPath { get; } = Find("Xvfb");

    private readonly Process _server;

    /// <summary>The display's name, as DISPLAY takes it (":N").</summary>
    public string Name { get; }

    private VirtualDisplay(Process server, string name) => (_server, Name) = (server, name);

    /// <summary>Starts a server with one screen of <paramref name="screen"/> (WxHxDepth); a server that does not come up is tried again a few times.</summary>
    public static VirtualDisplay Start(string screen = "1280x720x24")
    {
        string? why = null;
        for (int attempt = 1; attempt <= 3; attempt++)
        {
            var display = TryStart(screen, out why);
            if (display is not null) return display;
        }
        Assert.Fail($"No virtual display came up: {why}");
        return null!;
    }

    private static VirtualDisplay? TryStart(string screen, out string why)
    {
        // The shell hands the server its standard output as descriptor 3, where the display number is written when ready.
        var psi = new ProcessStartInfo("sh", ["-c", $"exec '{ServerPath}' -displayfd 3 -nolisten tcp -screen 0 {screen} 3>&1 1>/dev/null"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var server = Process.Start(psi)!;
        var errors = server.StandardError.ReadToEndAsync();
        var line = server.StandardOutput.ReadLineAsync();
        if (line.Wait(TimeSpan.FromSeconds(30)) && int.TryParse(line.Result, NumberStyles.None, CultureInfo.InvariantCulture, out int number))
        {
            why = "";
            return new VirtualDisplay(server, ":" + number.ToString(CultureInfo.InvariantCulture));
        }
        Stop(server);
        why = errors.IsCompleted ? errors.Result : "the server wrote no display number within 30 s";
        server.Dispose();
        return null;
    }

    private static void Stop(Process server)
    {
        try
        {
            if (!server.HasExited) server.Kill();
            server.WaitForExit(5000);
        }
        catch (InvalidOperationException) { }
    }

    public void Dispose()
    {
        Stop(_server);
        _server.Dispose();
    }

    internal static string? Find(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
