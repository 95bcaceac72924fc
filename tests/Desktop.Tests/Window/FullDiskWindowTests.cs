using System.Diagnostics;
using Desktop.Tests.Support;

namespace Desktop.Tests.Window;

/// <summary>
/// The data folder on a small tmpfs with no room left: at start, and when the disk fills during play, the log
/// file stops with one line on the console and the game plays on to its last frame.
/// </summary>
public sealed class FullDiskWindowTests : IDisposable
{
    private const string LogStopped = "cannot be written";
    private readonly string _disk = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    public FullDiskWindowTests()
    {
        Directory.CreateDirectory(_disk);
        Shell($"mount -t tmpfs -o size=64k tmpfs '{_disk}' && mkdir '{_disk}/data'");
    }

    private string Data => Path.Combine(_disk, "data");

    // Takes every free page of the disk; the write that finds none ends the fill.
    private string Fill => $"dd if=/dev/zero of='{_disk}/fill' bs=4k 2>/dev/null; true";

    [FullDiskFact]
    public void A_disk_full_at_start_turns_the_log_file_off_and_the_game_runs()
    {
        Shell(Fill);
        var (code, output) = DesktopProgram.Run(TimeSpan.FromSeconds(90), "--frames", "120", "--data-dir", Data);
        Assert.True(code == 0, $"The program exited with {code}. Output:\n{output}");
        Assert.Equal(1, Count(output, LogStopped));
    }

    [FullDiskFact]
    public void A_disk_that_fills_during_play_turns_the_log_file_off_and_the_game_plays_on()
    {
        var log = Path.Combine(Data, "log.txt");
        // Once play has begun: the log's page goes back to the disk and the disk fills, so the next line written
        // (the boot screen's move to the next scene) finds no room. The game lets the file go and keeps running.
        var script = string.Join("; ",
            DesktopProgram.WaitForLog(log, "is active.", 40),
            $"fallocate -p -o 0 -l 4096 '{log}'", Fill,
            $"n=0; while ls -l /proc/$pid/fd | grep -qF '{log}'; do sleep 0.2; n=$((n+1)); [ $n -gt 300 ] && exit 4; done",
            "kill -0 $pid || exit 5");
        var (code, output) = DesktopProgram.RunWithScript(TimeSpan.FromSeconds(120), script, "--data-dir", Data);
        Assert.True(code == 0, $"The script stopped with {code}. Output:\n{output}");
        Assert.Equal(1, Count(output, LogStopped));
        Assert.True(output.IndexOf("Scene \"Startup\" is active.", StringComparison.Ordinal) < output.IndexOf(LogStopped, StringComparison.Ordinal), output);
    }

    private static int Count(string text, string part)
    {
        int n = 0;
        for (int i = text.IndexOf(part, StringComparison.Ordinal); i >= 0; i = text.IndexOf(part, i + 1, StringComparison.Ordinal)) n++;
        return n;
    }

    private static void Shell(string command)
    {
        using var p = Process.Start(new ProcessStartInfo("sh", ["-c", command]) { UseShellExecute = false })!;
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"'{command}' failed with {p.ExitCode}.");
    }

    public void Dispose()
    {
        using (var p = Process.Start(new ProcessStartInfo("umount", [_disk]) { UseShellExecute = false })) p?.WaitForExit();
        try { Directory.Delete(_disk, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
